/*
 * Plays mice grab from the city through one training run and one lesson run, aiming the hook by
 * calculation, and photographs the screens. Script opens the game and calls PlayRun for each run;
 * PlayRun calls Collect for each word, and Collect calls Shoot until the word is done. Shoot waits
 * for the right angle, taps, and waits for _pulled, which the game's OnPullComplete event sets.
 * That handler is attached once, as soon as the controller is found, and serves both runs.
 */
using System.Collections;
using System.Numerics;
using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.MiniGame;
using Zavrin.MiniGame.MiceGrab;
using Zavrin.Popups;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// Mice grab played from the city as a child plays it, photographed into a folder: opened from the game master's
/// selection, a free run played to its result and ranking, then a lesson run to its result. The play screen's frame
/// times are written beside the pictures.
/// </summary>
internal static class MiceGrabShotsRun
{
    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log) =>
        MinigameShots.Run<MiceGrabShotDirector>(settings, folder, loggers, log, "Zavrin mice grab", 30_000, MiceGrabLook.Register);
}

/// <summary>Walks the game through its screens, waiting on the game rather than on frame counts.</summary>
internal sealed class MiceGrabShotDirector : ScriptedShotDirector
{
    /// <summary>
    /// Filled by the wait in Script that searches for the controller; Game may be used only after
    /// that.
    /// </summary>
    private MiceGrabController? _game;
    /// <summary>
    /// True once a pull has completed since the last tap. Shoot clears it, and the OnPullComplete
    /// handler sets it.
    /// </summary>
    private bool _pulled;

    private MiceGrabController Game => _game!;

    protected override IEnumerator Script()
    {
        yield return Until(() => CitySetup.Current is not null);
        yield return Frames(30);
        EventManager.Instance.Notify(EventName.ON_HIDE_UI_MYHOUSE);
        GameServices.Get<IFunctionCommonService>().DoActionByType(NPCFunctionType.OpenMiniGameSelect);
        yield return Frames(40);
        Shot("mice-00-selection");
        yield return Frames(2);
        FindObjectsByType<ButtonJoinMiniGame>().FirstOrDefault(b => b.gameType == GameType.MiceGrab)?.btn?.OnClick.Invoke();
        yield return Until(() => (_game = FindFirstObjectByType<MiceGrabController>()) is not null);
        Game.OnPullComplete += _ => _pulled = true;
        yield return Frames(90);
        Shot("mice-01-start-menu");
        yield return Frames(2);
        yield return PlayRun("training");
        yield return ShotWaits.Settled();
        Shot("mice-09-training-result");
        yield return Frames(3);
        Game.ResultPopup!.btnRanking!.OnClick.Invoke();
        yield return Until(() => Game.Ranking!.GameObject.ActiveSelf && !PopupManager.Instance.IsLoadingShown);
        yield return ShotWaits.Settled();
        Shot("mice-10-ranking");
        // A shot is read back a few frames later; the screen stays until then.
        yield return Frames(12);
        Game.Ranking!.btnBack!.OnClick.Invoke();
        yield return Frames(12);
        Game.ResultPopup!.btnQuit!.OnClick.Invoke();
        yield return Frames(30);
        // What the learning area says once it has opened the game for a lesson.
        EventManager.Instance.Notify(EventName.ON_OPEN_LEARNING_GAME, "e3u1g3");
        yield return Frames(10);
        Shot("mice-11-lesson-menu");
        yield return PlayRun("study");
        yield return ShotWaits.Settled();
        Shot("mice-12-lesson-result");
        Host.Quit();
    }

    /// <summary>
    /// Plays one run from the start menu until the result is up. The mode names the timing file,
    /// and "training" adds the pictures of the banner, the first shots and the next level.
    /// </summary>
    private IEnumerator PlayRun(string mode)
    {
        Game.miceGrabHud!.miceGrabMainGameUI!.btnPlay!.OnClick.Invoke();
        yield return Until(() => Game.miceGrabHud.miceGrabTutorialPopup!.IsShown);
        yield return Frames(40);
        if (mode == "training")
            Shot("mice-02-banner");
        yield return Until(() => Game.IsPlaying);
        yield return Frames(50);
        if (mode == "training")
        {
            Shot("mice-03-play");
            // A wrong mouse first, then the right one, each photographed as the hook brings it up.
            yield return Shoot(() => Other(), "mice-04-shot");
            yield return Frames(12);
            Shot("mice-05-wrong");
            yield return Collect("mice-06-right");
        }
        // Timing starts after the opening pictures, so the staged wrong and right shots are not in
        // the figures.
        _timing.Measuring = true;
        var level = Game.LevelController!.LevelCurrent;
        // Noted so that a new end or learning request can be recognised. While play is stopped,
        // the loop goes on only as long as the level and both requests are unchanged.
        var (training, lesson) = (Game.LastEndRequest, Game.LastLearningRequest);
        while (Game.IsPlaying || Game.LevelController.LevelCurrent == level && Game.LastEndRequest == training && Game.LastLearningRequest == lesson)
        {
            if (!Game.IsPlaying)
            {
                // Hands one frame back to the game; without it the loop would spin and play could
                // never resume.
                yield return null;
                continue;
            }
            if (Game.LevelController.LevelCurrent != level)
            {
                level = Game.LevelController.LevelCurrent;
                continue;
            }
            // Read before Collect, which returns only after the word has moved on or play has
            // stopped. With five words, id 4 is the last.
            var last = Game.CurrentWordId == Game.Words.Count - 1;
            yield return Collect(null);
            if (last && mode == "training" && level == 0)
            {
                yield return Frames(20);
                Shot("mice-07-well-done");
                yield return Until(() => Game.miceGrabHud.miceGrabTutorialPopup!.IsShown);
                yield return Frames(40);
                Shot("mice-08-next-level");
            }
        }
        _timing.Measuring = false;
        _timing.Write(Folder, "micegrab-" + mode);
        yield return Until(() => Game.ResultPopup!.GameObject.ActiveSelf && Game.miceGrabHud.miceGrabSumaryUI!.popupWinLoseOb!.ActiveSelf);
    }

