using System.Globalization;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Shop;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Quests;

/// <summary>What the player did that a quest step can count, by the client's action numbers.</summary>
internal static class QuestAction
{
    public const int Login = 1;
    public const int FindNpc = 4;
    public const int SendGiftFriend = 11;
    public const int AddFriend = 14;
    public const int BuyItem = 21;
    public const int EquipItem = 23;
    public const int PlayMiniGameLearning = 32;
    public const int PlayMiniGameRelax = 33;
    public const int Learning = 41;
    public const int LikeHouse = 53;
}

/// <summary>Quest statuses as the client reads them.</summary>
internal static class QuestStatus
{
    public const int InProgress = 3;
    public const int Completed = 4;
    public const int Done = 5;
}

/// <summary>One quest of the player: the seed quest, the day it belongs to ("" for the main chain) and where the player is in it.</summary>
internal sealed record QuestState(SeedQuest Quest, string Day, int Step, int Value, int Status)
{
    public SeedQuestStep CurrentStep => Quest.Steps[Math.Min(Step, Quest.Steps.Count - 1)];
}

/// <summary>
/// The players' quests. Progress is counted here from what the other services saw the player do, never from
/// the client; each change happens inside the caller's write transaction, so a reward is given once even under
/// parallel claims. The main chain unlocks one quest after another; daily quests belong to the local day they were
/// made on, so a new day starts them afresh.
/// </summary>
internal sealed class QuestBook(QuestSeed seed, TimeProvider time)
{
    public const string Schema = """
        CREATE TABLE quest_states (
            user_id TEXT NOT NULL REFERENCES accounts(id),
            quest_id TEXT NOT NULL,
            day TEXT NOT NULL,
            step INTEGER NOT NULL,
            value INTEGER NOT NULL,
            status INTEGER NOT NULL,
            PRIMARY KEY (user_id, quest_id, day)
        );
        CREATE TABLE check_ins (
            user_id TEXT NOT NULL REFERENCES accounts(id),
            day TEXT NOT NULL,
            number INTEGER NOT NULL,
            PRIMARY KEY (user_id, day)
        );
        CREATE TABLE online_time (
            user_id TEXT NOT NULL REFERENCES accounts(id),
            day TEXT NOT NULL,
            seconds INTEGER NOT NULL,
            PRIMARY KEY (user_id, day)
        );
        CREATE TABLE online_gifts (
            user_id TEXT NOT NULL REFERENCES accounts(id),
            day TEXT NOT NULL,
            gift_id TEXT NOT NULL,
            PRIMARY KEY (user_id, day, gift_id)
        );
        """;

    public QuestSeed Seed => seed;

    /// <summary>The player's local day, the one daily quests, check-in and online time belong to.</summary>
    public string Today => Day(time.GetLocalNow());

    /// <summary>The world's clock in its local time zone.</summary>
    public DateTimeOffset LocalNow => time.GetLocalNow();

    public static string Day(DateTimeOffset at) => at.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The current main quest (the first not yet claimed, or the last one once all are) and today's daily quests.</summary>
    public (QuestState Main, List<QuestState> Daily) Current(SqliteTransaction tx, string userId)
    {
        Prepare(tx, userId);
        return Prepared(tx, userId);
    }

    /// <summary>The quests in progress of a player whose rows for today exist (<see cref="IsPrepared"/>); reads only.</summary>
    public (QuestState Main, List<QuestState> Daily) Prepared(SqliteTransaction tx, string userId)
    {
        var states = Read(tx, userId);
        var main = seed.Main.Select(quest => states.GetValueOrDefault((quest.Id, ""))).Where(state => state is not null).Select(state => state!).ToList();
        var current = main.FirstOrDefault(state => state.Status != QuestStatus.Done) ?? main[^1];
        var today = Today;
        var daily = seed.Daily.Select(quest => states[(quest.Id, today)]).ToList();
        return (current, daily);
    }

    /// <summary>
    /// Counts one thing the player did towards every quest in progress whose current step asks for it (a step
    /// without a target id takes any). True when some quest moved, so the player can be told.
    /// </summary>
    public bool Count(SqliteTransaction tx, string userId, int action, string? targetId, int amount = 1)
    {
        var (main, daily) = Current(tx, userId);
        var moved = false;
        foreach (var state in daily.Prepend(main))
        {
            var step = state.CurrentStep;
            if (state.Status != QuestStatus.InProgress || step.Action != action
                || !string.IsNullOrEmpty(step.TargetId) && !string.Equals(step.TargetId, targetId, StringComparison.Ordinal))
                continue;
            Advance(tx, userId, state, state.Value + amount);
            moved = true;
        }
        return moved;
    }

