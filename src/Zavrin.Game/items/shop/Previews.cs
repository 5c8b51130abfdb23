using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The shop's preview area: for the chosen item's kind, the 3D character (clothes), the item's model (pets,
/// vehicles, house ware) or its picture (combos, pet items, other items), and the card of that kind with its
/// name, price, buy button and, for items bought by the piece, how many the player has. A pet, vehicle or
/// combo the player owns costs nothing more.
/// </summary>
public sealed class Previews : Behaviour
{
    public ShopDataSO shopDataSo = new();
    public Preview previewHasAmount = null!;
    public Preview preview = null!;
    public Preview previewHasImageIcon = null!;
    public Preview previewHasAmountImageIcon = null!;
    public Preview previewHasAmountItemFood = null!;
    public ValueAsset<long> totalCostMustBy = new(0);
    public ItemPreviewStage equipmentLoader = null!;

    private InventoryItemVariable? _data;
    private Preview? _previewSelected;

    /// <summary>Builds the five cards over the panel; their buy buttons follow the cost and the player's gold.</summary>
    public static Previews Build(ItemPreviewStage stage, RectTransform panel, ShopDataSO shop, ValueAsset<long> gold)
    {
        var previews = panel.GameObject.AddComponent<Previews>();
        previews.shopDataSo = shop;
        previews.equipmentLoader = stage;
        previews.preview = PreviewCards.Card(panel, "CardPlain", picture: false, amount: false, previews.totalCostMustBy, gold);
        previews.previewHasAmount = PreviewCards.Card(panel, "CardAmount", picture: false, amount: true, previews.totalCostMustBy, gold);
        previews.previewHasImageIcon = PreviewCards.Card(panel, "CardPicture", picture: true, amount: false, previews.totalCostMustBy, gold);
        previews.previewHasAmountImageIcon = PreviewCards.Card(panel, "CardPictureAmount", picture: true, amount: true, previews.totalCostMustBy, gold);
        previews.previewHasAmountItemFood = PreviewCards.Card(panel, "CardPetItem", picture: true, amount: true, previews.totalCostMustBy, gold);
        return previews;
    }

    private Preview[] Cards => [previewHasAmount, preview, previewHasImageIcon, previewHasAmountImageIcon, previewHasAmountItemFood];

    /// <summary>The plain card: pets, vehicles and the clothes being tried.</summary>
    public Preview Preview => preview;

    /// <summary>The card of the last choice (for a house-ware combo, the picture card).</summary>
    public Preview? PreviewSelected => _previewSelected;

    /// <summary>Every card showing now (a house-ware combo shows two).</summary>
    public IReadOnlyList<Preview> ShownCards => Cards.Where(c => c.GameObject.ActiveSelf).ToList();

    public InventoryItemVariable? Data => _data;

    protected override void Start()
    {
        foreach (var card in Cards)
            card.inventoryItemView?.SetFormatTextAmount(TextTerms.COMMON_parameter_having);
    }

    /// <summary>Shows the preview of the chosen item; none shows the character on a clothes tab with the clothes being tried.</summary>
    public void SetData(InventoryItemVariable? data)
    {
        _data = data;
        _previewSelected = null;
        foreach (var card in Cards)
            card.GameObject.SetActive(false);
        if (data?.Value is not { ItemId.Length: > 0 } item)
        {
            // The sets tab is a clothes tab without a body part: the character wears the tried set there too.
            var clothesTab = shopDataSo.configTabItemTypeSo?.Category == ItemCategoryEnum.Clothes;
            if (clothesTab)
                equipmentLoader.ShowCharacter();
            else
                equipmentLoader.HideAll();
            if (clothesTab && (shopDataSo.HasBeingTriedClothes() || shopDataSo.beingTriedClothes.GetItemModelCurrent() is { Count: > 0 }))
                ShowLastSelectedClothes();
            return;
        }
        ShopCommonFuntion.ActionByItemTypeInShop(data,
            onClothesCombo: () => Picture(data, previewHasImageIcon, ShopCommonFuntion.GetCostMustBuyBuyOnlyOne(data)),
            // The grid has already rebuilt the tried clothes for this choice, and the shop reloads the preview on each rebuild.
            onClothesNormal: () =>
            {
                equipmentLoader.ShowCharacter();
                ShowLastSelectedClothes();
            },
            onPet: () => Model(data, preview, ShopCommonFuntion.GetCostMustBuyBuyOnlyOne(data), equipmentLoader.LoadByIdPet),
            onEquipment: () => Model(data, previewHasAmount, item.Gold, equipmentLoader.LoadByIdEquipment),
            onHouseWareCombo: () =>
            {
                Picture(data, previewHasAmountItemFood, item.Gold);
                Picture(data, previewHasAmountImageIcon, item.Gold);
            },
            onOther: () => Picture(data, previewHasAmountImageIcon, item.Gold),
            onPetItem: () => Picture(data, previewHasAmountItemFood, item.Gold),
            onVehicle: () => Model(data, preview, ShopCommonFuntion.GetCostMustBuyBuyOnlyOne(data), equipmentLoader.LoadVehicleById));
    }

    public void Reload() => SetData(_data);

