using Microsoft.Extensions.Logging;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Input;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.Timing;

namespace Zavrin.Engine.Runtime;

/// <summary>
/// One running engine: the clock, input, scenes, objects, routines, awaits and systems, stepped
/// one frame at a time by a host (a window or a headless loop). One runtime is current per flow of control:
/// threads, tasks and timers started inside its flow see it, so runtimes side by side in one process stay apart.
/// </summary>
public sealed class EngineRuntime : IDisposable
{
    // Systems join on first use, from whichever thread of the runtime's flow uses one first: they join under a
    // lock, and the frame reads one snapshot, replaced (never mutated) as a whole when a system joins, so a phase
    // never sees systems and names of two different moments.
    private readonly Lock _systemsGate = new();
    private Joined<EngineSystem> _systems = Joined<EngineSystem>.None;
    // Passes join with their systems, so the same way.
    private Joined<IRenderPass> _renderPasses = Joined<IRenderPass>.None;

    // What ending the app means to the host that runs this runtime; none for hosts that end by themselves.
    private readonly Action? _quit;

    /// <summary>
    /// A runtime reading <paramref name="input"/>, with a screen of that size; a headless one draws nothing.
    /// <paramref name="quit"/> is what the host does when the app asks to end.
    /// </summary>
    public EngineRuntime(IInputSource input, int screenWidth, int screenHeight, bool headless, Action? quit = null)
    {
        _quit = quit;
        Headless = headless;
        Clock = new Clock();
        Input = new InputSystem(input);
        Screen = new ScreenInfo(screenWidth, screenHeight);
        Context = new MainThreadContext();
        Frames = new FrameAwaiter(Clock);
        Routines = new RoutineRunner(Clock);
        Slots = RuntimeSlots.Current is { Owner: null } kept && kept.Claim(this) ? kept : new RuntimeSlots(this);
        RuntimeSlots.Current = Slots;
        World = new World();
        Scenes = new SceneManager();
        Templates = new TemplateLibrary();
        TaskScheduler.UnobservedTaskException += OnUnobservedTaskException;
    }

    /// <summary>The runtime of this flow of control; set when a runtime is created or made current.</summary>
    public static EngineRuntime Current => RuntimeSlots.Current?.Owner as EngineRuntime ?? throw new InvalidOperationException("No engine runtime is running.");

    /// <summary>Whether a runtime is current on this flow of control.</summary>
    public static bool HasCurrent => RuntimeSlots.Current?.Owner is not null;

    /// <summary>
    /// Keeps the runtime-local values of the calling flow for the runtime it makes next: what the flow, and the
    /// tasks and threads it starts, set up before that runtime exists (a world started and data loaded before the
    /// window opens) is then the runtime's own, not the values outside any runtime. No runtime is current until then.
    /// </summary>
    public static void KeepForNext()
    {
        if (RuntimeSlots.Current is not null)
            throw new InvalidOperationException("This flow already has a runtime, or keeps its values for one.");
        RuntimeSlots.Current = new RuntimeSlots(null);
    }

    /// <summary>The values this runtime holds for its <see cref="RuntimeLocal{T}"/>s.</summary>
    internal RuntimeSlots Slots { get; }

    /// <summary>True without a window: nothing is drawn and no device is opened.</summary>
    public bool Headless { get; }

    /// <summary>Whether the app has the input focus; the host reports changes before a frame's work.</summary>
    public AppFocus Focus { get; } = new();

    /// <summary>The graphics device; the window host reads it from the driver, a headless run has none.</summary>
    public GraphicsInfo Graphics { get; internal set; } = GraphicsInfo.None(GraphicsInfo.SystemMemoryMB);

    /// <summary>Frame times and the time scale.</summary>
    public Clock Clock { get; }

    /// <summary>The keyboard and pointer of this frame.</summary>
    public InputSystem Input { get; }

    /// <summary>The screen's size in pixels.</summary>
    public ScreenInfo Screen { get; }

    /// <summary>The main thread's queue, the synchronization context of the frame loop.</summary>
    public MainThreadContext Context { get; }

    /// <summary>Awaits for whole frames.</summary>
    public FrameAwaiter Frames { get; }

    /// <summary>The running routines.</summary>
    public RoutineRunner Routines { get; }

    /// <summary>The live objects and their per-frame calls.</summary>
    public World World { get; }

    /// <summary>The loaded and registered scenes.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Object templates by name.</summary>
    public TemplateLibrary Templates { get; }

    /// <summary>Where the frame's time goes, while turned on.</summary>
    public FrameTimers Timers { get; } = new();

    /// <summary>What draws each frame, in order.</summary>
    public IReadOnlyList<IRenderPass> RenderPasses => _renderPasses.Items;

    /// <summary>Adds a system that gets the frame's calls in its order.</summary>
    public T AddSystem<T>(T system) where T : EngineSystem
    {
        lock (_systemsGate)
            _systems = _systems.With(system, s => s.Order, s => "update: " + s.GetType().Name);
        return system;
    }

    /// <summary>The first system of that type, or null.</summary>
    public T? GetSystem<T>() where T : class
    {
        // Asked for every frame by agents and animators: a plain loop makes no garbage.
        foreach (var system in _systems.Items)
        {
            if (system is T match)
                return match;
        }
        return null;
    }

