using Zavrin.Engine.Async;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>Which card the shop's preview shows for the chosen item's kind.</summary>
public enum PreviewCard
{
    /// <summary>Nothing chosen (or the clothes being tried without a choice).</summary>
    None = 0,

    /// <summary>Pets, vehicles and the clothes being tried: the model, name and price.</summary>
    Plain = 1,

    /// <summary>House ware: its model, name, price and how many the player has.</summary>
    HasAmount = 2,

    /// <summary>Clothes combos: the picture, name and price.</summary>
    HasImageIcon = 3,

    /// <summary>House-ware combos and other items: the picture, name, price and how many the player has.</summary>
    HasAmountImageIcon = 4,

    /// <summary>Pet items (food, medicine): the picture, name, price and how many the player has.</summary>
    HasAmountItemFood = 5,
}

/// <summary>
/// The shop's preview area: for the chosen item's kind, the 3D character (clothes), the item's model (pets,
/// vehicles, house ware) or its picture (combos, pet items, other items), with its name, the gold it costs the
/// player and, for items bought by the piece, how many the player has. A pet or vehicle the player owns, or
/// clothes already owned, cost nothing more.
/// </summary>
public sealed class Previews
{
    private readonly ItemPreviewStage _stage;
    private readonly Text _name;
    private readonly Text _price;
    private readonly Text _amount;
    private readonly Image _picture;
    private readonly Button _buy;
    private readonly List<PreviewCard> _shown = new();
    private int _pictureRequest;

