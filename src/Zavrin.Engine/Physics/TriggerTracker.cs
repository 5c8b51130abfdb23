using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Physics.Shapes;

namespace Zavrin.Engine.Physics;

/// <summary>
/// Finds the overlapping pairs that involve a trigger, once a frame, and reports the pairs that began,
/// lasted and ended to the handlers on both objects. A pair whose collider went off or away ends too.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly List<Entry> _entries = new();
    private readonly List<TriggerEvent> _events = new();
    private readonly List<Component> _handlers = new();
    private Dictionary<long, Pair> _previous = new();
    private Dictionary<long, Pair> _current = new();

    private static readonly Comparison<Entry> ByMinX = (a, b) => a.MinX.CompareTo(b.MinX);

    public void Step(IReadOnlyList<Collider> colliders)
    {
        if (!Collect(colliders) && _previous.Count == 0)
            return;
        _current.Clear();
        if (_entries.Count > 0)
            FindPairs();
        foreach (var (key, pair) in _previous)
        {
            if (!_current.ContainsKey(key))
                _events.Add(new TriggerEvent(TriggerPhase.Exit, pair));
        }
        foreach (var (key, pair) in _current)
            _events.Add(new TriggerEvent(_previous.ContainsKey(key) ? TriggerPhase.Stay : TriggerPhase.Enter, pair));
        (_previous, _current) = (_current, _previous);
        _entries.Clear();
        // Handlers may move, add or destroy colliders, so they run after the pairs are settled.
        foreach (var e in _events)
            Dispatch(e);
        _events.Clear();
    }

    /// <summary>
    /// Gathers the triggers and the colliders on a layer some trigger listens to; false when there is no
    /// trigger. A crowd on a layer no trigger listens to is left out before its shapes are even placed.
    /// </summary>
    private bool Collect(IReadOnlyList<Collider> colliders)
    {
        _entries.Clear();
        var listened = 0;
        var anyTrigger = false;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsTrigger && c.IsActiveAndEnabled)
            {
                anyTrigger = true;
                listened |= c.TriggerLayers;
            }
        }
        if (!anyTrigger)
            return false;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.IsTrigger && (listened & (1 << c.Layer)) == 0)
                continue;
            if (!c.IsActiveAndEnabled)
                continue;
            var shape = c.GetWorldShape();
            _entries.Add(new Entry(c, shape, shape.Bounds));
        }
        return true;
    }

    // Sort and sweep along X: only boxes whose X ranges overlap are compared further.
    private void FindPairs()
    {
        _entries.Sort(ByMinX);
        for (var i = 0; i < _entries.Count; i++)
        {
            var a = _entries[i];
            var maxX = a.Bounds.Max.X;
            for (var j = i + 1; j < _entries.Count; j++)
            {
                var b = _entries[j];
                if (b.MinX > maxX)
                    break;
                if (!a.Collider.IsTrigger && !b.Collider.IsTrigger)
                    continue;
                if (!a.Collider.PairsWith(b.Collider.Layer) || !b.Collider.PairsWith(a.Collider.Layer))
                    continue;
                if (a.Collider.GameObject == b.Collider.GameObject || !a.Bounds.Intersects(b.Bounds))
                    continue;
                if (ShapeOverlap.Test(a.Shape, b.Shape))
                    _current[Key(a.Collider, b.Collider)] = a.Collider.InstanceId < b.Collider.InstanceId
                        ? new Pair(a.Collider, b.Collider)
                        : new Pair(b.Collider, a.Collider);
            }
        }
    }

    private void Dispatch(TriggerEvent e)
    {
        Notify(e.Phase, e.Pair.A, e.Pair.B);
        Notify(e.Phase, e.Pair.B, e.Pair.A);
    }

    /// <summary>Tells the handlers on the object of <paramref name="self"/> about <paramref name="other"/>.</summary>
    private void Notify(TriggerPhase phase, Collider self, Collider other)
    {
        var go = self.GameObject;
        if (go.IsDestroyed || !go.ActiveInHierarchy || !HasHandler(go, phase))
            return;
        _handlers.Clear();
        _handlers.AddRange(go.Components);
        foreach (var component in _handlers)
        {
            if (component.IsDestroyed || (component is Behaviour b && !b.IsActiveAndEnabled))
                continue;
            try
            {
                switch (phase)
                {
                    case TriggerPhase.Enter when component is ITriggerEnterHandler h:
                        h.OnTriggerEnter(other);
                        break;
                    case TriggerPhase.Stay when component is ITriggerStayHandler h:
                        h.OnTriggerStay(other);
                        break;
                    case TriggerPhase.Exit when component is ITriggerExitHandler h:
                        h.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception ex)
            {
                EngineLog.Error(ex, $"{component.GetType().Name}.OnTrigger{phase} failed on '{go.Name}'");
            }
        }
        _handlers.Clear();
    }

    /// <summary>
    /// Whether any component of the object handles the phase: most objects in a pair (a passer-by in an
    /// area) have none, and their components are not copied for nothing every frame.
    /// </summary>
    private static bool HasHandler(GameObject go, TriggerPhase phase)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var handles = phase switch
            {
                TriggerPhase.Enter => components[i] is ITriggerEnterHandler,
                TriggerPhase.Stay => components[i] is ITriggerStayHandler,
                _ => components[i] is ITriggerExitHandler,
            };
            if (handles)
                return true;
        }
        return false;
    }

    private static long Key(Collider a, Collider b)
    {
        var lo = Math.Min(a.InstanceId, b.InstanceId);
        var hi = Math.Max(a.InstanceId, b.InstanceId);
        return ((long)lo << 32) | (uint)hi;
    }

    private readonly record struct Entry(Collider Collider, WorldShape Shape, Bounds Bounds)
    {
        public float MinX { get; } = Bounds.Min.X;
    }

    private readonly record struct Pair(Collider A, Collider B);

    private enum TriggerPhase
    {
        Enter,
        Stay,
        Exit,
    }

    private readonly record struct TriggerEvent(TriggerPhase Phase, Pair Pair);
}
