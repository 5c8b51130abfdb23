namespace Zavrin.Common;

/// <summary>A topic of the <see cref="EventManager"/> bus whose notifications carry nothing.</summary>
public sealed class Topic(string name)
{
    /// <summary>The topic's text, as peers, logs and tests read it.</summary>
    public string Name { get; } = name;

    /// <summary>Pairs the topic with an observer, for a class that keeps a table of topics it adds and removes whole.</summary>
    public TopicObserver Observer(Action observer) => new(Name, observer);

    public override string ToString() => Name;
}

/// <summary>A topic whose notifications carry a <typeparamref name="TPayload"/>; senders and observers are held to that type.</summary>
public sealed class Topic<TPayload>(string name)
{
    /// <summary>The topic's text, as peers, logs and tests read it.</summary>
    public string Name { get; } = name;

    /// <summary>Pairs the topic with an observer, for a class that keeps a table of topics it adds and removes whole.</summary>
    public TopicObserver Observer(EventManager.CallBackObserver<TPayload> observer) => new(Name, observer);

    public override string ToString() => Name;
}