    private Previews(ItemPreviewStage stage, RectTransform panel, Action buy)
    {
        _stage = stage;
        var picture = GameObject.CreateUI("Picture", panel);
        _picture = picture.AddComponent<Image>();
        _picture.Color = Color.Clear;
        UiFactory.Place(_picture.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(240, 240));
        _picture.PreserveAspect = true;
        _name = UiFactory.Label(panel, string.Empty, UiTheme.BodyText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(_name.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 408), new Vector2(400, 40));
        _name.ResizeTextForBestFit = true;
        _name.ResizeTextMinSize = (int)UiTheme.SmallText;
        _name.ResizeTextMaxSize = (int)UiTheme.BodyText;
        _price = UiFactory.Label(panel, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleCenter);
        UiFactory.Place(_price.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 446), new Vector2(400, 34));
        _amount = UiFactory.Label(panel, string.Empty, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(_amount.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 480), new Vector2(400, 30));
        _buy = UiFactory.Button(panel, TextTerms.ITEMS_buy, UiTheme.Green, buy, new Vector2(260, UiTheme.ButtonHeight));
        UiFactory.Place(_buy.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(260, UiTheme.ButtonHeight));
    }

    public static Previews Build(ItemPreviewStage stage, RectTransform panel, Action buy) => new(stage, panel, buy);

    /// <summary>The gold the chosen item costs the player now.</summary>
    public ValueAsset<long> totalCostMustBy { get; } = new(0);

    /// <summary>The card of the last choice.</summary>
    public PreviewCard Card { get; private set; }

    /// <summary>Every card shown for the last choice (a house-ware combo shows two).</summary>
    public IReadOnlyList<PreviewCard> ShownCards => _shown;

    public Text TxtName => _name;

    public Text TxtPrice => _price;

    public Text TxtAmount => _amount;

    public Image ImgPicture => _picture;

    public Button BtnBuy => _buy;

    /// <summary>Shows the preview of the chosen item; none shows the character on a clothes tab and the clothes being tried.</summary>
    public void SetData(InventoryItemVariable? data, bool onClothesTab, IReadOnlyList<InventoryItemVariable> tried, bool onSets)
    {
        _shown.Clear();
        Card = PreviewCard.None;
        ShowPicture(null);
        _amount.Value = string.Empty;
        if (data?.Value is not { ItemId.Length: > 0 } item)
        {
            if (onClothesTab)
                _stage.ShowCharacter();
            else
                _stage.HideAll();
            ShowTried(data, tried, onSets);
            return;
        }
        ShopCommonFuntion.ActionByItemTypeInShop(data,
            onClothesCombo: () => Picture(item, PreviewCard.HasImageIcon, ShopCommonFuntion.GetCostMustBuyBuyOnlyOne(data)),
            onClothesNormal: () =>
            {
                _stage.ShowCharacter();
                Show(PreviewCard.Plain);
                ShowTried(data, tried, onSets);
            },
            onPet: () => Model(item, PreviewCard.Plain, ShopCommonFuntion.GetCostMustBuyBuyOnlyOne(data)),
            onEquipment: () => Model(item, PreviewCard.HasAmount, item.Gold),
            onHouseWareCombo: () =>
            {
                Picture(item, PreviewCard.HasAmountImageIcon, item.Gold);
                _shown.Add(PreviewCard.HasAmountItemFood);
            },
            onOther: () => Picture(item, PreviewCard.HasAmountImageIcon, item.Gold),
            onPetItem: () => Picture(item, PreviewCard.HasAmountItemFood, item.Gold),
            onVehicle: () => Model(item, PreviewCard.Plain, ShopCommonFuntion.GetCostMustBuyBuyOnlyOne(data), vehicle: true));
    }

    private void Model(InventoryItemModel item, PreviewCard card, long cost, bool vehicle = false)
    {
        (vehicle ? _stage.LoadVehicleById(item.ItemId!) : _stage.LoadItem3D(item.ItemId!)).Forget("Item model");
        Show(card);
        Describe(item, card, cost);
    }

    private void Picture(InventoryItemModel item, PreviewCard card, long cost)
    {
        _stage.HideAll();
        ShowPicture(item.ItemId);
        Show(card);
        Describe(item, card, cost);
    }

    private void Show(PreviewCard card)
    {
        Card = card;
        _shown.Add(card);
    }

    private void Describe(InventoryItemModel item, PreviewCard card, long cost)
    {
        totalCostMustBy.Value = cost;
        _name.Value = item.Name ?? string.Empty;
        var owned = ShopCommonFuntion.IsItemBuyOnlyOne(item) && item.Amount > 0;
        _price.Value = owned ? TextTerms.ITEMS_owned : Utils.GoldText(item.Gold) + " " + TextTerms.ITEMS_cart_total;
        _buy.GameObject.SetActive(!owned);
        if (card is PreviewCard.HasAmount or PreviewCard.HasAmountImageIcon or PreviewCard.HasAmountItemFood)
            _amount.Value = Utils.LocalizeWithFormat(TextTerms.COMMON_parameter_having, Math.Max(0, item.Amount));
    }

    /// <summary>The clothes being tried: their name when one is chosen, and what the ones not owned cost together.</summary>
    private void ShowTried(InventoryItemVariable? entry, IReadOnlyList<InventoryItemVariable> tried, bool onSets)
    {
        var cost = tried.Sum(h => h.Value.Gold);
        totalCostMustBy.Value = cost;
        _name.Value = onSets ? string.Empty : entry?.Value?.Name ?? string.Empty;
        _price.Value = tried.Count == 0 ? string.Empty : $"{Utils.GoldText(cost)} {TextTerms.ITEMS_cart_total}";
        _buy.GameObject.SetActive(tried.Count > 0);
    }

    private async void ShowPicture(string? itemId)
    {
        var request = ++_pictureRequest;
        _picture.Color = Color.Clear;
        _picture.GameObject.SetActive(itemId is not null);
        if (itemId is null)
            return;
        try
        {
            var texture = await ItemContent.LoadImageContent(itemId);
            if (texture is null || request != _pictureRequest || _picture.IsDestroyed)
                return;
            _picture.Sprite = new Sprite(texture);
            _picture.Color = Color.White;
        }
        catch (Exception failure)
        {
            Debugger.Log("Preview picture " + itemId + ": " + failure.Message, LogLevel.WARNING);
        }
    }
}
