using Zavrin.Engine.Content;
using Zavrin.Game.Tests.Net.Rest.Support;
using Zavrin.MiniGame.MiceGrab;

namespace Zavrin.Game.Tests.Minigames.MiceGrab;

/// <summary>Mice grab's own content scene, loaded as the game loads it, against a local world that serves the content and the runs.</summary>
public abstract class MiceGrabTest : LocalWorldClientTest
{
    protected MiceGrabTest() : base(withContent: true)
    {
        // The content service is up before the catalogue, as after start-up: made later by the game's first
        // picture, it would run the start-up (ending on "Login") over the game.
        _ = ContentController.Instance;
        Host.Step();
        MiceGrabLook.Register(UseWorldContent());
        GameManager.Instance.SetInternet(true);
    }

    protected static MiceGrabController Game => Engine.Core.EngineObject.FindFirstObjectByType<MiceGrabController>()
        ?? throw new InvalidOperationException("Mice grab is not open.");

    protected static MiceGrabGamePlayUI Play => Game.miceGrabHud!.miceGrabGamePlayUI!;

    protected static MiceGrabSumaryUI Summary => Game.miceGrabHud!.miceGrabSumaryUI!;

    /// <summary>Loads the scene as the minigame select does.</summary>
    protected MiceGrabController Open()
    {
        Host.Run(() => ContentController.Catalogue!.LoadSceneAsync(SceneNameConfig.MICEGRAB + SceneDescription.FileExtension));
        FramesUntil(() => Engine.Core.EngineObject.FindFirstObjectByType<MiceGrabController>()?.miceGrabHud is not null, "mice grab to be put together");
        return Game;
    }

    /// <summary>Play on the start menu, then the level banner; waits until the first level plays.</summary>
    protected void StartRun()
    {
        Game.miceGrabHud!.miceGrabMainGameUI!.btnPlay!.OnClick.Invoke();
        // Only the run's levels end this wait: a notice of another feature may show first while the run still loads.
        // Frames paced by real time: the start's reply must be able to arrive before its overlay's 30 s of game time.
        RealTimeFramesUntil(() => Game.Data.Data?.gameLevels is { Count: > 0 }, "the run to load");
        // The banner's time is the game's, but the level it opens on loads beside the frames: never ahead of real time.
        RealTimeFramesUntil(() => Game.IsPlaying, "the banner to end");
    }

    private static Engine.Core.Transform Field => Game.LevelController!.tfParentMice!;

    /// <summary>The mouse showing the needed word, free on its path.</summary>
    protected static MiceGrabMouse? NeededMouse() => Game.LevelController!.ListMice.FirstOrDefault(m =>
        m.GameObject.ActiveSelf && m.wordCurrent == Game.NeededWord && m.Transform.Parent == Field && !m.IsEscaping);

    /// <summary>Where the mouse will be when a shot fired now gets to it: along its path at its walking speed.</summary>
    private static System.Numerics.Vector2 Meeting(MiceGrabMouse mouse)
    {
        var hook = Game.hook!;
        var now = JumpySpace.World(mouse.Transform, Field);
        if (!mouse.IsPatrolling)
            return now;
        var flight = System.Numerics.Vector2.Distance(now, hook.Position) / hook.SpeedRelease;
        var speed = System.Numerics.Vector2.Distance(mouse.PosStart, mouse.PosEnd) / mouse.TimeToMoveInLine;
        return now + new System.Numerics.Vector2(mouse.isFacingLeft ? -speed : speed, 0) * flight;
    }

    private static float AngleTo(System.Numerics.Vector2 point)
    {
        var delta = point - Game.hook!.Position;
        return MathF.Atan2(delta.X, -delta.Y) * 180 / MathF.PI;
    }

    /// <summary>Nothing else stands near the line from the hook to the meeting point (a child waits for a clear shot).</summary>
    private static bool Clear(MiceGrabMouse target, System.Numerics.Vector2 meeting)
    {
        var from = Game.hook!.Position;
        foreach (var item in Game.LevelController!.Items)
        {
            if (item == target || !item.GameObject.ActiveSelf || item.Transform.Parent != Field)
                continue;
            var at = JumpySpace.World(item.Transform, Field);
            var line = meeting - from;
            var t = Math.Clamp(System.Numerics.Vector2.Dot(at - from, line) / line.LengthSquared(), 0, 1.2f);
            if (System.Numerics.Vector2.Distance(from + line * t, at) < item.catchRadius + 0.8f)
                return false;
        }
        return true;
    }

    /// <summary>One shot as a child aims it: wait until the swinging hook points at the wanted mouse (or any other, or a rock), tap, wait for the return.</summary>
    protected void Shoot(Func<MiceGrabMouse?> target)
    {
        GameTimeUntil(() => !Game.IsPlaying || Game.hook!.IsReadyForRelease && Game.IsRelease && target() is not null, "the hook to be ready", 10);
        if (!Game.IsPlaying)
            return;
        bool Aimed(bool clear) => target() is not { } m || !Game.hook!.IsSwinging
            || MathF.Abs(Game.hook.Angle - AngleTo(Meeting(m))) < 2 && (!clear || Clear(m, Meeting(m)));
        // A clear shot if one comes soon, else any shot at the mouse.
        if (!Host.StepUntil(() => Aimed(true), (int)(8 / Host.FixedDeltaTime)))
            GameTimeUntil(() => Aimed(false), "the hook to point at the mouse", 20);
        Play.btnHook!.OnClick.Invoke();
        GameTimeUntil(() => !Game.IsPlaying || Game.hook!.IsReadyForRelease, "the hook to come back", 10);
    }

    private void Tally(MiceGrabItem? item) => Pulls.Add((item?.GetType().Name ?? "none") + "@" + Game.MiceTimer!.Time.ToString("0", System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Collects the level's words one after another by aimed shots.</summary>
    protected readonly List<string> Pulls = [];

    protected void CollectLevel()
    {
        Game.OnPullComplete -= Tally;
        Game.OnPullComplete += Tally;
        var level = Game.LevelController!.LevelCurrent;
        while (Game.IsPlaying && Game.LevelController.LevelCurrent == level && !Game.CheckLastAnswers())
            Shoot(NeededMouse);
    }
}
