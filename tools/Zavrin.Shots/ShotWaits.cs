using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Timing;
using Zavrin.Popups;

namespace Zavrin.Shots;

/// <summary>Waits and frame timing shared by the scripted shot runs.</summary>
internal sealed class ShotWaits
{
    private readonly List<double> _frameMs = [];
    private readonly List<int> _timedFrames = [];
    private readonly Stopwatch _clock = new();
    private GcCount _mark;
    private GcCount _spent;
    private double _filled;
    private int _large;
    private int _viewsDrawn;
    private long _quads;
    private long _draws;

    /// <summary>Whether the frames are being timed.</summary>
    public bool Measuring { get; set; }

    /// <summary>
    /// The time of <paramref name="count"/> frames at 60 a second, in game time, and at least one frame: an animation
    /// is as far along when the picture is taken however slowly the machine draws.
    /// </summary>
    public static IEnumerator Frames(int count)
    {
        var done = After(count / 60.0);
        do
            yield return null;
        while (!done());
    }

    /// <summary>
    /// True once <paramref name="seconds"/> of game time have passed, or ten times as many on the wall clock, so a
    /// paused game does not hold a run for good.
    /// </summary>
    public static Func<bool> After(double seconds)
    {
        var game = Zavrin.Engine.Runtime.Time.TimeSinceStart + seconds;
        var wall = Zavrin.Engine.Runtime.Time.RealtimeSinceStartup + Math.Max(1, seconds * 10);
        return () => Zavrin.Engine.Runtime.Time.TimeSinceStart >= game || Zavrin.Engine.Runtime.Time.RealtimeSinceStartup >= wall;
    }

    /// <summary>The event's notice of resources won, which the world sends after a game or a match, while it shows.</summary>
    public static ExchangeEventPopupReward? EventNotice =>
        Zavrin.Engine.Core.EngineObject.FindObjectsByType<ExchangeEventPopupReward>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy);

    /// <summary>The event's notice, waited for up to <paramref name="seconds"/> and closed by its button, as a child closes it to see what is behind.</summary>
    public static IEnumerator CloseEventNotice(double seconds)
    {
        var waited = After(seconds);
        while (EventNotice is null && !waited())
            yield return null;
        EventNotice?.btnClose!.OnClick.Invoke();
        while (EventNotice is not null)
            yield return null;
    }

    /// <summary>A second for a popup to grow in and any loading overlay to go.</summary>
    public static IEnumerator Settled()
    {
        var quiet = 0;
        for (var i = 0; i < 900 && quiet < 60; i++)
        {
            quiet = PopupManager.Instance.IsLoadingShown ? 0 : quiet + 1;
            yield return null;
        }
    }

    /// <summary>
    /// espeak-ng says <paramref name="sentence"/> into <paramref name="wav"/>, and the recognizer records from that file
    /// from now on, as a child speaking into the microphone.
    /// </summary>
    public static void SayIntoMicrophone(string sentence, string wav)
    {
        var speak = new ProcessStartInfo("espeak-ng") { UseShellExecute = false };
        foreach (var arg in new[] { "-v", "en-us", "-s", "140", "-w", wav, sentence })
            speak.ArgumentList.Add(arg);
        using (var process = Process.Start(speak))
            process?.WaitForExit(20_000);
        Zavrin.Engine.Speech.SpeechDevice.Configure(Zavrin.Engine.Speech.SpeechDevice.Options with { CaptureFile = wav });
    }

    /// <summary>Called once a frame: the time since the last call is one frame's time.</summary>
    public void Tick()
    {
        if (Measuring && _clock.IsRunning)
        {
            _frameMs.Add(_clock.Elapsed.TotalMilliseconds);
            if (Timers is { Frames.Count: > 0 } timers)
                _timedFrames.Add(timers.Frames.Count - 1);
            _spent += GcCount.Now() - _mark;
            if (EngineRuntime.HasCurrent)
            {
                var shown = Zavrin.Engine.Rendering.RenderSettings.LastInterface;
                _filled += shown.FilledWindows;
                _large += shown.LargeQuads;
                _quads += shown.Quads;
                _draws += shown.Draws;
                if (Zavrin.Engine.Rendering.RenderSettings.LastMainView.Draws > 0)
                    _viewsDrawn++;
            }
        }
        _clock.Restart();
        _mark = GcCount.Now();
    }

    /// <summary>The engine's frame timers, when they run (the benchmark's phases turn them on).</summary>
    private static FrameTimers? Timers =>
        EngineRuntime.HasCurrent && EngineRuntime.Current.Timers is { Enabled: true } timers ? timers : null;

    /// <summary>The mean time of each stage over <paramref name="frames"/>, the stages of at least 0.05 ms.</summary>
    public static string Stages(FrameTimers timers, IReadOnlyCollection<int> frames)
    {
        var means = timers.Names
            .Select(name => (Name: name, Mean: frames.Average(f => timers.TimeOf(f, name))))
            .Where(s => s.Mean >= 0.05);
        return string.Join(", ", means.Select(s => string.Create(CultureInfo.InvariantCulture, $"{s.Name} {s.Mean:0.00}")));
    }

    /// <summary>
    /// Adds a line with the median and 95th percentile of the timed frames to the folder's frame-times.txt, and where
    /// the frames went when the engine's timers ran; the line, or null when no frame was timed.
    /// </summary>
    public string? Write(string folder, string name)
    {
        if (_frameMs.Count == 0)
            return null;
        var sorted = _frameMs.Order().ToList();
        var line = string.Format(CultureInfo.InvariantCulture, "{0}: {1} frames, median {2:0.0} ms, p95 {3:0.0} ms",
            name, sorted.Count, sorted[sorted.Count / 2], sorted[(int)(sorted.Count * 0.95)]);
        if (Timers is { } timers && _timedFrames.Count > 0)
            line += "; where it goes (mean ms a frame): " + Stages(timers, _timedFrames);
        line += string.Format(CultureInfo.InvariantCulture, "; interface a frame: {3:0} quads in {4:0.0} draws, {0:0.00} windows filled, {1:0.0} quads of half the window or more; 3D view drawn in {2:0}% of the frames",
            _filled / sorted.Count, (double)_large / sorted.Count, 100.0 * _viewsDrawn / sorted.Count, (double)_quads / sorted.Count, (double)_draws / sorted.Count);
        line += "; " + _spent.Describe(sorted.Count);
        File.AppendAllText(Path.Combine(folder, "frame-times.txt"), line + Environment.NewLine);
        _frameMs.Clear();
        _timedFrames.Clear();
        _spent = default;
        _filled = 0;
        _large = _viewsDrawn = 0;
        _quads = _draws = 0;
        return line;
    }
}
