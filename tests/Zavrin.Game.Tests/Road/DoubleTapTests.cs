/*
 * Puts two quick pointer taps on one button during login, character creation and the city's
 * welcome news, and checks that the second has no effect of its own. A test brings its screen up,
 * waits until the button can be used, calls DoubleTapOnScreen from the base class and waits for
 * the result of the first tap. The login and news tests then keep stepping before they assert, so
 * that a late effect of the second tap has time to show.
 */
using Commons.Scripts.API;
using Zavrin.MailBox;

namespace Zavrin.Game.Tests.Road;

/// <summary>
/// A child taps twice, 50 ms apart, with the engine's pointer: the first tap acts, the second is ignored while the
/// call the first started runs, and a popup the first tap closes keeps the second from what lay under it.
/// </summary>
public sealed class DoubleTapTests : GameRoadTest
{
    private readonly WorldCalls _calls;

    public DoubleTapTests() => _calls = WorldCalls.Record(Endpoints);

    [Fact]
    public void Play_now_tapped_twice_logs_in_once()
    {
        var login = OpenLogin();
        DoubleTapOnScreen(login.Screen.BtnQuickLoginAll, "\"Chơi ngay\"");
        WaitFor(() => login.Creation.IsShown, "character creation");
        Host.StepSeconds(1);
        Assert.Equal(1, _calls.To(ZavrinEndPoint.QUICK_LOGIN));
        Assert.Null(ShownNotice());
    }

    /// <summary>
    /// Two frames are about 33 ms, so 16 ms puts the second tap roughly one frame after the first
    /// and 90 ms between five and six.
    /// </summary>
    [Theory]
    [InlineData(16)]
    [InlineData(33)]
    [InlineData(60)]
    [InlineData(90)]
    public void Done_tapped_twice_makes_the_character_and_enters_the_city(int apartMilliseconds)
    {
        var login = OpenLogin();
        login.Screen.BtnQuickLoginAll.OnClick.Invoke();
        WaitFor(() => login.Creation.IsShown, "character creation");
        login.Creation.AgeUser.btnAge[3].OnClick.Invoke();
        login.Creation.AgeUser.btnComplete.OnClick.Invoke();
        var done = login.Creation.SkinUser.btnComplete;
        WaitFor(() => done.Interactable && done.GameObject.ActiveInHierarchy, "the character's \"Xong\"");
        DoubleTapOnScreen(done, "the character's \"Xong\"", apartMilliseconds);
        WaitFor(() => CitySetup.Current is { } city && city.GameObject.Scene.Name == SceneNameConfig.MapCityNew, "the city after \"Xong\"");
    }

    [Fact]
    public void The_news_close_tapped_twice_closes_the_news_and_opens_nothing_under_it()
    {
        EnterCity(closeNews: false);
        // The popup can be on screen while its Loading still runs, so the wait asks for both.
        WaitFor(() => ShownNews() is { Loading.IsCompleted: true }, "the welcome news");
        var news = ShownNews()!;
        DoubleTapOnScreen(news.btnCloses[0], "the news's close button");
        WaitFor(() => news.IsDestroyed, "the news to close");
        Host.StepSeconds(1.5);
        Assert.False(IsLoaded(MailBoxPresenter.SceneName), "the second tap opened the mailbox under the news");
        Assert.Null(ShownNews());
    }
}
