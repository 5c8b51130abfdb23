namespace Zavrin;

/// <summary>One way of earning an exchange event's resource: the action, and what it drops with today's progress.</summary>
public class ResourceConfigDTO
{
    public string? Id;
    public CategoryResourceEnum CategoryResource;
    public ExchangeEventActionTypeEnum ActionType;
    public string? EventId;
    public bool IsFirst;
    public string? EventName;
    public List<string>? RewardIds;

    /// <summary>What the action drops; only the first is shown (item, rate, then today's count and limit).</summary>
    public List<RewardItemModel>? Rewards;
}

/// <summary>The action that earns a resource; the names are also the keys of its picture and texts.</summary>
public enum ExchangeEventActionTypeEnum
{
    EVENT = 1,
    LEARN = 2,
    MINIGAME_LEARN = 3,
    MINIGAME = 4,
    ARENA = 5,
    MINI_EVENT = 6,
    HOUSE_WORK = 7,
    SEND_GIFT = 8,
    LIKE_PROFILE = 9,
    LIKE_HOUSE = 10,
    DAILY_QUEST = 11,
}

public enum CategoryResourceEnum
{
    EVENT = 1,
    ACTION = 2,
}
