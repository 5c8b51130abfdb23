using Zavrin.Common;

namespace Zavrin;

/// <summary>The kinds of timed events.</summary>
public enum EventType
{
    NONE = 0,
    COLLECT_LETTER = 1,
    DAILY_LOGIN = 2,
    TOURNAMENT = 5,
    Sessional = 6,
    ExchangeEvent = 7,
}

/// <summary>One running event as the server lists it.</summary>
public class BaseEventDto
{
    public string? Id;
    public EventType Type;
    public DateTime DueRewardTime;
}

/// <summary>The client of the server's timed events, with the list of the events running now.</summary>
public sealed class EventApi
{
    public static EventApi Instance { get; } = new();

    /// <summary>The event the event scene opens first; empty for none.</summary>
    public static string defaultEventOpenWhenLoadScene { get; set; } = string.Empty;

    /// <summary>The running events, as last fetched.</summary>
    public List<BaseEventDto> CurrentEvents { get; } = new();

    /// <summary>The first running event of a kind, or none.</summary>
    public BaseEventDto? GetFirstEvent(EventType eventType) => CurrentEvents.FirstOrDefault(e => e.Type == eventType);

    /// <summary>Opens the first running event of a kind; none running, nothing happens.</summary>
    public static void OpenFirstEvent(EventType eventType)
    {
        if (Instance.GetFirstEvent(eventType) is { } first)
            EventManager.Instance.Notify(EventName.REQUEST_LOAD_SCENE_EVENT, first.Id);
    }
}
