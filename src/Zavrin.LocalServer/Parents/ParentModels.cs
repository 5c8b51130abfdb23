using System.ComponentModel.DataAnnotations;
using Zavrin.LocalServer.Models;

namespace Zavrin.LocalServer.Parents;

/// <summary>The features a parent allows or forbids, written by name as map keys.</summary>
public enum FeatureLimitationForChild
{
    GLOBAL_CHAT = 0,
    PRIVATE_CHAT = 1,
    USE_EMOTION = 2,
    FRIEND = 3,
    IAP = 4,
    SOCIAL_NETWORK_SHARING = 5,
}

internal sealed record PinBody([property: MaxLength(FieldLimits.Id)] string? Pin);

internal sealed record ChangePinBody([property: MaxLength(FieldLimits.Id)] string? OldPin, [property: MaxLength(FieldLimits.Id)] string? NewPin);

internal sealed record EmailBody([property: MaxLength(FieldLimits.Text)] string? Email);

internal sealed record OtpBody([property: MaxLength(FieldLimits.Id)] string? Otp);

internal sealed record ExtendBody(int ExtentTime);

/// <summary>The settings record a parent sends whole: age, every weekday's limit and the chat switches.</summary>
internal sealed record UpdateParentManageSettingCommand(
    int Age,
    Dictionary<DayOfWeek, int>? LimitationTimeOfWeek,
    Dictionary<FeatureLimitationForChild, bool>? LimitationFeature);

/// <summary>The settings as a parent reads them; no <see cref="RemainingTime"/> means no limit today.</summary>
internal sealed record SettingManageDto(
    int Age,
    string? Email,
    TimeSpan? RemainingTime,
    Dictionary<DayOfWeek, int> LimitationTimeOfWeek,
    Dictionary<FeatureLimitationForChild, bool> LimitationFeature);

internal sealed record SkillReportDto(string Title, int Level, double Progress, double Point, string RecomendContent,
    bool IsShowRecommendation, int RecommendationGrade, int RecommendationUnit);

internal sealed record PlayTimeDto(DateTime Date, DayOfWeek DayOfWeek, long UseTime);

internal sealed record PlayTimeReportDto(int ActivityCount, long LearningMinuteTime, List<PlayTimeDto> PlayTime);
