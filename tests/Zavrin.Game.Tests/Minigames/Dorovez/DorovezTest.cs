using System.Numerics;
using Zavrin.Engine.Content;
using Zavrin.Engine.Rendering;
using Zavrin.Game.Tests.Net.Rest.Support;
using Zavrin.MiniGame.Dorovez;

namespace Zavrin.Game.Tests.Minigames.Dorovez;

/// <summary>The Dorovez content scene, loaded as the selection loads it, against a local world that serves the built content.</summary>
public abstract class DorovezTest : LocalWorldClientTest
{
    protected DorovezTest() : base(withContent: true)
    {
        var content = UseWorldContent();
        DorovezScene.Register(content);
        GameManager.Instance.SetInternet(true);
    }

    protected static DorovezController? FindGame() => Engine.Core.EngineObject.FindFirstObjectByType<DorovezController>();

    protected static DorovezController Game => FindGame() ?? throw new InvalidOperationException("Dorovez is not open.");

    /// <summary>Loads the scene and waits for the tutorial doors (the built-in questions and their media are in).</summary>
    protected DorovezController Open()
    {
        LogIn("dorovez");
        // The game asks for its questions as soon as it is enabled, while the scene still loads, behind an overlay that
        // gives up after its time in game time; the questions and their media are waited for in real time.
        var load = ContentController.Catalogue!.LoadSceneAsync(SceneNameConfig.MEOBOT + SceneDescription.FileExtension);
        RealTimeFramesUntil(() => load.IsFaulted || load.IsCompleted && FindGame() is { buttonAnswers.Count: > 0 }, "the tutorial doors", TimeSpan.FromSeconds(60));
        load.GetAwaiter().GetResult();
        return Game;
    }

    /// <summary>Ends the tutorial and waits for the first question's doors.</summary>
    protected void StartQuestions()
    {
        Game.hud!.btnEndTuto!.OnClick.Invoke();
        WaitForQuestion(1);
    }

    protected void WaitForQuestion(int number) =>
        RealTimeFramesUntil(() => Game._currentIndex.Value == number && Game.buttonAnswers.Count > 0 && !Game.IsAnswering, $"question {number}", TimeSpan.FromSeconds(60));

    /// <summary>A tap on the door as a child makes it: press and release on the door's face.</summary>
    protected void Tap(ButtonAnswer door)
    {
        // The door takes taps once the pointer would reach it: nothing of the screen over it, the camera at rest.
        // The panel over it goes once its media are in, which is real time as much as game time.
        RealTimeFramesUntil(() => Reaches(door), "the door to take taps", TimeSpan.FromSeconds(60));
        var at = DoorOnScreen(door);
        Host.Input.Click(at);
        Host.Step();
        Host.Step();
        Host.Step();
    }

    private static bool Reaches(ButtonAnswer door)
    {
        var at = DoorOnScreen(door);
        return !Engine.UI.Events.EventSystem.Current.IsPointerOverUI(at)
            && Engine.Physics.Physics.Raycast(Camera.Main!.ScreenPointToRay(at), out var hit) && ReferenceEquals(hit.Collider, door.hitArea);
    }

    protected static Vector2 DoorOnScreen(ButtonAnswer door)
    {
        var screen = Camera.Main!.WorldToScreenPoint(door.Transform.Position + new Vector3(0, 1.2f, 0));
        return new Vector2(screen.X, screen.Y);
    }

    protected static ButtonAnswer DoorOf(bool correct) => Game.buttonAnswers.First(d => d.AnswerModel!.isCorrect == correct);
}
