using System.Globalization;
using System.Text.Json;
using Zavrin.Common;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Login.Profile;

/// <summary>The sentence and the time text of one activity-history line.</summary>
public static class HistoryText
{
    public const int HasMetadata = 1;

    /// <summary>
    /// The term "USER_HISTORY_" + action with "[author]" replaced by the name in pink, and the metadata as format
    /// arguments when the entry has them. The name is escaped first, so a name cannot add markup of its own.
    /// When the sentence cannot be built, the part made so far, or the action code itself.
    /// </summary>
    public static string Content(UserHistoryResultDTO entry, string authorName)
    {
        var action = entry.Action ?? string.Empty;
        var made = string.Empty;
        try
        {
            var template = TextTerms.Translate("USER_HISTORY_" + action);
            if (template.Length == 0)
                throw new KeyNotFoundException("No text for " + action);
            made = template.Replace("[author]", "<color=#EF5DA8>" + Text.Escape(authorName) + "</color>", StringComparison.Ordinal);
            if (entry.Type != HasMetadata)
                return made;
            var arguments = JsonSerializer.Deserialize<JsonElement[]>(entry.MetaData ?? string.Empty) ?? [];
            return string.Format(CultureInfo.CurrentCulture, made, arguments.Select(a => (object)(a.ValueKind == JsonValueKind.String ? a.GetString()! : a.ToString())).ToArray());
        }
        catch (Exception e) when (e is KeyNotFoundException or JsonException or FormatException)
        {
            Debugger.Log("Error while getting content: " + e.Message, LogLevel.ERROR);
            return made.Length > 0 ? made : action;
        }
    }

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
