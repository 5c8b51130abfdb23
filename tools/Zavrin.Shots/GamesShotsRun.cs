/*
 * Drives three minigames in a row by pressing their own buttons and taking pictures on the way.
 * The entry point hands the director to the shared minigame runner together with the registration
 * of the three games' looks; the director's script then runs as one coroutine that waits for the
 * city, plays the games in turn and quits the host. The three game scripts share a shape: open the
 * game, give one wrong answer on purpose, answer the rest from the game's own question data, then
 * picture the result and the ranking. Frame timing is switched on only between the start of play
 * and the last answer.
 */
using System.Collections;
using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Routines;
using Zavrin.MiniGame;
using Zavrin.MiniGame.DontFall;
using Zavrin.MiniGame.Jumpy;
using Zavrin.MiniGame.ThrowBall;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// The second group's minigames played from the city as a child plays them, photographed into a folder: each game is
/// opened from the game master's selection, played to its end against the local world and its result shown.
/// The play screen's frame times are written beside the pictures.
/// </summary>
internal static class GamesShotsRun
{
    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log) =>
        MinigameShots.Run<GamesShotDirector>(settings, folder, loggers, log, "Zavrin games", 20_000, content =>
        {
            JumpyLook.Register(content);
            DontFallLook.Register(content);
            ThrowBallLook.Register(content);
        });
}

/// <summary>Walks each game through its screens, waiting on the game rather than on frame counts.</summary>
internal sealed class GamesShotDirector : PlayShotDirector
{
    protected override IEnumerator Script()
    {
        yield return Until(() => CitySetup.Current is not null);
        yield return Frames(30);
        EventManager.Instance.Notify(EventName.ON_HIDE_UI_MYHOUSE);
        // The order matters: this first script opens the selection through the city's function
        // service, while the two after it raise the selection over the game that has just ended.
        yield return JumpyScript();
        yield return DontFallScript();
        yield return ThrowBallScript();
        Host.Quit();
    }

    /// <summary>
    /// Leaves the caller to wait for the game's controller. When no button matches the type the
    /// press is skipped without an error, and it is the caller's wait that then goes unmet.
    /// </summary>
    private IEnumerator OpenFromSelection(GameType gameType)
    {
        GameServices.Get<IFunctionCommonService>().DoActionByType(NPCFunctionType.OpenMiniGameSelect);
        yield return Frames(40);
        var join = FindObjectsByType<ButtonJoinMiniGame>().FirstOrDefault(b => b.gameType == gameType);
        join?.btn?.OnClick.Invoke();
    }

    private IEnumerator JumpyScript()
    {
        yield return OpenFromSelection(GameType.Jumpy);
        JumpyController? game = null;
        // The condition assigns the captured variable as it polls, so the controller found by the
        // last poll is the one the rest of the script uses.
        yield return Until(() => (game = FindFirstObjectByType<JumpyController>()) is not null);
        yield return Frames(90);
        Shot("jumpy-intro");
        yield return Frames(2);
        game!.JumpyHud!.btnStart!.OnClick.Invoke();
        yield return Until(() => game.prepare!.GameObject.ActiveSelf);
        yield return Frames(30);
        Shot("jumpy-banner");
        yield return Until(() => game.IsPlaying);
        yield return Frames(20);
        Shot("jumpy-start");
        Timing.Measuring = true;

        // The pattern also turns down null, so the hop is held back while no log would be under
        // the player as well as while the log there carries a right answer.
        yield return Jump(game, wood => wood is { IsCorrect: false });
        yield return Until(() => game.WrongAnswer == 1);
        yield return Frames(6);
        Shot("jumpy-wrong");
        yield return Until(() => game.player!.CanJump && !game.IsPause);
        // Missing data counts as zero levels, which skips the loop and goes straight to waiting
        // for the summary.
        var levels = game.Data.Data?.gameLevels?.Count ?? 0;
        for (var level = 0; level < levels; level++)
        {
            var questions = game.Data.Data!.gameLevels![level].questions?.Count ?? 0;
            for (var q = 0; q < questions; q++)
            {
                // Read before the hop, so that the wait further down sees this hop's answer as
                // exactly one more.
                var correct = game.TotalCorrectQuestion;
                // Stricter than the reach used to find the log: a right answer is hopped on only
                // when it will be within 0.6 of the player's centre.
                yield return Jump(game, wood => wood is { IsCorrect: true } && MathF.Abs(Landing(game, wood)) < 0.6f);
                if (level == 0 && q == 1)
                {
                    yield return Frames(12);
                    Shot("jumpy-jump");
                }
                yield return Until(() => game.TotalCorrectQuestion == correct + 1);
                if (level == 0 && q == 0)
                {
                    yield return Frames(20);
                    Shot("jumpy-right");
                }
            }
            // CurrentLevel counts from zero: after level 0 the wait is for 1 with the banner
            // showing. The last level has no banner to follow it, so waiting there would not end.
            if (level < levels - 1)
            {
                yield return Until(() => game.CurrentLevel == level + 1 && game.prepare!.GameObject.ActiveSelf);
                yield return Frames(20);
                Shot("jumpy-level-2");
                yield return Until(() => game.IsPlaying && !game.prepare!.GameObject.ActiveSelf);
            }
        }
        Timing.Measuring = false;
        yield return Until(() => game.JumpyHud.PopupSummary!.GameObject.ActiveSelf);
        yield return Settled();
        Shot("jumpy-result");
        yield return Frames(3);
        game.JumpyHud.PopupSummary!.btnRanking!.OnClick.Invoke();
        yield return Until(() => game.Ranking!.GameObject.ActiveSelf);
        yield return Settled();
        Shot("jumpy-ranking");
        Timing.Write(Folder, "jumpy");
    }

