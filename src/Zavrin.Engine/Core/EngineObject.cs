using System.Diagnostics.CodeAnalysis;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Core;

/// <summary>
/// Base of everything that lives in a scene: game objects and their components.
/// A destroyed object stays a valid reference but reports itself gone through <see cref="EngineObjectExtensions.IsAlive"/>.
/// </summary>
public abstract class EngineObject
{
    private static int _nextId;

    /// <summary>An object with a name and a process-wide unique id.</summary>
    protected EngineObject(string name)
    {
        _name = name;
        InstanceId = Interlocked.Increment(ref _nextId);
    }

    private string _name;

    /// <summary>The object's name.</summary>
    public virtual string Name
    {
        get => _name;
        set => _name = value;
    }

    /// <summary>Unique among the objects of this process.</summary>
    public int InstanceId { get; }

    /// <summary>True once the object has really been removed (end of frame after Destroy, or DestroyImmediate).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True between a Destroy call and the end of that frame.</summary>
    public bool IsPendingDestroy { get; internal set; }

    /// <summary>Destroys at the end of the current frame.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (!target.IsAlive() || target.IsPendingDestroy || IsTransform(target))
            return;
        target.IsPendingDestroy = true;
        EngineRuntime.Current.World.ScheduleDestroy(target);
    }

    /// <summary>Destroys at once: the hooks run before this call returns.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (!target.IsAlive() || IsTransform(target))
            return;
        target.DestroyNow();
    }

    /// <summary>Keeps a root object (and its tree) alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target)
    {
        var root = target.Transform.Root.GameObject;
        EngineRuntime.Current.Scenes.MoveToPersistent(root);
    }

    /// <summary>The first active and enabled component of type T in the loaded scenes, or null.</summary>
    public static T? FindFirstObjectByType<T>() where T : class
        => EngineRuntime.Current.World.FindFirst<T>();

    /// <summary>Every active component of type T in the loaded scenes, in creation order.</summary>
    public static List<T> FindObjectsByType<T>() where T : class
        => EngineRuntime.Current.World.FindAll<T>();

    internal abstract void DestroyNow();

    /// <summary>A transform goes only with its game object; asking to destroy it alone is a caller's mistake.</summary>
    private static bool IsTransform(EngineObject target)
    {
        if (target is not Transform)
            return false;
        Logging.EngineLog.Error($"A transform cannot be destroyed apart from its game object ('{target}'); destroy the game object instead.");
        return true;
    }

    /// <inheritdoc/>
    public override string ToString() => $"{Name} ({GetType().Name})";
}

/// <summary>Checks that cover null and destroyed objects alike.</summary>
public static class EngineObjectExtensions
{
    /// <summary>The one check for "this object is there": not null and not destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is not null && !target.IsDestroyed;
}
