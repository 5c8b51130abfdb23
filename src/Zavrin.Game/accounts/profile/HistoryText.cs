using System.Globalization;

namespace Zavrin.Login.Profile;

/// <summary>The time text of one activity-history line.</summary>
public static class HistoryText
{
    /// <summary>
    /// "now", minutes, hours, or the date from 1440 minutes on. An entry stamped in the future (a clock ahead) reads
    /// as now rather than as a negative time. A time term may hold its number as "{0}" or take it in front.
    /// </summary>
    public static string Time(DateTimeOffset createdAt, DateTimeOffset now)
    {
        var minutes = Math.Max(0, (int)(now - createdAt).TotalMinutes);
        if (minutes == 0)
            return TextTerms.Localize("PROFILE_activity_time_now");
        if (minutes < 60)
            return ProfileNumbers.WithValue("PROFILE_activity_time_mins", minutes.ToString(CultureInfo.InvariantCulture), valueFirst: true);
        if (minutes >= 1440)
            return createdAt.ToLocalTime().ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);
        return ProfileNumbers.WithValue("PROFILE_activity_time_hour", (minutes / 60).ToString(CultureInfo.InvariantCulture), valueFirst: true);
    }
}
