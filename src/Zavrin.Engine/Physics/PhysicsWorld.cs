using Zavrin.Engine.Hosting;

namespace Zavrin.Engine.Physics;

/// <summary>The colliders of one runtime, and the trigger step before behaviours update each frame.</summary>
internal sealed class PhysicsWorld : EngineSystem
{
    private static EngineRuntime? _cachedRuntime;
    private static PhysicsWorld? _cachedWorld;

    private readonly List<Collider> _colliders = new();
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

    public void Add(Collider collider)
    {
        collider.RegistryIndex = _colliders.Count;
        _colliders.Add(collider);
    }

    public void Remove(Collider collider)
    {
        var index = collider.RegistryIndex;
        if (index < 0 || index >= _colliders.Count || _colliders[index] != collider)
            return;
        var last = _colliders[^1];
        _colliders[index] = last;
        last.RegistryIndex = index;
        _colliders.RemoveAt(_colliders.Count - 1);
        collider.RegistryIndex = -1;
    }

    public override void EarlyUpdate() => _triggers.Step(_colliders);
}
