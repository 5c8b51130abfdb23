using System.Globalization;

namespace Zavrin;

/// <summary>Where an event stands in its life: before its start, running, ending soon, in its reward period, or over.</summary>
public enum EventPhase
{
    Upcoming,
    Running,
    EndingSoon,
    Ended,
    Over,
}

/// <summary>The phase of an event at a moment and the countdown text of its list row.</summary>
public static class EventCountdown
{
    public static EventPhase PhaseOf(BaseEventDto dto, DateTime now, float expiringSoonSeconds)
    {
        if (now < dto.FromTime)
            return EventPhase.Upcoming;
        if (now < dto.ToTime)
            return (dto.ToTime - now).TotalSeconds < expiringSoonSeconds ? EventPhase.EndingSoon : EventPhase.Running;
        return now < dto.DueRewardTime ? EventPhase.Ended : EventPhase.Over;
    }

    /// <summary>The row's countdown: to the start, to the end, or to the end of the reward period.</summary>
    public static string Text(BaseEventDto dto, DateTime now)
    {
        if (now < dto.FromTime)
            return Before(TextTerms.COMMON_start_in, dto.FromTime - now);
        if (now < dto.ToTime)
        {
            var left = dto.ToTime - now;
            return left.Days >= 1
                ? string.Format(CultureInfo.InvariantCulture, "{0} {1} {2:D2} : {3:D2} : {4:D2}", left.Days, DayWord(left.Days), left.Hours, left.Minutes, left.Seconds)
                : string.Format(CultureInfo.InvariantCulture, "{0:D2} : {1:D2} : {2:D2}", left.Hours, left.Minutes, left.Seconds);
        }
        return now < dto.DueRewardTime ? Before(TextTerms.EVENT_close_in, dto.DueRewardTime - now) : string.Empty;
    }

    private static string Before(string term, TimeSpan left) => WithTime(term, left.Days < 1
        ? string.Format(CultureInfo.InvariantCulture, "{0:D2} : {1:D2} : {2:D2}", left.Hours, left.Minutes, left.Seconds)
        : string.Format(CultureInfo.InvariantCulture, "{0} {1}", left.Days, DayWord(left.Days)));

    /// <summary>A term that places the time itself ("Starts in {0}") gets it there; any other is followed by it.</summary>
    public static string WithTime(string term, string time)
        => term.Contains("{0}", StringComparison.Ordinal) ? term.Replace("{0}", time, StringComparison.Ordinal) : term + " " + time;

    public static string DayWord(int days) => days == 1 ? TextTerms.COMMON_Day.ToLower(CultureInfo.CurrentCulture) : TextTerms.COMMON_days;

    /// <summary>The screen's date line: start and end in local time, "dd.MM.yyyy", joined by " - ".</summary>
    public static string DateLine(BaseEventDto dto) => string.Format(CultureInfo.InvariantCulture, "{0:dd.MM.yyyy} - {1:dd.MM.yyyy}",
        ToLocal(dto.FromTime), ToLocal(dto.ToTime));

    public static DateTime ToLocal(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), TimeZoneInfo.Local);
}
