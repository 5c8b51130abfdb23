using Zavrin.Engine.Runtime;
using Zavrin.Engine.Scenes;

namespace Zavrin.Engine.Core;

/// <summary>A node of a scene: a transform, a list of components, a layer, a tag and an active flag.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;

    /// <summary>A new active object in the active scene, under <paramref name="parent"/> when one is given.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null) : this(name, parent, ui: false)
    {
    }

    private GameObject(string name, Transform? parent, bool ui) : base(name)
    {
        Transform = ui ? new RectTransform() : new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        if (parent is not null)
        {
            Scene = parent.GameObject.Scene;
            _layer = parent.GameObject.Layer;
            Transform.SetParentInternal(parent, keepWorld: false);
        }
        else
        {
            Scene = EngineRuntime.Current.Scenes.SceneForNewObjects;
            Scene.AddRoot(this);
        }
    }

    /// <summary>Creates a user-interface object whose transform is a <see cref="RectTransform"/>, on the "UI" layer.</summary>
    public static GameObject CreateUI(string name, Transform? parent = null)
    {
        var go = new GameObject(name, parent, ui: true);
        go.Layer = Layers.UI;
        return go;
    }

    /// <summary>The object's place in the hierarchy and in space.</summary>
    public Transform Transform { get; }

    /// <summary>The transform as an interface rectangle; null on objects made without one.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The scene the object belongs to.</summary>
    public Scene Scene { get; internal set; }

    /// <summary>A label to find or compare objects by.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Whether the object has that tag.</summary>
    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>The first active object of the loaded scenes with that tag (and a component besides its transform), or null.</summary>
    public static GameObject? FindWithTag(string tag) => Runtime.EngineRuntime.Current.World.FindWithTag(tag);

    /// <summary>The layer from 0 to 31, used by cameras and raycasts to pick objects.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31)
                throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
            if (_layer == value)
                return;
            _layer = value;
            for (var i = 0; i < _components.Count; i++)
                _components[i].OnLayerChanged();
        }
    }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Whether the object and all its parents are active.</summary>
    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);

    /// <summary>The object's components, its transform first.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Activates or deactivates the object; its behaviours get OnEnable or OnDisable.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value)
            return;
        var before = ActiveInHierarchy;
        _activeSelf = value;
        if (ActiveInHierarchy != before)
            PropagateActive(ActiveInHierarchy);
    }

    internal void PropagateActive(bool active)
    {
        // Snapshot: hooks may add or remove components and children.
        foreach (var component in _components.ToArray())
        {
            if (!component.IsDestroyed)
                component.OnHierarchyActiveChanged(active);
        }
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.ActiveSelf)
                child.PropagateActive(active);
        }
    }

    /// <summary>Adds a new component of type T.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponentInstance(component);
        return component;
    }

    /// <summary>
    /// Adds a new component of type T whose fields are set before it wakes, as a loaded template's saved values are:
    /// on a live object its Awake and OnEnable run at once and would otherwise see none of them.
    /// </summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        var component = new T();
        configure(component);
        AddComponentInstance(component);
        return component;
    }

    /// <summary>Adds a new component of the given type.</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type} is not a concrete component type.", nameof(type));
        if (typeof(Transform).IsAssignableFrom(type))
            throw new ArgumentException("A game object has exactly one transform.", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        AddComponentInstance(component);
        return component;
    }

    private void AddComponentInstance(Component component)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add a component to the destroyed object '{Name}'.");
        var runtime = EngineRuntime.Current;
        // The world's lists are the frame's own: a component added from a network or pool thread would race the
        // frame that reads them. Such work posts itself to the main thread.
        if (!runtime.Context.IsMainThread)
            throw new InvalidOperationException($"Cannot add '{component.GetType().Name}' to '{Name}' off the main thread; post the work to the main thread.");
        component.Attach(this);
        _components.Add(component);
        runtime.World.Register(component);
        component.OnAttached();
    }

    internal void RemoveComponentEntry(Component component) => _components.Remove(component);

    /// <summary>The first component that is a T (class or interface), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    /// <summary>The first component of type T, if there is one.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every component of type T on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                list.Add(match);
        }
        return list;
    }

    /// <summary>Depth first, this object first; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Every component of type T on the object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                list.Add(match);
        }
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>This object first, then each parent up to the root.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        // Children go first, so that a parent's OnDestroy sees its tree already gone, as the engine promises.
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
            Transform.GetChild(i).GameObject.DestroyNow();
        foreach (var component in _components.ToArray())
        {
            if (component is Transform)
                continue;
            component.RunDestroyHooks();
            component.IsDestroyed = true;
            EngineRuntime.Current.World.Unregister(component);
        }
        IsDestroyed = true;
        Transform.IsDestroyed = true;
        if (Transform.Parent is not null)
            Transform.DetachFromParent();
        else
            Scene.RemoveRoot(this);
        _components.Clear();
    }
}
