using Zavrin.Engine.Async;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>The card background colour of each item tier.</summary>
public class ImageTierSO : DataAsset
{
    public SerializableDictionary<ItemTierEnum, Color> icons = new();

    public SerializableDictionary<ItemTierEnum, Color> Icons => icons;

    public static ImageTierSO Default { get; } = Create();

    private static ImageTierSO Create()
    {
        var tiers = new ImageTierSO();
        tiers.icons.Add(ItemTierEnum.COMMON, new Color(0.86f, 0.9f, 0.95f));
        tiers.icons.Add(ItemTierEnum.UNCOMMON, new Color(0.78f, 0.93f, 0.8f));
        tiers.icons.Add(ItemTierEnum.RARE, new Color(0.74f, 0.85f, 0.99f));
        tiers.icons.Add(ItemTierEnum.EPIC, new Color(0.87f, 0.78f, 0.98f));
        tiers.icons.Add(ItemTierEnum.MYTHICAL, new Color(1f, 0.8f, 0.66f));
        tiers.icons.Add(ItemTierEnum.LEGENDARY, new Color(1f, 0.9f, 0.55f));
        return tiers;
    }
}

/// <summary>The item card: icon, tier background, name, description, price and red dot of one item definition.</summary>
public class ItemModelView : Behaviour
{
    public Image? imgIcon;
    public Image? imgBackground;
    public ImageTierSO imageTierSO = ImageTierSO.Default;
    public Text? txtName;
    public string formatName = "{0}";
    public Text? txtDescription;
    public string formatDescription = "{0}";
    public Text? txtGold;
    public string formatGold = "{0}";
    public GameObject? objGold;
    public Text? txtAmount;
    public GameObject? objNotice;

    private ItemModel? _itemModel;
    private int _iconRequest;

    public Func<ItemModel, bool>? CheckNoticeEvent { get; set; }

    public ItemModel? Item => _itemModel;

    public GameObject? ObjGold => objGold;

    public void Initialized(string id) => Initialized(MasterManager.DataManager?.ItemDataSO.GetItemByItemID(id));

    public void Initialized(ItemModel? item)
    {
        _itemModel = item;
        InitializedAfterHasData();
    }

    public void SetData(object?[] args) => Initialized(args.Length > 0 ? args[0] as ItemModel : null);

    public void InitializedAfterHasData()
    {
        ShowImageIcon().Forget("Item icon");
        if (_itemModel is null)
            return;
        Write(txtName, formatName, _itemModel.Name);
        Write(txtDescription, formatDescription, _itemModel.Description);
        Write(txtGold, formatGold, Utils.GoldText(_itemModel.Gold));
        if (imgBackground is not null && imageTierSO.Icons.Dictionary.TryGetValue(_itemModel.ItemTier, out var tint))
            imgBackground.Color = tint;
        SetRedotNotice();
    }

    /// <summary>The icon of the item id, or the default icon; a later request wins over an earlier one still loading.</summary>
    public async Task ShowImageIcon()
    {
        if (imgIcon is null || _itemModel?.ItemId is not { } id)
        {
            Debugger.Log("ImgIcon missing", LogLevel.ERROR);
            return;
        }
        var request = ++_iconRequest;
        var texture = await ItemContent.LoadImageContent(id);
        if (texture is null || request != _iconRequest || imgIcon.IsDestroyed)
            return;
        imgIcon.Sprite = new Sprite(texture);
        imgIcon.Color = Color.White;
    }

    public void SetRedotNotice()
    {
        if (objNotice is null || _itemModel is null)
            return;
        objNotice.SetActive(CheckNoticeEvent?.Invoke(_itemModel) == true);
    }

    public void SetTextAmount(string c)
    {
        if (txtAmount is not null)
            txtAmount.Value = c;
    }

    public void ShowGoldObject(bool isActive) => objGold?.SetActive(isActive);

    private static void Write(Text? field, string format, object? value)
    {
        if (field is not null)
            field.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, value);
    }
}

/// <summary>The item cell: an item card with the owned amount of an item holder, refreshed when the holder changes.</summary>
public class InventoryItemView : Behaviour
{
    public ItemModelView? itemModelView;
    public bool hasTxtAmount = true;
    public string formatAmount = "{0}";
    public Text? txtAmount;
    public bool showWhenZero;
    public GameObject? objOwner;
    public bool isShowCostWhenOwner;

    private InventoryItemVariable? _data;

    public InventoryItemVariable? Data => _data;

    public ItemModelView? ItemModelView => itemModelView;

    public void SetData(object?[] args)
    {
        TryRemoveEvent();
        _data = args.Length > 0 ? args[0] as InventoryItemVariable : null;
        if (_data is null)
            return;
        _data.AddListener(ChangeData);
        itemModelView?.Initialized(_data.Value);
        itemModelView?.SetTextAmount(_data.Value?.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "0");
        ShowRuntimeChangeUI();
    }

    public void ChangeData() => ShowRuntimeChangeUI();

    public void ShowRuntimeChangeUI()
    {
        if (_data?.Value is not { } record)
            return;
        ShowTxtAmout();
        var owned = record.Amount != 0;
        objOwner?.SetActive(owned);
        itemModelView?.ShowGoldObject(!owned || isShowCostWhenOwner);
        itemModelView?.SetRedotNotice();
    }

    public void ShowTxtAmout()
    {
        if (!hasTxtAmount || txtAmount is null || _data?.Value is not { } record)
            return;
        var format = string.IsNullOrEmpty(formatAmount) ? "{0}" : formatAmount;
        txtAmount.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, record.Amount);
        txtAmount.GameObject.SetActive(record.Amount != 0 || showWhenZero);
    }

    public void SetFormatTextAmount(string format) => formatAmount = format;

    protected override void OnDisable()
    {
        TryRemoveEvent();
        _data = null;
    }

    private void TryRemoveEvent() => _data?.RemoveListener(ChangeData);
}
