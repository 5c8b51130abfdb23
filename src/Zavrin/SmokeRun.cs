using Microsoft.Extensions.Logging;
using Raylib_cs;
using Zavrin.App.Demo;
using Zavrin.Engine.Hosting;

namespace Zavrin.App;

/// <summary>A few frames of the demo scene in a real window, a screenshot, and a check that it shows a picture.</summary>
internal static class SmokeRun
{
    private const int Frames = 40;
    private const int ScreenshotFrame = 30;

    public static int Run(AppSettings settings, string outputPath, ILogger log)
    {
        using (var host = new WindowHost(new WindowOptions { Width = settings.WindowWidth, Height = settings.WindowHeight, MaxFrames = Frames, Title = $"{AppSettings.ApplicationName} smoke run" }))
        {
            DemoScene.Register(host.Runtime);
            DemoScene.LoadTerms("vi");
            host.Runtime.Scenes.LoadScene(DemoScene.Name);
            var shot = host.ScreenshotAsync(outputPath, ScreenshotFrame);
            host.Run();
            if (!shot.IsCompleted || !shot.Result)
            {
                log.LogError("The smoke run took no screenshot");
                return 1;
            }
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
