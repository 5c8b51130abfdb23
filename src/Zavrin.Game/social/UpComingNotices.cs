using System.Collections;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;

namespace Zavrin;

/// <summary>
/// The rolling notice of an event to come: shown when the login or the realtime side queues one (the topic
/// "SHOW_UP_COMING_POPUP"), and again every Duration minutes until its end; closing it drops it from the queue.
/// </summary>
public sealed class UpComingNotices : Behaviour
{
    /// <summary>The notice type of a rolling notice (the others are mails and news popups).</summary>
    public const int RollingNoticeType = 1;

    /// <summary>Starts listening for the whole run.</summary>
    public static UpComingNotices Create()
    {
        var notices = new GameObject(nameof(UpComingNotices)).AddComponent<UpComingNotices>();
        DontDestroyOnLoad(notices.GameObject);
        return notices;
    }

    protected override void OnEnable() => EventManager.Instance.AddEvent(EventNameNotice.SHOW_UP_COMING_POPUP, ShowUpComingPopup);

    protected override void OnDisable() => EventManager.Instance.RemoveEvent(EventNameNotice.SHOW_UP_COMING_POPUP, ShowUpComingPopup);

    /// <summary>Shows the oldest queued rolling notice (the topic's data is not read).</summary>
    public void ShowUpComingPopup(UpComingModel _)
    {
        var queue = MasterManager.DataManager?.UpComingNotificationSO;
        if (queue?.GetNextUpComingNotification() is not { Type: RollingNoticeType } notice)
            return;
        PopupManager.Instance.ShowPopupUpComing(notice, queue.RemoveFirstUpComingNotification);
        // The app-lifetime object holds the repeat, so that a logout ends it with the rest of the login's state.
        GameManager.Instance.CurrentCoroutine = notice.Duration > 0 ? StartRoutine(Repeat(notice, notice.Duration * 60f)) : null;
    }

    private static IEnumerator Repeat(UpComingModel notice, float delaySeconds)
    {
        while (true)
        {
            yield return new WaitForSeconds(delaySeconds);
            if (!UpComingModel.TryReadUtc(notice.EndDate, out var end) || DateTime.UtcNow >= end)
                yield break;
            PopupManager.Instance.ShowPopupUpComing(notice, null);
        }
    }
}
