using System.Numerics;
using Zavrin.API;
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
            var button = UiFactory.Button(_useCard, GroupChangeAmount.StepLabel(step), step < 0 ? UiTheme.Orange : UiTheme.Blue, null, new Vector2(80, 60));
            UiFactory.Place(button.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(x + (step > 0 ? 100 : 0), 130), new Vector2(80, 60));
            x += 90;
            _amount.btns.Add((button, step));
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
            Drop(_rewardRows, (RewardTypeEnum)reward.RewardType, reward.ItemId, reward.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture), null, null);
        _rewards.SetActive(true);
    }

    private void Fill(RectTransform row, List<ItemReceivedRateModel> drops, Action<ItemReceivedRateModel>? onChoose)
    {
        ShopPopups.Clear(row);
        var group = new List<Button>();
        foreach (var drop in drops)
        {
            var (cell, button) = Drop(row, drop.Type, drop.ItemId, ItemReceivedRateText.Amount(drop), ItemReceivedRateText.Percent(drop), onChoose is null ? null : () => onChoose(drop));
            if (button is not null)
                group.Add(button);
            var press = cell.AddComponent<DropPress>();
            press.OnDown = () => ShowHint(drop, cell.RectTransform!).Forget("Drop hint");
            press.OnUp = HideHints;
        }
        foreach (var button in group)
            button.OnClick.AddListener(() => ItemsUi.Choose(group, button));
    }

    private static (GameObject Cell, Button? Button) Drop(RectTransform row, RewardTypeEnum type, string? itemId, string amount, string? percent, Action? onClick)
    {
        var cell = GameObject.CreateUI("Drop", row);
        cell.RectTransform!.SizeDelta = DropSize;
        var background = UiFactory.Sliced(cell.Transform, "Background", UiSprites.Panel, UiTheme.Cloud);
        background.RectTransform.StretchToParent();
        Button? button = null;
        if (onClick is not null)
        {
            button = ItemsUi.TapArea(cell, background);
            button.OnClick.AddListener(onClick);
        }
        var icon = type switch
        {
            RewardTypeEnum.GOLD => UiFactory.Icon(cell.Transform, UiIcon.Coin, 80),
            RewardTypeEnum.EXP => UiFactory.Icon(cell.Transform, UiIcon.Star, 80),
            _ => GameObject.CreateUI("Icon", cell.Transform).AddComponent<Image>(),
        };
        UiFactory.Place(icon.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(84, 84));
        if (type is RewardTypeEnum.ITEM or RewardTypeEnum.AVATAR_FRAME && itemId is not null)
        {
            icon.PreserveAspect = true;
            icon.Color = Color.Clear;
            LoadIcon(icon, type, itemId).Forget("Drop picture");
        }
        var amountText = UiFactory.Label(cell.Transform, amount, UiTheme.SmallText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(amountText.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(DropSize.X, 26));
        if (percent is not null)
        {
            var chance = UiFactory.Label(cell.Transform, percent, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.MiddleCenter);
            UiFactory.Place(chance.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(DropSize.X, 26));
        }
        return (cell, button);
    }

    /// <summary>
    /// The picture key of a drop: an item's own id, or for a frame (named by its record id) the unique name of
    /// its record in the frame data; a frame the data does not know keeps its id.
    /// </summary>
    private static async Task<string> PictureKey(RewardTypeEnum type, string itemId)
    {
        if (type != RewardTypeEnum.AVATAR_FRAME)
            return itemId;
        try
        {
            var frames = await APIMasterCall.GetAvatarFrame();
            return frames?.FirstOrDefault(f => f.Id == itemId)?.UniqueName is { Length: > 0 } unique ? unique : itemId;
        }
        catch (RestCallException)
        {
            return itemId;
        }
    }

    private static async Task LoadIcon(Image icon, RewardTypeEnum type, string itemId)
    {
        var texture = await ItemContent.LoadImageContent(await PictureKey(type, itemId));
        if (texture is null || icon.IsDestroyed)
            return;
        icon.Sprite = new Sprite(texture);
        icon.Color = Color.White;
    }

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
