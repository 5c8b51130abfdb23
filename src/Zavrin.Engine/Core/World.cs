using Zavrin.Engine.Timing;

namespace Zavrin.Engine.Core;

/// <summary>Every live object and component, the per-frame update of behaviours, and deferred destroys.</summary>
public sealed class World
{
    private readonly List<Component> _components = new();
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<EngineObject> _toDestroy = new();
    private readonly List<Behaviour> _frameSnapshot = new();
    private int _removedSinceCompaction;

    internal World()
    {
    }

    internal void Register(Component component)
    {
        _components.Add(component);
        if (component is Behaviour behaviour)
            _behaviours.Add(behaviour);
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
        _frameSnapshot.Clear();
        _frameSnapshot.AddRange(_behaviours);
        foreach (var behaviour in _frameSnapshot)
        {
            if (!behaviour.Started && behaviour.IsActiveAndEnabled && !behaviour.IsDestroyed)
                behaviour.RunStart();
        }
        foreach (var behaviour in _frameSnapshot)
        {
            if (!behaviour.Started || !behaviour.IsActiveAndEnabled || behaviour.IsDestroyed)
                continue;
            behaviour.Schedule(clock.FrameCount, clock.DeltaTime, clock.UnscaledDeltaTime);
            if (behaviour.Hooks.HasUpdate && behaviour.DueNow)
                Run(behaviour, clock, timers, late: false);
        }
    }

    internal void RunLateUpdate(Clock clock, FrameTimers timers)
    {
        foreach (var behaviour in _frameSnapshot)
        {
            if (behaviour.Hooks.HasLateUpdate && behaviour.DueNow && behaviour.Started && behaviour.IsActiveAndEnabled && !behaviour.IsDestroyed)
                Run(behaviour, clock, timers, late: true);
        }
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
        private static readonly Dictionary<Type, (string Update, string Late)> Names = new();

        public static (string Update, string Late) Of(Behaviour behaviour)
        {
            var type = behaviour.GetType();
            if (!Names.TryGetValue(type, out var names))
                Names[type] = names = ("update: " + type.Name, "late update: " + type.Name);
            return names;
        }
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
            _behaviours.RemoveAll(b => b.IsDestroyed);
            _removedSinceCompaction = 0;
        }
    }
}
