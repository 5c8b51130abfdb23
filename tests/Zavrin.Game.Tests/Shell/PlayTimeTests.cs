/*
 * Follows the remaining play time from the server's reply to the polling chain, the minute
 * countdown and the out-of-time popup. GetRemainingTime starts a chain of polls, while
 * SetRemainTimeFromAPI and CallUpdateTimer feed the countdown held in RemainTime. Pass moves time
 * on, and Until waits for replies, which arrive some time after the request.
 */
using Zavrin.Game.Tests.Net.Rest.Support;

namespace Zavrin.Game.Tests.Shell;

public sealed class PlayTimeTests : ShellTest
{
    /// <summary>
    /// Counts requests from both the polling chain and the countdown, as they ask at the same
    /// address.
    /// </summary>
    private int Polls => Server.Requests.Count(r => r.Target == GameManager.RemainingTimeUrl);

    private int Remain => Master.dataManager!.RemainTime.Value;

    private static bool OutOfTimeShown => PopupManager.Instance.Shown.Any(p => p.Kind == PopupKind.OutOfTime);

    /// <summary>
    /// A reply of null, -1 or 0 brings neither the popup nor another poll; -5 brings the popup, and
    /// 30 only the next poll.
    /// </summary>
    [Theory]
    [InlineData("null", false, false)]
    [InlineData("-1", false, false)]
    [InlineData("0", false, false)]
    [InlineData("-5", true, false)]
    [InlineData("30", false, true)]
    public void One_poll_shows_the_out_of_time_popup_only_for_time_used_up_and_polls_again_only_while_time_is_left(string reply, bool popup, bool pollsAgain)
    {
        Server.Default = new Reply(200, reply);
        GameManager.Instance.GetRemainingTime(null, null);
        Until(() => Polls == 1, "the poll");

        Pass(61);

        Assert.Equal(popup, OutOfTimeShown);
        if (pollsAgain)
            Until(() => Polls == 2, "the second poll");
        else
            Assert.Equal(1, Polls);
        // The chain ends here rather than with the runtime.
        Pass(0.5);
        GameManager.Instance.StopPolls();
        Pass(0.1);
    }

    [Fact]
    public void A_new_poll_replaces_the_waiting_chain_so_only_one_keeps_polling()
    {
        Server.Default = new Reply(200, "600");
        GameManager.Instance.GetRemainingTime(null, null);
        Until(() => Polls == 1, "the first poll");
        // Asks again while the first chain is waiting for its next turn. If both chains lived on,
        // the next minute would bring the count to 4 instead of 3.
        GameManager.Instance.GetRemainingTime(null, null);
        Until(() => Polls == 2, "the second poll");

        Pass(61);
        Until(() => Polls >= 3, "the next poll");
        Pass(1);

        Assert.Equal(3, Polls);
        GameManager.Instance.StopPolls();
        Pass(0.1);
    }

    /// <summary>
    /// The reply is in seconds and the remainder is dropped: 150 / 60 = 2.5 becomes 2, and 30
    /// becomes 0. A null reply is stored as -1.
    /// </summary>
    [Theory]
    [InlineData("150", 2)]
    [InlineData("30", 0)]
    [InlineData("0", 0)]
    [InlineData("null", -1)]
    public void The_remaining_time_becomes_whole_minutes(string reply, int minutes)
    {
        // A value no reply gives, so the wait ends when the reply has been applied and not before.
        const int untouched = 12345;
        Master.dataManager!.RemainTime.Value = untouched;
        Server.Default = new Reply(200, reply);
        GameManager.Instance.SetRemainTimeFromAPI(null, null);
        Until(() => Polls == 1 && Remain != untouched, "the reply");

        Assert.Equal(minutes, Remain);
    }

    [Fact]
    public void The_countdown_lowers_the_time_each_minute_and_at_zero_a_positive_reply_restarts_it()
    {
        Server.Then(new Reply(200, "90"));
        GameManager.Instance.SetRemainTimeFromAPI(null, null);
        Until(() => Remain == 1, "the first reply");

        // Queued before the minute runs out. The 90 seconds gave 1 minute, which drops to 0 after
        // 60 seconds and triggers the second request; 180 then gives 3.
        Server.Then(new Reply(200, "180"));
        Pass(60.5);
        Until(() => Remain == 3, "the new time after zero");
        Assert.Equal(2, Polls);

        Pass(60.5);
        Assert.Equal(2, Remain);
    }

    [Fact]
    public void At_zero_a_time_that_is_up_shows_the_out_of_time_popup()
    {
        Server.Default = new Reply(200, "-20");
        GameManager.Instance.CallUpdateTimer(0);

        Pass(60.5);
        Until(() => OutOfTimeShown, "the out-of-time popup");
        // The negative reply is not stored as minutes; the time stays at 0.
        Assert.Equal(0, Remain);
    }

    [Fact]
    public void Starting_the_countdown_twice_leaves_one_that_counts_a_minute_per_minute()
    {
        GameManager.Instance.CallUpdateTimer(5);
        // Two countdowns running together would take 5 down to 3 in the first minute; one gives 4,
        // then 3. Zero is not reached, so nothing is asked of the server.
        GameManager.Instance.CallUpdateTimer(5);

        Pass(60.5);
        Assert.Equal(4, Remain);
        Pass(60);
        Assert.Equal(3, Remain);
        Assert.Equal(0, Polls);
    }
}
