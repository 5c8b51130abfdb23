using System.Globalization;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;

namespace Zavrin.MiniGame;

/// <summary>The time left in the leaderboards' week, which ends on Sunday at 23:59:59 local time.</summary>
public static class WeekCountdown
{
    /// <summary>The clock the boards read.</summary>
    public static TimeProvider Clock { get => ClockSlot.Value; private set => ClockSlot.Value = value; }
    private static readonly RuntimeLocal<TimeProvider> ClockSlot = new(TimeProvider.System);

    /// <summary>Puts another clock in (a test's scripted one); disposing the result puts the previous one back.</summary>
    internal static Swap Use(TimeProvider clock) => Swap.In(() => Clock, c => Clock = c, clock);

    public static DateTime Now => Clock.GetLocalNow().DateTime;

    /// <summary>From <paramref name="now"/> to 23:59:59 of the coming Sunday (today when today is Sunday).</summary>
    public static TimeSpan GetTimeUtilEndOfWeek(DateTime now)
    {
        var end = now.Date.AddDays((7 - (int)now.DayOfWeek) % 7).Add(new TimeSpan(23, 59, 59));
        return end - now;
    }

    public static TimeSpan GetTimeUtilEndOfWeek() => GetTimeUtilEndOfWeek(Now);

    /// <summary>"Ends in 167:59:59": whole hours (past 24), minutes and seconds after the term.</summary>
    public static string FormatTimeForDisplay(TimeSpan left)
    {
        var clock = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)left.TotalHours, left.Minutes, left.Seconds);
        var term = TextTerms.LEADERBOARD_end_in;
        // The term may carry the place of the time itself ("Ends in {0}").
        return term.Contains("{0}", StringComparison.Ordinal) ? term.Replace("{0}", clock, StringComparison.Ordinal) : term + " " + clock;
    }
}
