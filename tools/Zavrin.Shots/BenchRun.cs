using System.Numerics;
using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Rendering;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// Frame-time benchmark in the real city against the in-app local world: the head-up display, the local
/// player and the minimap open, first the city alone, then with 300 other characters dressed and walking;
/// each also with the minimap closed, which shows what drawing the city costs. Unthrottled, it reports the
/// median and 95th percentile of whole frames of each phase after its warm-up, and where the time went
/// (with <c>--by-behaviour</c> also per behaviour type, which itself costs some time a call). Then, unless
/// <c>--city-only</c>, the heavy screens of the lessons, the games and the matches, each a phase of
/// <see cref="ScreenBench"/>.
/// </summary>
internal static class BenchRun
{
    public const int Characters = 300;
    private const int WarmUpFrames = 120;

    public static int Run(AppSettings settings, int frames, bool byBehaviour, (int Width, int Height) size, bool screens, bool sideBySide, ILoggerFactory loggers, ILogger log)
    {
        var city = RunCity(settings, frames, byBehaviour, size, loggers, log);
        return screens ? Math.Max(city, ScreenBench.RunAll(size.Width, size.Height, sideBySide)) : city;
    }

    private static int RunCity(AppSettings settings, int frames, bool byBehaviour, (int Width, int Height) size, ILoggerFactory loggers, ILogger log)
    {
        var measured = frames > 0 ? frames : 600;
        var showcase = CityShowcase.StartAsync(settings, loggers).GetAwaiter().GetResult();
        try
        {
            using var host = new WindowHost(new WindowOptions
            {
                Width = size.Width,
                Height = size.Height,
                TargetFrameRate = 0,
                MaxFrames = BenchDriver.Phases.Length * (WarmUpFrames + measured) + 10,
                Resizable = false,
                Title = "Zavrin benchmark",
            });
            RenderSettings.RenderScale = settings.RenderScale;
            GameStart.LoadTerms("vi");
            CitySetup.CharacterCap = 0;
            showcase.LoadCity(host.Runtime);
            var driver = new GameObject("Bench").AddComponent<BenchDriver>();
            driver.Host = host;
            driver.FramesPerPhase = WarmUpFrames + measured;
            host.KeepFrameTimes = true;
            host.Runtime.Timers.Enabled = true;
            host.Runtime.Timers.ByBehaviour = byBehaviour;
            host.Run();
            if (driver.PhaseStarts.Count < BenchDriver.Phases.Length)
            {
                log.LogError("The benchmark ran too few frames");
                return 1;
            }
            var stats = driver.PhaseStarts.Select(start => Stats(host.FrameTimes, start + WarmUpFrames, measured)).ToList();
            if (stats.Any(s => s is null))
            {
                log.LogError("The benchmark ran too few frames");
                return 1;
            }
            Console.WriteLine($"the city at {size.Width}x{size.Height}, render scale: {settings.RenderScale:0.##}, frames per phase: {measured}");
            for (var i = 0; i < BenchDriver.Phases.Length; i++)
            {
                var (crowd, minimap) = BenchDriver.Phases[i];
                var line = $"{(crowd ? $"{Characters} characters" : "empty city")}, minimap {(minimap ? "open" : "closed")}: median {stats[i]!.Value.Median:0.00} ms, p95 {stats[i]!.Value.P95:0.00} ms";
                if (crowd && Array.IndexOf(BenchDriver.Phases, (false, minimap)) is var empty and >= 0)
                    line += $" ({(stats[i]!.Value.Median - stats[empty]!.Value.Median) / Characters * 1000:0.0} us a character)";
                var start = driver.PhaseStarts[i] + WarmUpFrames;
                if (driver.Views.Where(v => v.Frame >= start && v.Frame < start + measured).Select(v => v.Counts).ToList() is { Count: > 0 } views && views.Any(v => v.Draws > 0))
                    line += $"; main view a frame: {views.Average(v => v.Draws):0} draws, {views.Average(v => v.Vertices):0} vertices, {views.Average(v => v.Triangles):0} triangles";
                if (driver.Interfaces.Where(v => v.Frame >= start && v.Frame < start + measured).Select(v => v.Counts).ToList() is { Count: > 0 } shown)
                    line += $"; interface a frame: {shown.Average(v => v.Quads):0} quads ({shown.Average(v => v.GlyphQuads):0} of letters), {shown.Average(v => v.Draws):0.0} draws";
                if (driver.Collector.TryGetValue(start, out var from) && driver.Collector.TryGetValue(start + measured, out var to))
                    line += "; " + (to - from).Describe(measured);
                Console.WriteLine(line);
                Console.WriteLine("  where it goes (mean ms a frame): " + ShotWaits.Stages(host.Runtime.Timers, Enumerable.Range(start, measured).ToList()));
            }
            return 0;
        }
        finally
        {
            showcase.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private static (double Median, double P95)? Stats(IReadOnlyList<double> times, int start, int count)
    {
        if (start < 0 || start + count > times.Count)
            return null;
        var sorted = times.Skip(start).Take(count).OrderBy(t => t).ToArray();
        return (sorted[sorted.Length / 2], sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.95) - 1)]);
    }
}