    /// <summary>
    /// Shoots at mice with the needed word until the current word changes or play stops, so a miss
    /// simply leads to another try. The picture is taken only after the shot that changed the word.
    /// </summary>
    private IEnumerator Collect(string? shot)
    {
        var id = Game.CurrentWordId;
        while (Game.IsPlaying && Game.CurrentWordId == id)
        {
            yield return Shoot(Needed, null);
            if (shot is not null && Game.CurrentWordId != id)
            {
                yield return Frames(6);
                Shot(shot);
            }
        }
    }

    /// <summary>
    /// Shoot subtracts hook.Position from this, so both must be in the same space.
    /// </summary>
    private Vector2 FieldPosition(MiceGrabItem item) => JumpySpace.World(item.Transform, Game.LevelController!.tfParentMice);

    /// <summary>
    /// A mouse can be aimed at only while it is active, still a child of the field and not
    /// escaping.
    /// </summary>
    private bool Free(MiceGrabMouse m) => m.GameObject.ActiveSelf && m.Transform.Parent == Game.LevelController!.tfParentMice && !m.IsEscaping;

    /// <summary>
    /// The first match in list order, not the nearest; null if no free mouse carries the word.
    /// </summary>
    private MiceGrabMouse? Needed() => Game.LevelController!.ListMice.FirstOrDefault(m => Free(m) && m.wordCurrent == Game.NeededWord);

    private MiceGrabMouse? Other() => Game.LevelController!.ListMice.FirstOrDefault(m => Free(m) && m.wordCurrent != Game.NeededWord);

    /// <summary>Waits until the swinging hook points where the mouse will be when the shot arrives, taps, and waits for the return.</summary>
    private IEnumerator Shoot(Func<MiceGrabMouse?> target, string? midShot)
    {
        var hook = Game.hook!;
        // Also ends when play stops, since the hook or a target might then never become ready.
        yield return Until(() => !Game.IsPlaying || hook.IsReadyForRelease && Game.IsRelease && target() is not null);
        if (!Game.IsPlaying)
            yield break;
        yield return Until(() =>
        {
            // The target is chosen again at each check. If it has gone or the hook has stopped
            // swinging, the wait ends and the tap follows anyway.
            if (target() is not { } m || !hook.IsSwinging)
                return true;
            var now = FieldPosition(m);
            // Leads the mouse by its speed times the hook's travel time. At 600 units in 3 seconds
            // it moves 200 a second; with the hook 400 away at speed 800 the trip takes 0.5
            // seconds, so the aim is 100 units ahead, to the left if it faces left.
            var speed = Vector2.Distance(m.PosStart, m.PosEnd) / m.TimeToMoveInLine;
            var then = now + new Vector2(m.isFacingLeft ? -speed : speed, 0) * (Vector2.Distance(now, hook.Position) / hook.SpeedRelease);
            var delta = then - hook.Position;
            // Zero degrees is straight down and positive is to the right: a delta of (100, -100)
            // gives 45. The tap comes within 2 degrees of that.
            return MathF.Abs(hook.Angle - MathF.Atan2(delta.X, -delta.Y) * 180 / MathF.PI) < 2;
        });
        // Cleared before the tap, or the wait below would end at once on the previous pull.
        _pulled = false;
        Game.miceGrabHud!.miceGrabGamePlayUI!.btnHook!.OnClick.Invoke();
        if (midShot is not null)
        {
            yield return Frames(14);
            Shot(midShot);
        }
        // The pull may end the run, so stopped play also ends the wait.
        yield return Until(() => !Game.IsPlaying || _pulled);
    }
}
