/*
 * Hands notice messages straight to HandleTCPUpcoming and watches two results: the events raised,
 * gathered in _raised, and the lists kept in UpComingNotificationSO. The handler reads its time
 * from a static clock, which the constructor replaces with a fake one, so a test crosses a
 * notice's start by advancing that clock and then running frames. Dispose puts the system clock
 * back, as the static would otherwise carry the fake one into later tests.
 */
using Microsoft.Extensions.Time.Testing;
using Zavrin.Common;
using Zavrin.Game.Tests.Net.Realtime.Support;
using Zavrin.Model;
using Zavrin.SslSocket;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Handler;
using Zavrin.SslSocket.Request;

namespace Zavrin.Game.Tests.Social;

/// <summary>The server's notice message: queued in the player's language when its window opens, waiting for a start to come.</summary>
public sealed class RollingNoticeHandlerTests : RealtimeTest
{
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 3, 1, 8, 0, 0, TimeSpan.Zero));
    /// <summary>
    /// Holds the events in the order they came, so a test can check both which popup was asked for
    /// and how often.
    /// </summary>
    private readonly List<(string Topic, string? Id)> _raised = new();

    public RollingNoticeHandlerTests()
    {
        HandleTCPUpcoming.Clock = _clock;
        EventManager.Instance.AddEvent(EventNameNotice.SHOW_UP_COMING_POPUP, notice => _raised.Add((EventNameNotice.SHOW_UP_COMING_POPUP.Name, notice.Id)));
        EventManager.Instance.AddEvent(EventNameNotice.SHOW_NOTIFICATION_POPUP, notice => _raised.Add((EventNameNotice.SHOW_NOTIFICATION_POPUP.Name, notice.Id)));
        // The lists are emptied first because the tests assert their exact content.
        Data.UpComingNotificationSO.RemoveAllNotification();
    }

    public override void Dispose()
    {
        HandleTCPUpcoming.Clock = TimeProvider.System;
        base.Dispose();
    }

    /// <summary>
    /// Both times count from the fake clock at the moment of the call, and a negative number lies
    /// in the past. The id doubles as the content.
    /// </summary>
    private UpComingModel Notice(string id, ElementType type, double startInSeconds, double endInSeconds = 3600) => new()
    {
        Id = id,
        Type = (int)type,
        Content = id,
        StartDate = _clock.GetUtcNow().AddSeconds(startInSeconds).ToString("O"),
        EndDate = _clock.GetUtcNow().AddSeconds(endInSeconds).ToString("O"),
    };

    /// <summary>
    /// One message carries both languages, so giving them different ids shows which one the handler
    /// picked.
    /// </summary>
    private void Receive(UpComingModel english, UpComingModel vietnamese)
    {
        var message = new NotifyMessage
        {
            Type = NotifyType.N_NOTICE_MESSAGE,
            Data = MessageConverter.Serialize(new Dictionary<string, List<UpComingModel>> { ["en-US"] = [english], ["vi-VN"] = [vietnamese] }),
        };
        Run(() => new HandleTCPUpcoming().MainHandle(message, null));
        Step(2);
    }

    [Fact]
    public void A_rolling_notice_30_seconds_ahead_is_queued_and_raised_30_seconds_after_it_arrived_in_the_players_language()
    {
        MasterManager.SettingGeneralSO!.currentLanguageSO.Value = "vi-VN";
        Receive(Notice("en", ElementType.NOTIFICATION_MESSAGE, 30), Notice("vi", ElementType.NOTIFICATION_MESSAGE, 30));
        Assert.Empty(_raised);

        _clock.Advance(TimeSpan.FromSeconds(29));
        Step(2);
        // At 29 seconds the notice is still held back and not even listed; the thirtieth second
        // opens its window.
        Assert.Empty(Data.UpComingNotificationSO.ListUpComingNotification);
        _clock.Advance(TimeSpan.FromSeconds(1));
        Pump(() => _raised.Count > 0, what: "the notice at its start");
        Assert.Equal([(EventNameNotice.SHOW_UP_COMING_POPUP.Name, "vi")], _raised);
        Assert.Equal(["vi"], Data.UpComingNotificationSO.ListUpComingNotification.Select(n => n.Id));
    }

    [Fact]
    public void A_news_popup_sent_twice_is_kept_once_and_a_notice_outside_its_window_or_a_mail_is_dropped()
    {
        MasterManager.SettingGeneralSO!.currentLanguageSO.Value = "en-US";
        var first = Notice("news", ElementType.NOTIFICATION_POPUP, -10);
        var again = Notice("news", ElementType.NOTIFICATION_POPUP, -5);
        // The repeated argument only fills both languages. The second sending is the next call,
        // whose start is five seconds later.
        Receive(first, first);
        Receive(again, again);
        // The later start shows that the second sending replaced the first instead of being
        // ignored.
        Assert.Equal(again.StartDate, Assert.Single(Data.UpComingNotificationSO.ListNewsPopupNotification).StartDate);

        // This notice ended a second ago. The mail after it is within its window and is dropped
        // for its type alone.
        Receive(Notice("over", ElementType.NOTIFICATION_MESSAGE, -60, -1), Notice("over", ElementType.NOTIFICATION_MESSAGE, -60, -1));
        Receive(Notice("mail", ElementType.MAIL, -1), Notice("mail", ElementType.MAIL, -1));
        // Each sending of the news raised its event, although only one copy is kept; the other two
        // notices added none.
        Assert.Equal([(EventNameNotice.SHOW_NOTIFICATION_POPUP.Name, "news"), (EventNameNotice.SHOW_NOTIFICATION_POPUP.Name, "news")], _raised);
        Assert.Empty(Data.UpComingNotificationSO.ListUpComingNotification);
    }
}
