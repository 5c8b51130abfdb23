namespace Zavrin;

/// <summary>Status of a quest on the wire.</summary>
public enum UserQuestStatus2
{
    PENDING = 0,
    WAITING = 1,
    TO_DO = 2,
    INPROGRESS = 3,
    COMPLETED = 4,
    DONE = 5,
    CANCELLED = 6,
}

/// <summary>Kind of quest on the wire; the quest list asks for <see cref="ALL"/> by its name.</summary>
public enum QuestType2
{
    ALL = -1,
    MAIN = 0,
    SECONDARY = 1,
    INSTRUCTION = 2,
    EVENT = 3,
    GATHER = 4,
    DAILY = 24,
    WEEKLY = 168,
    MONTHLY = 30,
}

/// <summary>What the current step of a quest asks the player to do; <see cref="COMPLETE"/> once every step is done.</summary>
public enum ActionQuestType2
{
    COMPLETE = 0,
    LOGIN = 1,
    CLICK_BTN = 2,
    OPEN_SCREEN = 3,
    FIND_NPC = 4,
    COMPLETE_DAILY_QUEST = 5,
    ONLINE_TIME = 6,
    USE_PET = 7,
    SEND_GIFT_FRIEND = 11,
    RECEIVE_GIFT_FRIEND = 12,
    SEND_FRIEND_REQUEST = 13,
    ADD_FRIEND = 14,
    BUY_ITEM = 21,
    SELL_ITEM = 22,
    EQUIP_ITEM = 23,
    VIEW_ITEM = 24,
    PICK_ITEM_TIME = 25,
    CLEAN_ITEM = 26,
    HAS_ITEM = 27,
    USE_ITEM = 28,
    PICK_AMOUNT_ITEM = 29,
    PLAY_GAME = 31,
    PLAY_MINI_GAME_LEARNING = 32,
    PLAY_MINI_GAME_RELAX = 33,
    PLAY_GAME_DEREVUDE = 34,
    LEARNING = 41,
    HOUSE_PICKED = 51,
    HOUSE_UPGRADE = 52,
    LIKE_HOUSE = 53,
    LIKE_PROFILE = 54,
    CLIENT = 100,
}

/// <summary>State of one check-in day.</summary>
public enum CheckInStateEnum
{
    CANT_CHECK_IN = 0,
    CAN_CHECK_IN = 1,
    CHECKED_IN = 2,
}

/// <summary>Whether a quest's learning target is a lesson or a minigame.</summary>
public enum LearningActivityCategory
{
    LEARNING = 0,
    MINIGAME = 1,
}

/// <summary>The skill a lesson trains; there is no 6.</summary>
public enum LearningSkillEnum
{
    LISTENING = 0,
    READ = 1,
    WRITE = 2,
    SPEAKING = 3,
    VOCABULARY = 4,
    GRAMMAR = 5,
    PHONIC = 7,
}

/// <summary>The step a quest is on, as the server counts it.</summary>
public class QuestStepResponse
{
    public string? currentStepId;
    public int currentValue;
    public int targetValue;
    public int questStepIndex;
    public string? name;
    public string? description;
    public ActionQuestType2 action;
    public string? targetId;

    /// <summary>JSON text of the step's NPC talk lines.</summary>
    public string? messages;

    /// <summary>JSON text of a <see cref="LearningQuestMetadata"/>, for lesson and learning-minigame steps.</summary>
    public string? actionMetadata;

    public object? metadata;
    public string? customConfig;
    public string? Icon;
    public string? NpcId;
}

/// <summary>One main quest as the server reports it.</summary>
public class MainQuestResponse
{
    public string? id;
    public int index;
    public string? name;
    public string? imageUrl;
    public string? imageUrlSmall;
    public string? description;
    public UserQuestStatus2 status;
    public int stepCount;
    public List<RewardItemModel>? reward;
    public QuestType2 type;
    public QuestStepResponse? currentStep;
}

/// <summary>One daily quest as the server reports it.</summary>
public class DailyQuestResponse
{
    public string? id;
    public string? name;
    public int index;
    public string? imageUrl;
    public string? imageUrlSmall;
    public string? description;
    public UserQuestStatus2 status;
    public int stepCount;
    public List<RewardItemModel>? reward;
    public QuestType2 type;
    public QuestStepResponse? currentStep;
}

/// <summary>The reply of the quest list.</summary>
public class QuestProcessingResponse
{
    public List<MainQuestResponse>? main;
    public List<DailyQuestResponse>? daily;
}

/// <summary>The body of the step trigger.</summary>
public class TriggerStepRequest
{
    public string? questId;
    public string? stepId;
}

/// <summary>The reply of the step trigger: the quest's new current step.</summary>
public class TriggerStepResponse
{
    public QuestStepResponse? data;
}

/// <summary>One check-in day: its number, rewards and state.</summary>
public class DailyCheckInRewardDto
{
    public int Id;
    public List<RewardItemModel>? Items;
    public CheckInStateEnum CheckIn;
}

/// <summary>The reply of the check-in list.</summary>
public class DailyCheckInResponse
{
    public List<DailyCheckInRewardDto>? data;
}

/// <summary>The reply of the check-in itself: the rewards given.</summary>
public class DailyCheckinCheckedResponse
{
    public List<RewardItemModel>? data;
}

/// <summary>The rewards a claimed quest gave.</summary>
public class ListRewardItemModel
{
    public List<RewardItemModel>? data;
}
