using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.LocalServer.Security;

namespace Zavrin.Game.Tests.Road;

/// <summary>The parents' play-time limit counts down from the login on, with no change of window focus.</summary>
public sealed class PlayTimeTests : GameRoadTest
{
    [Fact]
    public void A_limit_set_on_the_local_world_stops_play_after_login_without_a_focus_change()
    {
        using var core = new HttpClient(LocalAuthority.CreateHttpHandler(Endpoints.CertificateAuthority)) { BaseAddress = Endpoints.CoreBaseUrl };
        var demo = Await(core.PostAsJsonAsync("/Auth/Login", new { UserName = "demo_be", Password = "demo123" }));
        core.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer",
            Await(demo.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("AccessToken").GetString());
        // The parents leave a minute and a half for today.
        Await(core.PutAsJsonAsync("/account/users/remaining-time", new { Seconds = 90 })).EnsureSuccessStatusCode();

        var form = OpenLogin().Screen.PopupLogin;
        form.Show();
        form.usernameInput.Text = "demo_be";
        form.passwordInput.Text = "demo123";
        form.loginBtn.OnClick.Invoke();
        WaitFor(() => CitySetup.Current is not null && !LoadingProcess.Instance.GameObject.ActiveSelf, "the city");
        Assert.Equal(1, Master.dataManager!.RemainTime.Value);

        // The minute passes while the child plays; meanwhile the day's time ran out on the world.
        Await(core.PutAsJsonAsync("/account/users/remaining-time", new { Seconds = -60 })).EnsureSuccessStatusCode();
        Host.StepSeconds(GameManager.PollSeconds + 1);
        WaitFor(() => PopupManager.Instance.popupOutOfTime.Cache is { } popup && popup.GameObject.ActiveInHierarchy, "the out-of-time popup");
        Assert.Equal(0, Master.dataManager.RemainTime.Value);
        Settle();
    }
}
