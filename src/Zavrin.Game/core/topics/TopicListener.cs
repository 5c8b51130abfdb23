/*
 * Add wraps an observer and hands it to Keep, which stores it, so that enabling can put the whole
 * list on the bus and disabling can take it off.
 */
using Zavrin.Engine.Core;

namespace Zavrin.Common;

/// <summary>Observes topics only while its object is enabled, so a closed scene leaves no observers behind.</summary>
public sealed class TopicListener : Behaviour
{
    private readonly List<TopicObserver> _topics = new();
    private bool _listening;

    public void Add(Topic topic, Action observer) => Keep(topic.Observer(observer));

    public void Add<TPayload>(Topic<TPayload> topic, EventManager.CallBackObserver<TPayload> observer) => Keep(topic.Observer(observer));

    protected override void OnEnable()
    {
        _listening = true;
        foreach (var observer in _topics)
            EventManager.Instance.AddEvent(observer);
    }

    protected override void OnDisable()
    {
        _listening = false;
        // The list itself is kept, so the next OnEnable adds the same observers again.
        foreach (var observer in _topics)
            EventManager.Instance.RemoveEvent(observer);
    }

    private void Keep(TopicObserver observer)
    {
        _topics.Add(observer);
        // Before the first OnEnable the observer is merely stored; adding it here as well would
        // put it on the bus twice.
        if (_listening)
            EventManager.Instance.AddEvent(observer);
    }
}
