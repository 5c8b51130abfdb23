using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics.Shapes;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Physics;

/// <summary>
/// A shape attached to a game object for ray casts, overlap queries and trigger volumes. Its layer is
/// the object's layer; it follows the transform's position, rotation and scale.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Colliders that are off take part in nothing: no hits, no overlaps, no trigger events.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>A trigger reports overlaps through the trigger handlers and is skipped by ray casts unless asked for.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>
    /// The layers of the colliders this one is paired with for trigger events: all by default. A trigger that
    /// cares about one kind of body names its layer, and bodies on other layers are never paired with it. Both
    /// colliders of a pair must accept each other's layer.
    /// </summary>
    public int TriggerLayers { get; set; } = Layers.AllLayers;

    /// <summary>Whether a trigger pair with a collider on that layer is reported.</summary>
    internal bool PairsWith(int layer) => (TriggerLayers & (1 << layer)) != 0;

    /// <summary>Enabled, not destroyed, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>The object's layer.</summary>
    public int Layer => GameObject.Layer;

    /// <summary>The world-space box around the collider.</summary>
    public Bounds Bounds => GetWorldShape().Bounds;

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>The layer whose list holds the collider in its world, and its place there.</summary>
    internal int RegisteredLayer { get; set; }

    internal int LayerIndex { get; set; } = -1;

    private WorldShape _shape;
    private int _shapeVersion = -1;

    /// <summary>The shape placed in the world; worked out again only after the transform or the shape changed.</summary>
    internal WorldShape GetWorldShape()
    {
        var m = Transform.LocalToWorldMatrix;
        if (_shapeVersion != Transform.WorldVersion)
        {
            _shape = PlaceShape(m);
            _shapeVersion = Transform.WorldVersion;
        }
        return _shape;
    }

    /// <summary>The shape placed by the object's local-to-world matrix.</summary>
    private protected abstract WorldShape PlaceShape(in Matrix4x4 m);

    /// <summary>Sets a field of the shape and has the placed shape worked out again.</summary>
    private protected void SetShape<T>(ref T field, T value)
    {
        field = value;
        _shapeVersion = -1;
    }

    internal override void OnAttached() => PhysicsWorld.For(EngineRuntime.Current).Add(this);

    internal override void RunDestroyHooks() => PhysicsWorld.For(EngineRuntime.Current).Remove(this);

    internal override void OnLayerChanged() => PhysicsWorld.For(EngineRuntime.Current).Relayer(this);
}
