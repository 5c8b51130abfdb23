using Microsoft.Extensions.Logging;
using Zavrin.App.Demo;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Rendering;

namespace Zavrin.App;

/// <summary>
/// Frame-time benchmark: the demo scene with 300 walking characters and a 200-row list, unthrottled,
/// reporting the median and 95th percentile of whole frames after a warm-up.
/// </summary>
internal static class BenchRun
{
    private const int WarmUpFrames = 120;

    public static int Run(AppSettings settings, int frames, ILogger log)
    {
        var measured = frames > 0 ? frames : 600;
        using var host = new WindowHost(new WindowOptions
        {
            Width = 1280,
            Height = 720,
            TargetFrameRate = 0,
            MaxFrames = WarmUpFrames + measured,
            Resizable = false,
            Title = $"{AppSettings.ApplicationName} benchmark",
        });
        RenderSettings.RenderScale = settings.RenderScale;
        DemoScene.Register(host.Runtime, characters: 300, rows: 200);
        DemoScene.LoadTerms("vi");
        host.Runtime.Scenes.LoadScene(DemoScene.Name);
        host.KeepFrameTimes = true;
        host.Run();

        var times = host.FrameTimes.Skip(WarmUpFrames).OrderBy(t => t).ToArray();
        if (times.Length == 0)
        {
            log.LogError("The benchmark ran no frames");
            return 1;
        }
        var median = times[times.Length / 2];
        var p95 = times[Math.Min(times.Length - 1, (int)Math.Ceiling(times.Length * 0.95) - 1)];
        Console.WriteLine($"frames: {times.Length}, render scale: {settings.RenderScale:0.##}, median: {median:0.00} ms, p95: {p95:0.00} ms");
        return 0;
    }
}
