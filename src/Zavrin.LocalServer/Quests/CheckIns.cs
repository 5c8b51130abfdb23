using System.Globalization;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Shop;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Quests;

/// <summary>The check-in states of a day as the client reads them.</summary>
internal static class CheckInState
{
    public const int CantCheckIn = 0;
    public const int CanCheckIn = 1;
    public const int CheckedIn = 2;
}

/// <summary>
/// The daily check-in: one a local day, walking through the seed's week; after the last day the week starts again.
/// The day's row is the lock: a second check-in of the same day, also a parallel one, is refused.
/// </summary>
internal sealed class CheckIns(QuestBook book)
{
    private List<SeedCheckInDay> Week => book.Seed.CheckIn;

    /// <summary>The week as the player sees it today: the days checked in, the one to check in now (if any), the rest to come.</summary>
    public List<(SeedCheckInDay Day, int State)> List(SqliteTransaction tx, string userId)
    {
        var (count, today) = Counted(tx, userId);
        var done = today ? (count - 1) % Week.Count + 1 : count % Week.Count;
        return Week.Select((day, i) => (day, i < done ? CheckInState.CheckedIn : i == done && !today ? CheckInState.CanCheckIn : CheckInState.CantCheckIn)).ToList();
    }

    /// <summary>Checks today in and returns the day's reward for the caller to give; a second check-in of the day is refused.</summary>
    public List<RewardItem> CheckIn(SqliteTransaction tx, string userId)
    {
        var (count, today) = Counted(tx, userId);
        if (today)
            throw ApiException.Refused("QUEST_error_already_checked_in");
        var day = Week[count % Week.Count];
        tx.Execute("INSERT INTO check_ins (user_id, day, number) VALUES ($user, $day, $number)",
            ("$user", userId), ("$day", book.Today), ("$number", count + 1));
        return day.Items.Select(item => item.ToReward()).ToList();
    }

    private (int Count, bool Today) Counted(SqliteTransaction tx, string userId)
    {
        var count = Convert.ToInt32(tx.Scalar("SELECT COUNT(*) FROM check_ins WHERE user_id = $user", ("$user", userId)), CultureInfo.InvariantCulture);
        var today = tx.Scalar("SELECT 1 FROM check_ins WHERE user_id = $user AND day = $day", ("$user", userId), ("$day", book.Today)) is not null;
        return (count, today);
    }
}
