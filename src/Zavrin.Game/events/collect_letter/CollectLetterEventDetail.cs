/*
 * Fills an event panel with a row of held letters and a list of missions below it. Build creates
 * the layout and chooses the kind of mission row from the event type; Init then loads the event's
 * data and can run again on the same panel. Letter tiles are kept between runs and hidden when
 * surplus, so the public lists filter on active objects instead of returning the stored ones.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Event.DailyLogin;
using Zavrin.UiKit;

namespace Zavrin.Event.CollectLetterEvent;

/// <summary>The collect-letter panel: the letters the player holds and the words they trade for, longest words first.</summary>
public sealed class CollectLetterEventDetail : EventDetail
{
    public Transform? collectedLetterParent;
    private readonly List<LetterCollected> _collectedLetters = [];

    public IReadOnlyList<LetterCollected> Held => _collectedLetters.Where(c => c.GameObject.ActiveSelf).ToList();

    public IReadOnlyList<EventMissionItem> Missions => missionItems.Where(m => m.GameObject.ActiveSelf).ToList();

    public override void Init(BaseEventDto model, EventController eventController)
    {
        base.Init(model, eventController);
        var finding = model.ObjectFindingEvent;
        var held = (finding?.RemainObjects ?? []).ToList();
        for (var i = 0; i < held.Count; i++)
        {
            // Tiles are added only when the stored ones run out. After five letters, a refresh
            // with three reuses tiles 0 to 2, and the loop below hides 3 and 4.
            if (i == _collectedLetters.Count && collectedLetterParent is not null)
                _collectedLetters.Add(LetterCollected.Build(collectedLetterParent));
            _collectedLetters[i].GameObject.SetActive(true);
            // The task is not awaited: the tile takes its id and state at once, and its pictures
            // arrive later without holding up the panel.
            _ = _collectedLetters[i].Init(held[i].Key, held[i].Value);
        }
        for (var i = held.Count; i < _collectedLetters.Count; i++)
            _collectedLetters[i].GameObject.SetActive(false);
        // A stable sort: words of equal length keep the server's order.
        ShowMissions([.. (finding?.ObjectRewards ?? []).OrderByDescending(r => r.ObjectIds?.Count ?? 0)]);
    }

    /// <summary>The panel of a collect-letter event, or of a daily-login event, whose rows are days without letters.</summary>
    public static EventDetail Build(Transform parent, EventType type)
    {
        var root = UiFactory.Group(parent, "Panel " + type);
        var panel = root.GameObject.AddComponent<CollectLetterEventDetail>();
        var card = BuildCard(root, panel, type);
        var lettersShown = type == EventType.COLLECT_LETTER;
        if (lettersShown)
            panel.collectedLetterParent = UiFactory.Row(card, "HeldLetters", Vector2.Zero, new Vector2(24, 128), new Vector2(EventLook.PanelSize.X - 48, 110), 10);
        // The letter row starts at 128 and is 110 high, so it ends at 238 and the list follows at
        // 250. Without letters the list moves up to 128 and takes that room.
        var top = lettersShown ? 250f : 128f;
        var (missionScroll, missions) = UiScroll.Vertical(card, "Missions", Vector2.Zero, new Vector2(20, top), new Vector2(EventLook.PanelSize.X - 40, EventLook.PanelSize.Y - top - 16), 10);
        UiFactory.TallToBottom(missionScroll.GameObject.RectTransform!, 0, new Vector2(20, top), EventLook.PanelSize.X - 40, 16);
        panel.missionRegion = missions;
        panel.missionTemplate = lettersShown ? CollectLetterEventMissionItem.Build : DailyLoginEventMissionItem.Build;
        return panel;
    }
}
