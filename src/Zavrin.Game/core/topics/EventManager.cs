using Zavrin.Engine.Locals;

namespace Zavrin.Common;

/// <summary>
/// The runtime's topic bus. Observers of a topic are called synchronously, on the caller's
/// thread, from a snapshot taken when the notification starts. Main thread only.
/// </summary>
public sealed class EventManager
{
    private static readonly RuntimeLocal<EventManager?> InstanceSlot = new();

    // Keyed by the topic's text; each topic is declared once with its payload type, so every
    // observer under a name is an Action or a CallBackObserver of that type.
    private readonly Dictionary<string, HashSet<Delegate>> dictObserver = new(StringComparer.Ordinal);

    private EventManager()
    {
    }

    /// <summary>
    /// An observer of a topic: a callback taking the topic's payload. Two are equal when they call the same method on
    /// the same object, so a fresh callback of the same method removes the one added.
    /// </summary>
    public delegate void CallBackObserver<in TPayload>(TPayload data);

    public static EventManager Instance => InstanceSlot.Value ??= new EventManager();

    /// <summary>Adds the observer; an equal observer (same method on the same object) is kept once.</summary>
    public void AddEvent(Topic topic, Action observer) => Observers(topic.Name).Add(observer);

    /// <inheritdoc cref="AddEvent(Topic, Action)"/>
    public void AddEvent<TPayload>(Topic<TPayload> topic, CallBackObserver<TPayload> observer) => Observers(topic.Name).Add(observer);

    /// <inheritdoc cref="AddEvent(Topic, Action)"/>
    public void AddEvent(TopicObserver observer) => Observers(observer.TopicName).Add(observer.Callback);

    public void RemoveEvent(Topic topic, Action observer) => Observers(topic.Name).Remove(observer);

    public void RemoveEvent<TPayload>(Topic<TPayload> topic, CallBackObserver<TPayload> observer) => Observers(topic.Name).Remove(observer);

    public void RemoveEvent(TopicObserver observer) => Observers(observer.TopicName).Remove(observer.Callback);

    /// <summary>
    /// Calls every observer registered when the call starts. Observers added meanwhile wait for the
    /// next notification; removed ones are still called. An observer's exception stops the
    /// notification and reaches the caller.
    /// </summary>
    public void Notify(Topic topic)
    {
        foreach (var observer in Snapshot(topic.Name))
            ((Action)observer)();
    }

    /// <inheritdoc cref="Notify(Topic)"/>
    public void Notify<TPayload>(Topic<TPayload> topic, TPayload payload)
    {
        foreach (var observer in Snapshot(topic.Name))
            ((CallBackObserver<TPayload>)observer)(payload);
    }

    /// <summary>Whether anything observes the topic now.</summary>
    public bool HasObservers(Topic topic) => dictObserver.TryGetValue(topic.Name, out var set) && set.Count > 0;

    private Delegate[] Snapshot(string topicName) => dictObserver.TryGetValue(topicName, out var set) ? [.. set] : [];

    private HashSet<Delegate> Observers(string topicName)
    {
        if (!dictObserver.TryGetValue(topicName, out var set))
            dictObserver[topicName] = set = new HashSet<Delegate>();
        return set;
    }
}
