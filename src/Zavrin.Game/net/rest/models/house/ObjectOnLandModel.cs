namespace Zavrin;

/// <summary>The state of an object on the land.</summary>
public enum StatusTask
{
    NONE = 1,
    PROCESS = 2,
    COMPLETE = 3,
    DONE = 4,
}

/// <summary>The kinds of tool that clear obstacles; the names are content keys.</summary>
public enum CleaningToolType
{
    SCISSORS = 1,
    HAMMER = 2,
    POLEAX = 3,
    CLAMP = 4,
}

/// <summary>One object on a plot: an obstacle or a material.</summary>
public class ObjectOnLandModel
{
    public string? ItemId;
    public string? PositionId;
    public string? LandId;
    public string? ToolId;
    public string? Name;
    public float Expire;
    public float DefaultTime;
    public int positionX;
    public int positionY;
    public int positionZ;
    public bool isComplete;
    public CleaningToolType CleaningToolType;
    public StatusTask Status;
    public DateTime? StartTime;
    public List<RewardItemModel>? Rewards;

    /// <summary>A cleaning of <paramref name="seconds"/> starts now.</summary>
    public void ChangeToProgress(float seconds)
    {
        Status = StatusTask.PROCESS;
        Expire = seconds;
        DefaultTime = seconds;
    }

    public bool IsProgress() => Status == StatusTask.PROCESS;

    public bool IsDoneNotReceive() => Status == StatusTask.COMPLETE || (Status == StatusTask.PROCESS && Expire < 0);

    public bool IsDoneReceived() => Status == StatusTask.DONE;
}
