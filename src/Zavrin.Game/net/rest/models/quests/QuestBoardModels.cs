namespace Zavrin;

/// <summary>Status of a quest board record; the same names and values as <see cref="UserQuestStatus2"/>.</summary>
public enum UserQuestStatus
{
    PENDING = 0,
    WAITING = 1,
    TO_DO = 2,
    INPROGRESS = 3,
    COMPLETED = 4,
    DONE = 5,
    CANCELLED = 6,
}

/// <summary>Kind of a quest board record; the three periods count their hours or days.</summary>
public enum QuestSubType
{
    MAIN = 0,
    SECONDARY = 1,
    INSTRUCTION = 2,
    EVENT = 3,
    GATHER = 4,
    DAILY = 24,
    WEEKLY = 168,
    MONTHLY = 30,
}

/// <summary>Whether a quest board record repeats.</summary>
public enum QuestType
{
    ONE_TIME = 0,
    REPEAT = 1,
}

/// <summary>What a quest board step asks the player to do.</summary>
public enum ActionQuestType
{
    COMPLETE = 0,
    PLAY_GAME = 1,
    LOGIN = 2,
    SEND_GIFT_FRIEND = 3,
    FIND_NPC = 4,
}

/// <summary>A quest of the quest board.</summary>
public class QuestModel
{
    public string? Id { get; set; }
    public string? Name { get; set; }
    public string? ImageUrl { get; set; }
    public string? ImageUrlSmall { get; set; }
    public string? Description { get; set; }
    public string? TargetDescription { get; set; }
    public string? Condition { get; set; }
    public UserQuestStatus Status { get; set; }
    public QuestSubType SubType { get; set; }
    public string? UnlockObject { get; set; }
    public int StepCount { get; set; }
    public string? StartDate { get; set; }
    public string? EndDate { get; set; }
    public QuestConfigModel? Config { get; set; }
    public List<RewardItemModel>? Reward { get; set; }
    public QuestType Type { get; set; }
    public QuestStepStateModel? CurrentStep { get; set; }
    public QuestActionModel? CurrentAction { get; set; }
}

/// <summary>How a quest board record is handed out and timed.</summary>
public class QuestConfigModel
{
    public QuestSubType SubType { get; set; }
    public bool AssignPending { get; set; }
    public TimeSpan? Duration { get; set; }
    public DateTime? StartDate { get; set; }
    public DateTime? EndDate { get; set; }
    public int RequiredStepCount { get; set; }
}

/// <summary>The current step of a quest board record and its progress.</summary>
public class QuestStepStateModel
{
    public string? CurrentStepId { get; set; }
    public int CurrentValue { get; set; }
    public int TargetValue { get; set; }
    public int Index { get; set; }
    public ActionQuestType ActionType { get; set; }
    public string? InputData { get; set; }
    public string? OutputRequire { get; set; }
    public List<RewardItemModel>? Reward { get; set; }
    public string? UnlockObject { get; set; }
    public string? EntranceNPCId { get; set; }
    public string? InputType { get; set; }
    public string? EntranceMapId { get; set; }
    public string? EntranceMessage { get; set; }
    public string? ExitNPCId { get; set; }
    public string? ExitMapId { get; set; }
    public string? ExitMessage { get; set; }
    public string? ExitLockMessage { get; set; }
}

/// <summary>The action a quest board record asks for.</summary>
public class QuestActionModel
{
    public ActionQuestType Type { get; set; }
    public string? Instruction { get; set; }
    public string? EntranceNPCId { get; set; }
    public string? EntranceMessage { get; set; }
    public string? InputType { get; set; }
    public string? Feature { get; set; }
    public string? OutputRequire { get; set; }
}

/// <summary>Status checks on a quest board record.</summary>
public static class QuestDTOExtension
{
    public static bool CheckPendding(this QuestModel quest) => quest.Status == UserQuestStatus.PENDING;

    public static bool CheckReceivedEntrust(this QuestModel quest) => quest.Status == UserQuestStatus.INPROGRESS;

    public static bool CheckComplete(this QuestModel quest) => quest.Status is UserQuestStatus.COMPLETED or UserQuestStatus.DONE;

    public static bool CheckCompleteNotDone(this QuestModel quest) => quest.Status == UserQuestStatus.COMPLETED;

    public static bool CheckDone(this QuestModel quest) => quest.Status == UserQuestStatus.DONE;
}
