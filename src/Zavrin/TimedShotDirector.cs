using System.Collections;
using System.Diagnostics;
using System.Globalization;

namespace Zavrin.App;

/// <summary>A director that plays a game through its screens and measures the frame times of the stretch it marks.</summary>
internal abstract class TimedShotDirector : ShotDirectorBase
{
    private readonly List<double> _frameMs = [];
    private readonly Stopwatch _clock = new();

    /// <summary>While set, every frame's time is kept.</summary>
    protected bool Measuring { get; set; }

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

    /// <summary>Appends the kept frames' median and 95th percentile under <paramref name="name"/> to the folder's frame-times.txt.</summary>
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
