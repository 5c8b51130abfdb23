using Zavrin.Common;
using Zavrin.Engine.Locals;
using Zavrin.Model;

namespace Zavrin.SslSocket.Handler;

/// <summary>
/// The server's notice message: a rolling notice or a news popup, in English and Vietnamese. The one in the player's
/// language is queued when its time window opens (waiting for a start still to come) and announced to the banner or
/// the city's news popups; one outside its window is dropped.
/// </summary>
[EventMessageHandler(NotifyType.N_NOTICE_MESSAGE)]
public sealed class HandleTCPUpcoming : NoticeHandler<Dictionary<string, List<UpComingModel>>>
{
    public const string English = "en-US";
    public const string Vietnamese = "vi-VN";

    /// <summary>The clock the notice windows are read against; a test sets its own.</summary>
    public static TimeProvider Clock { get => ClockSlot.Value; set => ClockSlot.Value = value; }
    private static readonly RuntimeLocal<TimeProvider> ClockSlot = new(TimeProvider.System);

    protected override async ValueTask Apply(Dictionary<string, List<UpComingModel>> body)
    {
        Debugger.LogTCP("N_ROLLING_NOTICE_MESSAGE notification ", body.Count);
        if (!body.TryGetValue(English, out var english) || !body.TryGetValue(Vietnamese, out var vietnamese))
            throw new InvalidDataException("The notice message lacks one of its two languages.");
        var list = MasterManager.SettingGeneralSO?.currentLanguageSO.Value == English ? english : vietnamese;
        if (list is not { Count: > 0 } || list[0] is not { } notice)
            return;
        if (!UpComingModel.TryReadUtc(notice.StartDate, out var start) || !UpComingModel.TryReadUtc(notice.EndDate, out var end))
            return;
        var now = Clock.GetUtcNow().UtcDateTime;
        Debugger.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[TCP] N_ROLLING_NOTICE_MESSAGE notification startDate {0}", start), LogLevel.NORMAL);
        Debugger.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[TCP] N_ROLLING_NOTICE_MESSAGE notification currentDate {0}", now), LogLevel.NORMAL);
        Debugger.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[TCP] N_ROLLING_NOTICE_MESSAGE notification endDate {0}", end), LogLevel.NORMAL);
        if (start > now)
        {
            Debugger.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Waiting for {0} seconds before executing the action.", (start - now).TotalSeconds), LogLevel.NORMAL);
            // The wait resumes on the main thread, which it never holds up.
            await Task.Delay(start - now, Clock);
        }
        Queue(notice, start, end, Clock.GetUtcNow().UtcDateTime);
    }

    /// <summary>Queues a notice whose window holds <paramref name="now"/> and announces it; anything else is dropped.</summary>
    public static void Queue(UpComingModel notice, DateTime start, DateTime end, DateTime now)
    {
        if (MasterManager.DataManager?.UpComingNotificationSO is not { } queue || now < start || now >= end)
            return;
        switch ((ElementType)notice.Type)
        {
            case ElementType.NOTIFICATION_MESSAGE:
                queue.AddUpComingNotification(notice);
                EventManager.Instance.Notify(EventNameNotice.SHOW_UP_COMING_POPUP, notice);
                break;
            case ElementType.NOTIFICATION_POPUP:
                if (queue.FindPopupById(notice.Id) is { } old)
                {
                    queue.RemovePopupNotification(old);
                    Debugger.Log("Removed existing popup with ID " + notice.Id, LogLevel.NORMAL);
                }
                queue.AddNewsPopupNotification(notice);
                EventManager.Instance.Notify(EventNameNotice.SHOW_NOTIFICATION_POPUP, notice);
                break;
        }
    }
}
