using Zavrin.Engine.Core;

namespace Zavrin.Common;

/// <summary>
/// A scene-wide single component: found or created on first access, then kept across scene loads.
/// A second copy that a loaded scene brings destroys its own scene object.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>, new()
{
    private static readonly RegisteredInstance<T> _instance = new();

    /// <summary>The registered instance, found in the open scenes or created; never null.</summary>
    public static T Instance
    {
        get
        {
            if (_instance.Value is { } registered)
                return registered;
            var found = EngineObject.FindFirstObjectByType<T>();
            if (found is not null)
            {
                Register(found);
                return found;
            }
            var go = new GameObject(typeof(T).FullName ?? typeof(T).Name);
            var created = go.AddComponent<T>();
            // The creation hook registers it unless the object was inactive.
            if (!IsActive)
                Register(created);
            return created;
        }
    }

    /// <summary>An instance is registered (no lookup, no creation).</summary>
    public static bool IsActive => _instance.Value is not null;

    protected override void Awake()
    {
        if (!IsActive)
            Register((T)this);
        else if (!ReferenceEquals(_instance.Value, this))
            EngineObject.Destroy(GameObject);
    }

    private static void Register(T instance)
    {
        _instance.Set(instance);
        EngineObject.DontDestroyOnLoad(instance.GameObject);
    }
}