    /// <summary>The system of type T, created and added on first use.</summary>
    public T GetOrAddSystem<T>() where T : EngineSystem, new()
    {
        if (GetSystem<T>() is { } found)
            return found;
        // Two threads asking at once get one system.
        lock (_systemsGate)
            return GetSystem<T>() ?? AddSystem(new T());
    }

    /// <summary>Adds a pass drawn each frame in its order.</summary>
    public void AddRenderPass(IRenderPass pass)
    {
        lock (_systemsGate)
            _renderPasses = _renderPasses.With(pass, p => p.Order, p => p.GetType().Name);
    }

    /// <summary>Makes this runtime current and its context the calling thread's, which becomes the main thread.</summary>
    public void MakeCurrent()
    {
        RuntimeSlots.Current = Slots;
        Context.MainThreadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(Context);
    }

    /// <summary>Everything of a frame up to drawing.</summary>
    public void BeginFrame(float unscaledDelta)
    {
        Context.FrameStarted();
        Clock.BeginFrame(unscaledDelta);
        Input.BeginFrame();
        Context.Pump();
        Scenes.Step();
        RunSystems(static s => s.EarlyUpdate());
        using (Timers.Measure("update: behaviours"))
            World.RunUpdate(Clock, Timers);
        using (Timers.Measure("update: routines"))
            Routines.RunFrame();
        RunSystems(static s => s.Update());
        using (Timers.Measure("update: late behaviours"))
            World.RunLateUpdate(Clock, Timers);
        RunSystems(static s => s.LateUpdate());
        World.ProcessDestroys();
    }

    /// <summary>Draws the frame; the window host calls it between the begin and end of drawing.</summary>
    public void Render()
    {
        var (passes, names) = _renderPasses;
        for (var i = 0; i < passes.Length; i++)
        {
            var pass = passes[i];
            try
            {
                using var timed = Timers.Measure(names[i]);
                pass.Render(this);
            }
            catch (Exception e)
            {
                EngineLog.Error(e, $"Render pass {pass.GetType().Name} failed");
            }
        }
    }

    /// <summary>After drawing: end-of-frame routines, destroys they caused, then the frame counts as done.</summary>
    public void EndFrame()
    {
        try
        {
            Routines.RunEndOfFrame();
            World.ProcessDestroys();
            Clock.EndFrame();
            Frames.Check();
        }
        finally
        {
            Context.FrameEnded();
        }
    }

    private void RunSystems(Action<EngineSystem> phase)
    {
        var (systems, names) = _systems;
        for (var i = 0; i < systems.Length; i++)
        {
            using var timed = Timers.Measure(names[i]);
            RunSystem(systems[i], phase);
        }
    }

    private static void RunSystem(EngineSystem system, Action<EngineSystem> phase)
    {
        try
        {
            phase(system);
        }
        catch (Exception e)
        {
            EngineLog.Error(e, $"System {system.GetType().Name} failed");
        }
    }

    /// <summary>Log category of failures of tasks nobody awaited; they surface whenever the collector finds them.</summary>
    public const string UnobservedTaskCategory = "Tasks";

    private static readonly Action<ILogger, Exception?> UnobservedTask = LoggerMessage.Define(LogLevel.Error, default, "A task failed and nobody awaited it");

    private static void OnUnobservedTaskException(object? sender, UnobservedTaskExceptionEventArgs e)
    {
        UnobservedTask(EngineLog.For(UnobservedTaskCategory), e.Exception.GetBaseException());
        e.SetObserved();
    }

    /// <summary>Asks the host to end the app; a host that gave no quit action ignores it.</summary>
    public void RequestQuit() => _quit?.Invoke();

    /// <summary>Destroys every object, shuts the systems down and stops being the current runtime.</summary>
    public void Dispose()
    {
        // Objects end with their runtime: their OnDestroy runs, so nothing they hooked into process-wide
        // (event buses, static events) keeps calling into a runtime that is gone.
        foreach (var root in World.LiveRoots())
        {
            try
            {
                root.DestroyNow();
            }
            catch (Exception failure)
            {
                EngineLog.Error(failure, $"Destroying '{root.Name}' with its runtime failed");
            }
        }
        foreach (var system in _systems.Items)
            RunSystem(system, static s => s.Shutdown());
        TaskScheduler.UnobservedTaskException -= OnUnobservedTaskException;
        if (RuntimeSlots.Current == Slots)
            RuntimeSlots.Current = null;
    }

    /// <summary>What has joined, in its order, with the names its frame timers go by; never changed, only replaced.</summary>
    private sealed record Joined<T>(T[] Items, string[] Names)
    {
        public static readonly Joined<T> None = new([], []);

        /// <summary>These and <paramref name="item"/>, sorted stably: items of one order keep the order they joined in.</summary>
        public Joined<T> With(T item, Func<T, int> order, Func<T, string> name)
        {
            var items = Items.Append(item).OrderBy(order).ToArray();
            return new Joined<T>(items, items.Select(name).ToArray());
        }
    }
}
