/*
 * Builds the shop's modal popups in code and hands each back as a component with its controls
 * already assigned. Each builder opens a card through ItemsUi.Modal, adds its view component to
 * the modal's root, then places labels, buttons and item cells on the card. Where the number of
 * cells varies, the view gets a ShowRows callback that empties the row and refills it whenever it
 * is called. The class keeps no state of its own: the caller supplies the shop data and the gold
 * value and holds the returned views.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The shop's popups: the clothes cart, the one-item carts and the two congratulations.</summary>
public static class ShopPopups
{
    public static CartClothesView ClothesCart(Transform parent, ShopDataSO shop, ValueAsset<long> gold)
    {
        var (root, card) = ItemsUi.Modal(parent, "ClothesCart", new Vector2(760, 500), TextTerms.ITEMS_cart_title);
        var cart = root.AddComponent<CartClothesView>();
        cart.shopDataSo = shop;
        cart.availableGold = gold;
        var rows = Row(card, new Vector2(0, 90));
        cart.mapper = FitHeight(card, rows);
        var total = UiFactory.Label(card, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(total.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(600, 40));
        // Made with a null click handler; the cart gets the button through btnBuy, and this method
        // attaches no purchase logic to it.
        cart.btnBuy = UiFactory.Button(card, TextTerms.ITEMS_buy, UiTheme.Green, null, new Vector2(260, UiTheme.ButtonHeight));
        UiFactory.Place(cart.btnBuy.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(260, UiTheme.ButtonHeight));
        CloseButton(card, () => root.SetActive(false));
        // Runs each time ShowRows is called, not while the popup is built. The closure keeps rows,
        // total and cart, so cells and total are drawn from the same list: pieces worth 100 and
        // 250 give two cells and a total of 350, and an empty list gives no cells and a total of
        // 0.
        cart.ShowRows = (pieces, isSet) =>
        {
            Clear(rows);
            foreach (var piece in pieces)
            {
                var (_, view, _) = ItemsUi.Cell(rows, showPrice: true);
                var row = view.GameObject.AddComponent<CartClothesItemView>();
                row.inventoryItemView = view;
                row.btnCancel = UiFactory.IconButton(view.Transform, UiIcon.Close, UiTheme.Red, null, 56);
                UiFactory.Place(row.btnCancel.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(16, -16), new Vector2(56, 56));
                // The cell only forwards the cancel to the cart's OnCancelItem. It neither removes
                // itself nor changes the total here; both are redrawn when ShowRows is called
                // again.
                row.OnCancel = cart.OnCancelItem;
                row.SetData([piece]);
                row.ShowClothesSet(isSet);
            }
            total.Value = $"{Utils.GoldText(pieces.Sum(p => p.Value.Gold))} {TextTerms.ITEMS_cart_total}";
        };
        return cart;
    }

    /// <summary>
    /// One builder serves both one-item carts. withAmount decides the root's name, the value of
    /// hasControllNumberAmount, and whether the step buttons and the amount label exist; with
    /// false, this method leaves those button and label fields unassigned.
    /// </summary>
    public static CartEquipmentView EquipmentCart(Transform parent, ValueAsset<long> gold, bool withAmount)
    {
        var (root, card) = ItemsUi.Modal(parent, withAmount ? "AmountCart" : "SingleCart", new Vector2(600, 520), TextTerms.ITEMS_cart_title);
        var cart = root.AddComponent<CartEquipmentView>();
        cart.availableGold = gold;
        cart.hasControllNumberAmount = withAmount;
        var (_, view, _) = ItemsUi.Cell(card, showPrice: true);
        UiFactory.Place(view.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(0, 80), ItemsUi.CellSize);
        cart.inventoryItemView = view;
        if (withAmount)
        {
            // x advances by 108 per button, and positive steps are moved a further 120 to leave
            // the middle free for the amount. The positions come out as -230, -122, 106 and 214,
            // with the label at 0.
            var x = -230f;
            foreach (var step in new[] { -10, -1, 1, 10 })
            {
                var button = UiFactory.Button(card, ButtonAmount.StepLabel(step), step < 0 ? UiTheme.Orange : UiTheme.Blue, null, new Vector2(96, 60));
                UiFactory.Place(button.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(x + (step > 0 ? 120 : 0), 268), new Vector2(96, 60));
                x += 108;
                // Each button goes into its own field so the cart can tell the steps apart;
                // default takes 10, the one value left. A new step in the array would also land
                // there and overwrite btnAdd10, so it needs its own case.
                switch (step)
                {
                    case -10: cart.btnMinus10 = button; break;
                    case -1: cart.btnMinus1 = button; break;
                    case 1: cart.btnAdd1 = button; break;
                    default: cart.btnAdd10 = button; break;
                }
            }
            cart.txtAmount = UiFactory.Label(card, "1", UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
            UiFactory.Place(cart.txtAmount.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 268), new Vector2(100, 60));
        }
        var total = UiFactory.Label(card, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(total.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -108), new Vector2(500, 40));
        // The label starts empty and is written only when totalCost raises Changed, so this
        // handler must be in place before the cart sets its first cost.
        cart.totalCost.Changed += cost => total.Value = $"{Utils.GoldText(cost)} {TextTerms.ITEMS_cart_total}";
        cart.btnBuy = UiFactory.Button(card, TextTerms.ITEMS_buy, UiTheme.Green, null, new Vector2(260, UiTheme.ButtonHeight));
        UiFactory.Place(cart.btnBuy.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(260, UiTheme.ButtonHeight));
        CloseButton(card, () => root.SetActive(false));
        return cart;
    }

    public static PopupCongratutionClothing ClothesCongratulation(Transform parent, ShopDataSO shop)
    {
        var (root, card) = ItemsUi.Modal(parent, "ClothesCongratulation", new Vector2(760, 480), TextTerms.ITEMS_congratulation);
        Star(card);
        var popup = root.AddComponent<PopupCongratutionClothing>();
        popup.shopDataSo = shop;
        var rows = Row(card, new Vector2(0, 110));
        popup.mapper = FitHeight(card, rows);
        popup.ShowRows = bought =>
        {
            Clear(rows);
            foreach (var piece in bought)
                ItemsUi.Cell(rows, showPrice: false).View.SetData([piece]);
        };
        var wear = UiFactory.Button(card, TextTerms.ITEMS_wear, UiTheme.Green, () => _ = popup.ClickWear(), new Vector2(240, UiTheme.ButtonHeight));
        UiFactory.Place(wear.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(-130, -28), new Vector2(240, UiTheme.ButtonHeight));
        var close = UiFactory.Button(card, TextTerms.COMMON_button_close, UiTheme.Gray, popup.ClickClose, new Vector2(200, UiTheme.ButtonHeight));
        UiFactory.Place(close.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(130, -28), new Vector2(200, UiTheme.ButtonHeight));
        return popup;
    }

    public static PopupCongratutionEquipment ItemCongratulation(Transform parent)
    {
        var (root, card) = ItemsUi.Modal(parent, "ItemCongratulation", new Vector2(520, 440), TextTerms.ITEMS_congratulation);
        Star(card);
        var popup = root.AddComponent<PopupCongratutionEquipment>();
        var (_, view, _) = ItemsUi.Cell(card, showPrice: false);
        UiFactory.Place(view.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(0, 100), ItemsUi.CellSize);
        popup.item = view;
        popup.txtAmount = UiFactory.Label(card, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(popup.txtAmount.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(460, 40));
        var close = UiFactory.Button(card, TextTerms.COMMON_button_close, UiTheme.Green, () => root.SetActive(false), new Vector2(220, UiTheme.ButtonHeight));
        UiFactory.Place(close.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(220, UiTheme.ButtonHeight));
        // The close button is already bound above; the pet tutorial finds it here.
        root.AddComponent<AnimationPopup>().btnClose = close;
        return popup;
    }

    /// <summary>A centred horizontal row of cells.</summary>
    public static RectTransform Row(RectTransform card, Vector2 position)
    {
        var rows = GameObject.CreateUI("Rows", card).RectTransform!;
        // The row is 60 narrower than the card, so a 760 card gets a 700 row. Its height is that
        // of one cell, which FitHeight relies on when it works out the extra height.
        UiFactory.Place(rows, new Vector2(0.5f, 0), position, new Vector2(card.SizeDelta.X - 60, ItemsUi.CellSize.Y));
        var layout = rows.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 20;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        return rows;
    }

    /// <summary>Keeps the card as much taller than its row of cells as it is made, whatever height the cells take.</summary>
    private static MapperSizeRect FitHeight(RectTransform card, RectTransform rows)
    {
        // bonusY is what the card has beyond its row when built, for example 500 minus the cell
        // height for the clothes cart. Both rectangles must therefore already have their sizes
        // when this is called.
        var mapper = card.GameObject.AddComponent<MapperSizeRect>();
        (mapper.content, mapper.mapperY, mapper.bonusY) = (rows, true, card.SizeDelta.Y - rows.SizeDelta.Y);
        mapper.panels.Add(card);
        return mapper;
    }

    public static void Clear(Transform parent)
    {
        // Counting down keeps the indexes still to be visited valid, whether or not Destroy
        // detaches a child at once.
        for (var i = parent.ChildCount - 1; i >= 0; i--)
            EngineObject.Destroy(parent.GetChild(i).GameObject);
    }

    public static Button CloseButton(RectTransform card, Action onClick)
    {
        var close = UiFactory.IconButton(card, UiIcon.Close, UiTheme.Red, onClick, 60);
        UiFactory.Place(close.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(18, -18), new Vector2(60, 60));
        return close;
    }

    private static void Star(RectTransform card)
    {
        foreach (var x in new[] { -240f, 240f })
        {
            var star = UiFactory.Icon(card, UiIcon.Star, 56);
            UiFactory.Place(star.RectTransform, new Vector2(0.5f, 0), new Vector2(x, 24), new Vector2(56, 56));
        }
    }
}
