namespace Zavrin.Engine.Core;

/// <summary>
/// Named templates (prefabs): each builds a fresh object tree on demand. Features ask for a
/// template by name and get their own copy, under a parent or at the root of the active scene.
/// </summary>
public sealed class TemplateLibrary
{
    private readonly Dictionary<string, Action<GameObject>> _templates = new(StringComparer.Ordinal);

    internal TemplateLibrary()
    {
    }

    /// <summary>Registers a template; the builder fills a new root object named after the template.</summary>
    public void Register(string name, Action<GameObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _templates[name] = build;
    }

    /// <summary>Whether a template of that name is registered.</summary>
    public bool Contains(string name) => _templates.ContainsKey(name);

    /// <summary>A fresh copy of the template; null, with an error logged, when no template has that name.</summary>
    public GameObject? Instantiate(string name, Transform? parent = null, bool ui = false)
    {
        if (!_templates.TryGetValue(name, out var build))
        {
            Logging.EngineLog.Error($"No template named '{name}'.");
            return null;
        }
        var root = ui ? GameObject.CreateUI(name, parent) : new GameObject(name, parent);
        build(root);
        return root;
    }

    /// <summary>A fresh copy with the given component on its root, or null when the template or the component is missing.</summary>
    public T? Instantiate<T>(string name, Transform? parent = null, bool ui = false) where T : class
    {
        var root = Instantiate(name, parent, ui);
        if (root is null)
            return null;
        var component = root.GetComponent<T>();
        if (component is null)
            Logging.EngineLog.Error($"Template '{name}' has no {typeof(T).Name} on its root.");
        return component;
    }
}
