
namespace Zavrin;

/// <summary>
/// The settings record every change sends whole: the age, each weekday's limit under its own weekday and the two
/// chat switches. Nothing is sent until the weekday list holds all seven days.
/// </summary>
internal static class ParentSettingsRecord
{
    public static UpdateParentManageSettingCommand? Build(ParentsSO parents, int age)
    {
        var days = parents.parentDaysItemSO.Data;
        var limits = new Dictionary<DayOfWeek, int>();
        foreach (var day in Enum.GetValues<DayOfWeek>())
        {
            if (days.FirstOrDefault(entry => entry.name == day.ToString()) is not { } entry)
                return null;
            limits[day] = entry.minute;
        }
        return new UpdateParentManageSettingCommand
        {
            Age = age,
            LimitationTimeOfWeek = limits,
            LimitationFeature = new Dictionary<FeatureLimitationForChild, bool>
            {
                [FeatureLimitationForChild.GLOBAL_CHAT] = parents.allowGlobalChat,
                [FeatureLimitationForChild.PRIVATE_CHAT] = parents.allowPrivateChat,
            },
        };
    }

    /// <summary>Sends the record; false without a complete weekday list or when the service refuses.</summary>
    public static async Task<bool> Send(ParentsSO parents, int age)
    {
        if (Build(parents, age) is not { } record)
            return false;
        return await ParentNotices.OrDefault(APIMasterCall.ParentUpdateManageSetting(record, ParentNotices.LogRefusal("update-manage-setting")), false);
    }

    /// <summary>"hh:mm" of a limit for the analytics, or "unlimited".</summary>
    public static string AnalyticsTime(int minutes)
        => minutes < 0 ? "unlimited" : TextTerms.Format("{0:D2}:{1:D2}", minutes / 60 % 24, minutes % 60);
}
