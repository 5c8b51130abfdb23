using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.LocalServer.Security;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Road;

/// <summary>The parents' play-time limit counts down from the login on, with no change of window focus.</summary>
public sealed class PlayTimeTests : GameRoadTest
{
    [Fact]
    public void A_limit_set_on_the_local_world_stops_play_after_login_without_a_focus_change()
    {
        // The parents leave a minute and a half for today; the world's clock waits while the child logs in, which
        // on a slow machine may take longer than the half minute that keeps a whole one left.
        WorldClock.Hold();
        using var core = DemoWithLimit(90);
        Assert.Equal(1, Master.dataManager!.RemainTime.Value);

        // The minute passes while the child plays; meanwhile the day's time ran out on the world.
        Await(core.PutAsJsonAsync("/account/users/remaining-time", new { Seconds = -60 })).EnsureSuccessStatusCode();
        Host.StepSeconds(GameManager.PollSeconds + 1);
        WaitFor(() => PopupManager.Instance.popupOutOfTime.Cache is { } popup && popup.GameObject.ActiveInHierarchy, "the out-of-time popup");
        Assert.Equal(0, Master.dataManager.RemainTime.Value);
        Settle();
    }

    [Fact]
    public void The_clock_shows_the_minutes_left_and_opens_the_play_time_notice_that_says_them()
    {
        using var core = DemoWithLimit(25 * 60);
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

    /// <summary>Gives the demo account a limit on the world, then logs it in to the city through the login form.</summary>
    private HttpClient DemoWithLimit(long seconds)
    {
        var core = new HttpClient(LocalAuthority.CreateHttpHandler(Endpoints.CertificateAuthority)) { BaseAddress = Endpoints.CoreBaseUrl };
        var demo = Await(core.PostAsJsonAsync("/Auth/Login", new { UserName = "demo_be", Password = "demo123" }));
        core.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer",
            Await(demo.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("AccessToken").GetString());
        Await(core.PutAsJsonAsync("/account/users/remaining-time", new { Seconds = seconds })).EnsureSuccessStatusCode();

        LogInWithForm("demo_be", "demo123");
        // The play-time clock counts minutes in game time from the login on, while the city loads in real time.
        RealTimeFramesUntil(() => CitySetup.Current is not null && !LoadingProcess.Instance.GameObject.ActiveSelf, "the city");
        return core;
    }
}