    private IEnumerator DontFallScript()
    {
        // The selection opens over any scene (the head-up display's game button does the same); the next game replaces this one.
        EventManager.Instance.Notify(MinigameFeature.ShowSelectTopic);
        yield return Frames(40);
        FindObjectsByType<ButtonJoinMiniGame>().FirstOrDefault(b => b.gameType == GameType.DontFall)?.btn?.OnClick.Invoke();
        DontFallController? game = null;
        yield return Until(() => (game = FindFirstObjectByType<DontFallController>()) is not null);
        yield return Frames(90);
        Shot("dontfall-intro");
        yield return Frames(3);
        game!.uI!.btnJoinGame!.OnClick.Invoke();
        yield return Until(() => game.uI.popShowLevel!.ActiveSelf);
        yield return Frames(20);
        Shot("dontfall-level-1");
        // With null as the previous topic, whichever topic is present first is accepted.
        yield return TopicReady(game, null);
        yield return Frames(10);
        Shot("dontfall-start");
        yield return Frames(3);
        Timing.Measuring = true;
        Tap(game, Buttons(game).First(b => !DontFallController.AnswerOf(game.CurrentTopic).Contains(b.CellCharacter)).CellCharacter);
        yield return Frames(35);
        Shot("dontfall-wrong");
        yield return Until(() => !game.uI.objMask!.ActiveSelf && !game.timer!.IsPaused);
        var total = game.Data.Data?.gameLevels?.Sum(l => l.questions?.Count ?? 0) ?? 0;
        for (var word = 0; word < total; word++)
        {
            // Kept before the taps, because TopicReady needs the finished topic to tell it from
            // the next one.
            var topic = game.CurrentTopic;
            // One tap per different letter: an answer "Banana" gives b, a, n, so three taps, and
            // the picture of the first word follows the n.
            var letters = DontFallController.AnswerOf(topic).ToLowerInvariant().Distinct().Where(char.IsLetter).ToList();
            foreach (var letter in letters)
            {
                Tap(game, letter);
                yield return Frames(12);
                if (word == 0 && letter == letters[^1])
                    Shot("dontfall-right");
            }
            // Words count from zero, so this is the fourth one; it relies on the first level
            // ending there and the level banner appearing.
            if (word == 3)
            {
                yield return Until(() => game.uI.popShowLevel!.ActiveSelf);
                yield return Frames(20);
                Shot("dontfall-level-2");
            }
            if (word < total - 1)
                yield return TopicReady(game, topic);
        }
        Timing.Measuring = false;
        yield return Until(() => game.uI.dontFallPopup!.GameObject.ActiveSelf);
        yield return Frames(30);
        Shot("dontfall-notice");
        yield return Until(() => game.ResultPopup!.GameObject.ActiveInHierarchy);
        yield return Settled();
        Shot("dontfall-result");
        yield return Frames(3);
        game.ResultPopup!.btnRanking!.OnClick.Invoke();
        yield return Until(() => game.Ranking!.GameObject.ActiveSelf);
        yield return Settled();
        Shot("dontfall-ranking");
        Timing.Write(Folder, "dontfall");
    }

