using Zavrin.Game.Tests.Net.Rest.Support;

namespace Zavrin.Game.Tests.Minigames;

/// <summary>How a run start ends when the server will not give one: one notice at most, and no overlay left behind.</summary>
public sealed class RunStartFailureTests : RestTest
{
    private (bool Done, ProbeGame Game) Start(Reply reply)
    {
        LogIn("user-1");
        Server.Default = reply;
        var game = ProbeGame.Build();
        var done = false;
        game.Data.LoadDataMiniGame((int)GameType.ClawMachine, game, () => done = true, true, null, 30);
        // Frames paced by real time: the reply must be able to arrive before the overlay's 30 s of game time.
        RealTimeFramesUntil(() => !PopupManager.Instance.IsLoadingShown, "the start to end");
        // Past the overlay's time-out: a start that ended must not speak a second time.
        Host.StepSeconds(40);
        return (done, game);
    }

    [Fact]
    public void The_parents_lock_stops_the_start_without_a_notice_of_the_game_and_hides_its_overlay()
    {
        var (done, _) = Start(new Reply(423, "{\"Message\":\"PARENT_out_of_time\"}"));

        Assert.False(done);
        Assert.DoesNotContain(Popups, p => p.Content == TextTerms.MINIGAME_popup_question_download_fail);
        Assert.False(PopupManager.Instance.IsLoadingShown);
    }

    [Theory]
    [InlineData(500, "{\"Message\":\"INTERNAL_ERROR\"}")]
    [InlineData(200, "{\"gameId\":\"r1\",\"gameLevels\":[]}")]
    [InlineData(200, "{\"gameId\":\"r1\",\"gameLevels\":[{\"level\":1,\"questions\":[],\"words\":[]}]}")]
    public void A_failed_or_empty_start_shows_the_error_notice_once_even_after_the_time_out(int status, string body)
    {
        var (done, _) = Start(new Reply(status, body));

        Assert.False(done);
        Assert.Single(Popups, p => p.Content == TextTerms.MINIGAME_popup_question_download_fail);
        Assert.False(PopupManager.Instance.IsLoadingShown);
    }
}
