using Zavrin.Engine.Diagnostics;
using Zavrin.Engine.Async;
using Microsoft.Extensions.Logging;
using Raylib_cs;
using Zavrin.Engine.Hosting;

namespace Zavrin.Shots;

/// <summary>
/// The game from its start-up scene to "Login" in a real window, a screenshot of "Login", and a check that it
/// shows a picture. Also reports how long the cold start took.
/// </summary>
internal static class SmokeRun
{
    private const int MaxFrames = 3600;
    private const int FramesAfterLogin = 10;

    /// <summary>The frame loop's frame that shows the splash card over the window's first frame.</summary>
    private const int CardFrame = 1;

    /// <summary>The share of pixels the splash card may draw otherwise than the first frame (a letter's edge, say).</summary>
    private const double HandOverTolerance = 0.002;

    public static int Run(AppSettings settings, string outputPath, ILoggerFactory loggers, ILogger log)
    {
        // The window's first frame too, beside the shot of "Login": it must show the splash, never a black window.
        // The splash card's own first frames follow it, and must look the same: the hand-over is not to be seen.
        var firstFramePath = Path.ChangeExtension(outputPath, null) + "-first-frame.png";
        var cardFramePath = Path.ChangeExtension(outputPath, null) + "-splash-card.png";
        Task<bool>? firstFrame = null;
        Task<bool>? cardFrame = null;
        var (opened, world, options) = GameStart.OpenWhilePreparing(settings, loggers, log,
            new WindowOptions { Width = settings.WindowWidth, Height = settings.WindowHeight, MaxFrames = MaxFrames, Title = $"{AppSettings.ApplicationName} smoke run" },
            window =>
            {
                firstFrame = window.ScreenshotAsync(firstFramePath);
                cardFrame = window.ScreenshotAsync(cardFramePath, CardFrame);
            });
        try
        {
            using var host = opened;
            Task<bool>? shot = null;
            GameShell.LoginFirstFrame += elapsed =>
            {
                if (StartupProfile.Marks.FirstOrDefault(m => m.Name == WindowHost.FirstFrameMark) is { Name: not null } first)
                    Console.WriteLine($"First frame drawn after {first.At.TotalMilliseconds:0} ms");
                Console.WriteLine($"Login drawn after {elapsed.TotalMilliseconds:0} ms");
                Console.Write("Start-up profile (ms since the process started, track, time since its previous step, step):\n" + StartupProfile.Format());
                shot = host.ScreenshotAsync(outputPath, host.Runtime.Clock.FrameCount + FramesAfterLogin);
                shot.ContinueWith(_ => host.Quit());
            };
            GameComposition.Start(host.Runtime, options);
            host.Run();
            if (firstFrame is null || !firstFrame.ResultOrDefault() || cardFrame is null || !cardFrame.ResultOrDefault())
            {
                log.LogError("The smoke run took no screenshot of the first frame or of the splash card");
                return 1;
            }
            if (shot is null || !shot.ResultOrDefault())
            {
                log.LogError("The smoke run did not reach Login or took no screenshot");
                return 1;
            }
        }
        finally
        {
            GameStart.Stop(world);
        }
        var changed = ChangedShare(firstFramePath, cardFramePath);
        if (changed > HandOverTolerance)
        {
            log.LogError("The splash card ({Card}) differs from the window's first frame ({First}) in {Share:P1} of its pixels: the hand-over shows",
                cardFramePath, firstFramePath, changed);
            return 1;
        }
        log.LogInformation("The splash card differs from the first frame in {Share:P2} of its pixels", changed);
        var colours = CountColours(outputPath);
        if (colours <= 1)
        {
            log.LogError("The screenshot {Path} is a single colour: nothing was drawn", outputPath);
            return 1;
        }
        log.LogInformation("Smoke run passed: {Path} shows {Colours} colours", outputPath, colours);
        return 0;
    }

    /// <summary>The share of pixels that differ by more than a rounding step in any channel; 1 when the sizes differ.</summary>
    private static unsafe double ChangedShare(string firstPath, string secondPath)
    {
        var first = Raylib.LoadImage(firstPath);
        var second = Raylib.LoadImage(secondPath);
        try
        {
            if (first.Width != second.Width || first.Height != second.Height)
                return 1;
            var a = Raylib.LoadImageColors(first);
            var b = Raylib.LoadImageColors(second);
            var count = first.Width * first.Height;
            var changed = 0;
            for (var i = 0; i < count; i++)
            {
                if (Math.Abs(a[i].R - b[i].R) > 2 || Math.Abs(a[i].G - b[i].G) > 2 || Math.Abs(a[i].B - b[i].B) > 2)
                    changed++;
            }
            Raylib.UnloadImageColors(a);
            Raylib.UnloadImageColors(b);
            return count == 0 ? 1 : changed / (double)count;
        }
        finally
        {
            Raylib.UnloadImage(first);
            Raylib.UnloadImage(second);
        }
    }

    private static unsafe int CountColours(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var pixels = Raylib.LoadImageColors(image);
            var seen = new HashSet<int>();
            var count = image.Width * image.Height;
            for (var i = 0; i < count && seen.Count < 1000; i++)
            {
                var c = pixels[i];
                seen.Add(c.R << 24 | c.G << 16 | c.B << 8 | c.A);
            }
            Raylib.UnloadImageColors(pixels);
            return seen.Count;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
