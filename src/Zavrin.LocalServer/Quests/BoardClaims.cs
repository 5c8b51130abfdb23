using System.Globalization;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Shop;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Quests;

/// <summary>
/// The pay of the client's quest board. The board keeps its quests and their progress on the device, so the world
/// trusts none of it: it pays a board quest once a local day per player, and only when what it counted today meets
/// the quest's step (runs of the step's game ended, gifts sent to friends). The day's row is the lock, so parallel
/// claims pay once.
/// </summary>
internal sealed class BoardClaims(QuestBook book)
{
    public const string Schema = """
        CREATE TABLE board_claims (
            user_id TEXT NOT NULL REFERENCES accounts(id),
            quest_id TEXT NOT NULL,
            day TEXT NOT NULL,
            PRIMARY KEY (user_id, quest_id, day)
        );
        """;

    /// <summary>Records today's claim of the quest and returns its pay for the caller to give; a second claim of the day is refused.</summary>
    public List<RewardItem> Claim(SqliteTransaction tx, string userId, string questId)
    {
        var quest = book.Seed.Board.FirstOrDefault(q => q.Id == questId) ?? throw new ApiException(StatusCodes.Status404NotFound, "QUEST_error_not_found");
        if (CountedToday(tx, userId, quest.Step) < quest.Step.Target)
            throw ApiException.Refused("QUEST_board_error_not_done");
        var recorded = tx.Execute("""
            INSERT INTO board_claims (user_id, quest_id, day) VALUES ($user, $quest, $day)
            ON CONFLICT (user_id, quest_id, day) DO NOTHING
            """, ("$user", userId), ("$quest", quest.Id), ("$day", book.Today));
        if (recorded == 0)
            throw ApiException.Refused("QUEST_error_already_claimed");
        return quest.Reward.Select(reward => reward.ToReward()).ToList();
    }

    /// <summary>What the player did today towards the step, by the world's own records of runs, matches and gifts.</summary>
    private long CountedToday(SqliteTransaction tx, string userId, SeedBoardStep step)
    {
        var local = book.LocalNow;
        var since = new DateTimeOffset(local.Date, local.Offset).ToUniversalTime().ToString("O", CultureInfo.InvariantCulture);
        if (step.Action == SeedBoardStep.SendGiftFriend)
        {
            return (long)tx.Scalar("SELECT COUNT(*) FROM friend_gifts WHERE sender_id = $u AND day = $day",
                ("$u", userId), ("$day", Social.FriendStore.Day(local)))!;
        }
        // A minigame's run counts once it has ended, the first steps' run aside; a match once its places are known.
        return (long)tx.Scalar("""
            SELECT (SELECT COUNT(*) FROM minigame_runs WHERE user_id = $u AND game_type = $g AND newbie = 0 AND reply IS NOT NULL AND ended_at >= $since)
                 + (SELECT COUNT(*) FROM match_results WHERE user_id = $u AND game_type = $g AND played_at >= $since)
            """, ("$u", userId), ("$g", step.GameType), ("$since", since))!;
    }
}
