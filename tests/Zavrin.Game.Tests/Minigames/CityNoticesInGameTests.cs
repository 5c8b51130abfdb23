/*
 * Checks that city notices and news popups stay off the screen while a game or the game choice is
 * open, and appear afterwards. Each test sends messages through PopupManager, steps the host some
 * frames and looks at which popup objects exist or are active. A probe game stands for a running
 * one: activating its object starts it and deactivating ends it.
 */
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Minigames;

/// <summary>The city's rolling notices and news keep out of a game being played.</summary>
public sealed class CityNoticesInGameTests : GameTest
{
    /// <summary>
    /// A destroyed object can still be found until its destruction is carried out, so those already
    /// marked are left out of the count.
    /// </summary>
    private static List<UpComingPopup> Notices() =>
        EngineObject.FindObjectsByType<UpComingPopup>().Where(p => !p.GameObject.IsPendingDestroy).ToList();

    [Fact]
    public void A_notice_on_screen_hides_while_a_game_runs_and_one_sent_meanwhile_waits_for_its_end()
    {
        PopupManager.Instance.ShowPopupUpComing(new UpComingModel { Content = "first", CustomNotificationConfig = new() { CountRepeat = 2 } }, null);
        Host.Step(3);
        var first = Assert.Single(Notices());
        var game = ProbeGame.Build();
        game.GameObject.SetActive(true);
        Host.Step(2);
        Assert.False(first.GameObject.ActiveInHierarchy);

        // Removing the first notice leaves the second as the only one that can appear when the
        // game ends.
        PopupManager.Instance.DestroyUpComing();
        PopupManager.Instance.ShowPopupUpComing(new UpComingModel { Content = "second", CustomNotificationConfig = new() { CountRepeat = 2 } }, null);
        Host.Step(3);
        // The second notice isn't merely hidden: no live notice is found until the game is over.
        Assert.Empty(Notices());

        game.GameObject.SetActive(false);
        Host.Step(3);
        var shown = Assert.Single(Notices());
        Assert.Equal("second", shown.txtContent!.Value);
        Assert.True(shown.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_news_popup_whose_turn_comes_during_a_game_shows_once_the_game_has_ended()
    {
        var game = ProbeGame.Build();
        game.GameObject.SetActive(true);
        PopupManager.Instance.ShowNewsPopup(new UpComingModel { Type = 2, Title = "Tin mới", Content = "Chào bé" }, null);
        // Ten frames give the popup time to reach its turn, so its absence comes from the running
        // game.
        Host.Step(10);
        Assert.Empty(EngineObject.FindObjectsByType<NewsPopup>());

        game.GameObject.SetActive(false);
        Host.Step(2);
        Assert.True(Assert.Single(EngineObject.FindObjectsByType<NewsPopup>()).GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_news_popup_does_not_open_over_the_game_choice_and_comes_back_when_the_child_closes_it()
    {
        var choice = new GameObject("Choice").AddComponent<MiniGame.MiniGameSelect>();
        Host.Step(2);
        PopupManager.Instance.ShowNewsPopup(new UpComingModel { Type = 2, Title = "Tin mới", Content = "Chào bé" }, null);
        Host.Step(10);
        // Only visibility is checked here, so a popup that exists but is inactive also passes.
        Assert.DoesNotContain(EngineObject.FindObjectsByType<NewsPopup>(), n => n.GameObject.ActiveInHierarchy);

        // No game was ever started, so closing the choice screen is what lets the popup through.
        choice.Back();
        Host.Step(2);
        Assert.True(Assert.Single(EngineObject.FindObjectsByType<NewsPopup>()).GameObject.ActiveInHierarchy);
    }
}
