/*
 * Builds the inventory's item-use popups in code and fills the adapter's fields with them. Create
 * is the way in: it sets the adapter and then runs Build, which makes the use popups, the gift
 * choice, the rewards card and the hint bubbles once. Closing a card only hides it, so the same
 * objects serve the next use. ShowRewards refills the rewards card on each call, making its cells
 * with DropRow.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// Builds the use popups of the inventory: one per kind of item (the item with its amount choice, the four
/// likeliest drops of a box, and the bonus drops of the lucky kind), the choice of one drop for the pick-a-gift
/// kind, the two hint bubbles and the rewards a use gave; hands them to the screen's <see cref="OpenChessAdapter"/>.
/// </summary>
public class BoxPopup : Behaviour
{
    private static readonly Vector2 DropSize = new(112, 150);

    private OpenChessAdapter _adapter = null!;
    private GameObject _rewards = null!;
    private RectTransform _rewardRows = null!;

    public ChessKind Kind => _adapter.Kind;

    /// <summary>The use popup shown last.</summary>
    public GameObject UsePopup => _adapter.Shown?.GameObject ?? GameObject;

    public PopupSingleOpenChessView Choice { get; private set; } = null!;

    public static BoxPopup Create(Transform parent, OpenChessAdapter adapter)
    {
        var popup = GameObject.CreateUI("BoxPopups", parent).AddComponent<BoxPopup>();
        popup.GameObject.RectTransform!.StretchToParent();
        // Must be set before Build, which writes the finished popups into the adapter's fields.
        popup._adapter = adapter;
        popup.Build();
        return popup;
    }

    private void Build()
    {
        // Each field gets a popup of its own, even where the flags are equal, so the state of one
        // does not show in another. The two normal ones have no drop list, and only openChess3 has
        // the bonus row.
        _adapter.openChessNormal = UsePopupOf(box: false, bonus: false);
        _adapter.openChessNormalNotUse = UsePopupOf(box: false, bonus: false);
        _adapter.openChess1 = UsePopupOf(box: true, bonus: false);
        _adapter.openChess2 = UsePopupOf(box: true, bonus: false);
        _adapter.openChess3 = UsePopupOf(box: true, bonus: true);
        _adapter.openChess4 = UsePopupOf(box: true, bonus: false);

        var (choice, choiceCard) = ItemsUi.Modal(Transform, "ChooseGift", new Vector2(760, 420), TextTerms.ITEMS_choose_gift);
        Choice = choice.AddComponent<PopupSingleOpenChessView>();
        Choice.itemReceivedRateRows = Row(choiceCard, new Vector2(60, 90));
        Choice.btnUse = UiFactory.Button(choiceCard, TextTerms.ITEMS_use, UiTheme.Green, null, new Vector2(260, UiTheme.ButtonHeight));
        UiFactory.Place(Choice.btnUse.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(260, UiTheme.ButtonHeight));
        ShopPopups.CloseButton(choiceCard, () => choice.SetActive(false));

        // Declared beforehand so that one tuple assignment can fill both the field and this local.
        RectTransform rewardCard;
        (_rewards, rewardCard) = ItemsUi.Modal(Transform, "Rewards", new Vector2(700, 420), TextTerms.ITEMS_you_received);
        _rewardRows = Row(rewardCard, new Vector2(60, 100));
        var ok = UiFactory.Button(rewardCard, TextTerms.COMMON_button_close, UiTheme.Green, () => _rewards.SetActive(false), new Vector2(220, UiTheme.ButtonHeight));
        UiFactory.Place(ok.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(220, UiTheme.ButtonHeight));
        _adapter.dialogContentLeft = DialogContent.Build(Transform, "HintLeft", -1);
        _adapter.dialogContentRight = DialogContent.Build(Transform, "HintRight", 1);
    }

    /// <summary>The use popup of one kind: the item and its amount choice, and for a box its drop lists.</summary>
    private PopupInventoryOpenChessView UsePopupOf(bool box, bool bonus)
    {
        var (root, card) = ItemsUi.Modal(Transform, "UseItem", new Vector2(1000, 640), TextTerms.ITEMS_use);
        var view = root.AddComponent<PopupInventoryOpenChessView>();
        // The cell is shown without a price, since the item is being used here and not bought.
        var (_, item, _) = ItemsUi.Cell(card, showPrice: false);
        UiFactory.Place(item.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(40, 80), ItemsUi.CellSize);
        view.inventoryItemView = item;
        view.groupChangeAmount = card.GameObject.AddComponent<GroupChangeAmount>();
        // Start of the amount row. x takes the values 200, 290 and 380, and positive steps are
        // moved 100 further, so the buttons for -1, 1 and 10 stand at 200, 390 and 480. The gap
        // left at 290 holds the amount label; a new step has to keep it free.
        var x = 200f;
        foreach (var step in new[] { -1, 1, 10 })
        {
            var button = UiFactory.Button(card, ButtonAmount.StepLabel(step), step < 0 ? UiTheme.Orange : UiTheme.Blue, null, new Vector2(80, 60));
            UiFactory.Place(button.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(x + (step > 0 ? 100 : 0), 130), new Vector2(80, 60));
            x += 90;
            var amount = button.GameObject.AddComponent<ButtonAmount>();
            (amount.btn, amount.txtNumber, amount.number) = (button, button.GameObject.GetComponentInChildren<Text>(), step);
            view.groupChangeAmount.btns.Add(amount);
        }
        view.groupChangeAmount.txtAmount = UiFactory.Label(card, "01", UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(view.groupChangeAmount.txtAmount.RectTransform, new Vector2(0, 0), new Vector2(290, 130), new Vector2(90, 60));
        if (box)
        {
            // Tells the view that it has a drop list. For an item that is not a box, the flag
            // keeps its default and no row is made.
            view.hasItemReceivedRateScroller = true;
            var title = UiFactory.Label(card, TextTerms.ITEMS_gift_list, UiTheme.BodyText, UiTheme.Title, TextAnchor.MiddleLeft, bold: true);
            UiFactory.Place(title.RectTransform, new Vector2(0, 0), new Vector2(40, 260), new Vector2(420, 36));
            view.itemReceivedRateRows = Row(card, new Vector2(40, 300));
            // The title is registered with the view next to its row, so the view can treat heading
            // and drops together.
            view.objReceivedRateItems.Add(title.GameObject);
        }
        if (bonus)
        {
            // The bonus block stands beside the drop list. Both rows are 500 wide and start at 40
            // and 560, which leaves 20 between them.
            var title = UiFactory.Label(card, TextTerms.ITEMS_bonus_gifts, UiTheme.BodyText, UiTheme.Title, TextAnchor.MiddleLeft, bold: true);
            UiFactory.Place(title.RectTransform, new Vector2(0, 0), new Vector2(560, 260), new Vector2(380, 36));
            view.bonusItemsRows = Row(card, new Vector2(560, 300));
            view.objBonusItems.Add(title.GameObject);
        }
        view.btnUse = UiFactory.Button(card, TextTerms.ITEMS_use, UiTheme.Green, null, new Vector2(260, UiTheme.ButtonHeight));
        UiFactory.Place(view.btnUse.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(260, UiTheme.ButtonHeight));
        // Hides the popup without destroying it, because the adapter keeps its reference for the
        // next use.
        ShopPopups.CloseButton(card, () => root.SetActive(false));
        return view;
    }

    public void ShowRewards(List<RewardItemModel> rewards)
    {
        // The card is reused, so the rows of the previous use are removed first; otherwise old
        // rewards would appear among the new ones.
        ShopPopups.Clear(_rewardRows);
        foreach (var reward in rewards)
        {
            // A reward shows as a drop of exactly its amount, without a chance.
            var row = DropRow(_rewardRows, choosable: false);
            // Set before SetData, so that the chance is already switched off when the row receives
            // its drop.
            row.itemReceivedRateModelView!.hasTextPercentReceived = false;
            row.SetData([new ItemReceivedRateModel { ItemId = reward.ItemId, Type = (RewardTypeEnum)reward.RewardType, MinAmount = Clamp(reward.Amount), MaxAmount = Clamp(reward.Amount) }]);
        }
        // Shown only once the rows are in place. An empty list still opens the card, with no drops
        // on it.
        _rewards.SetActive(true);
    }

    /// <summary>A drop's row: its picture (or coin, or star), amount and chance; a tap area when a drop is to be chosen.</summary>
    public static ItemReceivedRateOpenChess DropRow(RectTransform row, bool choosable)
    {
        var cell = GameObject.CreateUI("Drop", row);
        cell.RectTransform!.SizeDelta = DropSize;
        var background = UiFactory.Sliced(cell.Transform, "Background", UiSprites.Panel, UiTheme.Cloud);
        background.RectTransform.StretchToParent();
        var view = cell.AddComponent<ItemReceivedRateModelView>();
        // Only a choosable drop gets a button; in the rewards card view.btn stays unset.
        if (choosable)
            view.btn = ItemsUi.TapArea(cell, background);
        view.iconGold = UiFactory.Icon(cell.Transform, UiIcon.Coin, 80);
        view.iconExp = UiFactory.Icon(cell.Transform, UiIcon.Star, 80);
        view.icon = GameObject.CreateUI("Icon", cell.Transform).AddComponent<Image>();
        view.icon.PreserveAspect = true;
        // Coin, star and item picture share one place and size, since a drop shows as one of them.
        // The placement also brings the two icons from 80 to 84.
        foreach (var picture in new[] { view.iconGold, view.iconExp, view.icon })
            UiFactory.Place(picture.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(84, 84));
        view.txtAmount = UiFactory.Label(cell.Transform, string.Empty, UiTheme.SmallText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(view.txtAmount.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(DropSize.X, 26));
        var chance = GameObject.CreateUI("Chance", cell.Transform).RectTransform!;
        UiFactory.Place(chance, new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(DropSize.X, 26));
        view.txtPercentReceived = UiFactory.Label(chance, string.Empty, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.MiddleCenter);
        var drop = cell.AddComponent<ItemReceivedRateOpenChess>();
        drop.itemReceivedRateModelView = view;
        drop.press = cell.AddComponent<DropPress>();
        (drop.dialogPositionLeft, drop.dialogPositionRight) = (cell.RectTransform, cell.RectTransform);
        return drop;
    }

    /// <summary>
    /// Limits the amount before narrowing it to int. An amount of 3,000,000,000 becomes
    /// 2,147,483,647, where a plain unchecked cast would wrap round to a negative number.
    /// </summary>
    private static int Clamp(long amount) => (int)Math.Clamp(amount, int.MinValue, int.MaxValue);

    private static RectTransform Row(RectTransform card, Vector2 position)
    {
        var row = GameObject.CreateUI("Row", card).RectTransform!;
        UiFactory.Place(row, new Vector2(0, 0), position, new Vector2(500, DropSize.Y));
        // The layout only positions the drops: with size control and expansion off, they keep the
        // DropSize they were made with. Four drops take 4 × 112 + 3 × 10 = 478 of the 500 width,
        // so a fifth would run past the row.
        var layout = row.GameObject.AddComponent<Zavrin.Engine.UI.Layout.HorizontalLayoutGroup>();
        layout.Spacing = 10;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        return row;
    }
}
