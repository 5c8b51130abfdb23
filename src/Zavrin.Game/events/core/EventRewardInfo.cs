/*
 * Shows a reward's details in a popup card that is built once, hidden, and refilled on each
 * opening. SetData writes the texts, then chooses between a single row for the reward itself and a
 * sorted list of a box's possible contents. Both ways end in the private Show, which reuses the
 * rows in _items and hides the spare ones. SwitchActionTypeOpenChess depends on Item, so SetData
 * stores it before asking for the box's kind.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>What a reward is: the item's name and description, and the item itself or, for a box, what it may hold by chance.</summary>
public sealed class EventRewardInfo : Behaviour
{
    public Text? txtTitle, nameText, description;
    public RectTransform? itemParent;
    public Button? btnClose;
    private readonly List<ItemReceivedRateOpenChess> _items = [];
    private static readonly ItemTypeEnum[] _chessTypes = [ItemTypeEnum.GOLD_BOX, ItemTypeEnum.GIFT_BOX];

    public InventoryItemModel? Item { get; private set; }

    /// <summary>
    /// Read from the visible rows, in display order; a visible row must already have its model,
    /// which Show gives it through SetData.
    /// </summary>
    public IReadOnlyList<ItemReceivedRateModel> Shown => _items.Where(i => i.GameObject.ActiveSelf).Select(i => i.itemReceivedRateModelView!.Data!).ToList();

    public void SetData(InventoryItemModel item, RewardItemModel reward)
    {
        GameObject.SetActive(true);
        Item = item;
        if (nameText is not null)
            nameText.Value = item.Name ?? string.Empty;
        if (description is not null)
            description.Value = item.Description ?? string.Empty;
        // A missing configuration, a null list and an empty list all lead here, and the reward is
        // shown as a plain item.
        if (item.itemConfig?.ReceivedRateItems is not { Count: > 0 } contents)
        {
            ShowItem(reward);
            return;
        }
        // Rows are sorted by RateX / RateY, so 1/2 (0.5) comes before 1/4 (0.25), and a zero RateY
        // counts as 0 instead of dividing. This must run before the switch below, because Show
        // turns the rates on and the callback turns them off again.
        ShowListItemInGiftBox(contents);
        // A box of the fourth kind keeps its chances to itself.
        SwitchActionTypeOpenChess(null, null, null, null, null, () =>
        {
            foreach (var row in _items)
                row.itemReceivedRateModelView?.SetActiveUIRate(false);
        });
    }

    /// <summary>
    /// Runs the action of the shown item's kind, the first that holds: material or food, tickets, then gift boxes by
    /// their sub-type; a box without a configuration is none of the box kinds.
    /// </summary>
    public void SwitchActionTypeOpenChess(Action? onNormal, Action? onNormalNotUse, Action? onType1, Action? onType2, Action? onType3, Action? onType4)
    {
        // Without an item no callback runs; each callback may also be null when the caller has
        // nothing to do for that kind.
        if (Item is not { } item)
            return;
        if (item.ItemType is ItemTypeEnum.MATERIAL or ItemTypeEnum.FOOD)
        {
            onNormal?.Invoke();
            return;
        }
        if (item.ItemType is ItemTypeEnum.Ticket or ItemTypeEnum.MINI_GAME_TICKET or ItemTypeEnum.NORMAL_WHEEL_TICKET)
        {
            onNormalNotUse?.Invoke();
            return;
        }
        if (!_chessTypes.Contains(item.ItemType) || item.itemConfig is not { } config)
            return;
        // A sub-type outside the four gives null, so nothing runs for it.
        var action = config.itemSubType switch
        {
            ItemSubTypeEnum.GIFT_BOX_TYPE_1 => onType1,
            ItemSubTypeEnum.GIFT_BOX_TYPE_2 => onType2,
            ItemSubTypeEnum.GIFT_BOX_TYPE_3 => onType3,
            ItemSubTypeEnum.GIFT_BOX_TYPE_4 => onType4,
            _ => null,
        };
        action?.Invoke();
    }

    /// <summary>The title text; the title shows only while it has one.</summary>
    public string TxtTitle
    {
        get => txtTitle?.Value ?? string.Empty;
        set
        {
            if (txtTitle is null)
                return;
            // The value must not be null, as its length decides visibility: an empty string hides
            // the title's object.
            txtTitle.Value = value;
            txtTitle.GameObject.SetActive(value.Length > 0);
        }
    }

    public void ShowItem(RewardItemModel reward)
    {
        // The amount is held between 0 and int.MaxValue before the cast, so a negative one becomes
        // 0 and an oversized one stops at the limit.
        var amount = (int)Math.Clamp(reward.Amount, 0, int.MaxValue);
        // A plain reward is certain, so it becomes a one-row list whose minimum and maximum are
        // the same amount.
        Show([new ItemReceivedRateModel { ItemId = reward.ItemId, Type = (RewardTypeEnum)reward.RewardType, MinAmount = amount, MaxAmount = amount }], chances: false);
    }

    /// <summary>The contents by chance, highest first; equal chances keep the server's order.</summary>
    public void ShowListItemInGiftBox(List<ItemReceivedRateModel> contents)
        => Show([.. contents.OrderByDescending(c => c.RateY == 0 ? 0 : (double)c.RateX / c.RateY)], chances: true);

    /// <summary>
    /// Rows are matched to contents by index, and a new row is made only when the index reaches the
    /// end of _items.
    /// </summary>
    private void Show(List<ItemReceivedRateModel> contents, bool chances)
    {
        for (var i = 0; i < contents.Count; i++)
        {
            if (i == _items.Count && itemParent is not null)
                _items.Add(BoxPopup.DropRow(itemParent, choosable: false));
            _items[i].GameObject.SetActive(true);
            // Set on every use, both ways, because a reused row may last have shown the opposite
            // kind of content.
            _items[i].itemReceivedRateModelView!.hasTextPercentReceived = chances;
            _items[i].SetData([contents[i]]);
            _items[i].itemReceivedRateModelView!.SetActiveUIRate(chances);
        }
        for (var i = contents.Count; i < _items.Count; i++)
            _items[i].GameObject.SetActive(false);
    }

    public void Close() => GameObject.SetActive(false);

    public static EventRewardInfo Build(Transform parent)
    {
        var (info, root, card, title, close) = EventPopupCard.Build<EventRewardInfo>(parent, "RewardInfo", new Vector2(640, 460), i => i.Close, titleTop: 14);
        (info.txtTitle, info.btnClose) = (title, close);
        info.nameText = UiFactory.Label(card, string.Empty, UiTheme.BodyText, UiTheme.Ink, bold: true);
        UiFactory.Place(info.nameText.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 66), new Vector2(560, 36));
        info.description = UiFactory.Label(card, string.Empty, UiTheme.SmallText, UiTheme.InkSoft);
        UiFactory.Place(info.description.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 104), new Vector2(560, 56));
        // The blocks stack down the 460-high card: the name ends at 102, the description runs from
        // 104 to 160, and this row from 176 to 336, which leaves 124 below it for the close
        // button.
        info.itemParent = UiFactory.Row(card, "Contents", new Vector2(0.5f, 0), new Vector2(0, 176), new Vector2(600, 160), 12);
        // The component sits on this root object, so SetData's activation is what brings the whole
        // popup up.
        root.GameObject.SetActive(false);
        return info;
    }
}
