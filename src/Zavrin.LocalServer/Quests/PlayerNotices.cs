using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Accounts;
using Zavrin.LocalServer.Models;
using Zavrin.LocalServer.Realtime;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Shop;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Quests;

/// <summary>
/// Gives rewards and what follows from them: the exp a reward brings may raise the player's level, and a new level
/// may reach a level achievement. Each of those becomes an individual notice, kept until the player marks it read,
/// and told over the realtime connection once the transaction has committed.
/// </summary>
internal sealed class PlayerNotices(SeedData seed, Presence presence, Users.HistoryStore histories, TimeProvider time)
{
    public const int MainPopupReward = 5002;
    public const int LevelUp = 9;
    public const int UpdateExpOrGold = 18;
    public const int ReceivedReward = 20;
    private const int AchievementNotice = 1;
    private const int LevelUpNotice = 3;
    public const string LevelUpHistory = "LEVEL_UP";

    public const string Schema = """
        ALTER TABLE notifications ADD COLUMN type INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE notifications ADD COLUMN data TEXT;
        """;

    /// <summary>Grants the rewards and returns the notices they led to, for <see cref="Tell"/> after the commit.</summary>
    public List<JsonObject> Grant(SqliteTransaction tx, string userId, IReadOnlyList<RewardItem> rewards, string? language)
    {
        foreach (var reward in rewards)
            BoxOpening.Grant(tx, userId, reward);
        return rewards.Any(reward => reward.RewardType == 1) ? LevelUps(tx, userId, language) : [];
    }

    /// <summary>Sends the notices: the level-up itself, then every notice as one main-popup message.</summary>
    public void Tell(string userId, List<JsonObject> notices)
    {
        if (notices.Count == 0 || presence.Find(userId) is not { } session)
            return;
        foreach (var levelUp in notices.Where(n => n["Type"]!.GetValue<int>() == LevelUpNotice))
            Broadcast.Tell([session], LevelUp, JsonNode.Parse(levelUp["Data"]!.GetValue<string>()));
        Broadcast.Tell([session], MainPopupReward, notices.Select(n => n.ToJsonString()).ToList());
    }

    /// <summary>
    /// The notices of rewards whose reply does not list them: each gold or exp with the total it makes (read after the
    /// grant, inside its transaction), and the items and frames together; for <see cref="TellRewards"/> after the commit.
    /// </summary>
    public List<(int Type, JsonNode Body)> RewardNotices(SqliteTransaction tx, string userId, IReadOnlyList<RewardItem> rewards)
    {
        var told = new List<(int, JsonNode)>();
        var (gold, exp, level) = Totals(tx, userId);
        foreach (var reward in rewards.Where(r => r.RewardType is 0 or 1))
        {
            told.Add((UpdateExpOrGold, new JsonObject
            {
                ["RewardItem"] = new JsonObject { ["RewardType"] = reward.RewardType, ["Amount"] = reward.Amount },
                ["CurrentAmount"] = reward.RewardType == 0 ? gold : exp,
                ["CurrentLevel"] = level,
            }));
        }
        var items = rewards.Where(r => r.RewardType is not (0 or 1)).ToList();
        if (items.Count > 0)
        {
            told.Add((ReceivedReward, new JsonArray(items.Select(r => (JsonNode)new JsonObject
            {
                ["RewardType"] = r.RewardType, ["ItemId"] = r.ItemId, ["DataId"] = r.DataId, ["Amount"] = r.Amount,
            }).ToArray())));
        }
        return told;
    }

    /// <summary>Sends what <see cref="RewardNotices"/> made, in its order, to the player's connection.</summary>
    public void TellRewards(string userId, List<(int Type, JsonNode Body)> told)
    {
        if (presence.Find(userId) is not { } session)
            return;
        foreach (var (type, body) in told)
            Broadcast.Tell([session], type, body);
    }

    private static (long Gold, long Exp, int Level) Totals(SqliteTransaction tx, string userId)
    {
        using var command = tx.Command("SELECT gold, exp, level FROM accounts WHERE id = $id", ("$id", userId));
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt64(0), reader.GetInt64(1), reader.GetInt32(2)) : (0, 0, 0);
    }

    private List<JsonObject> LevelUps(SqliteTransaction tx, string userId, string? language)
    {
        using var command = tx.Command("SELECT level, exp FROM accounts WHERE id = $id", ("$id", userId));
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return [];
        var (from, exp) = (reader.GetInt32(0), reader.GetInt64(1));
        reader.Close();
        var level = from;
        while (exp >= ProfileService.ExpToNextLevel(level))
            level++;
        if (level == from)
            return [];
        tx.Execute("UPDATE accounts SET level = $level WHERE id = $id", ("$level", level), ("$id", userId));
        var notices = new List<JsonObject>
        {
            Notice(tx, userId, LevelUpNotice, new JsonObject
            {
                ["UserId"] = userId,
                ["NewLevel"] = level,
                ["ListRewards"] = new JsonArray(),
                ["GamePlayedCount"] = new JsonObject(),
            }),
        };
        histories.Record(tx, userId, LevelUpHistory, "[" + level.ToString(CultureInfo.InvariantCulture) + "]");
        if (seed.Achievements.FirstOrDefault(k => k.Type == AchievementType.LEVEL) is { } kind)
            notices.AddRange(Steps(tx, userId, kind, step => kind.Levels[step - 1].MileStone > from && kind.Levels[step - 1].MileStone <= level, language));
        return notices;
    }

    /// <summary>The achievement notices of the kind's steps (counted from 1) that <paramref name="isNew"/> picks.</summary>
    public List<JsonObject> Steps(SqliteTransaction tx, string userId, SeedAchievementKind kind, Func<int, bool> isNew, string? language)
    {
        var found = new List<JsonObject>();
        for (var i = 0; i < kind.Levels.Count; i++)
        {
            if (!isNew(i + 1))
                continue;
            var reached = kind.Levels[i];
            found.Add(Notice(tx, userId, AchievementNotice, new JsonObject
            {
                ["AchievementId"] = reached.Id,
                ["Type"] = (int)kind.Type,
                ["Rewards"] = new JsonArray(),
                ["Name"] = reached.Name.Pick(language),
                ["Level"] = i + 1,
                ["NextAchievementName"] = kind.Levels[Math.Min(i + 1, kind.Levels.Count - 1)].Name.Pick(language),
            }));
        }
        return found;
    }

    private JsonObject Notice(SqliteTransaction tx, string userId, int type, JsonObject payload)
    {
        var id = Guid.NewGuid().ToString("N");
        var now = time.GetUtcNow();
        var data = payload.ToJsonString();
        tx.Execute("INSERT INTO notifications (id, user_id, is_read, created_at, type, data) VALUES ($id, $user, 0, $now, $type, $data)",
            ("$id", id), ("$user", userId), ("$now", now.ToString("O", CultureInfo.InvariantCulture)), ("$type", type), ("$data", data));
        return new JsonObject
        {
            ["Type"] = type,
            ["UserId"] = userId,
            ["Data"] = data,
            ["IsShown"] = false,
            ["Id"] = id,
            ["CreatedAt"] = now.UtcDateTime,
        };
    }
}
