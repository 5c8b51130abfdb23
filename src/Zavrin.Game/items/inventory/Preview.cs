using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// One item card of a preview area: the item card it fills, its buy (detail) button with the price and its use
/// button, each present only when the layout gives it. The screens bind what the buttons do; <see cref="OnSetData"/>
/// hears of every item the card shows (the vehicle and pet panels follow it).
/// </summary>
public sealed class Preview : Behaviour
{
    public InventoryItemVariable? lastSelectedVariable;
    public InventoryItemView? inventoryItemView;
    public ButtonCostVariable? buttonDetail;
    public bool hasButtonShowDetail;
    public Button? btnShowDetail;
    public bool hasButtonUse;
    public Button? btnUse;

    // The inventory's cards write the name, description and picture themselves.
    public Text? txtName;
    public Text? txtDescription;
    public Image? imgPicture;

    private InventoryItemVariable? _data;
    private int _pictureRequest;

    public Action<InventoryItemVariable?>? OnClickShowDetail { get; set; }

    public Action<InventoryItemVariable>? OnClickUse { get; set; }

    public Action<InventoryItemVariable?>? OnClickSpawnPet { get; set; }

    public Action<InventoryItemVariable?>? OnClickRecall { get; set; }

    public Action<InventoryItemVariable?>? OnSetDataItemPet { get; set; }

    public Action<InventoryItemVariable?>? OnSetData { get; set; }

    public InventoryItemVariable? Data => _data;

    public string? IdItem => _data?.Value?.ItemId;

    public ItemTypeEnum ItemType => _data?.Value?.ItemType ?? ItemTypeEnum.None;

    public Button? BtnShowDetail => btnShowDetail;

    public InventoryItemView? InventoryItemView => inventoryItemView;

    protected override void Start()
    {
        ShopCommonFuntion.RegisterOnClickButton(hasButtonShowDetail, btnShowDetail, ClickShowDetail);
        ShopCommonFuntion.RegisterOnClickButton(hasButtonUse, btnUse, ClickUse);
    }

    protected override void OnEnable()
    {
        if (lastSelectedVariable is null)
            return;
        if (!lastSelectedVariable.HasItem)
        {
            SetButtonUse(true);
            return;
        }
        Fill(lastSelectedVariable);
        SetButtonUse(false);
    }

    public void SetData(InventoryItemVariable? data)
    {
        _data = data;
        OnSetData?.Invoke(data);
        if (data?.HasItem == true)
            Fill(data);
        SetButtonUse(data?.HasItem != true);
        SetButtonDetail();
    }

    /// <summary>Shows an item for the pet's supplies: the card as for any item, without its use button.</summary>
    public void SetItemID(InventoryItemVariable? data)
    {
        if (data is null)
            return;
        _data = data;
        OnSetDataItemPet?.Invoke(data);
        Fill(data);
        btnUse?.GameObject.SetActive(false);
    }

    /// <summary>The use button shows for a chosen item that can be used from here.</summary>
    public void SetButtonUse(bool lastSelectedNull)
    {
        if (hasButtonUse && btnUse is not null)
            btnUse.GameObject.SetActive(!lastSelectedNull && ShopCommonFuntion.CheckItemUseable(_data?.Value ?? lastSelectedVariable?.Value));
    }

    /// <summary>No buy button for an item bought only once that the player already has.</summary>
    public void SetButtonDetail()
    {
        if (!hasButtonShowDetail || btnShowDetail is null)
            return;
        var owned = _data?.Value is { } item && ShopCommonFuntion.IsItemBuyOnlyOne(item) && item.IsOwner();
        if (buttonDetail is not null)
        {
            if (owned)
                buttonDetail.Hide();
            else
                buttonDetail.Show();
        }
        else
        {
            btnShowDetail.GameObject.SetActive(!owned);
        }
    }

    public void ClickShowDetail() => OnClickShowDetail?.Invoke(_data);

    public void ClickUse()
    {
        if (_data is not null)
            OnClickUse?.Invoke(_data);
    }

    /// <summary>Choosing pet food is counted.</summary>
    public void ChooseItemPet(InventoryItemVariable? data)
    {
        if (data?.Value?.CategoryType == ItemCategoryEnum.PetFood)
            AnalyticsManager.Instance.LogEvent("ChoosePetFood");
    }

    public void Register()
    {
    }

    public void Unregister()
    {
    }

    private void Fill(InventoryItemVariable data)
    {
        inventoryItemView?.SetData([data]);
        var item = data.Value;
        if (txtName is not null)
            txtName.Value = item?.Name ?? string.Empty;
        if (txtDescription is not null)
            txtDescription.Value = item?.Description ?? string.Empty;
        if (imgPicture is not null && item?.ItemId is { } id)
            ShowPicture(id).Forget("Item picture");
    }

    private async Task ShowPicture(string id)
    {
        var request = ++_pictureRequest;
        imgPicture!.Color = Color.Clear;
        var texture = await ItemContent.LoadImageContent(id);
        if (texture is null || request != _pictureRequest || imgPicture.IsDestroyed)
            return;
        imgPicture.Sprite = new Sprite(texture);
        imgPicture.Color = Color.White;
    }
}
