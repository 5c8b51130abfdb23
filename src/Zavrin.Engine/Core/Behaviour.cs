using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Core;

/// <summary>
/// A component with per-frame hooks. Awake runs inside AddComponent (or on first activation),
/// OnEnable whenever it becomes active and enabled, Start once before its first Update,
/// OnDisable and OnDestroy when it goes.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    private bool _isEnabledActive;

    internal bool Awoken { get; private set; }
    internal bool Started { get; private set; }
    internal HookFlags Hooks { get; }

    /// <summary>Notes which of the per-frame hooks the behaviour's type overrides, so only those are called.</summary>
    protected Behaviour()
    {
        Hooks = HookFlags.For(GetType());
    }

    /// <summary>Whether the behaviour gets its updates; turning it off calls OnDisable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            RefreshEnabledState();
        }
    }

    /// <summary>Enabled, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _isEnabledActive;

    /// <summary>
    /// Runs Update and LateUpdate one frame in this many (1, the default: every frame), on the same frames for
    /// every behaviour of the object; the frames between add up into the delta time that those calls see. For
    /// work that matters little where it is not watched, such as a character walking far away.
    /// </summary>
    public int UpdateEvery
    {
        get => _updateEvery;
        set => _updateEvery = Math.Max(1, value);
    }

    private int _updateEvery = 1;

    // The scaled and real seconds since the behaviour's updates last ran, while it skips frames.
    private float _skipped;
    private float _skippedUnscaled;

    /// <summary>Set for this frame by the world: whether the updates run, whether they see a time of their own, and that time.</summary>
    internal bool DueNow { get; private set; } = true;

    internal bool DueOwnTime { get; private set; }

    internal float DueDelta { get; private set; }

    internal float DueUnscaledDelta { get; private set; }

    private long _scheduledFrame = -1;

    /// <summary>Decides, once a frame (before Update, or before LateUpdate for a behaviour with no Update), whether this frame's updates run, and the time they see.</summary>
    internal void Schedule(long frame, float delta, float unscaledDelta)
    {
        if (frame == _scheduledFrame)
            return;
        _scheduledFrame = frame;
        DueOwnTime = false;
        if (_updateEvery <= 1 && _skipped == 0 && _skippedUnscaled == 0)
        {
            DueNow = true;
            return;
        }
        _skipped += delta;
        _skippedUnscaled += unscaledDelta;
        // The object's id spreads the objects over the frames, so that each frame runs about the same share.
        DueNow = _updateEvery <= 1 || (frame + (uint)GameObject.InstanceId) % _updateEvery == 0;
        if (!DueNow)
            return;
        (DueDelta, DueUnscaledDelta) = (_skipped, _skippedUnscaled);
        (_skipped, _skippedUnscaled) = (0, 0);
        DueOwnTime = true;
    }

    /// <summary>Called once, inside AddComponent or on the first activation, before anything else.</summary>
    protected virtual void Awake() { }
    /// <summary>Called each time the behaviour becomes enabled and active.</summary>
    protected virtual void OnEnable() { }
    /// <summary>Called once before the behaviour's first update.</summary>
    protected virtual void Start() { }
    /// <summary>Called every frame while enabled and active.</summary>
    protected virtual void Update() { }
    /// <summary>Called every frame after every Update.</summary>
    protected virtual void LateUpdate() { }
    /// <summary>Called each time the behaviour is disabled or its object deactivated.</summary>
    protected virtual void OnDisable() { }
    /// <summary>Called when the behaviour or its object is destroyed.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Starts a routine that lives as long as this behaviour and its object stay active.</summary>
    public Routine StartRoutine(IEnumerator routine) => EngineRuntime.Current.Routines.Start(routine, this);

    /// <summary>Stops a routine this behaviour started; null is ignored.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine this behaviour started.</summary>
    public void StopAllRoutines() => EngineRuntime.Current.Routines.StopAll(this);

    internal override void OnAttached()
    {
        if (GameObject.ActiveInHierarchy)
            RunAwake();
        RefreshEnabledState();
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active && !Awoken)
            RunAwake();
        if (!active)
            EngineRuntime.Current.Routines.StopAll(this);
        RefreshEnabledState();
    }

    internal void RunAwake()
    {
        if (Awoken)
            return;
        Awoken = true;
        Safely(Awake, nameof(Awake));
    }

    internal void RunStart()
    {
        if (Started)
            return;
        Started = true;
        Safely(Start, nameof(Start));
    }

    // The per-frame hooks call directly: a delegate made from them would be a new object every frame.
    internal void RunUpdate()
    {
        try
        {
            Update();
        }
        catch (Exception e)
        {
            Report(e, nameof(Update));
        }
    }

    internal void RunLateUpdate()
    {
        try
        {
            LateUpdate();
        }
        catch (Exception e)
        {
            Report(e, nameof(LateUpdate));
        }
    }

    private void RefreshEnabledState()
    {
        var now = _enabled && Awoken && !IsDestroyed && GameObject.ActiveInHierarchy;
        if (now == _isEnabledActive)
            return;
        _isEnabledActive = now;
        if (now)
            Safely(OnEnable, nameof(OnEnable));
        else
            Safely(OnDisable, nameof(OnDisable));
    }

    internal override void RunDestroyHooks()
    {
        if (_isEnabledActive)
        {
            _isEnabledActive = false;
            Safely(OnDisable, nameof(OnDisable));
        }
        EngineRuntime.Current.Routines.StopAll(this);
        if (Awoken)
            Safely(OnDestroy, nameof(OnDestroy));
    }

    private void Safely(Action hook, string hookName)
    {
        try
        {
            hook();
        }
        catch (Exception e)
        {
            Report(e, hookName);
        }
    }

    private void Report(Exception e, string hookName) => EngineLog.Error(e, $"{GetType().Name}.{hookName} failed on '{GameObject.Name}'");

    /// <summary>Which per-frame hooks a behaviour type overrides, so the loop skips the empty ones.</summary>
    internal sealed class HookFlags
    {
        private static readonly ConcurrentDictionary<Type, HookFlags> Cache = new();

        public bool HasUpdate { get; private init; }
        public bool HasLateUpdate { get; private init; }

        public static HookFlags For(Type type) => Cache.GetOrAdd(type, t => new HookFlags
        {
            HasUpdate = Overrides(t, nameof(Update)),
            HasLateUpdate = Overrides(t, nameof(LateUpdate)),
        });

        private static bool Overrides(Type type, string name)
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
            return method is not null && method.DeclaringType != typeof(Behaviour);
        }
    }
}
