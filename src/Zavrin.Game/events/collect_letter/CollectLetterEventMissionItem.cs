/*
 * Shows one tradable word as a row of letter tiles with its rewards, a trade button and a count of
 * trades used. The static Build methods create the row, and the generic one also serves mission
 * rows that have no letters. Init fills the row from its model, adjusts the number of tiles, and
 * leaves it to ShowLetters to decide which are lit from the letters held in the controller's event
 * data.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Event.CollectLetterEvent;

/// <summary>A word to trade: its letters, lit for the ones held (a repeated letter needs as many copies), and the trades used of its cap.</summary>
public class CollectLetterEventMissionItem : EventMissionItem
{
    public const float Height = 118;

    public Text? remainExchange;
    public RectTransform? letterParent;
    public CollectLetterEventConfig config = new();
    private readonly List<Letter> _letters = [];

    public IReadOnlyList<Letter> Letters => _letters.Where(l => l.GameObject.ActiveSelf).ToList();

    public override void Init(ObjectRewardDto model, int index, EventDetail eventDetail)
    {
        base.Init(model, index, eventDetail);
        // A negative maximum means there is no cap to show. The label's parent is the pill behind
        // it, so hiding the parent removes both. With a maximum of 5 and 3 trades remaining, the
        // text is "2/5".
        var counted = model.MaxExchanges >= 0;
        remainExchange?.Transform.Parent?.GameObject.SetActive(counted);
        if (counted && remainExchange is not null)
            remainExchange.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", model.MaxExchanges - model.RemainExchanges, model.MaxExchanges);
        var word = model.ObjectIds ?? [];
        // Tiles are only ever added, never destroyed. A shorter word hides the surplus below, and
        // ShowLetters activates the ones it needs again.
        while (_letters.Count < word.Count && letterParent is not null)
            _letters.Add(Letter.Build(letterParent));
        for (var i = word.Count; i < _letters.Count; i++)
            _letters[i].GameObject.SetActive(false);
        ShowLetters();
    }

    public void ShowLetters()
    {
        // A working copy, because the loop uses up letters as it goes; counting down in the
        // event's own dictionary would falsify what the player holds for the other rows.
        var held = new Dictionary<string, int>(Controller?.Dto?.ObjectFindingEvent?.RemainObjects ?? [], StringComparer.Ordinal);
        var word = Model?.ObjectIds ?? [];
        for (var i = 0; i < word.Count && i < _letters.Count; i++)
        {
            var id = word[i];
            _letters[i].GameObject.SetActive(true);
            // Each tile takes one copy from the stock, from left to right. For the word A, B, A
            // with one A and one B held, the first A and the B are lit, and the last A finds a
            // count of 0 and is greyed.
            var has = held.TryGetValue(id, out var count) && count > 0;
            if (held.ContainsKey(id))
                held[id] = count - 1;
            // The greyed picture's key is the letter's id plus the suffix, so "A" with the default
            // suffix asks for "A_off".
            _ = _letters[i].Init(id, has, id + config.suffix);
        }
    }

    public static CollectLetterEventMissionItem Build(Transform parent) => Build<CollectLetterEventMissionItem>(parent, withLetters: true);

    /// <summary>A mission row: the word's letters (when it has some), its rewards and the trade button.</summary>
    public static T Build<T>(Transform parent, bool withLetters) where T : EventMissionItem, new()
    {
        var width = EventLook.PanelSize.X - 60;
        var row = UiFactory.Panel(parent, new Vector2(width, Height), UiTheme.Cream, UiTheme.PaperEdge, "Mission");
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = Height;
        var item = row.GameObject.AddComponent<T>();
        // Both conditions are needed: the flag asks for letters, and the type test gives access to
        // the fields that only this class has.
        if (withLetters && item is CollectLetterEventMissionItem letters)
        {
            letters.letterParent = UiFactory.Row(row, "Letters", new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(280, Letter.Size), 6);
            // Every word starts at the row's left edge, so words of different lengths line up.
            letters.letterParent.GameObject.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
            var count = UiFactory.Sliced(row, "Count", UiSprites.Pill, UiTheme.Title);
            UiFactory.Place(count.RectTransform, new Vector2(0, 0), new Vector2(16, 4), new Vector2(80, 24));
            letters.remainExchange = UiFactory.Label(count.Transform, string.Empty, UiTheme.SmallText - 4, Color.White, bold: true);
        }
        // The letters span 16 to 296 from the left edge, so rewards at 310 clear them by 14. Rows
        // without letters use their own left offset.
        item.rewardRegion = UiFactory.Row(row, "Rewards", new Vector2(0, 0.5f), new Vector2(withLetters ? 310 : DailyLogin.DailyLoginEventMissionItem.RewardsLeft, 0), new Vector2(280, EventRewardItem.Size), 8);
        item.buttonExchange = UiFactory.Button(row, EventTerms.EVENT_exchange, UiTheme.Green, null, new Vector2(170, UiTheme.ButtonHeight));
        UiFactory.Place(item.buttonExchange.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(170, UiTheme.ButtonHeight));
        return item;
    }
}
