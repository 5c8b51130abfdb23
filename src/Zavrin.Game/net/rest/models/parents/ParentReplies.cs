namespace Zavrin;

/// <summary>The parents' settings as read; no <see cref="RemainingTime"/> means no limit today.</summary>
public sealed class SettingManageDto
{
    public int Age;
    public string? Email;
    public TimeSpan? RemainingTime;
    public Dictionary<DayOfWeek, int>? LimitationTimeOfWeek;
    public Dictionary<FeatureLimitationForChild, bool>? LimitationFeature;
}

/// <summary>One skill of the child's report.</summary>
public sealed class SkillReportDto
{
    public string? Title;
    public int Level;
    public double Progress;
    public double Point;
    public string? RecomendContent;
    public bool IsShowRecommendation;
    public int RecommendationGrade;
    public int RecommendationUnit;
}

/// <summary>The week's play: activity count, learning minutes and one entry per day.</summary>
public sealed class PlayTimeReportDto
{
    public int ActivityCount;
    public long LearningMinuteTime;
    public List<PlayTimeDto>? PlayTime;
}

public sealed class PlayTimeDto
{
    public DateTime Date;
    public DayOfWeek DayOfWeek;
    public long UseTime;
}
