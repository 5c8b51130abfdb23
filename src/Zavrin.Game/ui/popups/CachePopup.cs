using Zavrin.Engine.Core;

namespace Zavrin.Popups;

/// <summary>
/// A cached popup kind: the name of its template and its one live instance. Whoever replaces
/// <see cref="Cache"/> destroys the old instance first.
/// </summary>
public sealed class CachePopup<T>(string template) where T : class
{
    /// <summary>The template's name in the engine's template library.</summary>
    public string Template { get; } = template;

    public T? Cache { get; set; }

    /// <summary>The live instance exists, is a component, and its object is active in the hierarchy.</summary>
    public bool IsExist() => Cache is Component { } component && component.IsAlive() && component.GameObject.ActiveInHierarchy;

    /// <summary>Destroys the live instance (a component only, not its object).</summary>
    public void TryDestroy()
    {
        if (Cache is EngineObject target && target.IsAlive())
            EngineObject.Destroy(target);
    }

    /// <summary>Destroys the live instance's whole object.</summary>
    public void TryDestroyObject()
    {
        switch (Cache)
        {
            case Component component when component.IsAlive():
                EngineObject.Destroy(component.GameObject);
                break;
            case GameObject go when go.IsAlive():
                EngineObject.Destroy(go);
                break;
        }
    }

    /// <summary>The live instance's object, when there is one.</summary>
    public GameObject? CacheObject => Cache switch
    {
        Component component when component.IsAlive() => component.GameObject,
        GameObject go when go.IsAlive() => go,
        _ => null,
    };
}
