/*
 * Draws an item definition into optional UI parts and keeps the owned-amount parts current while
 * the cell is enabled. InventoryItemView.SetData takes a holder, subscribes to it and passes its
 * record to ItemModelView.Initialized, which stores the record and runs the separate Show methods.
 * A later change of the holder reaches ChangeData, which redraws only the parts that depend on the
 * amount and the red dot. Old holders must be unsubscribed before they are replaced, so SetData
 * and OnDisable both begin with TryRemoveEvent.
 */
using System.Globalization;
using Zavrin.Engine.Async;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// The item card: icon, tier background, name, description, price, type and category, pet health, amount and
/// red dot of one item definition. Each part shows only when its flag is set; a text part writes its format
/// into whichever of its two fields (rich and plain) the card has.
/// </summary>
public class ItemModelView : Behaviour
{
    public RebuildLayouts? rebuilder;
    public bool isHasIcon = true;
    public Image? imgIcon;
    public bool isHasBackground = true;
    public Image? imgBackground;
    public ImageTierSO imageTierSO = ImageTierSO.Default;
    public bool isHasName = true;
    public string formatName = "{0}";
    public Text? tmpName;
    public Text? txtName;
    public bool isHasDescription = true;
    public string formatDescription = "{0}";
    public Text? tmpDescription;
    public Text? txtDescription;
    public bool isHasGold = true;
    public string formatGold = "{0}";
    public Text? tmpGold;
    public Text? txtGold;
    public GameObject? objGold;
    public bool isHasTypeAndCatagory;
    public string formatTypeAndCatagory = "{0} - {1}";
    public Text? tmpTypeAndCatagory;
    public bool isHasParamasLucky;
    public string formatParamasLucky = "May mắn: {0}";
    public Text? tmpParamasLucky;
    public bool isHasParamasStrength;
    public string formatParamasStrength = "Sức mạnh: {0}";
    public Text? tmpParamasStrength;
    public bool isHasParamasIntelligence;
    public string formatParamasIntelligence = "{0}";
    public Text? tmpParamasIntelligence;
    public Text? txtHealth;
    public Text? txtAmount;
    public bool hasRedDot = true;
    public GameObject? objNotice;

    private ItemModel? _itemModel;
    /// <summary>
    /// Number of the latest icon load. ShowImageIcon compares its own number with this after the
    /// await to find out whether a newer load has started.
    /// </summary>
    private int _iconRequest;

    /// <summary>
    /// Decides whether the red dot shows. Set it before the card is filled, as
    /// LazyItemShop.RefreshCard does, because filling the card already asks it.
    /// </summary>
    public Func<ItemModel, bool>? CheckNoticeEvent { get; set; }

    public ItemModel? Item => _itemModel;

    public Text? TxtGold => txtGold;

    public GameObject? ObjGold => objGold;

    public void Initialized(string id) => Initialized(MasterManager.DataManager?.ItemDataSO.GetItemByItemID(id));

    public void Initialized(ItemModel? item)
    {
        _itemModel = item;
        InitializedAfterHasData();
    }

    public void SetData(object?[] args) => Initialized(args.Length > 0 ? args[0] as ItemModel : null);

    /// <summary>
    /// The icon load starts first and is not awaited, so the texts below are written without
    /// waiting for the picture. With no item the method stops there and the other parts are not
    /// written.
    /// </summary>
    public void InitializedAfterHasData()
    {
        ShowImageIcon().Forget("Item icon");
        if (_itemModel is null)
            return;
        ShowName();
        ShowDescription();
        ShowGold();
        ShowTypeAndCatagory();
        ShowBackground();
        SetRedotNotice();
        SetTextHealth();
        Rebuild();
    }

    /// <summary>The icon of the item id, or the default icon; a later request wins over an earlier one still loading.</summary>
    public async Task ShowImageIcon()
    {
        if (!isHasIcon)
            return;
        if (imgIcon is null || _itemModel?.ItemId is not { } id)
        {
            Debugger.Log("ImgIcon missing", LogLevel.ERROR);
            return;
        }
        // Two quick calls take numbers 1 and 2; if the texture for 1 arrives last, 1 no longer
        // equals the field and that texture is dropped.
        var request = ++_iconRequest;
        var texture = await ItemContent.LoadImageContent(id);
        // Without a texture the sprite and colour stay as they were, and only the layout is
        // rebuilt.
        if (texture is null)
        {
            Rebuild();
            return;
        }
        // The image may have been destroyed during the await, so it is checked again before it is
        // touched.
        if (request != _iconRequest || imgIcon.IsDestroyed)
            return;
        imgIcon.Sprite = new Sprite(texture);
        // PreviewCards creates its picture with a clear colour, so the image becomes visible only
        // here, once it has a sprite.
        imgIcon.Color = Color.White;
    }

    public void ShowName() => WriteBoth(isHasName, tmpName, txtName, formatName, _itemModel?.Name);

    public void ShowDescription() => WriteBoth(isHasDescription, tmpDescription, txtDescription, formatDescription, _itemModel?.Description);

    public void ShowGold() => WriteBoth(isHasGold, tmpGold, txtGold, formatGold, Utils.GoldText(_itemModel?.Gold ?? 0));

    /// <summary>The item type and category by their names, for example "HEAD - Clothes".</summary>
    public void ShowTypeAndCatagory()
    {
        if (tmpTypeAndCatagory is not null && _itemModel is { } item)
            ShopCommonFuntion.ShowIfForDisplayText(isHasTypeAndCatagory, tmpTypeAndCatagory, formatTypeAndCatagory, item.ItemType.ToString(), item.CategoryType.ToString());
    }