    /// <summary>Every card's buy button hands its item to <paramref name="onBuy"/>.</summary>
    public void OnBuy(Action<InventoryItemVariable?> onBuy)
    {
        foreach (var card in Cards)
            card.OnClickShowDetail = onBuy;
    }

    /// <summary>
    /// The plain card with the clothes piece last chosen, or without an item card when none is; its buy button
    /// shows while any tried piece still has to be bought.
    /// </summary>
    public void ShowLastSelectedClothes()
    {
        // What the tried pieces not owned yet cost together: on the sets tab too, where the shop data keeps no total.
        totalCostMustBy.Value = ShopCommonFuntion.GetClothesMustBuy(shopDataSo.beingTriedClothes.GetItemModelCurrent() ?? []).Sum(h => h.Value.Gold);
        Show(preview, shopDataSo.clothes);
        preview.inventoryItemView?.GameObject.SetActive(shopDataSo.clothes?.HasItem == true);
        preview.buttonDetail?.DisableWhenZezoCost();
    }

    public void OnCompleteBuyItems(List<InventoryItemVariable> itemBought) => ResetCurrentButtonDetail();

    public void OnCompleteBuyItems(InventoryItemVariable itemBought, int amount, bool _) => ResetCurrentButtonDetail();

    public void ResetCurrentButtonDetail() => _previewSelected?.SetButtonDetail();

    private void Model(InventoryItemVariable data, Preview card, long cost, Func<string, Task> load)
    {
        load(data.Value.ItemId!).Forget("Item model");
        totalCostMustBy.Value = cost;
        Show(card, data);
    }

    private void Picture(InventoryItemVariable data, Preview card, long cost)
    {
        equipmentLoader.HideAll();
        totalCostMustBy.Value = cost;
        Show(card, data);
    }

    private void Show(Preview card, InventoryItemVariable? data)
    {
        card.GameObject.SetActive(true);
        card.SetData(data);
        _previewSelected = card;
    }
}

/// <summary>The layout of one shop preview card: the picture, name, price or owned mark, amount and buy button.</summary>
internal static class PreviewCards
{
    public static Preview Card(RectTransform panel, string name, bool picture, bool amount, ValueAsset<long> cost, ValueAsset<long> gold)
    {
        var root = UiFactory.Group(panel, name);
        // Built while off, so the widgets below subscribe on the card's first showing.
        root.GameObject.SetActive(false);
        var card = root.GameObject.AddComponent<Preview>();
        var item = UiFactory.Group(root, "Item");
        var view = item.GameObject.AddComponent<ItemModelView>();
        var cell = item.GameObject.AddComponent<InventoryItemView>();
        cell.itemModelView = view;
        card.inventoryItemView = cell;
        view.isHasIcon = picture;
        view.isHasDescription = false;
        view.isHasBackground = false;
        if (picture)
        {
            view.imgIcon = GameObject.CreateUI("Picture", item).AddComponent<Image>();
            view.imgIcon.Color = Color.Clear;
            view.imgIcon.PreserveAspect = true;
            view.imgIcon.RaycastTarget = false;
            UiFactory.Place(view.imgIcon.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(240, 240));
        }
        view.txtName = UiFactory.Label(item, string.Empty, UiTheme.BodyText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(view.txtName.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 408), new Vector2(400, 40));
        view.txtName.ResizeTextForBestFit = true;
        view.txtName.ResizeTextMinSize = (int)UiTheme.SmallText;
        view.txtName.ResizeTextMaxSize = (int)UiTheme.BodyText;
        view.txtGold = UiFactory.Label(item, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleCenter);
        UiFactory.Place(view.txtGold.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 446), new Vector2(400, 34));
        view.formatGold = "{0} " + TextTerms.ITEMS_cart_total;
        view.objGold = view.txtGold.GameObject;
        // Items bought once say so where the price was; items bought by the piece count instead.
        cell.hasObjectOwner = !amount;
        if (!amount)
        {
            var owned = UiFactory.Label(item, TextTerms.ITEMS_owned, UiTheme.BodyText, UiTheme.Green.Fill, TextAnchor.MiddleCenter, bold: true);
            UiFactory.Place(owned.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 446), new Vector2(400, 34));
            cell.objOwner = owned.GameObject;
        }
        cell.hasTxtAmount = amount;
        cell.showWhenZero = true;
        cell.isShowCostWhenOwner = amount;
        if (amount)
        {
            cell.txtAmount = UiFactory.Label(item, string.Empty, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.MiddleCenter, bold: true);
            UiFactory.Place(cell.txtAmount.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 480), new Vector2(400, 30));
        }
        card.hasButtonShowDetail = true;
        card.btnShowDetail = UiFactory.Button(root, TextTerms.ITEMS_buy, UiTheme.Green, null, new Vector2(260, UiTheme.ButtonHeight));
        UiFactory.Place(card.btnShowDetail.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(260, UiTheme.ButtonHeight));
        card.buttonDetail = root.GameObject.AddComponent<ButtonCostVariable>();
        card.buttonDetail.btn = card.btnShowDetail;
        card.buttonDetail.costSO = cost;
        card.buttonDetail.avariableGold = gold;
        card.buttonDetail.setInteractableWhenNotEnough = true;
        ButtonCostVariable.AddBlockedLook(card.btnShowDetail);
        return card;
    }
}
