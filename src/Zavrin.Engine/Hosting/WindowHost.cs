using System.Diagnostics;
using Raylib_cs;
using Zavrin.Engine.Diagnostics;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Platform;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Events;
using Zavrin.Engine.UI.Still;

namespace Zavrin.Engine.Hosting;

/// <summary>Runs the frame loop in a real window: input from the window, drawing through the render passes.</summary>
public sealed class WindowHost : IDisposable
{
    private readonly WindowOptions _options;
    private readonly List<(long Frame, string Path, TaskCompletionSource<bool> Done)> _screenshots = new();
    private readonly List<Task> _exports = new();
    private bool _quit;
    private bool _firstFrameShown;
    private bool _hidden;
    // Written once the first frame is shown: the first line through the loggers costs more than drawing a frame.
    private readonly List<string> _openingNotes = new();

    /// <summary>What shows where nothing is drawn.</summary>
    private static readonly Raylib_cs.Color Background = new(24, 26, 32, 255);

    /// <summary>Opens the window and makes its runtime current.</summary>
    public WindowHost(WindowOptions options)
    {
        _options = options;
        RaylibLog.Install();
        // No multisampling: software GL pays about 6 ms a frame for it at 720p, and the 3D view is drawn off-screen anyway.
        ConfigFlags flags = 0;
        if (options.Resizable)
            flags |= ConfigFlags.ResizableWindow;
        if (options.VSync)
            flags |= ConfigFlags.VSyncHint;
        // The window opens hidden and shows with its first frame drawn, so it is never seen empty; a fitted
        // window also gets its size while hidden (resized while shown, it would present its first frame in
        // the old size's buffer: a dark strip, the picture cut off).
        flags |= ConfigFlags.HiddenWindow;
        _hidden = true;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened (is a display available?).");
        StartupProfile.Mark(StartupProfile.MainTrack, "window open");
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.FitToScreen)
        {
            // Software GL takes a new size at a buffer swap: one unseen swap, so the first shown frame has it.
            if (FitToMonitor(options, _openingNotes))
                Raylib.SwapScreenBuffer();
        }
        Runtime = new EngineRuntime(new RaylibInput(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), headless: false, quit: Quit);
        Runtime.Clock.TargetFrameRate = options.TargetFrameRate;
        Runtime.MakeCurrent();
        Runtime.Graphics = OpenGlQuery.Read();
        Runtime.Screen.ResolutionHeight = Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());
        _openingNotes.Add($"Graphics device {Runtime.Graphics.DeviceName} ({Runtime.Graphics.DeviceType}), {Runtime.Graphics.MemoryMB} MB"
            + (Runtime.Graphics.MemoryFromDriver ? "" : " (stand-in: the driver tells no memory size)"));
        ApplyFrameRate();
    }

    /// <summary>Fits the window to its screen; true when its size changed.</summary>
    private static bool FitToMonitor(WindowOptions options, List<string> notes)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (screenWidth, screenHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var (width, height) = WindowFit.Size(options.Width, options.Height, screenWidth, screenHeight);
        if (width == options.Width && height == options.Height)
            return false;
        notes.Add($"The window is {width}x{height}: {options.Width}x{options.Height} does not fit the {screenWidth}x{screenHeight} screen.");
        Raylib.SetWindowSize(width, height);
        var (x, y) = WindowFit.Centre(width, height, screenWidth, screenHeight);
        Raylib.SetWindowPosition(x, y);
        // The window system applies the size a little later; a frame drawn before that is laid out for the old
        // size and shows a dark strip. Wait briefly for the new size to arrive.
        var waited = Stopwatch.StartNew();
        Raylib.PollInputEvents();
        while ((Raylib.GetRenderWidth() != width || Raylib.GetRenderHeight() != height) && waited.ElapsedMilliseconds < ResizeWaitMs)
        {
            Raylib.WaitTime(0.002);
            Raylib.PollInputEvents();
        }
        return true;
    }

    /// <summary>The start-up profile's step of the window's first frame, presented.</summary>
    public const string FirstFrameMark = "first frame shown";

    /// <summary>How long the end of the frame loop waits for screenshots still being written.</summary>
    private static readonly TimeSpan ExportWait = TimeSpan.FromSeconds(30);

    /// <summary>How long the start waits for a fitted window's size to take effect.</summary>
    private const int ResizeWaitMs = 500;

    /// <summary>The runtime the window drives.</summary>
    public EngineRuntime Runtime { get; }

    /// <summary>Whole-frame times in milliseconds (work, drawing and buffer swap; with a target frame rate, the wait too).</summary>
    public List<double> FrameTimes { get; } = new();

    /// <summary>Whether <see cref="FrameTimes"/> is filled.</summary>
    public bool KeepFrameTimes { get; set; }

    /// <summary>Writes the frame drawn at or after the given frame number to a PNG file.</summary>
    public Task<bool> ScreenshotAsync(string path, long atFrame = 0)
    {
        var done = new TaskCompletionSource<bool>();
        _screenshots.Add((atFrame, path, done));
        return done.Task;
    }

    /// <summary>
    /// Draws and shows <paramref name="picture"/> at once, before any scene or interface object is made, so the
    /// window's first frame is not black while the rest of the start-up is built. Counts as the first frame
    /// when none was shown yet; a screenshot due then shows the picture.
    /// </summary>
    public void ShowStill(StillPicture picture)
    {
        Runtime.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var events = EventSystem.Current;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Background);
        events.DrawStill(picture);
        Reveal();
        Raylib.EndDrawing();
        MarkFirstFrame();
        if (!_screenshots.Exists(s => s.Frame <= Runtime.Clock.FrameCount))
            return;
        // The shown buffer cannot be read back: the same picture is drawn again for the screenshot, after it
        // is on the screen, so taking the screenshot does not hold up the first frame.
        Raylib.ClearBackground(Background);
        events.DrawStill(picture);
        TakeDueScreenshots();
    }

    /// <summary>Shows the hidden window once its first frame is drawn and about to be presented.</summary>
    private void Reveal()
    {
        if (!_hidden)
            return;
        // Whatever is drawn so far is sent first, so the swap right after showing presents it at once.
        Rlgl.DrawRenderBatchActive();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        _hidden = false;
    }

    private void MarkFirstFrame()
    {
        if (_firstFrameShown)
            return;
        _firstFrameShown = true;
        StartupProfile.Mark(StartupProfile.MainTrack, FirstFrameMark);
        WriteOpeningNotes();
    }

    private void WriteOpeningNotes()
    {
        foreach (var note in _openingNotes)
            EngineLog.Info(note);
        _openingNotes.Clear();
    }

    /// <summary>Ends the frame loop after this frame.</summary>
    public void Quit() => _quit = true;

    /// <summary>True once the loop ended because the frame limit was reached, rather than by a quit or a close.</summary>
    public bool ReachedFrameLimit { get; private set; }

    /// <summary>Runs frames until the window closes, Quit is called or the frame limit is reached.</summary>
    public void Run()
    {
        RunWhile(() => true);
        foreach (var pending in _screenshots)
            pending.Done.TrySetResult(false);
        _screenshots.Clear();
        // Every screenshot taken is on the disk when the loop has ended.
        if (!Task.WaitAll([.. _exports], ExportWait))
            EngineLog.Warning("A screenshot was still being written when the frame loop ended");
        _exports.Clear();
    }

    /// <summary>
    /// Runs frames while <paramref name="keepGoing"/> holds (checked before each frame), for example to draw a
    /// splash while start-up work finishes on other threads. False when the window closed, Quit was called or the frame limit was reached.
    /// </summary>
    public bool RunWhile(Func<bool> keepGoing)
    {
        var clock = new Stopwatch();
        var lastRate = Runtime.Clock.TargetFrameRate;
        ApplyFrameRate();
        while (keepGoing())
        {
            if (_quit || Raylib.WindowShouldClose())
                return false;
            if (_options.MaxFrames > 0 && Runtime.Clock.FrameCount >= _options.MaxFrames)
            {
                ReachedFrameLimit = true;
                return false;
            }
            if (Runtime.Clock.TargetFrameRate != lastRate)
            {
                lastRate = Runtime.Clock.TargetFrameRate;
                ApplyFrameRate();
            }
            clock.Restart();
            Runtime.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Runtime.Focus.Report(Raylib.IsWindowFocused());
            // Raylib measures the previous frame including its wait; cap it so a stall does not jump the game.
            var timers = Runtime.Timers;
            using (timers.Measure("update"))
                Runtime.BeginFrame(Math.Min(Raylib.GetFrameTime(), 0.25f));
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Background);
            Runtime.Render();
            TakeDueScreenshots();
            Reveal();
            // Ending the drawing flushes the interface, waits for the rasteriser and presents (with a frame cap, waits too).
            using (timers.Measure("present"))
                Raylib.EndDrawing();
            MarkFirstFrame();
            Runtime.EndFrame();
            timers.EndFrame();
            if (KeepFrameTimes)
                FrameTimes.Add(clock.Elapsed.TotalMilliseconds);
        }
        return true;
    }

    private void TakeDueScreenshots()
    {
        for (var i = _screenshots.Count - 1; i >= 0; i--)
        {
            var (frame, path, done) = _screenshots[i];
            if (Runtime.Clock.FrameCount < frame)
                continue;
            _screenshots.RemoveAt(i);
            try
            {
                var directory = Path.GetDirectoryName(Path.GetFullPath(path));
                if (directory is not null)
                    Directory.CreateDirectory(directory);
                // Pending batched drawing must reach the framebuffer before it is read back. Only the read-back
                // needs the GL context: the picture is encoded and written on the pool, so the frame is not held up.
                Rlgl.DrawRenderBatchActive();
                var image = Raylib.LoadImageFromScreen();
                _exports.RemoveAll(t => t.IsCompleted);
                _exports.Add(Task.Run(() => Export(image, path, done)));
            }
            catch (Exception e)
            {
                EngineLog.Error(e, $"Screenshot to '{path}' failed");
                done.TrySetResult(false);
            }
        }
    }

    private static void Export(Raylib_cs.Image image, string path, TaskCompletionSource<bool> done)
    {
        try
        {
            done.TrySetResult(Raylib.ExportImage(image, path));
        }
        catch (Exception e)
        {
            EngineLog.Error(e, $"Screenshot to '{path}' failed");
            done.TrySetResult(false);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void ApplyFrameRate() => Raylib.SetTargetFPS(Math.Max(0, Runtime.Clock.TargetFrameRate));

    /// <summary>Closes the window and disposes the runtime.</summary>
    public void Dispose()
    {
        WriteOpeningNotes();
        Runtime.Dispose();
        Raylib.CloseWindow();
    }
}
