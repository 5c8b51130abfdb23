using System.Globalization;

namespace Zavrin.LocalServer.Minigames;

/// <summary>Weeks of the boards: Monday 00:00 to Sunday 23:59:59 in the world's local time.</summary>
internal static class MinigameWeek
{
    /// <summary>The Monday that starts the week <paramref name="previous"/> weeks before the current one, as "yyyy-MM-dd".</summary>
    public static string Key(DateTimeOffset localNow, int previous)
    {
        var today = localNow.Date;
        var monday = today.AddDays(-(((int)today.DayOfWeek + 6) % 7)).AddDays(-7 * previous);
        return monday.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
    }
}
