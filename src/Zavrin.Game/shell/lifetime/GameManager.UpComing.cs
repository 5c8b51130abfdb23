using System.Collections;
using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Routines;

namespace Zavrin;

// The rolling notice of an event to come: shown when the login or the realtime side queues one, and again
// every Duration minutes until its end.
public partial class GameManager
{
    /// <summary>The notice type of a rolling notice (the others are mails and news popups).</summary>
    public const int RollingNoticeType = 1;

    private Routine? _upComingRepeat;

    /// <summary>Shows the oldest queued rolling notice; closing it drops it from the queue.</summary>
    public void ShowUpComingPopup(object? data)
    {
        var queue = MasterManager.DataManager?.UpComingNotificationSO;
        if (queue?.GetNextUpComingNotification() is not { Type: RollingNoticeType } notice)
            return;
        PopupManager.Instance.ShowPopupUpComing(notice, queue.RemoveFirstUpComingNotification);
        StopRoutine(_upComingRepeat);
        _upComingRepeat = notice.Duration > 0 ? StartRoutine(RepeatUpComing(notice, notice.Duration * 60f)) : null;
    }

    private static IEnumerator RepeatUpComing(UpComingModel notice, float delaySeconds)
    {
        while (true)
        {
            yield return new WaitForSeconds(delaySeconds);
            if (!DateTime.TryParse(notice.EndDate, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var end)
                || DateTime.UtcNow >= end)
                yield break;
            PopupManager.Instance.ShowPopupUpComing(notice, null);
        }
    }
}
