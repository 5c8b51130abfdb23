using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Core;

/// <summary>A part of a game object. Components without behaviour hooks (colliders, renderers) derive from this.</summary>
public abstract class Component : EngineObject
{
    /// <summary>A component is nameless until it is attached; it takes its object's name.</summary>
    protected Component() : base(string.Empty)
    {
    }

    private GameObject? _gameObject;

    /// <summary>The object the component is attached to.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("The component is not attached yet.");

    /// <summary>The object's transform.</summary>
    public Transform Transform => GameObject.Transform;

    /// <inheritdoc/>
    public override string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    /// <summary>The object's tag.</summary>
    public string Tag => GameObject.Tag;

    /// <summary>Whether the object has that tag.</summary>
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>The object's first component of type T, or null.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>The object's first component of type T, if it has one.</summary>
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    /// <summary>The first component of type T on the object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Every component of type T on the object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>The first component of type T on the object or above it.</summary>
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Called by the world when the component is attached (after Attach), for non-behaviour setup.</summary>
    internal virtual void OnAttached()
    {
    }

    /// <summary>Called after the object's layer changed.</summary>
    internal virtual void OnLayerChanged()
    {
    }

    /// <summary>Called when the owning object becomes active or inactive in the hierarchy.</summary>
    internal virtual void OnHierarchyActiveChanged(bool active)
    {
    }

    /// <summary>Removal: behaviours run their hooks; plain components just detach.</summary>
    internal virtual void RunDestroyHooks()
    {
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        RunDestroyHooks();
        IsDestroyed = true;
        _gameObject?.RemoveComponentEntry(this);
        EngineRuntime.Current.World.Unregister(this);
    }

    /// <inheritdoc/>
    public override string ToString() => $"{_gameObject?.Name ?? "<detached>"} ({GetType().Name})";
}
