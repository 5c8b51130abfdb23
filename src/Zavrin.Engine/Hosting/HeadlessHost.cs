using System.Diagnostics;
using Zavrin.Engine.Input;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Hosting;

/// <summary>
/// Runs the frame loop without a window or graphics device, at a fixed time step, as far as it
/// is told to. Tests script the input through <see cref="Input"/>.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private bool? _focus;

    /// <summary>A runtime without a window, with scripted input and a fixed frame time.</summary>
    public HeadlessHost(int width = 1280, int height = 720, float fixedDeltaTime = 1f / 60f)
    {
        Input = new ScriptedInput();
        FixedDeltaTime = fixedDeltaTime;
        Runtime = new EngineRuntime(Input, width, height, headless: true);
        Runtime.MakeCurrent();
        // Frames run only when the driver steps them; work it left queued when it stopped stepping runs anyway.
        Runtime.Context.ReleaseStalledWorkAfter(StallRelease);
    }

    /// <summary>How long work may wait with no frame before it runs on the thread pool.</summary>
    public static readonly TimeSpan StallRelease = TimeSpan.FromSeconds(10);

    /// <summary>The runtime the host drives.</summary>
    public EngineRuntime Runtime { get; }

    /// <summary>The input the next frames read.</summary>
    public ScriptedInput Input { get; }

    /// <summary>Seconds each frame lasts.</summary>
    public float FixedDeltaTime { get; set; }

    /// <summary>
    /// Scripts the window's focus: the change is reported before the next frame's work, as a window
    /// host reports it.
    /// </summary>
    public void SetFocus(bool hasFocus) => _focus = hasFocus;

    /// <summary>Gives the surface another size, as a window resized by the player does.</summary>
    public void Resize(int width, int height) => Runtime.Screen.Resize(width, height);

    /// <summary>Runs whole frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            StepFrame(FixedDeltaTime);
    }

    /// <summary>Runs one frame that lasts the given time instead of <see cref="FixedDeltaTime"/>.</summary>
    public void StepFrame(float seconds)
    {
        if (_focus is { } focus)
            Runtime.Focus.Report(focus);
        Runtime.BeginFrame(seconds);
        Runtime.EndFrame();
    }

    /// <summary>Runs frames until the given game-independent time has passed.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / FixedDeltaTime - 1e-6));

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 1000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    /// <summary>
    /// However few frames a limit allows, <see cref="Run{T}"/> waits at least this long: a reply from another
    /// thread is slow on a loaded machine, whereas frames cost nothing.
    /// </summary>
    public static readonly TimeSpan RunWaitFloor = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Starts async work on the main thread and runs frames until it ends; its failure is rethrown. It gives up
    /// after <paramref name="maxFrames"/> frames once <see cref="RunWaitFloor"/> has passed.
    /// Between frames it waits up to a millisecond for work from other threads (sockets, files), no longer.
    /// </summary>
    public T Run<T>(Func<Task<T>> work, int maxFrames = 10_000)
    {
        var task = work();
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; !task.IsCompleted && (i < maxFrames || Stopwatch.GetElapsedTime(started) < RunWaitFloor); i++)
        {
            Step();
            if (!task.IsCompleted)
                Runtime.Context.WaitForWork(TimeSpan.FromMilliseconds(1));
        }
        if (!task.IsCompleted)
            throw new TimeoutException($"The work did not finish within {maxFrames} frames and {RunWaitFloor.TotalSeconds} s.");
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Runs frames until the work completes (at most <paramref name="maxFrames"/>); its failure is thrown here.</summary>
    public void Run(Func<Task> work, int maxFrames = 10_000) => Run(async () =>
    {
        await work();
        return true;
    }, maxFrames);

    /// <summary>Disposes the runtime.</summary>
    public void Dispose()
    {
        Runtime.Context.StopReleasing();
        Runtime.Dispose();
    }
}
