namespace Zavrin;

/// <summary>The back end's numbering of achievement kinds, wider than the profile's achievement types.</summary>
public enum AchievementTypeEnum
{
    LEVEL = 0,
    NUMBER_ADD_FRIEND = 1,
    NUMBER_SEND_GIFT = 2,
    NUMBER_ITEMS_OWNER = 3,
    NUMBER_COMPETITION = 4,
    NUMBER_EARN_GOLD = 5,
    NUMBER_PRATICE = 6,
    NUMBER_FINISH_DAILYQUEST = 7,
    NUMBER_SPEND_GOLD = 8,
    NUMBER_RECEIVE_GIFT = 9,
    TOTAL_START = 10,
    CRAZY_FAN = 11,
    CHICKEN_BLANKET = 12,
    CHICKEN_DRIVE = 13,
    CHALLENGER = 14,
}

/// <summary>One level of a back-end achievement: its rewards, the points it takes and whether it was received.</summary>
public class BEAchievementConfig
{
    public int GoldReward { get; set; }
    public int ExpReward { get; set; }
    public int LimitPoint { get; set; }
    public string? Description { get; set; }
    public string? Title { get; set; }
    public bool IsReceive { get; set; }
}

/// <summary>A player's achievement as the back end keeps it: progress, the levels received, the current and every level's configuration.</summary>
public class BEAchievementDto
{
    public string? AchievementId { get; set; }
    public string? AchievementName { get; set; }
    public int Milestone { get; set; }
    public long ProcessingPoint { get; set; }
    public string? Description { get; set; }
    public string? DescriptionProfile { get; set; }
    public AchievementTypeEnum AchievementType { get; set; }
    public int ImageIndex { get; set; }
    public int BgImageIndex { get; set; }
    public bool IsFinish { get; set; }
    public bool IsActive { get; set; }
    public int ActiveIndex { get; set; }
    public string? ImageUrl { get; set; }
    public List<bool> ListReceived { get; set; } = new();
    public BEAchievementConfig? AchievementConfig { get; set; }
    public List<BEAchievementConfig> AllLevelConfig { get; set; } = new();
}
