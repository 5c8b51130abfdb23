namespace Zavrin.Architecture.Tests;

public class EngineLayerTests
{
    /// <summary>
    /// Lowest first. Objects, scenes and routines are one layer: an object lives in a scene and runs its
    /// routines. The host sits on top: it makes the runtime and drives every system each frame.
    /// </summary>
    public static readonly Layering Layers = new("Engine",
        [
            ["Logging"],
            ["Timing", "Async", "Security"],
            ["Storage", "Device"],
            ["Input", "Platform"],
            ["Core", "Scenes", "Routines"],
            ["Pooling", "Tweening", "Animation", "Audio", "Physics", "Navigation"],
            ["Rendering"],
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
