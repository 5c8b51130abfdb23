using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Road;

/// <summary>The parents' play-time limit counts down from the login on, with no change of window focus.</summary>
public sealed class PlayTimeTests : GameRoadTest
{
    [Fact]
    public void A_limit_set_on_the_local_world_stops_play_after_login_without_a_focus_change()
    {
        // The parents leave two minutes for today.
        LogInWithMinutesLeft(2);
        Assert.InRange(Master.dataManager!.RemainTime.Value, 1, 2);

        // The two minutes pass while the child plays, on the world and on the game's countdown.
        WorldClock.Skip(TimeSpan.FromMinutes(3));
        Host.StepSeconds(GameManager.PollSeconds * 2 + 1);
        WaitFor(() => PopupManager.Instance.popupOutOfTime.Cache is { } popup && popup.GameObject.ActiveInHierarchy, "the out-of-time popup");
        Assert.Equal(0, Master.dataManager.RemainTime.Value);
        Settle();
    }

    [Fact]
    public void The_clock_shows_the_minutes_left_and_opens_the_play_time_notice_that_says_them()
    {
        LogInWithMinutesLeft(25);
        var hud = UIGlobalScreen.Instance!;
        WaitFor(() => hud.btnTime!.GameObject.ActiveInHierarchy, "the clock");
        // The world's day runs in real time while the child logs in: a slow machine may have eaten a minute or two.
        var left = Master.dataManager!.RemainTime.Value;
        Assert.InRange(left, 22, 25);
        Assert.Equal(ParentRemainingTimeUI.ConvertToHHMM(left), hud.txtTime!.Value);
        Assert.Equal(hud.txtTime.Value, hud.txtRemainingClock!.Value);
        Assert.False(hud.noticeTime!.ActiveSelf);

        hud.btnTime!.OnClick.Invoke();
        Assert.True(hud.noticeTime.ActiveInHierarchy);
        Assert.Equal(TextTerms.Format(TextTerms.HUD_time_left, left), hud.txtLimitTime!.Value.Split('\n')[0]);

        // A minute later both say one less; the catcher closes the notice.
        Host.StepSeconds(GameManager.PollSeconds + 1);
        Assert.Equal(ParentRemainingTimeUI.ConvertToHHMM(left - 1), hud.txtTime.Value);
        Assert.Equal(hud.txtTime.Value, hud.txtRemainingClock!.Value);
        Assert.StartsWith(TextTerms.Format(TextTerms.HUD_time_left, left - 1), hud.txtLimitTime.Value);
        hud.btnBig!.OnClick.Invoke();
        Assert.False(hud.noticeTime.ActiveSelf);
        Settle();
    }

    /// <summary>The seed child's parents leave this many minutes for today; then the child logs in to the city through the login form.</summary>
    private void LogInWithMinutesLeft(int minutes)
    {
        Await(Parents.ParentCalls.Set(Endpoints, "be_pin", "2468", minutesToday: minutes));
        LogInWithForm("be_pin", "demo123");
        // The play-time clock counts minutes in game time from the login on, while the city loads in real time.
        RealTimeFramesUntil(() => CitySetup.Current is not null && !LoadingProcess.Instance.GameObject.ActiveSelf, "the city");
    }
}
