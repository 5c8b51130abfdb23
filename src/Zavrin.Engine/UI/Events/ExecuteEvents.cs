using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;

namespace Zavrin.Engine.UI.Events;

/// <summary>Finds the components that handle an event and calls them.</summary>
public static class ExecuteEvents
{
    /// <summary>True when the object has an enabled component that handles T.</summary>
    public static bool CanHandle<T>(GameObject go) where T : class, IEventSystemHandler
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && IsLive(components[i]))
                return true;
        }
        return false;
    }

    /// <summary>The object itself or its nearest parent that handles T, active in the hierarchy; null when none.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? go) where T : class, IEventSystemHandler
    {
        for (var t = go?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.ActiveInHierarchy && CanHandle<T>(t.GameObject))
                return t.GameObject;
        }
        return null;
    }

    /// <summary>Calls every enabled T of the object; false when it had none.</summary>
    public static bool Execute<T, TData>(GameObject go, TData data, Action<T, TData> call) where T : class, IEventSystemHandler
    {
        if (!go.IsAlive())
            return false;
        // Snapshot: a handler may add or destroy components.
        var handlers = new List<T>();
        foreach (var component in go.Components)
        {
            if (component is T handler && IsLive(component))
                handlers.Add(handler);
        }
        foreach (var handler in handlers)
        {
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                EngineLog.Error(e, $"{typeof(T).Name} failed on '{go.Name}'");
            }
        }
        return handlers.Count > 0;
    }

    /// <summary>Sends to the nearest handler up the hierarchy; returns the object that handled it, or null.</summary>
    public static GameObject? ExecuteHierarchy<T, TData>(GameObject? go, TData data, Action<T, TData> call) where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(go);
        if (target is not null)
            Execute(target, data, call);
        return target;
    }

    private static bool IsLive(Component component) =>
        !component.IsDestroyed && (component is not Behaviour behaviour || behaviour.IsActiveAndEnabled);
}
