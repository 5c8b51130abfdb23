using Zavrin.Common;

namespace Zavrin;

/// <summary>Topics of the profile screen and its frame popup.</summary>
public static class EventNameProfile
{
    public static readonly Topic ClickProfile = new("ClickProfile");
    public static readonly Topic<ItemAvatar> ClickItemAvatar = new("ClickItemAvatar");
    public static readonly Topic ClickSelectedAvatar = new("ClickSelectedAvatar");
    public static readonly Topic ClickSelectedAchievement = new("ClickSelectedAchievement");
}
