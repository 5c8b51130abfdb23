using Zavrin.Game.Tests.Net.Rest.Support;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.MiniGames.Basketball;

namespace Zavrin.Game.Tests.Minigames.Basketball;

/// <summary>The basketball court's own content scene, loaded as the game loads it, against a local world that serves it and the runs.</summary>
public abstract class BasketballTest : LocalWorldClientTest
{
    protected BasketballTest() : base(withContent: true)
    {
        BasketballScene.Register(UseWorldContent());
        GameManager.Instance.SetInternet(true);
    }

    protected static BasketballAssembly Court => EngineObject.FindFirstObjectByType<BasketballAssembly>() ?? throw new InvalidOperationException("The court is not open.");

    protected static BasketballGamePlay Play => Court.GamePlay!;

    /// <summary>Loads the scene as the minigame select does and waits until the court is put together and its start call has returned.</summary>
    protected BasketballGamePlay Open()
    {
        Host.Run(() => ContentController.Catalogue!.LoadSceneAsync("Basketball" + SceneDescription.FileExtension));
        FramesUntil(() => EngineObject.FindFirstObjectByType<BasketballAssembly>()?.Matching?.StartCall is { IsCompleted: true }, "the court and its start call");
        return Play;
    }

    /// <summary>Runs the matching to the first level's start.</summary>
    protected void UntilPlaying() => GameTimeUntil(() => Play.IsGamePlaying, "the matching and the countdown", 20);

    /// <summary>Holds the throw button until the bar reads <paramref name="value"/>, then lets go, as a child's thumb does.</summary>
    protected void ThrowAt(float value)
    {
        GameTimeUntil(() => Play.IsGamePlaying && Play.IsReadyThrowBall, "a throw to be ready", 12);
        Play.btnHold!.Press();
        GameTimeUntil(() => MathF.Abs(Play.slider!.GetValueSlider() - value) < 0.02f, $"the bar to reach {value}", 5);
        Play.btnHold.Release();
    }

    /// <summary>The middle of the current level's band.</summary>
    protected static float BandCentre => (Play.slider!.valueCorrect.X + Play.slider.valueCorrect.Y) / 2;
}