    /// <summary>The end of an NPC talk: moves the quest on when its current step is that talk.</summary>
    public QuestState Trigger(SqliteTransaction tx, string userId, string questId, string stepId)
    {
        var state = Find(tx, userId, questId);
        if (state.Status != QuestStatus.InProgress || state.CurrentStep.Id != stepId || state.CurrentStep.Action != QuestAction.FindNpc)
            throw ApiException.Refused("QUEST_error_step_not_current");
        Advance(tx, userId, state, state.Value + 1);
        return Find(tx, userId, questId);
    }

    /// <summary>Claims a completed quest, once, and returns its reward for the caller to give; a main quest's claim unlocks the next one of the chain.</summary>
    public List<RewardItem> Claim(SqliteTransaction tx, string userId, string questId)
    {
        var state = Find(tx, userId, questId);
        var claimed = tx.Execute("UPDATE quest_states SET status = $done WHERE user_id = $user AND quest_id = $quest AND day = $day AND status = $completed",
            ("$done", QuestStatus.Done), ("$user", userId), ("$quest", questId), ("$day", state.Day), ("$completed", QuestStatus.Completed));
        if (claimed == 0)
            throw ApiException.Refused(state.Status == QuestStatus.Done ? "QUEST_error_already_claimed" : "QUEST_error_not_completed");
        var rewards = state.Quest.Reward.Select(reward => reward.ToReward()).ToList();
        var index = seed.Main.IndexOf(state.Quest);
        if (index >= 0 && index + 1 < seed.Main.Count)
            Insert(tx, userId, seed.Main[index + 1], "");
        return rewards;
    }

    /// <summary>The player's quest of that id: the main quest, or today's daily quest.</summary>
    private QuestState Find(SqliteTransaction tx, string userId, string questId)
    {
        var quest = seed.Find(questId) ?? throw new ApiException(StatusCodes.Status404NotFound, "QUEST_error_not_found");
        Prepare(tx, userId);
        return Read(tx, userId).GetValueOrDefault((quest.Id, seed.IsDaily(quest) ? Today : "")) ?? throw ApiException.Refused("QUEST_error_locked");
    }

    private void Advance(SqliteTransaction tx, string userId, QuestState state, int value)
    {
        var (step, status) = (state.Step, QuestStatus.InProgress);
        if (value >= state.CurrentStep.Target)
        {
            (step, value) = (step + 1, 0);
            if (step >= state.Quest.Steps.Count)
                (step, value, status) = (state.Quest.Steps.Count - 1, state.CurrentStep.Target, QuestStatus.Completed);
        }
        tx.Execute("UPDATE quest_states SET step = $step, value = $value, status = $status WHERE user_id = $user AND quest_id = $quest AND day = $day",
            ("$step", step), ("$value", value), ("$status", status), ("$user", userId), ("$quest", state.Quest.Id), ("$day", state.Day));
    }

    /// <summary>Makes the first main quest and today's daily quests when they are missing; being here counts as today's log-in.</summary>
    /// <summary>Whether the player's main chain and today's daily quests have their rows.</summary>
    public bool IsPrepared(SqliteTransaction tx, string userId)
    {
        var states = Read(tx, userId);
        var today = Today;
        return states.Keys.Any(key => key.Day.Length == 0) && seed.Daily.All(quest => states.ContainsKey((quest.Id, today)));
    }

    public void Prepare(SqliteTransaction tx, string userId)
    {
        if (Convert.ToInt64(tx.Scalar("SELECT COUNT(*) FROM quest_states WHERE user_id = $user AND day = ''", ("$user", userId)), CultureInfo.InvariantCulture) == 0)
            Insert(tx, userId, seed.Main[0], "");
        var today = Today;
        foreach (var quest in seed.Daily)
        {
            if (Insert(tx, userId, quest, today) && quest.Steps[0].Action == QuestAction.Login)
                Advance(tx, userId, new QuestState(quest, today, 0, 0, QuestStatus.InProgress), quest.Steps[0].Target);
        }
    }

    private static bool Insert(SqliteTransaction tx, string userId, SeedQuest quest, string day) =>
        tx.Execute("""
            INSERT INTO quest_states (user_id, quest_id, day, step, value, status) VALUES ($user, $quest, $day, 0, 0, $status)
            ON CONFLICT (user_id, quest_id, day) DO NOTHING
            """, ("$user", userId), ("$quest", quest.Id), ("$day", day), ("$status", QuestStatus.InProgress)) > 0;

    private Dictionary<(string Quest, string Day), QuestState> Read(SqliteTransaction tx, string userId)
    {
        using var command = tx.Command("SELECT quest_id, day, step, value, status FROM quest_states WHERE user_id = $user AND (day = '' OR day = $today)",
            ("$user", userId), ("$today", Today));
        using var reader = command.ExecuteReader();
        var states = new Dictionary<(string, string), QuestState>();
        while (reader.Read())
        {
            if (seed.Find(reader.GetString(0)) is { } quest)
                states[(quest.Id, reader.GetString(1))] = new QuestState(quest, reader.GetString(1), reader.GetInt32(2), reader.GetInt32(3), reader.GetInt32(4));
        }
        return states;
    }
}
