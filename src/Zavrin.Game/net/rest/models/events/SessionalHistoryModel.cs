using Zavrin.Common;

namespace Zavrin;

/// <summary>Where a dropped sessional item stands.</summary>
public enum SessionalHistoryStatusEnum
{
    OPENNING = 0,
    CLOSED = 1,
    REWARDED = 2,
}

/// <summary>A server entity's unique id.</summary>
public class CommonEntityModel
{
    public string? Id;
}

/// <summary>One item a sessional event dropped for the user; its id is the item's.</summary>
public class SessionalHistoryModel : CommonEntityModel
{
    public string? EventId;
    public string? UserId;
    public float PositionX;
    public float PositionY;
    public float PositionZ;
    public DateTime HiddenTime;

    /// <summary>Seconds the item lives, counted from <see cref="TimeCreated"/>.</summary>
    public float ItemExistenceTime;
    public DateTime TimeCreated;
    public SessionalHistoryStatusEnum Status;
    public SessionalEventModel? SessionalEvent;
    public float RemainingTime;

    /// <summary>Seconds left of the item's life; negative once it is up.</summary>
    public float GetRemainingTime() => ItemExistenceTime - Utils.DateTime_GetSecondBetween2Day(TimeCreated, DateTime.UtcNow);

    public bool IsTimeRemaining() => GetRemainingTime() > 0;

    public bool IsActive() => Status == SessionalHistoryStatusEnum.OPENNING;

    public System.Numerics.Vector3 GetPosition() => new(PositionX, PositionY, PositionZ);

    /// <summary>Takes the state a newer notice brings; the stored object stays, so what holds it sees the change.</summary>
    public void Override(SessionalHistoryModel other)
    {
        Status = other.Status;
        SessionalEvent = other.SessionalEvent;
        TimeCreated = other.TimeCreated;
        ItemExistenceTime = other.ItemExistenceTime;
    }
}
