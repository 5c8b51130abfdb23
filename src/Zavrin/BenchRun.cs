/*
 * Measures what a crowd costs by timing one run in two phases and comparing them. Run starts the
 * local world, opens the window, loads the city and attaches a BenchDriver, which counts updates:
 * at the end of the first phase it notes how many frame times the host holds and spawns the crowd,
 * and at the end of the second it quits. Run then cuts the last measured frames of each phase out
 * of the host's single list, so the warm-up frames drop out.
 */
using System.Numerics;
using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Rendering;
using Zavrin.World;

namespace Zavrin.App;

/// <summary>
/// Frame-time benchmark in the real city against the in-app local world: the controls, the local player and
/// the minimap open, first the city alone, then with 300 other characters walking; unthrottled, reporting
/// the median and 95th percentile of whole frames of each phase after its warm-up.
/// </summary>
internal static class BenchRun
{
    public const int Characters = 300;
    private const int WarmUpFrames = 120;

    public static int Run(AppSettings settings, int frames, ILoggerFactory loggers, ILogger log)
    {
        var measured = frames > 0 ? frames : 600;
        var showcase = CityShowcase.StartAsync(settings, loggers).GetAwaiter().GetResult();
        try
        {
            // With 600 measured frames a phase is 720 updates and the driver quits at 1440; the
            // cap of 1450 leaves ten spare and still ends the run if the driver never quits.
            using var host = new WindowHost(new WindowOptions
            {
                Width = 1280,
                Height = 720,
                TargetFrameRate = 0,
                MaxFrames = 2 * (WarmUpFrames + measured) + 10,
                Resizable = false,
                Title = "Zavrin benchmark",
            });
            RenderSettings.RenderScale = settings.RenderScale;
            GameStart.LoadTerms("vi");
            CitySetup.CharacterCap = 0;
            showcase.LoadCity(host.Runtime);
            var driver = new GameObject("Bench").AddComponent<BenchDriver>();
            driver.Host = host;
            driver.Frames = WarmUpFrames + measured;
            host.KeepFrameTimes = true;
            host.Run();
            // CrowdFrame stays 0 if the run ended before the crowd came; the start is then
            // negative, Stats returns null and Run reports failure instead of figures.
            var empty = Stats(host.FrameTimes, driver.CrowdFrame - measured, measured);
            var full = Stats(host.FrameTimes, host.FrameTimes.Count - measured, measured);
            if (empty is null || full is null)
            {
                log.LogError("The benchmark ran too few frames");
                return 1;
            }
            // Milliseconds become microseconds: medians of 10 and 16 ms give 6 / 300 * 1000 = 20 a
            // character.
            var perCharacter = (full.Value.Median - empty.Value.Median) / Characters * 1000;
            Console.WriteLine($"render scale: {settings.RenderScale:0.##}, frames per phase: {measured}");
            Console.WriteLine($"empty city: median {empty.Value.Median:0.00} ms, p95 {empty.Value.P95:0.00} ms");
            Console.WriteLine($"{Characters} characters: median {full.Value.Median:0.00} ms, p95 {full.Value.P95:0.00} ms ({perCharacter:0.0} us a character)");
            return 0;
        }
        finally
        {
            // The host is disposed on leaving the try block, so the world it plays against
            // outlives the window.
            showcase.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private static (double Median, double P95)? Stats(IReadOnlyList<double> times, int start, int count)
    {
        if (start < 0 || start + count > times.Count)
            return null;
        var sorted = times.Skip(start).Take(count).OrderBy(t => t).ToArray();
        // For 600 times the median is index 300, the upper of the two middle ones, and the 95th
        // percentile is index 570 - 1 = 569.
        return (sorted[sorted.Length / 2], sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.95) - 1)]);
    }
}

/// <summary>Opens the minimap over the city, and halfway through brings in the crowd.</summary>
internal sealed class BenchDriver : Behaviour
{
    private int _frame;

    public WindowHost Host { get; set; } = null!;

    public int Frames { get; set; }

    /// <summary>The frame count at which the crowd came.</summary>
    public int CrowdFrame { get; private set; }

    protected override void Update()
    {
        // Counted even while there is no city; the steps below test for exact counts, so one that
        // falls due without a city is not made up later.
        _frame++;
        if (CitySetup.Current is not { } city)
            return;
        if (_frame == 3)
        {
            city.Player.PlaceAt(new Vector3(-4, 0, 6));
            city.Camera.Yaw = 135;
            city.Camera.Pitch = 30;
            city.Camera.Distance = 11;
            EventManager.Instance.Notify(EventName.ShowMiniMap);
        }
        if (_frame == Frames)
        {
            CrowdFrame = Host.FrameTimes.Count;
            var crowd = new GameObject("Crowd").AddComponent<Crowd>();
            crowd.Spawn(BenchRun.Characters, crowd.RandomWalkablePoint);
        }
        if (_frame == 2 * Frames)
            Host.Quit();
    }

}
