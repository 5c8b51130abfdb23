using Zavrin.Engine.Core;

namespace Zavrin.Common;

/// <summary>Observes topics only while its object is enabled, so a closed scene leaves no observers behind.</summary>
public sealed class TopicListener : Behaviour
{
    private readonly List<(string Topic, EventManager.CallBackObserver Observer)> _topics = new();
    private bool _listening;

    public void Add(string topic, EventManager.CallBackObserver observer)
    {
        _topics.Add((topic, observer));
        if (_listening)
            EventManager.Instance.AddEvent(topic, observer);
    }

    protected override void OnEnable()
    {
        _listening = true;
        foreach (var (topic, observer) in _topics)
            EventManager.Instance.AddEvent(topic, observer);
    }

    protected override void OnDisable()
    {
        _listening = false;
        foreach (var (topic, observer) in _topics)
            EventManager.Instance.RemoveEvent(topic, observer);
    }
}
