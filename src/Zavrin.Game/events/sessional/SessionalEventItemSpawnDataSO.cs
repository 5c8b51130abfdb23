using Zavrin.Common;

namespace Zavrin;

/// <summary>The sessional events registered for this login and the items they dropped, with the one change listener.</summary>
public class SessionalEventItemSpawnDataSO : DataAsset, IClearable
{
    public SerializableDictionary<string, BaseEventDto> events = new();
    public SerializableDictionary<string, SessionalHistoryModel> dictionaryItems = new();

    /// <summary>The one listener (the city's spawner); set, not added to.</summary>
    public Action? OnChange;

    public Dictionary<string, SessionalHistoryModel> DictionaryItems => dictionaryItems.Dictionary;

    /// <summary>Registers the event under its id; an id already registered keeps its first content.</summary>
    public void SetEvent(BaseEventDto eventData)
    {
        if (eventData.Id is { Length: > 0 } id)
            events.AddIfNotContains(id, eventData);
    }

    public BaseEventDto? GetSessionEventDataById(string? eventId) =>
        eventId is not null && events.Dictionary.TryGetValue(eventId, out var found) ? found : null;

    /// <summary>True also for an event that is not registered: nothing of it may be answered.</summary>
    public bool HasReachedMaxDailyAnswers(string? eventId) => GetSessionEventDataById(eventId)?.SessionalEvent?.HasReachedMaxDailyAnswers() ?? true;

    public void SetNumberQuestionInDay(string? eventId, int number)
    {
        if (GetSessionEventDataById(eventId)?.SessionalEvent is { } sessional)
            sessional.NumberQuestionInDay = number;
    }

    public void SetMaxQuestionsPerDay(string? eventId, int number)
    {
        if (GetSessionEventDataById(eventId)?.SessionalEvent is { } sessional)
            sessional.MaxQuestionsPerDay = number;
    }

    public void AddNumberQuestionInDay(string? eventId, int bonus)
    {
        if (GetSessionEventDataById(eventId)?.SessionalEvent is { } sessional)
            sessional.NumberQuestionInDay += bonus;
    }

    /// <summary>The registered events whose daily limit still has room, asked afresh on every walk.</summary>
    public IEnumerable<string> GetUnansweredEventIds()
    {
        foreach (var (id, _) in events.Dictionary)
        {
            if (!HasReachedMaxDailyAnswers(id))
                yield return id;
        }
    }

    /// <summary>
    /// Merges dropped items: each restarts its life from now; an item already stored takes the new state in place,
    /// so the city objects holding it see the change.
    /// </summary>
    public void SetData(List<SessionalHistoryModel> items)
    {
        foreach (var item in items)
        {
            if (item.Id is not { Length: > 0 } id)
                continue;
            item.TimeCreated = DateTime.UtcNow;
            if (DictionaryItems.TryGetValue(id, out var stored))
                stored.Override(item);
            else
                dictionaryItems.Add(id, item);
        }
    }

    public void Raise() => OnChange?.Invoke();

    public void Clear()
    {
        events.Clear();
        dictionaryItems.Clear();
    }
}
