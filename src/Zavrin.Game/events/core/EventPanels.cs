using Zavrin.Engine.Core;
using Zavrin.Event.CollectLetterEvent;
using Zavrin.Event.Tournament;

namespace Zavrin;

/// <summary>The detail panel of each kind of event, as the event screen makes them: one builder per kind.</summary>
public static class EventPanels
{
    public static IReadOnlyList<Func<Transform, EventDetail>> All { get; } =
    [
        parent => CollectLetterEventDetail.Build(parent, EventType.COLLECT_LETTER),
        parent => CollectLetterEventDetail.Build(parent, EventType.DAILY_LOGIN),
        TournamentEventDetail.Build,
        PopupSessionalEvent.Build,
        ExchangeEvent.ExchangeEventDetail.Build,
    ];
}
