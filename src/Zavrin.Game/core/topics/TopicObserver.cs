namespace Zavrin.Common;

/// <summary>
/// A topic and an observer of its payload type, made only by <see cref="Topic.Observer"/> or
/// <see cref="Topic{TPayload}.Observer"/>, so a table of mixed topics stays typed.
/// </summary>
public readonly struct TopicObserver
{
    internal TopicObserver(string topicName, Delegate observer)
    {
        TopicName = topicName;
        Callback = observer;
    }

    internal string TopicName { get; }

    internal Delegate Callback { get; }
}
