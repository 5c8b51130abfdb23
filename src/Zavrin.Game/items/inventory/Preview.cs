using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// One card of the inventory's preview panel: the chosen item's name and description, its picture when the
/// card has one, and the use button for items that can be used. <see cref="OnSetData"/> hears of every item
/// the card shows (the vehicle and pet panels follow it).
/// </summary>
public sealed class Preview : Behaviour
{
    public Text? txtName;
    public Text? txtDescription;
    public Image? imgPicture;
    public Button? btnUse;
    private InventoryItemVariable? _data;
    private int _pictureRequest;

    public Action<InventoryItemVariable?>? OnSetData { get; set; }

    public Action<InventoryItemVariable>? OnClickUse { get; set; }

    public InventoryItemVariable? Data => _data;

    protected override void Awake() => btnUse?.OnClick.AddListener(() =>
    {
        if (_data is not null)
            OnClickUse?.Invoke(_data);
    });

    public void SetData(InventoryItemVariable? data)
    {
        OnSetData?.Invoke(data);
        _data = data;
        var item = data?.Value;
        if (txtName is not null)
            txtName.Value = item?.Name ?? string.Empty;
        if (txtDescription is not null)
            txtDescription.Value = item?.Description ?? string.Empty;
        btnUse?.GameObject.SetActive(ShopCommonFuntion.CheckItemUseable(item));
        if (imgPicture is not null && item?.ItemId is { } id)
            ShowPicture(id).Forget("Item picture");
    }

    /// <summary>Shows an item for the pet's supplies: the card as for any item, without its use button.</summary>
    public void SetItemID(InventoryItemVariable data)
    {
        SetData(data);
        btnUse?.GameObject.SetActive(false);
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