    public void ShowBackground()
    {
        // A tier with no entry in the table leaves the present colour in place.
        if (isHasBackground && imgBackground is not null && _itemModel is { } item && imageTierSO.Icons.Dictionary.TryGetValue(item.ItemTier, out var tint))
            imgBackground.Color = tint;
    }

    // The three stat lines keep what the card shows by default.
    public void ShowParamasLucky()
    {
    }

    public void ShowParamasStrength()
    {
    }

    public void ShowParamasIntelligence()
    {
    }

    public void SetRedotNotice()
    {
        if (!hasRedDot || objNotice is null)
            return;
        // The dot goes off first, so a missing item, a missing callback or a false answer all
        // leave it hidden.
        objNotice.SetActive(false);
        if (_itemModel is not null && CheckNoticeEvent?.Invoke(_itemModel) == true)
            objNotice.SetActive(true);
    }

    /// <summary>A pet's health: the catalogue's, rounded down.</summary>
    public void SetTextHealth()
    {
        if (txtHealth is not null && _itemModel is { } item)
            txtHealth.Value = ((int)Math.Floor(item.Health)).ToString(System.Globalization.CultureInfo.CurrentCulture);
    }

    public void Rebuild() => rebuilder?.Rebuild();

    public void SetTextAmount(string c)
    {
        if (txtAmount is not null)
            txtAmount.Value = c;
    }

    public void ShowGoldObject(bool isActive) => objGold?.SetActive(isActive);

    /// <summary>
    /// A null value is formatted as an empty string, and a field the card lacks is skipped, so a
    /// card may have either field, both or neither.
    /// </summary>
    private static void WriteBoth(bool shown, Text? rich, Text? plain, string format, object? value)
    {
        if (rich is not null)
            ShopCommonFuntion.ShowIfForDisplayText(shown, rich, format, value ?? string.Empty);
        if (plain is not null)
            ShopCommonFuntion.ShowIfForDisplayText(shown, plain, format, value ?? string.Empty);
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
    public bool hasObjectOwner = true;
    public GameObject? objOwner;
    public bool isShowCostWhenOwner;

    private InventoryItemVariable? _data;
    /// <summary>
    /// True while ChangeData is registered on the current holder; it keeps a repeated TryAddEvent
    /// from subscribing twice.
    /// </summary>
    private bool isRegisterEventChange;

    public InventoryItemVariable? Data => _data;

    public ItemModelView? ItemModelView => itemModelView;

    public Text? TxtAmount => txtAmount;

    public virtual void SetData(object?[] args)
    {
        // Must run before the field is replaced, since the listener is removed from whatever
        // holder the field still names.
        TryRemoveEvent();
        _data = args.Length > 0 ? args[0] as InventoryItemVariable : null;
        if (_data is null)
            return;
        TryAddEvent();
        itemModelView?.Initialized(_data.Value);
        SetAmount();
        ShowRuntimeChangeUI();
    }

    public void ChangeData() => ShowRuntimeChangeUI();

    public void ShowRuntimeChangeUI()
    {
        if (_data?.Value is not { } record)
            return;
        ShowTxtAmout();
        // Any amount other than zero counts as owned. With 0 the price shows; with 3 it shows only
        // if isShowCostWhenOwner is set.
        ShowObjOwner(record.Amount != 0);
        ShowCostWhenOwner(record.Amount != 0);
        itemModelView?.SetRedotNotice();
    }

    /// <summary>
    /// Writes the amount field of the inner card, which is separate from this cell's own txtAmount.
    /// </summary>
    public void SetAmount() => itemModelView?.SetTextAmount(_data?.Value?.Amount.ToString(CultureInfo.InvariantCulture) ?? "0");

    public void ShowTxtAmout()
    {
        if (!hasTxtAmount || txtAmount is null || _data?.Value is not { } record)
            return;
        var format = string.IsNullOrEmpty(formatAmount) ? "{0}" : formatAmount;
        txtAmount.Value = string.Format(CultureInfo.InvariantCulture, format, record.Amount);
        // The text is written even when it is then hidden: amount 0 gives "0" with the default
        // format, visible only with showWhenZero.
        txtAmount.GameObject.SetActive(record.Amount != 0 || showWhenZero);
    }

    public void ShowObjOwner(bool isOwner)
    {
        if (hasObjectOwner && objOwner is not null)
            objOwner.SetActive(isOwner);
    }

    /// <summary>An owned item's price hides, unless the cell keeps prices for owned items.</summary>
    public void ShowCostWhenOwner(bool isOwner) => itemModelView?.ShowGoldObject(!isOwner || isShowCostWhenOwner);

    /// <summary>
    /// Takes effect at the next ShowTxtAmout; nothing is redrawn here.
    /// </summary>
    public void SetFormatTextAmount(string format) => formatAmount = format;

    public void TryAddEvent()
    {
        if (_data is null || isRegisterEventChange)
            return;
        _data.AddListener(ChangeData);
        isRegisterEventChange = true;
    }

    public void TryRemoveEvent()
    {
        if (!isRegisterEventChange)
            return;
        _data?.RemoveListener(ChangeData);
        isRegisterEventChange = false;
    }

    /// <summary>
    /// A disabled cell forgets its holder, so after being enabled again it needs a new SetData
    /// before it follows changes.
    /// </summary>
    protected override void OnDisable()
    {
        TryRemoveEvent();
        _data = null;
    }
}
