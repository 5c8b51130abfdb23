/*
 * Opens the window while the game is still being prepared, runs to Login, and turns the outcome
 * into an exit code: 0 for a pass, 1 for a failed check. Two screenshots are requested through
 * callbacks, one when the window opens and one from Login's first frame, and their tasks are
 * judged only after the frame loop returns. The Login picture is then read back from disk and its
 * distinct colours are counted, so a blank picture fails too.
 */
using Zavrin.Engine.Diagnostics;
using Zavrin.Engine.Async;
using Microsoft.Extensions.Logging;
using Raylib_cs;
using Zavrin.Engine.Hosting;

namespace Zavrin.App;

/// <summary>
/// The game from its start-up scene to "Login" in a real window, a screenshot of "Login", and a check that it
/// shows a picture. Also reports how long the cold start took.
/// </summary>
internal static class SmokeRun
{
    private const int MaxFrames = 3600;
    private const int FramesAfterLogin = 10;

    public static int Run(AppSettings settings, string outputPath, ILoggerFactory loggers, ILogger log)
    {
        // The window's first frame too, beside the shot of "Login": it must show the splash, never a black window.
        var firstFramePath = Path.ChangeExtension(outputPath, null) + "-first-frame.png";
        Task<bool>? firstFrame = null;
        // The callback asks for the picture as soon as there is a window, before the game is
        // composed below; a later request would miss the first frame.
        var (opened, world, options) = GameStart.OpenWhilePreparing(settings, loggers, log,
            new WindowOptions { Width = settings.WindowWidth, Height = settings.WindowHeight, MaxFrames = MaxFrames, Title = $"{AppSettings.ApplicationName} smoke run" },
            window => firstFrame = window.ScreenshotAsync(firstFramePath));
        // The host is declared inside this block, so it is disposed before the finally stops the
        // world, on the early returns as well.
        try
        {
            using var host = opened;
            Task<bool>? shot = null;
            // Subscribed before the game is composed, so that Login's first frame cannot pass
            // unheard.
            GameShell.LoginFirstFrame += elapsed =>
            {
                // When no such mark was recorded the name pattern does not match, and the line is
                // left out rather than printed with a zero time.
                if (StartupProfile.Marks.FirstOrDefault(m => m.Name == WindowHost.FirstFrameMark) is { Name: not null } first)
                    Console.WriteLine($"First frame drawn after {first.At.TotalMilliseconds:0} ms");
                Console.WriteLine($"Login drawn after {elapsed.TotalMilliseconds:0} ms");
                Console.Write("Start-up profile (ms since the process started, track, time since its previous step, step):\n" + StartupProfile.Format());
                // The shot is set ten frames ahead: if Login first draws at frame 200, frame 210
                // is taken.
                shot = host.ScreenshotAsync(outputPath, host.Runtime.Clock.FrameCount + FramesAfterLogin);
                // Quits once the shot's task completes, even if it failed; the failure is reported
                // by the check after the loop.
                shot.ContinueWith(_ => host.Quit());
            };
            GameComposition.Start(host.Runtime, options);
            host.Run();
            if (firstFrame is null || !firstFrame.ResultOrDefault())
            {
                log.LogError("The smoke run took no screenshot of the first frame");
                return 1;
            }
            // Still null when the loop ended without Login's first frame, for instance because the
            // window was closed early.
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
        var colours = CountColours(outputPath);
        if (colours <= 1)
        {
            log.LogError("The screenshot {Path} is a single colour: nothing was drawn", outputPath);
            return 1;
        }
        log.LogInformation("Smoke run passed: {Path} shows {Colours} colours", outputPath, colours);
        return 0;
    }

    private static unsafe int CountColours(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var pixels = Raylib.LoadImageColors(image);
            var seen = new HashSet<int>();
            var count = image.Width * image.Height;
            // Stops at 1000 distinct colours, so a reported 1000 means at least that many; an
            // image without pixels gives 0 and fails the caller's check.
            for (var i = 0; i < count && seen.Count < 1000; i++)
            {
                var c = pixels[i];
                // Packs the four channels into one int as the set's key: opaque red (255, 0, 0,
                // 255) becomes 0xFF0000FF. Pixels that differ only in alpha count as two colours.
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
