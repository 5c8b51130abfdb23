using Zavrin.Engine.Hosting;

namespace Zavrin.Common;

/// <summary>
/// The runtime's topic bus. Observers of a topic are called synchronously, on the caller's
/// thread, from a snapshot taken when the notification starts. Main thread only.
/// </summary>
public sealed class EventManager
{
    public delegate void CallBackObserver(object? data);

    private static readonly RuntimeLocal<EventManager?> InstanceSlot = new();

    private readonly Dictionary<string, HashSet<CallBackObserver>> dictObserver = new(StringComparer.Ordinal);

    private EventManager()
    {
    }

    public static EventManager Instance => InstanceSlot.Value ??= new EventManager();

    /// <summary>Adds the observer; an equal observer (same method on the same object) is kept once.</summary>
    public void AddEvent(string topicName, CallBackObserver callbackObserver) => Observers(topicName).Add(callbackObserver);

    public void RemoveEvent(string topicName, CallBackObserver callbackObserver) => Observers(topicName).Remove(callbackObserver);

    /// <summary>
    /// Calls every observer registered when the call starts. Observers added meanwhile wait for the
    /// next notification; removed ones are still called. An observer's exception stops the
    /// notification and reaches the caller.
    /// </summary>
    public void Notify(string topicName, object? Data)
    {
        var snapshot = new HashSet<CallBackObserver>(Observers(topicName));
        foreach (var observer in snapshot)
            observer(Data);
    }

    public void Notify(string topicName) => Notify(topicName, null);

    /// <summary>Whether anything observes the topic now.</summary>
    public bool HasObservers(string topicName) => dictObserver.TryGetValue(topicName, out var set) && set.Count > 0;

    private HashSet<CallBackObserver> Observers(string topicName)
    {
        if (!dictObserver.TryGetValue(topicName, out var set))
            dictObserver[topicName] = set = new HashSet<CallBackObserver>();
        return set;
    }
}
