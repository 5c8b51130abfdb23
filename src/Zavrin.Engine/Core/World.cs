using System.Collections.Concurrent;
using Zavrin.Engine.Timing;

namespace Zavrin.Engine.Core;

/// <summary>Every live object and component, the per-frame update of behaviours, and deferred destroys.</summary>
public sealed class World
{
    private readonly List<Component> _components = new();
    // Behaviours by what the frame does with them, each in the order they were added: most of a character's
    // behaviours have no per-frame hook, and a frame does not visit them once they have started.
    private readonly List<Behaviour> _unstarted = new();
    private readonly List<Behaviour> _updating = new();
    private readonly List<Behaviour> _lateUpdating = new();
    private readonly List<EngineObject> _toDestroy = new();
    private readonly List<Behaviour> _startSnapshot = new();
    private readonly List<Behaviour> _updateSnapshot = new();
    private readonly List<Behaviour> _lateSnapshot = new();
    private int _removedSinceCompaction;

    internal World()
    {
    }

    internal void Register(Component component)
    {
        _components.Add(component);
        if (component is not Behaviour behaviour)
            return;
        _unstarted.Add(behaviour);
        if (behaviour.Hooks.HasUpdate)
            _updating.Add(behaviour);
        if (behaviour.Hooks.HasLateUpdate)
            _lateUpdating.Add(behaviour);
    }

    internal void Unregister(Component component) => _removedSinceCompaction++;

    internal void ScheduleDestroy(EngineObject target) => _toDestroy.Add(target);

    /// <summary>The root objects of every live component, active or not (an object with no component but its transform is not seen).</summary>
    internal List<GameObject> LiveRoots()
    {
        var roots = new HashSet<GameObject>();
        foreach (var component in _components)
        {
            if (!component.IsDestroyed)
                roots.Add(component.GameObject.Transform.Root.GameObject);
        }
        return roots.ToList();
    }

    internal T? FindFirst<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed && IsActive(component))
                return match;
        }
        return null;
    }

    internal GameObject? FindWithTag(string tag)
    {
        foreach (var component in _components)
        {
            if (!component.IsDestroyed && component.GameObject.CompareTag(tag) && component.GameObject.ActiveInHierarchy)
                return component.GameObject;
        }
        return null;
    }

    internal List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed && IsActive(component))
                list.Add(match);
        }
        return list;
    }

    private static bool IsActive(Component component)
        => component.GameObject.ActiveInHierarchy && (component is not Behaviour b || b.Enabled);

    /// <summary>Start for every behaviour that is due, then Update; a behaviour added during the pass starts next frame.</summary>
    internal void RunUpdate(Clock clock, FrameTimers timers)
    {
        // The late pass sees the behaviours of the frame's beginning too.
        Snapshot(_startSnapshot, _unstarted);
        Snapshot(_updateSnapshot, _updating);
        Snapshot(_lateSnapshot, _lateUpdating);
        var started = false;
        foreach (var behaviour in _startSnapshot)
        {
            if (!behaviour.Started && behaviour.IsActiveAndEnabled && !behaviour.IsDestroyed)
            {
                behaviour.RunStart();
                started = true;
            }
        }
        if (started)
            _unstarted.RemoveAll(static b => b.Started);
        foreach (var behaviour in _updateSnapshot)
        {
            if (!behaviour.Started || !behaviour.IsActiveAndEnabled || behaviour.IsDestroyed)
                continue;
            behaviour.Schedule(clock.FrameCount, clock.DeltaTime, clock.UnscaledDeltaTime);
            if (behaviour.DueNow)
                Run(behaviour, clock, timers, late: false);
        }
    }

    internal void RunLateUpdate(Clock clock, FrameTimers timers)
    {
        foreach (var behaviour in _lateSnapshot)
        {
            if (!behaviour.Started || !behaviour.IsActiveAndEnabled || behaviour.IsDestroyed)
                continue;
            behaviour.Schedule(clock.FrameCount, clock.DeltaTime, clock.UnscaledDeltaTime);
            if (behaviour.DueNow)
                Run(behaviour, clock, timers, late: true);
        }
    }

    private static void Snapshot(List<Behaviour> snapshot, List<Behaviour> behaviours)
    {
        snapshot.Clear();
        snapshot.AddRange(behaviours);
    }

    private static void Run(Behaviour behaviour, Clock clock, FrameTimers timers, bool late)
    {
        using var timed = timers is { Enabled: true, ByBehaviour: true } ? timers.Measure(late ? StageNames.Of(behaviour).Late : StageNames.Of(behaviour).Update) : default;
        if (!behaviour.DueOwnTime)
        {
            if (late)
                behaviour.RunLateUpdate();
            else
                behaviour.RunUpdate();
            return;
        }
        // A behaviour that skipped frames sees the time since it last ran as this frame's.
        using var delta = clock.Override(behaviour.DueDelta, behaviour.DueUnscaledDelta);
        if (late)
            behaviour.RunLateUpdate();
        else
            behaviour.RunUpdate();
    }

    /// <summary>The timer stages of each behaviour type's updates, named once.</summary>
    private static class StageNames
    {
        // Shared by the runtimes side by side in one process, which time their frames on their own threads.
        private static readonly ConcurrentDictionary<Type, (string Update, string Late)> Names = new();

        public static (string Update, string Late) Of(Behaviour behaviour) =>
            Names.GetOrAdd(behaviour.GetType(), static type => ("update: " + type.Name, "late update: " + type.Name));
    }

    /// <summary>Carries out the Destroy calls of this frame, then drops destroyed entries from the lists.</summary>
    internal void ProcessDestroys()
    {
        // Destroy hooks may destroy more objects; keep going until the list is empty.
        while (_toDestroy.Count > 0)
        {
            var batch = _toDestroy.ToArray();
            _toDestroy.Clear();
            foreach (var target in batch)
            {
                if (!target.IsDestroyed)
                    target.DestroyNow();
            }
        }
        if (_removedSinceCompaction > 64 || (_removedSinceCompaction > 0 && _removedSinceCompaction * 4 > _components.Count))
        {
            _components.RemoveAll(c => c.IsDestroyed);
            _unstarted.RemoveAll(b => b.IsDestroyed);
            _updating.RemoveAll(b => b.IsDestroyed);
            _lateUpdating.RemoveAll(b => b.IsDestroyed);
            _removedSinceCompaction = 0;
        }
    }
}
