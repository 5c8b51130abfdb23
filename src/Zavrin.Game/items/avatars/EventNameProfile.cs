namespace Zavrin;

/// <summary>Topic names of the profile screen and its frame popup.</summary>
public static class EventNameProfile
{
    public const string ClickProfile = "ClickProfile";
    public const string ClickItemAvatar = "ClickItemAvatar";
    public const string ClickSelectedAvatar = "ClickSelectedAvatar";
    public const string ClickSelectedAchievement = "ClickSelectedAchievement";
}
