using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;

namespace Zavrin.Shots;

/// <summary>
/// What no screen goes below in this window and its GL: frames with nothing on them (the clear, the interface
/// pass over an empty canvas, the swap), then frames of one picture the window's size covering it. Unthrottled,
/// with the engine's frame timers, no game and no world, so the screens' phases can be read against it.
/// </summary>
internal static class FloorBench
{
    private const int WarmUpFrames = 60;

    /// <summary>The two phases, in order.</summary>
    private static readonly string[] Phases = ["an empty frame", "one picture over the window"];

    /// <summary>Runs both phases at the window size and prints a line for each; 0 when both ran their frames.</summary>
    public static int Run(int width, int height, int frames)
    {
        var measured = frames > 0 ? frames : 600;
        var perPhase = WarmUpFrames + measured;
        using var host = new WindowHost(new WindowOptions
        {
            Width = width,
            Height = height,
            TargetFrameRate = 0,
            MaxFrames = Phases.Length * perPhase + 10,
            Resizable = false,
            Title = "Zavrin floor",
        });
        host.KeepFrameTimes = true;
        host.Runtime.Timers.Enabled = true;
        FloorDriver? driver = null;
        host.Runtime.Scenes.Register("Floor", _ => driver = Build(host, width, height, perPhase));
        host.Runtime.Scenes.LoadScene("Floor");
        host.Run();
        if (driver is null || driver.PhaseStarts.Count < Phases.Length || driver.PhaseStarts[^1] + perPhase > host.FrameTimes.Count)
        {
            Console.Error.WriteLine("The floor ran too few frames");
            return 1;
        }
        for (var i = 0; i < Phases.Length; i++)
        {
            var frameIndices = Enumerable.Range(driver.PhaseStarts[i] + WarmUpFrames, measured).ToList();
            var sorted = frameIndices.Select(f => host.FrameTimes[f]).Order().ToArray();
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "the floor, {0} at {1}x{2}: {3} frames, median {4:0.00} ms, p95 {5:0.00} ms; where it goes (mean ms a frame): {6}",
                Phases[i], width, height, sorted.Length, sorted[sorted.Length / 2], sorted[(int)Math.Ceiling(sorted.Length * 0.95) - 1],
                ShotWaits.Stages(host.Runtime.Timers, frameIndices)));
        }
        return 0;
    }

    private static FloorDriver Build(WindowHost host, int width, int height, int perPhase)
    {
        var canvas = GameObject.CreateUI("Floor").AddComponent<Canvas>();
        var rect = GameObject.CreateUI("Picture", canvas.Transform).RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        var picture = rect.GameObject.AddComponent<RawImage>();
        picture.Texture = Gradient(width, height);
        rect.GameObject.SetActive(false);
        var driver = canvas.GameObject.AddComponent<FloorDriver>();
        driver.Host = host;
        driver.Picture = rect.GameObject;
        driver.FramesPerPhase = perPhase;
        driver.Phases = Phases.Length;
        return driver;
    }

    // A picture whose every pixel differs from its neighbours' a little, as a photo's do, so no sampling is trivial.
    private static Texture2D Gradient(int width, int height)
    {
        var texture = new Texture2D(width, height);
        var pixels = texture.Pixels;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var at = (y * width + x) * 4;
                pixels[at] = (byte)(x * 255 / width);
                pixels[at + 1] = (byte)(y * 255 / height);
                pixels[at + 2] = (byte)((x ^ y) & 0xFF);
                pixels[at + 3] = 255;
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>Shows the picture for the second phase and ends the run after the last.</summary>
    private sealed class FloorDriver : Behaviour
    {
        private int _updates;

        public WindowHost Host { get; set; } = null!;

        public GameObject Picture { get; set; } = null!;

        public int FramesPerPhase { get; set; }

        public int Phases { get; set; }

        /// <summary>The index of the frame each phase began with.</summary>
        public List<int> PhaseStarts { get; } = new();

        protected override void Update()
        {
            if (_updates++ % FramesPerPhase != 0)
                return;
            var phase = PhaseStarts.Count;
            if (phase == Phases)
            {
                Host.Quit();
                return;
            }
            Picture.SetActive(phase == 1);
            // This frame's time is the next one kept.
            PhaseStarts.Add(Host.FrameTimes.Count);
        }
    }
}