/// <summary>Stages the phases in turn: the minimap open and closed over the empty city, then the same with the crowd.</summary>
internal sealed class BenchDriver : Behaviour
{
    /// <summary>The phases in order: with the crowd or not, the minimap open or not.</summary>
    public static readonly (bool Crowd, bool MiniMap)[] Phases = [(false, true), (false, false), (true, true), (true, false)];

    private int _frame;

    public WindowHost Host { get; set; } = null!;

    public int FramesPerPhase { get; set; }

    /// <summary>The frame count at which each phase began.</summary>
    public List<int> PhaseStarts { get; } = new();

    /// <summary>What the main view drew in the frame before each frame's update, by frame count.</summary>
    public List<(int Frame, ViewDrawCounts Counts)> Views { get; } = new();

    /// <summary>What the interface drew in the frame before each frame's update, by frame count.</summary>
    public List<(int Frame, InterfaceDrawCounts Counts)> Interfaces { get; } = new();

    /// <summary>The main thread's allocations and the collections so far, at each frame's update, by frame count.</summary>
    public Dictionary<int, GcCount> Collector { get; } = new();

    protected override void Update()
    {
        _frame++;
        // Room for every frame at once, so the record's own growth is not counted in a phase.
        if (_frame == 1)
            Collector.EnsureCapacity(Phases.Length * FramesPerPhase + 10);
        Collector[Host.FrameTimes.Count] = GcCount.Now();
        Views.Add((Host.FrameTimes.Count - 1, RenderSettings.LastMainView));
        Interfaces.Add((Host.FrameTimes.Count - 1, RenderSettings.LastInterface));
        if (CitySetup.Current is not { } city)
            return;
        if (_frame == 3)
        {
            // The head-up display takes its city layout, as the game's entry into a map tells it to.
            EventManager.Instance.Notify(EventName.ON_HIDE_UI_MYHOUSE);
            city.Player.PlaceAt(new Vector3(-4, 0, 6));
            city.Camera.Yaw = 135;
            city.Camera.Pitch = 30;
            city.Camera.Distance = 11;
        }
        if (_frame < 3 || (_frame - 3) % FramesPerPhase != 0)
            return;
        var phase = (_frame - 3) / FramesPerPhase;
        if (phase == Phases.Length)
        {
            Host.Quit();
            return;
        }
        var (crowd, minimap) = Phases[phase];
        if (crowd && FindObjectsByType<Crowd>().Count == 0)
        {
            var people = new GameObject("Crowd").AddComponent<Crowd>();
            people.Spawn(BenchRun.Characters, people.RandomWalkablePoint);
        }
        if (minimap)
            EventManager.Instance.Notify(EventName.ShowMiniMap);
        else
            city.MiniMap?.GameObject.SetActive(false);
        PhaseStarts.Add(Host.FrameTimes.Count);
    }
}
