using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Physics;

/// <summary>The colliders of one runtime, by layer too, and the trigger step before behaviours update each frame.</summary>
internal sealed class PhysicsWorld : EngineSystem
{
    // Per thread: runtimes side by side in one process each keep their own.
    [ThreadStatic]
    private static EngineRuntime? _cachedRuntime;
    [ThreadStatic]
    private static PhysicsWorld? _cachedWorld;

    private readonly List<Collider> _colliders = new();
    // A query for a few layers (the town's walls) does not look at the colliders of the others (a crowd).
    private readonly List<Collider>[] _byLayer = Enumerable.Range(0, 32).Select(_ => new List<Collider>()).ToArray();
    private readonly TriggerTracker _triggers = new();

    /// <summary>Before the user interface and other input-driven systems.</summary>
    public override int Order => -100;

    public IReadOnlyList<Collider> Colliders => _colliders;

    public static PhysicsWorld For(EngineRuntime runtime)
    {
        if (_cachedRuntime != runtime || _cachedWorld is null)
        {
            _cachedWorld = runtime.GetSystem<PhysicsWorld>() ?? runtime.AddSystem(new PhysicsWorld());
            _cachedRuntime = runtime;
        }
        return _cachedWorld;
    }

    /// <summary>The colliders on the layers of the mask, layer by layer.</summary>
    public OnLayers On(int layerMask) => new(_byLayer, layerMask);

    public void Add(Collider collider)
    {
        collider.RegistryIndex = Append(_colliders, collider);
        collider.RegisteredLayer = collider.Layer;
        collider.LayerIndex = Append(_byLayer[collider.RegisteredLayer], collider);
    }

    public void Remove(Collider collider)
    {
        var index = collider.RegistryIndex;
        if (index < 0 || index >= _colliders.Count || _colliders[index] != collider)
            return;
        SwapRemove(_colliders, index, static (c, i) => c.RegistryIndex = i);
        collider.RegistryIndex = -1;
        SwapRemove(_byLayer[collider.RegisteredLayer], collider.LayerIndex, static (c, i) => c.LayerIndex = i);
    }

    /// <summary>Moves a registered collider to the list of its object's new layer.</summary>
    public void Relayer(Collider collider)
    {
        if (collider.RegistryIndex < 0 || collider.RegisteredLayer == collider.Layer)
            return;
        SwapRemove(_byLayer[collider.RegisteredLayer], collider.LayerIndex, static (c, i) => c.LayerIndex = i);
        collider.RegisteredLayer = collider.Layer;
        collider.LayerIndex = Append(_byLayer[collider.RegisteredLayer], collider);
    }

    public override void EarlyUpdate() => _triggers.Step(_colliders);

    private static int Append(List<Collider> list, Collider collider)
    {
        list.Add(collider);
        return list.Count - 1;
    }

    /// <summary>Takes the entry out by moving the last one into its place, and tells that one its new index.</summary>
    private static void SwapRemove(List<Collider> list, int index, Action<Collider, int> moved)
    {
        var last = list[^1];
        list[index] = last;
        moved(last, index);
        list.RemoveAt(list.Count - 1);
    }

    /// <summary>Walks the colliders of the mask's layers without making garbage.</summary>
    public struct OnLayers(List<Collider>[] byLayer, int layerMask)
    {
        private int _layer = -1;
        private int _index = -1;

        public readonly Collider Current => byLayer[_layer][_index];

        public readonly OnLayers GetEnumerator() => this;

        public bool MoveNext()
        {
            if (_layer >= 0 && ++_index < byLayer[_layer].Count)
                return true;
            while (++_layer < byLayer.Length)
            {
                if ((layerMask & (1 << _layer)) != 0 && byLayer[_layer].Count > 0)
                {
                    _index = 0;
                    return true;
                }
            }
            return false;
        }
    }
}
