using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Shop;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Quests;

/// <summary>
/// The pay of the client's quest board. The board keeps its quests and their progress on the device, so the world
/// cannot tell a finished quest from a claimed one: it pays each board quest what its seed says, once a local day
/// per player, whatever the client asks for. The day's row is the lock, so parallel claims pay once.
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
        var recorded = tx.Execute("""
            INSERT INTO board_claims (user_id, quest_id, day) VALUES ($user, $quest, $day)
            ON CONFLICT (user_id, quest_id, day) DO NOTHING
            """, ("$user", userId), ("$quest", quest.Id), ("$day", book.Today));
        if (recorded == 0)
            throw ApiException.Refused("QUEST_error_already_claimed");
        return quest.Reward.Select(reward => reward.ToReward()).ToList();
    }
}
