namespace Zavrin.Architecture.Tests;

public class EngineLayerTests
{
    /// <summary>
    /// Lowest first. Objects, scenes, routines and the runtime that holds them are one layer: an object lives
    /// in a scene of the current runtime and runs its routines there. The host sits on top: it makes the
    /// runtime, opens the window and drives the frame loop. Below all, the values each runtime holds for itself.
    /// </summary>
    public static readonly Layering Layers = new(
        [
            ["Locals"],
            ["Logging"],
            ["Timing", "Async", "Security"],
            ["Input"],
            ["Core", "Scenes", "Routines", "Runtime"],
            ["Storage", "Device", "Platform"],
            ["Pooling", "Tweening", "Animation", "Audio", "Speech", "Physics", "Navigation", "Particles"],
            ["Rendering"],
            ["Video"],
            ["UI"],
            ["Content", "Localization"],
            ["Diagnostics", "DependencyInjection"],
            ["Hosting"],
        ],
        []);

    [Fact]
    public void No_folder_of_the_engine_reaches_up_a_layer()
    {
        var report = Layers.Check(FolderGraph.ReadProject("Zavrin.Engine"));
        Assert.True(report.Length == 0, report);
    }
}
