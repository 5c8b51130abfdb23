using System.Numerics;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The use popups of the inventory: the item with its amount choice, the four likeliest drops of a box
/// (and its bonus drops for the lucky kind), the choice of one drop for the pick-a-gift kind, and the
/// rewards a use gave.
/// </summary>
public class BoxPopup : Behaviour
{
    private static readonly Vector2 DropSize = new(112, 150);

    private OpenChessAdapter _adapter = null!;
    private GameObject _use = null!;
    private RectTransform _useCard = null!;
    private InventoryItemView _item = null!;
    private GroupChangeAmount _amount = null!;
    private Text _dropsTitle = null!;
    private RectTransform _drops = null!;
    private Text _bonusTitle = null!;
    private RectTransform _bonus = null!;
    private Button _useButton = null!;
    private GameObject _choice = null!;
    private RectTransform _choiceRows = null!;
    private Button _choiceUse = null!;
    private GameObject _rewards = null!;
    private RectTransform _rewardRows = null!;
    private ChessKind _kind;
    private InventoryItemVariable? _holder;
    private (InventoryItemVariable Holder, int Amount)? _choosing;
    private ItemReceivedRateModel? _chosen;
    private DialogContent _hintLeft = null!;
    private DialogContent _hintRight = null!;
    private int _hintRequest;

    public ChessKind Kind => _kind;

    public GameObject UsePopup => _use;

    public static BoxPopup Create(Transform parent, OpenChessAdapter adapter)
    {
        var popup = GameObject.CreateUI("BoxPopups", parent).AddComponent<BoxPopup>();
        popup.GameObject.RectTransform!.StretchToParent();
        popup._adapter = adapter;
        popup.Build();
        return popup;
    }

