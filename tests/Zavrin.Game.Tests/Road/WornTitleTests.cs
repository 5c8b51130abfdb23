using Zavrin.Login;

namespace Zavrin.Game.Tests.Road;

/// <summary>The worn title travels with the player's record, so a new start shows it before any profile is opened.</summary>
public sealed class WornTitleTests : GameRoadTest
{
    [Fact]
    public void After_a_new_login_the_players_plate_shows_the_worn_title_at_once()
    {
        EnterCity();
        Assert.True(Host.Run(() => APIMasterCall.UseTitle("title-fast-typer")));

        // Back to the login scene with nothing of the title kept on the device, as after a restart.
        SettingService.BackToLogin();
        WaitFor(() => CitySetup.Current is null && IsLoaded(SceneNameConfig.LOGIN) && !LoadingProcess.Instance.GameObject.ActiveSelf, "the login scene");
        User.Title.Value = string.Empty;
        User.TitleId.Value = string.Empty;
        var login = new LoginService().SendQuickLoginAsync(null, null);
        WaitFor(() => login.IsCompleted && CitySetup.Current is { } city && city.Player.objName?.Title.Length > 0, "the plate's title after the new login");

        Assert.Equal(("title-fast-typer", "TITLE_fast_typer"), (User.TitleId.Value, User.Title.Value));
        Assert.Contains("Tay gõ thần tốc", CitySetup.Current!.Player.objName!.Markup, StringComparison.Ordinal);
        Settle();
    }
}
