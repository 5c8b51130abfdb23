/*
 * Models an event as a graph of plain records linked in both directions. BaseEvent points to an
 * ObjectFindingEvent, which points back and lists rates, rewards, histories and exchanges that
 * each refer to it again. With those links filled in, System.Text.Json throws on the cycle unless
 * a ReferenceHandler is set. SessionalEventModel also holds a BaseEvent, so changes to that class
 * reach it.
 */
namespace Zavrin;

// The server's own shapes of an event; no client call reads or writes them.

public class BaseEvent
{
    public string? Id;
    public EventType Type;
    public string? Title;
    public string? Content;
    public string? Thumbnail;
    public string? Banner;
    public DateTime FromTime;
    public DateTime ToTime;
    public DateTime DueRewardTime;
    public ObjectFindingEvent? ObjectFindingEvent;
}

public class ObjectFindingEvent
{
    public string? EventId;
    public BaseEvent? BaseEvent;
    public EventType Type;
    public List<ObjectRate>? ObjectRates;
    public List<ObjectReward>? ObjectRewards;
    public List<ObjectHistory>? ObjectHistories;
    public List<ObjectExChange>? ObjectExChanges;
}

/// <summary>
/// EventId repeats the link to the owner as plain text, so it can be followed when the object
/// reference is null.
/// </summary>
public class ObjectRate
{
    public string? Id;
    public string? EventId;
    public ObjectFindingEvent? ObjectFindingEvent;
    public string? ObjectId;
    public int Percentage;
    public int Quantity;
    public int Interval;
    public int LiveTime;
}

public class ObjectReward
{
    public string? Id;
    public string? EventId;
    public ObjectFindingEvent? ObjectFindingEvent;
    public string? Description;
    public List<string>? ObjectIds;
    public List<RewardItemModel>? RewardItems;
    public int MaxExchanges;
}

public class ObjectHistory
{
    public string? Id;
    public string? EventId;
    public ObjectFindingEvent? ObjectFindingEvent;
    public string? UserId;
    public string? ObjectId;
    public int Count;
}

/// <summary>
/// Ties a user to an ObjectReward through ObjectRewardId; it holds no count.
/// </summary>
public class ObjectExChange
{
    public string? Id;
    public string? EventId;
    public ObjectFindingEvent? ObjectFindingEvent;
    public string? ObjectRewardId;
    public string? UserId;
}

/// <summary>
/// Stands apart from the graph: no record here refers to it.
/// </summary>
public class SendEventResult
{
    public string? UserEventRewardId;
    public int Score;
    public DateTime ExamDate;
    public string? Rank;
    public string? ImageUrl;
    public string? Domain;
    public string? Grade;
}