    private IEnumerator ThrowBallScript()
    {
        EventManager.Instance.Notify(MinigameFeature.ShowSelectTopic);
        yield return Frames(40);
        FindObjectsByType<ButtonJoinMiniGame>().FirstOrDefault(b => b.gameType == GameType.ThrowBall)?.btn?.OnClick.Invoke();
        ThrowBallController? game = null;
        yield return Until(() => (game = FindFirstObjectByType<ThrowBallController>()) is not null);
        yield return Frames(90);
        Shot("throwball-intro");
        yield return Frames(3);
        game!.hud!.btnJoinGame!.OnClick.Invoke();
        yield return Until(() => game.CurrentQuestion is not null);
        yield return Frames(30);
        Shot("throwball-start");
        Timing.Measuring = true;
        var questions = game.Data.Data?.gameLevels?.Sum(l => l.questions?.Count ?? 0) ?? 0;
        for (var row = 0; row < questions; row++)
        {
            // The level value counts from one: row 0 waits for 1, row 1 for 2. The previous hit
            // must also have been dealt with before a new balloon is picked.
            yield return Until(() => game.level.Value == row + 1 && !game.collisionTrigger.IsPending);
            // Only the first row aims at a wrong word; the later rows take the right one.
            var correct = row != 0;
            var target = game.balloonSpawn!.balloons.First(b => b.GameObject.ActiveSelf && b.IsCorrectWord == correct);
            var x = JumpySpace.Get(target.Transform).X;
            // Steers by sign until within 0.1: a balloon at 2.0 and a player at 1.5 give 1, and
            // the loop ends once the player passes 1.9. Yielding on each pass lets the game move
            // the player; without it the distance would never change.
            while (MathF.Abs(x - game.PlayerPosition.X) > 0.1f)
            {
                game.player!.Steer = MathF.Sign(x - game.PlayerPosition.X);
                yield return null;
            }
            // The steer value stays as last set, so it is cleared before the throw.
            game.player!.Steer = 0;
            if (row == 1)
            {
                yield return Frames(10);
                Shot("throwball-aim");
            }
            game.player.btnThrow!.OnClick.Invoke();
            if (row == 1)
            {
                yield return Frames(24);
                Shot("throwball-throw");
            }
            yield return Until(() => game.collisionTrigger.IsPending);
            yield return Frames(8);
            if (row == 0)
                Shot("throwball-wrong");
            if (row == 1)
                Shot("throwball-right");
        }
        Timing.Measuring = false;
        yield return Until(() => game.ResultPopup!.GameObject.ActiveSelf);
        yield return Settled();
        Shot("throwball-result");
        yield return Frames(3);
        game.ResultPopup!.btnRanking!.OnClick.Invoke();
        yield return Until(() => game.Ranking!.GameObject.ActiveSelf);
        yield return Settled();
        Shot("throwball-ranking");
        Timing.Write(Folder, "throwball");
    }

    /// <summary>
    /// Built afresh on each call, since letters drop out as they are selected.
    /// </summary>
    private static List<CellWordTopic> Buttons(DontFallController game) => game.listCellTopic.Where(b => b.GameObject.ActiveInHierarchy && !b.IsSelected).ToList();

    /// <summary>
    /// A letter with no free button is passed over silently.
    /// </summary>
    private static void Tap(DontFallController game, char letter) => Buttons(game).FirstOrDefault(b => b.CellCharacter == letter)?.btnSelect?.OnClick.Invoke();

    /// <summary>
    /// Ready means a topic other than the previous one, letters still to find, free buttons to
    /// press, the timer running and the mask gone; a tap made earlier could be lost.
    /// </summary>
    private static WaitUntil TopicReady(DontFallController game, MiniGameQuestionDTO? previous) => new(() =>
        game.CurrentTopic is { } topic && topic != previous && game.countCharAnswerVariable.Value > 0 && Buttons(game).Count > 0
        && !game.timer!.IsPaused && !game.uI!.objMask!.ActiveSelf);

    /// <summary>
    /// The row id counts from one, so id 1 is the first row in the list.
    /// </summary>
    private static JumpyWoodRow Row(JumpyController game) => game.map!.WoodRows[game.map.CurrentWoodRowId - 1];

    /// <summary>Where the log will be when a hop started now comes down.</summary>
    private static float Landing(JumpyController game, JumpyWood wood) =>
        wood.WorldPosition.X + (Row(game).Direction == JumpyDirection.Right ? 1 : -1) * JumpyWood.Speed * 0.5f - game.player!.Position.X;

    /// <summary>
    /// Ends as soon as the button is pressed, not when the player lands; callers wait on the game's
    /// answer counts for the outcome.
    /// </summary>
    private IEnumerator Jump(JumpyController game, Func<JumpyWood?, bool> landing)
    {
        // Searched again on every poll because the logs drift. With a speed of 2, a log at -1
        // moving right and a player at 0, the landing offset is -1 + 2 * 0.5 - 0 = 0, a hit at the
        // centre.
        JumpyWood? Under() => Row(game).woods.FirstOrDefault(w => MathF.Abs(Landing(game, w)) < JumpyWood.Width / 2 + JumpyPlayer.Radius + 0.5f);
        yield return Until(() => game.player!.CanJump && !game.IsPause && landing(Under()));
        game.JumpyHud!.btnJump!.OnClick.Invoke();
    }
}
