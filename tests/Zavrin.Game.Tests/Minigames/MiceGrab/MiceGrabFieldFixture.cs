using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;
using Zavrin.MiniGame;
using Zavrin.MiniGame.MiceGrab;

namespace Zavrin.Game.Tests.Minigames.MiceGrab;

/// <summary>The game's scene built without a world, with a run of the test's own: one level per sentence.</summary>
public abstract class MiceGrabFieldFixture : GameTest
{
    protected MiceGrabFieldFixture()
    {
        LoadMaster();
        Game = MiceGrabLook.Build(new GameObject("MiceGrab"));
        NextFrame();
    }

    protected MiceGrabController Game { get; }

    protected MiceGrabHud Hud => Game.miceGrabHud!;

    protected static GameLevelDTO Level(string id, int hintType, params (string Word, int Order)[] words) => new()
    {
        limitValue = 60,
        hintType = hintType,
        MinSpeed = 4,
        MaxSpeed = 5,
        questions =
        [
            new MiniGameQuestionDTO
            {
                id = id,
                QuestionTitle = "Sắp xếp câu",
                answers = [.. words.Select(w => new MiniGameAnswerDTO { content = w.Word, order = w.Order })],
            },
        ],
    };

    /// <summary>Starts a run of these levels as the start call would (the banner skipped).</summary>
    protected void Begin(MiniGameDataDTO run)
    {
        Game.Data.Data = run;
        Game.LevelController!.ResetLevel();
        Game.hook!.ResetHook();
        Hud.ShowUiPlayingGame();
        Game.StartGame();
    }

    protected static MiniGameDataDTO Run(params GameLevelDTO[] levels) => new()
    {
        gameId = "run",
        gameLevels = [.. levels],
        ScoringFormular = "{0}*10",
        BonusFormular = "{0}",
    };

    /// <summary>The hook comes back with this item, as if it had caught it.</summary>
    protected void Pull(MiceGrabItem item)
    {
        Game.OnGrab!.Invoke(item);
        Game.OnPullComplete!.Invoke(Game.hook!.ItemOnHook);
    }

    protected MiceGrabMouse MouseWith(string word) => Game.LevelController!.ListMice.First(m => m.GameObject.ActiveSelf && m.word == word);
}
