/*
 * Ties local reminders and the play-time countdown to application focus. Cancelling on both
 * changes keeps repeated focus losses from stacking up duplicate reminders.
 */
using Zavrin.Common;
using Zavrin.Engine.Device;

namespace Zavrin;

// Focus changes: every reminder is cancelled; losing focus schedules them again, regaining it re-asks the play time.
public partial class GameManager
{
    public const string NotificationChannel = "default_channel";
    public static readonly IReadOnlyList<int> DefaultReminderMinutes = [1440, 2880, 4320];

    public void OnApplicationFocus(bool hasFocus)
    {
        Notifications.CancelAll();
        if (!hasFocus)
        {
            ScheduleReminders();
            return;
        }
        // Only a positive remainder is asked again: -1 (no limit), 0 (used up) and a missing
        // DataManager all fail this test.
        if (MasterManager.DataManager?.RemainTime.Value > 0)
            SetRemainTimeFromAPI(null, null);
    }

    private void ScheduleReminders()
    {
        var offsets = MasterManager.DataManager?.MobileNotificationSO.GetTimeNotificationAndroid();
        // Without configured offsets the defaults apply: 1440, 2880 and 4320 minutes, which is
        // one, two and three days after focus was lost.
        if (offsets is null || offsets.Count == 0)
            offsets = DefaultReminderMinutes.ToList();
        var now = TimeProvider.System.GetLocalNow();
        foreach (var minutes in offsets)
        {
            var fireTime = now.AddMinutes(minutes);
            Notifications.Schedule(new LocalNotification(NotificationChannel, TextTerms.PUSH_notification_title, TextTerms.PUSH_notification_message, fireTime));
            Debugger.Log("Reminder " + TextTerms.PUSH_notification_title + " at " + fireTime.ToString("u") + " (" + minutes + " min)", LogLevel.NORMAL);
        }
    }
}
