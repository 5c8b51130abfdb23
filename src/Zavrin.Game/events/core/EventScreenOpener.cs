using Zavrin.Common;
using Zavrin.Event.CollectLetterEvent;
using Zavrin.UIGlobal;

namespace Zavrin;

/// <summary>
/// The head-up display's way into the event screen: reload the events, refresh their red dots and the city's letter
/// spawners, then open the screen on the asked event, or say that no event is open.
/// </summary>
public sealed class EventScreenOpener : IEventScreenOpener
{
    private const string LoadingKey = "OpenEvent";

    public async Task Open(string eventId)
    {
        PopupManager.Instance.ShowLoading(LoadingKey, null, 30f);
        List<BaseEventDto> events;
        try
        {
            events = await EventApi.Instance.GetListEventItemModelFromApi(true);
        }
        finally
        {
            PopupManager.Instance.HideLoading(LoadingKey);
        }
        if (MasterManager.DataManager?.EventRedDot is { } redDots)
        {
            redDots.Init(events);
            redDots.GetReddotCommon();
        }
        foreach (var letters in events.Where(e => e.Type == EventType.COLLECT_LETTER))
            Letter3DManager.Instance?.CreateNewLetterSpawner(letters);
        var now = EventClock.UtcNow;
        if (!events.Any(e => e.DueRewardTime > now))
        {
            PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.EVENt_no_event_open, TextTerms.COMMON_button_close, null, true);
            return;
        }
        EventApi.Instance.defaultEventOpenWhenLoadScene = eventId;
        FeatureScene.Open(SceneNameConfig.EVENT);
    }
}
