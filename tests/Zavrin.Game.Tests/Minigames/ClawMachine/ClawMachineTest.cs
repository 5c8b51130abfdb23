using Zavrin.Engine.Content;
using Zavrin.Engine.Input;
using Zavrin.Game.Tests.Net.Rest.Support;
using Zavrin.MiniGame.ClawToy;

namespace Zavrin.Game.Tests.Minigames.Claw;

/// <summary>
/// The claw machine's own content scene, loaded as the game loads it, against a local world that serves the built
/// content (the scene, toy pictures, word sounds) and the runs.
/// </summary>
public abstract class ClawMachineTest : LocalWorldClientTest
{
    protected ClawMachineTest() : base(withContent: true)
    {
        var content = UseWorldContent();
        ClawMachineScene.Register(content);
        GameManager.Instance.SetInternet(true);
    }

    protected static ClawToyController Game => FindGame() ?? throw new InvalidOperationException("The claw machine is not open.");

    private static ClawToyController? FindGame() => Engine.Core.EngineObject.FindFirstObjectByType<ClawToyController>();

    protected static Engine.Content.ContentService Content => ContentController.Catalogue!;

    /// <summary>Loads the scene as the minigame select does and waits until the game is put together.</summary>
    protected ClawToyController Open()
    {
        Host.Run(() => Content.LoadSceneAsync(SceneNameConfig.CLAWMACHINE + SceneDescription.FileExtension));
        FramesUntil(() => FindGame()?.ClawToyUI is not null, "the claw machine to be put together");
        return Game;
    }

    /// <summary>The intro's start button, then the tap-to-start; waits until the run can be played.</summary>
    protected void StartRun()
    {
        Game.ClawToyUI!.btnStart!.OnClick.Invoke();
        Game.ClawToyUI.btnStartGame!.OnClick.Invoke();
        // Frames paced by real time: the start's reply must be able to arrive before its overlay's 30 s of game time.
        RealTimeFramesUntil(() => Game.CanPlay, "the run to start");
        // The toys fall and settle.
        Host.StepSeconds(2);
    }

    /// <summary>Every turn as a child plays it: steer with the stick's arrow keys over the target, press the claw button, wait.</summary>
    protected void PlayEveryTurn()
    {
        while (Game.NumberOfTurns > 0)
        {
            GameTimeUntil(() => Game.CanPlay && Game.ClawMachine!.State == ClawMachineState.FreeMove, "the next turn", 20);
            GameTimeUntil(SteerOverTarget, "the claw to be over the target", 10);
            Game.ClawToyUI!.btnClaw!.OnClick.Invoke();
            GameTimeUntil(() => Game.ClawMachine!.State == ClawMachineState.ClawUp, "the claw to close", 5);
        }
    }

    /// <summary>One frame of steering with the arrow keys towards the outlined toy; true (keys let go) once over it.</summary>
    protected bool SteerOverTarget()
    {
        var picture = Game.ClawToyUI!.CorrectWordImage;
        var toy = Game.SpawnToy!.toys.Where(t => !t.IsDestroyed && (picture is null || t.sprite == picture)).MaxBy(t => t.Transform.Position.Y);
        if (toy is null)
        {
            Host.Runtime.Input.ExtraKeysHeld.Clear();
            return true;
        }
        return SteerTowards(toy.Transform.Position.X, toy.Transform.Position.Z);
    }

    /// <summary>One frame of steering with the arrow keys towards a point of the cabinet's floor; true (keys let go) once over it.</summary>
    protected bool SteerTowards(float x, float z)
    {
        var machine = Game.ClawMachine!;
        var keys = Host.Runtime.Input.ExtraKeysHeld;
        keys.Clear();
        var dx = Math.Clamp(x, machine.minClawHorizontal, machine.maxClawHorizontal) - machine.clawBox!.LocalPosition.X;
        var dz = Math.Clamp(z, machine.minClawVertical, machine.maxClawVertical) - machine.clawHolder!.LocalPosition.Z;
        // Seen from the front, the stick's right is the cabinet's −x.
        if (MathF.Abs(dx) > 0.04f)
            keys.Add(dx > 0 ? Key.Left : Key.Right);
        if (MathF.Abs(dz) > 0.04f)
            keys.Add(dz > 0 ? Key.Up : Key.Down);
        return keys.Count == 0;
    }

    public override void Dispose()
    {
        Host.Runtime.Input.ExtraKeysHeld.Clear();
        base.Dispose();
    }
}
