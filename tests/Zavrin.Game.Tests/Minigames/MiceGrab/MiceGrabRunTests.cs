using System.Globalization;
using Zavrin.MiniGame;
using Zavrin.TestKit.TimeLimits;

namespace Zavrin.Game.Tests.Minigames.MiceGrab;

/// <summary>Runs of mice grab played by aimed shots of the hook against the local world, in both modes, to the result.</summary>
public sealed class MiceGrabRunTests : MiceGrabTest
{
    [Fact]
    [TimeLimit(240)]
    public void A_training_run_collects_every_sentence_in_order_and_the_world_scores_it_with_a_ranking()
    {
        LogIn("mice");
        User.IsCompleteNewbie.Value = true;
        Open();
        Assert.Equal(MiniGameMode.Training, MiniGameController.MODE);
        StartRun();
        var runId = Game.Data.Data!.gameId;
        // The sentence comes in the answers' order, one word per mouse, shuffled on the field.
        Assert.Equal(["The", "cat", "is", "on", "the", "mat"], Game.Words);
        Assert.Equal(Game.Words.Order(), Game.LevelController!.ListMice.Where(m => m.GameObject.ActiveSelf).Select(m => m.word).Order());

        CollectLevel();
        Assert.True(Game.CheckLastAnswers(), $"playing {Game.IsPlaying} time {Game.MiceTimer!.Time} end {Game.LastEndRequest is not null} words {Game.CurrentWordId} needed {Game.NeededWord} mice {string.Join(",", Game.LevelController!.ListMice.Select(m => m.word + ":" + m.wordCurrent + ":" + m.GameObject.ActiveSelf))} pulls {string.Join(",", Pulls)}");
        Assert.Equal("The cat is on the mat", Game.ContentCollected);
        Assert.Equal("6/6", Play.txtCorrect!.Value);
        GameTimeUntil(() => Game.IsPlaying && Game.LevelController.LevelCurrent == 1, "the second level", 15);
        Assert.Equal(["My", "dog", "likes", "to", "run"], Game.Words);
        CollectLevel();
        GameTimeUntil(() => Game.LastEndRequest is not null, "the run's end", 10);
        FramesUntil(() => Summary.GameObject.ActiveSelf && Summary.popupWinLoseOb!.ActiveSelf, "the result");

        var sent = Game.LastEndRequest!;
        Assert.Equal((runId, 11, true, 1), (sent.roomId, sent.correctAnswerCount, sent.isWinGame, sent.levelEndGame));
        Assert.Equal(Game.Score, sent.score);
        Assert.All(sent.results!, r => Assert.Equal((1, 0), (r.correctCount, r.wrongCount)));
        Assert.Equal(["s-cat", "s-dog"], sent.results!.Select(r => r.questionId));
        Assert.InRange(sent.timePlay, 1, 180);
        // Words score 10 a word on level 1 and 20 on level 2; each level adds its seconds left.
        Assert.InRange(Game.Score, 6 * 10 + 5 * 20 + 2, 6 * 10 + 5 * 20 + 180);
        Assert.Equal(Game.Score.ToString(CultureInfo.InvariantCulture), Summary.scoreText!.Value);
        Assert.True(Summary.IsHappy);
        Assert.True(Summary.btnRanking!.GameObject.ActiveSelf);

        Summary.btnRanking.OnClick.Invoke();
        FramesUntil(() => Game.Ranking!.GameObject.ActiveSelf, "the leaderboard");
        Assert.Equal(ItemMemoryCardRanking.FormatScore(Game.Score), Game.Ranking!.itemRankingUser!.txtPoint!.Value);
    }
}
