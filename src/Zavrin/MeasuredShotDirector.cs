using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Zavrin.Engine.DependencyInjection;
using Zavrin.MiniGame;
using Zavrin.TimerUtils;

namespace Zavrin.App;

/// <summary>A director that plays minigames from the city and measures their play screens' frame times.</summary>
internal abstract class MeasuredShotDirector : ShotDirectorBase
{
    private readonly List<double> _frameMs = [];
    private readonly Stopwatch _clock = new();

    /// <summary>Whether the frames now are of a play screen.</summary>
    protected bool Measuring { get; set; }

    /// <summary>What every minigame shots run sets up in its runtime: the game's services and the minigames' selection.</summary>
    public static void Prepare(Zavrin.Engine.Hosting.EngineRuntime runtime, Zavrin.Engine.Content.ContentService content)
    {
        RootScope.Current.Configure(GameComposition.AddGameServices);
        DontDestroyOnLoad(new Zavrin.Engine.Core.GameObject(nameof(TimeManager)).AddComponent<TimeManager>().GameObject);
        FeatureTemplates.Register(runtime.Templates);
        ContentController.UseCatalogue(content);
        MinigameFeature.Register(content);
    }

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void Update()
    {
        if (Measuring && _clock.IsRunning)
            _frameMs.Add(_clock.Elapsed.TotalMilliseconds);
        _clock.Restart();
    }

    protected static IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++)
            yield return null;
    }

    /// <summary>Appends the measured frames' median and 95th percentile to "frame-times.txt" and starts a new measure.</summary>
    protected void WriteFrameTimes(string name)
    {
        if (_frameMs.Count == 0)
            return;
        var sorted = _frameMs.Order().ToList();
        var line = string.Format(CultureInfo.InvariantCulture, "{0}: {1} frames, median {2:0.0} ms, p95 {3:0.0} ms{4}", name, sorted.Count,
            sorted[sorted.Count / 2], sorted[(int)(sorted.Count * 0.95)], Environment.NewLine);
        File.AppendAllText(Path.Combine(Folder, "frame-times.txt"), line);
        _frameMs.Clear();
    }
}
