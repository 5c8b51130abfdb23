using Zavrin.Engine.Core;

namespace Zavrin.Engine.Scenes;

/// <summary>A loaded scene: a name and its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, int handle)
    {
        Name = name;
        Handle = handle;
    }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>A number unique to this loaded scene.</summary>
    public int Handle { get; }

    /// <summary>Whether the scene is loaded.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>The objects at the scene's root, in order.</summary>
    public IReadOnlyList<GameObject> RootObjects => _roots;

    internal void AddRoot(GameObject go) => _roots.Add(go);

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}

/// <summary>How a scene load treats the loaded scenes.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1720", Justification = "\"Single\" is the load mode's established name, not a type.")]
public enum LoadSceneMode
{
    /// <summary>Replaces every loaded scene; objects kept across loads survive.</summary>
    Single,

    /// <summary>Adds the scene beside the loaded ones.</summary>
    Additive,
}
