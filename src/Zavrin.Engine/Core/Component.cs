using Zavrin.Engine.Hosting;

namespace Zavrin.Engine.Core;

/// <summary>A part of a game object. Components without behaviour hooks (colliders, renderers) derive from this.</summary>
public abstract class Component : EngineObject
{
    protected Component() : base(string.Empty)
    {
    }

    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("The component is not attached yet.");

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    public string Tag => GameObject.Tag;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    internal void Attach(GameObject owner) => _gameObject = owner;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Called by the world when the component is attached (after Attach), for non-behaviour setup.</summary>
    internal virtual void OnAttached()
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

    public override string ToString() => $"{_gameObject?.Name ?? "<detached>"} ({GetType().Name})";
}