    private void Build()
    {
        (_use, _useCard) = ItemsUi.Modal(Transform, "UseItem", new Vector2(1000, 640), TextTerms.ITEMS_use);
        var (_, item, _) = ItemsUi.Cell(_useCard, showPrice: false);
        UiFactory.Place(item.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(40, 80), ItemsUi.CellSize);
        _item = item;
        _amount = _useCard.GameObject.AddComponent<GroupChangeAmount>();
        var x = 200f;
        foreach (var step in new[] { -1, 1, 10 })
        {
            var button = UiFactory.Button(_useCard, ButtonAmount.StepLabel(step), step < 0 ? UiTheme.Orange : UiTheme.Blue, null, new Vector2(80, 60));
            UiFactory.Place(button.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(x + (step > 0 ? 100 : 0), 130), new Vector2(80, 60));
            x += 90;
            var amount = button.GameObject.AddComponent<ButtonAmount>();
            (amount.btn, amount.txtNumber, amount.number) = (button, button.GameObject.GetComponentInChildren<Text>(), step);
            _amount.btns.Add(amount);
        }
        _amount.txtAmount = UiFactory.Label(_useCard, "01", UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(_amount.txtAmount.RectTransform, new Vector2(0, 0), new Vector2(290, 130), new Vector2(90, 60));
        _dropsTitle = UiFactory.Label(_useCard, TextTerms.ITEMS_gift_list, UiTheme.BodyText, UiTheme.Title, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(_dropsTitle.RectTransform, new Vector2(0, 0), new Vector2(40, 260), new Vector2(420, 36));
        _drops = Row(_useCard, new Vector2(40, 300));
        _bonusTitle = UiFactory.Label(_useCard, TextTerms.ITEMS_bonus_gifts, UiTheme.BodyText, UiTheme.Title, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(_bonusTitle.RectTransform, new Vector2(0, 0), new Vector2(560, 260), new Vector2(380, 36));
        _bonus = Row(_useCard, new Vector2(560, 300));
        _useButton = UiFactory.Button(_useCard, TextTerms.ITEMS_use, UiTheme.Green, ClickUse, new Vector2(260, UiTheme.ButtonHeight));
        UiFactory.Place(_useButton.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(260, UiTheme.ButtonHeight));
        ShopPopups.CloseButton(_useCard, () => _use.SetActive(false));

        RectTransform choiceCard;
        (_choice, choiceCard) = ItemsUi.Modal(Transform, "ChooseGift", new Vector2(760, 420), TextTerms.ITEMS_choose_gift);
        _choiceRows = Row(choiceCard, new Vector2(60, 90));
        _choiceUse = UiFactory.Button(choiceCard, TextTerms.ITEMS_use, UiTheme.Green, ClickChoiceUse, new Vector2(260, UiTheme.ButtonHeight));
        UiFactory.Place(_choiceUse.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(260, UiTheme.ButtonHeight));
        ShopPopups.CloseButton(choiceCard, () => _choice.SetActive(false));

        RectTransform rewardCard;
        (_rewards, rewardCard) = ItemsUi.Modal(Transform, "Rewards", new Vector2(700, 420), TextTerms.ITEMS_you_received);
        _rewardRows = Row(rewardCard, new Vector2(60, 100));
        var ok = UiFactory.Button(rewardCard, TextTerms.COMMON_button_close, UiTheme.Green, () => _rewards.SetActive(false), new Vector2(220, UiTheme.ButtonHeight));
        UiFactory.Place(ok.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(220, UiTheme.ButtonHeight));
        _hintLeft = DialogContent.Build(Transform, "HintLeft", -1);
        _hintRight = DialogContent.Build(Transform, "HintRight", 1);
    }

    /// <summary>While a finger rests on a drop, a bubble on the screen's other half says what it is.</summary>
    private async Task ShowHint(ItemReceivedRateModel drop, RectTransform cell)
    {
        HideHints();
        var request = ++_hintRequest;
        var screen = ((RectTransform)Transform).WorldRect;
        var onRight = cell.WorldRect.X + cell.WorldRect.Width / 2 > screen.X + screen.Width / 2;
        var hint = onRight ? _hintLeft : _hintRight;
        string text;
        try
        {
            text = await OpenChessAdapter.Describe(drop);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Zavrin.Common.Debugger.Log("Drop not described: " + e.Message, Zavrin.Common.LogLevel.WARNING);
            return;
        }
        if (request != _hintRequest || IsDestroyed)
            return;
        hint.GameObject.SetActive(true);
        hint.Transform.SetAsLastSibling();
        hint.SetData(text, cell);
    }

    private void HideHints()
    {
        _hintRequest++;
        _hintLeft.GameObject.SetActive(false);
        _hintRight.GameObject.SetActive(false);
    }

    public void Show(ChessKind kind, InventoryItemVariable holder)
    {
        _kind = kind;
        _holder = holder;
        _use.SetActive(true);
        _item.SetData([holder]);
        _amount.SetData(1, (int)Math.Min(holder.Value.Amount, int.MaxValue));
        var box = kind is ChessKind.Type1 or ChessKind.Type2 or ChessKind.Type3 or ChessKind.Type4;
        _dropsTitle.GameObject.SetActive(box);
        Fill(_drops, box ? OpenChessAdapter.TopDrops(holder.Value) : [], null);
        var bonus = kind == ChessKind.Type3 ? OpenChessAdapter.BonusDrops(holder.Value) : [];
        _bonusTitle.GameObject.SetActive(bonus.Count > 0);
        Fill(_bonus, bonus, null);
    }

    private void ClickUse()
    {
        _use.SetActive(false);
        if (_holder is null || _kind == ChessKind.NormalNotUse)
            return;
        if (_kind == ChessKind.Type2)
            _adapter.OnUseType2(_holder, _amount.CurrentAmount, -1);
        else
            _adapter.OnUseNormal(_holder, _amount.CurrentAmount, -1).Forget("Box use");
    }

    public void ShowChoice(InventoryItemVariable holder, int amount)
    {
        _choosing = (holder, amount);
        _chosen = null;
        _choiceUse.Interactable = false;
        _choice.SetActive(true);
        Fill(_choiceRows, OpenChessAdapter.TopDrops(holder.Value), drop =>
        {
            _chosen = drop;
            _choiceUse.Interactable = true;
        });
    }

    private void ClickChoiceUse()
    {
        if (_choosing is not { } choosing || _chosen is null)
            return;
        _choice.SetActive(false);
        _adapter.OnUseNormal(choosing.Holder, choosing.Amount, _chosen.Id).Forget("Box use");
    }

    public void ShowRewards(List<RewardItemModel> rewards)
    {
        ShopPopups.Clear(_rewardRows);
        foreach (var reward in rewards)
        {
            // A reward shows as a drop of exactly its amount, without a chance.
            var row = DropRow(_rewardRows, choosable: false);
            row.itemReceivedRateModelView!.hasTextPercentReceived = false;
            row.SetData([new ItemReceivedRateModel { ItemId = reward.ItemId, Type = (RewardTypeEnum)reward.RewardType, MinAmount = Clamp(reward.Amount), MaxAmount = Clamp(reward.Amount) }]);
        }
        _rewards.SetActive(true);
    }

    private void Fill(RectTransform row, List<ItemReceivedRateModel> drops, Action<ItemReceivedRateModel>? onChoose)
    {
        ShopPopups.Clear(row);
        var group = new List<Button>();
        foreach (var drop in drops)
        {
            var cell = DropRow(row, onChoose is not null);
            cell.OnPointerDownAction = OnPointerDownItem;
            cell.OnPointerExitAction = OnPointerExitItem;
            cell.SetData([drop]);
            if (cell.itemReceivedRateModelView?.btn is { } button)
            {
                group.Add(button);
                button.OnClick.AddListener(() => onChoose!(drop));
            }
        }
        foreach (var button in group)
            button.OnClick.AddListener(() => ItemsUi.Choose(group, button));
    }

    /// <summary>A finger rests on a drop: the bubble says what it is.</summary>
    public void OnPointerDownItem(ItemReceivedRateOpenChess row)
    {
        if (row.Data is { } drop)
            ShowHint(drop, row.GameObject.RectTransform!).Forget("Drop hint");
    }

    public void OnPointerExitItem() => HideHints();

    /// <summary>A drop's row: its picture (or coin, or star), amount and chance; a tap area when a drop is to be chosen.</summary>
    private static ItemReceivedRateOpenChess DropRow(RectTransform row, bool choosable)
    {
        var cell = GameObject.CreateUI("Drop", row);
        cell.RectTransform!.SizeDelta = DropSize;
        var background = UiFactory.Sliced(cell.Transform, "Background", UiSprites.Panel, UiTheme.Cloud);
        background.RectTransform.StretchToParent();
        var view = cell.AddComponent<ItemReceivedRateModelView>();
        if (choosable)
            view.btn = ItemsUi.TapArea(cell, background);
        view.iconGold = UiFactory.Icon(cell.Transform, UiIcon.Coin, 80);
        view.iconExp = UiFactory.Icon(cell.Transform, UiIcon.Star, 80);
        view.icon = GameObject.CreateUI("Icon", cell.Transform).AddComponent<Image>();
        view.icon.PreserveAspect = true;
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

    private static int Clamp(long amount) => (int)Math.Clamp(amount, int.MinValue, int.MaxValue);

    private static RectTransform Row(RectTransform card, Vector2 position)
    {
        var row = GameObject.CreateUI("Row", card).RectTransform!;
        UiFactory.Place(row, new Vector2(0, 0), position, new Vector2(500, DropSize.Y));
        var layout = row.GameObject.AddComponent<Zavrin.Engine.UI.Layout.HorizontalLayoutGroup>();
        layout.Spacing = 10;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        return row;
    }
}
