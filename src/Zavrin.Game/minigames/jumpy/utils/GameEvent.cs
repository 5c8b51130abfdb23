using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.MiniGame.Jumpy;

/// <summary>An event asset: components listen to it and anyone holding it can raise it.</summary>
public class GameEvent : DataAsset
{
    public readonly List<GameEventListener> listeners = [];

    public void Raise() => Raise(null, null);

    public void Raise(object? data) => Raise(null, data);

    public void Raise(Component? sender) => Raise(sender, null);

    /// <summary>Calls the listeners from the last one registered down, so a listener may leave while it is called.</summary>
    public void Raise(Component? sender, object? data)
    {
        for (var i = listeners.Count - 1; i >= 0; i--)
        {
            if (i < listeners.Count)
                listeners[i].OnEventRaised(sender, data);
        }
    }

    public void RegisterListener(GameEventListener listener)
    {
        if (!listeners.Contains(listener))
            listeners.Add(listener);
    }

    public void UnregisterListener(GameEventListener listener) => listeners.Remove(listener);
}

/// <summary>An event with a sender and a piece of data, its listeners set by whoever holds it.</summary>
public sealed class CustomGameEvent
{
    private readonly List<Action<Component?, object?>> _listeners = [];

    public void AddListener(Action<Component?, object?> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<Component?, object?> listener) => _listeners.Remove(listener);

    public void Invoke(Component? sender, object? data)
    {
        foreach (var listener in _listeners.ToArray())
            listener(sender, data);
    }
}

/// <summary>Answers one event asset with its response while the component is enabled.</summary>
public class GameEventListener : Behaviour
{
    public GameEvent? gameEvent;
    public CustomGameEvent? response;

    protected override void OnEnable() =>
        (gameEvent ?? throw new InvalidOperationException($"The listener on '{GameObject.Name}' has no event.")).RegisterListener(this);

    protected override void OnDisable() => gameEvent?.UnregisterListener(this);

    public void OnEventRaised(Component? sender, object? data) =>
        (response ?? throw new InvalidOperationException($"The listener on '{GameObject.Name}' has no response.")).Invoke(sender, data);
}
