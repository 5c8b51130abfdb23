using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Learning;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Shop;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Events.Sessional;

/// <summary>
/// The sessional event's rules, judged here and never taken from the client: which items a player has dropped and
/// open, which question each one asked, the daily answer limit, the points a right answer earns once, and the
/// gifts the points buy. Every change is made in the caller's transaction.
/// </summary>
internal sealed class SessionalBook(SessionalSeed seed, EventBook events, LearningMedia media, TimeProvider time, Random random) : IEventContent
{
    public const int Open = 0;
    public const int Closed = 1;
    public const int Rewarded = 2;
    private const int SingleChoice = 1;

    public SessionalSeed Seed { get; } = seed;
    /// <summary>The event runs by its times in the event list.</summary>
    public bool Runs => events.Seed.Events.FirstOrDefault(e => e.Id == Seed.EventId) is { } listed && events.Running(listed);

    /// <summary>The sessional part and the player's points go with the event.</summary>
    public void Fill(JsonObject reply, SqliteTransaction tx, string userId, SeedEvent e)
    {
        if (e.Id != Seed.EventId)
            return;
        var name = tx.Scalar("SELECT display_name FROM accounts WHERE id = $id", ("$id", userId)) as string;
        reply["SessionalEvent"] = Content(tx, userId, name);
        reply["CurrentUserPoint"] = Points(tx, userId);
    }

    /// <summary>The day the daily limit counts in: the world's local date.</summary>
    private string Today => DateOnly.FromDateTime(time.GetLocalNow().DateTime).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private string Now => time.GetUtcNow().ToString("O", CultureInfo.InvariantCulture);

    public int AnsweredToday(SqliteTransaction tx, string userId) =>
        Convert.ToInt32(tx.Scalar("SELECT answered FROM sessional_days WHERE user_id = $u AND event_id = $e AND day = $d",
            ("$u", userId), ("$e", Seed.EventId), ("$d", Today)) ?? 0L, CultureInfo.InvariantCulture);

    /// <summary>
    /// Closes the player's items whose time is up, drops new ones so that up to the event's count stand open, and
    /// returns every open item: a notice repeats the items the client may have missed, each with the seconds it has
    /// left, as the client counts an item's life from the notice. Nothing while the event does not run or today's
    /// answers are used up.
    /// </summary>
    public List<JsonObject> Drop(SqliteTransaction tx, string userId)
    {
        var now = time.GetUtcNow();
        tx.Execute("UPDATE sessional_items SET status = $closed WHERE user_id = $u AND status = $open AND expires_at <= $now",
            ("$closed", Closed), ("$u", userId), ("$open", Open), ("$now", Now));
        if (!Runs || AnsweredToday(tx, userId) >= Seed.MaxQuestionsPerDay)
            return [];
        var open = new List<JsonObject>();
        using (var command = tx.Command("SELECT id, expires_at FROM sessional_items WHERE user_id = $u AND event_id = $e AND status = $open AND answered = 0",
                   ("$u", userId), ("$e", Seed.EventId), ("$open", Open)))
        using (var reader = command.ExecuteReader())
            while (reader.Read())
                open.Add(History(reader.GetString(0), userId, now, DateTimeOffset.Parse(reader.GetString(1), CultureInfo.InvariantCulture)));
        for (var i = open.Count; i < Seed.NumberItemDrop; i++)
        {
            var id = Guid.NewGuid().ToString("N");
            var until = now.AddSeconds(Seed.ItemExistenceTime);
            tx.Execute("INSERT INTO sessional_items (id, user_id, event_id, status, created_at, expires_at) VALUES ($id, $u, $e, $open, $at, $until)",
                ("$id", id), ("$u", userId), ("$e", Seed.EventId), ("$open", Open), ("$at", now.ToString("O", CultureInfo.InvariantCulture)),
                ("$until", until.ToString("O", CultureInfo.InvariantCulture)));
            open.Add(History(id, userId, now, until));
        }
        return open;
    }

    /// <summary>The question of one of the player's open items; the same question each time it is asked for.</summary>
    public JsonObject Question(SqliteTransaction tx, string userId, string? eventId, string? itemId)
    {
        var item = OpenItem(tx, userId, eventId, itemId);
        var answered = AnsweredToday(tx, userId);
        if (answered >= Seed.MaxQuestionsPerDay)
            throw ApiException.Refused("EVENT_seasonal_notice_max_question");
        var question = Seed.Question(item.QuestionId) ?? NextQuestion(tx, userId);
        tx.Execute("UPDATE sessional_items SET question_id = $q WHERE id = $id", ("$q", question.Id), ("$id", item.Id));
        return new JsonObject
        {
            ["NumberQuestionInDay"] = answered,
            ["MaxQuestionsPerDay"] = Seed.MaxQuestionsPerDay,
            ["QuestionDTO"] = QuestionModel(question),
        };
    }

    /// <summary>
    /// Takes the answer to the question the item asked: the item must be the player's, open, in time and asked; the
    /// event must run and today's limit hold. The item closes whatever the answer; a right one earns the points
    /// and the rewards, which are granted at most once because only one answer can find the item open.
    /// </summary>
    public List<RewardItem> Answer(SqliteTransaction tx, string userId, SessionalAnswerRequest body)
    {
        var item = OpenItem(tx, userId, body.EventId, body.SessionalHistoryId);
        if (item.QuestionId is null || item.QuestionId != body.QuestionId)
            throw ApiException.Refused("EVENT_seasonal_error_question_not_asked");
        var today = Today;
        if (AnsweredToday(tx, userId) >= Seed.MaxQuestionsPerDay)
            throw ApiException.Refused("EVENT_seasonal_notice_max_question");
        var counted = tx.Execute("""
            INSERT INTO sessional_days (user_id, event_id, day, answered) VALUES ($u, $e, $d, 1)
            ON CONFLICT (user_id, event_id, day) DO UPDATE SET answered = answered + 1 WHERE answered < $max
            """, ("$u", userId), ("$e", Seed.EventId), ("$d", today), ("$max", Seed.MaxQuestionsPerDay));
        if (counted == 0)
            throw ApiException.Refused("EVENT_seasonal_notice_max_question");
        var status = body.IsCorrectAnwser ? Rewarded : Closed;
        if (tx.Execute("UPDATE sessional_items SET status = $s, answered = 1 WHERE id = $id AND status = $open AND answered = 0", ("$s", status), ("$id", item.Id), ("$open", Open)) == 0)
            throw ApiException.Refused("EVENT_seasonal_notice_question_answered");
        if (!body.IsCorrectAnwser)
            return [];
        tx.Execute("""
            INSERT INTO sessional_points (user_id, event_id, points, earned, updated_at) VALUES ($u, $e, $p, $p, $now)
            ON CONFLICT (user_id, event_id) DO UPDATE SET points = points + $p, earned = earned + $p, updated_at = $now
            """, ("$u", userId), ("$e", Seed.EventId), ("$p", Seed.PointsPerRightAnswer), ("$now", Now));
        var rewards = Seed.AnswerRewards.Select(r => r.ToReward()).ToList();
        foreach (var reward in rewards)
            BoxOpening.Grant(tx, userId, reward);
        return rewards;
    }

    /// <summary>Buys a gift with event points: once per gift, only while the event runs and the points cover its price.</summary>
    public RewardItem BuyGift(SqliteTransaction tx, string userId, string? eventId, string? itemId)
    {
        if (eventId != Seed.EventId || !Runs)
            throw ApiException.Refused("EVENT_error_event_not_running");
        var gift = Seed.Gift(itemId) ?? throw ApiException.Refused("EVENT_seasonal_error_gift_not_found");
        if (tx.Execute("INSERT OR IGNORE INTO sessional_gifts (user_id, event_id, item_id) VALUES ($u, $e, $i)",
                ("$u", userId), ("$e", Seed.EventId), ("$i", gift.ItemId)) == 0)
            throw ApiException.Refused("EVENT_seasonal_error_gift_owned");
        if (tx.Execute("UPDATE sessional_points SET points = points - $price, updated_at = $now WHERE user_id = $u AND event_id = $e AND points >= $price",
                ("$price", gift.Price), ("$now", Now), ("$u", userId), ("$e", Seed.EventId)) == 0)
            throw ApiException.Refused("EVENT_seasonal_error_not_enough_points");
        var reward = new RewardItem(2, gift.ItemId, gift.ItemId, gift.Quantity);
        BoxOpening.Grant(tx, userId, reward);
        return reward;
    }

    /// <summary>The player's spendable points.</summary>
    public int Points(SqliteTransaction tx, string userId) =>
        Convert.ToInt32(tx.Scalar("SELECT points FROM sessional_points WHERE user_id = $u AND event_id = $e", ("$u", userId), ("$e", Seed.EventId)) ?? 0L,
            CultureInfo.InvariantCulture);

    /// <summary>The event's content for the player: limits, gifts with the taken marks, the leaderboard and its rewards.</summary>
    public JsonObject Content(SqliteTransaction tx, string userId, string? displayName)
    {
        var owned = new HashSet<string>(StringComparer.Ordinal);
        using (var command = tx.Command("SELECT item_id FROM sessional_gifts WHERE user_id = $u AND event_id = $e", ("$u", userId), ("$e", Seed.EventId)))
        using (var reader = command.ExecuteReader())
            while (reader.Read())
                owned.Add(reader.GetString(0));
        var earned = Convert.ToInt32(tx.Scalar("SELECT earned FROM sessional_points WHERE user_id = $u AND event_id = $e",
            ("$u", userId), ("$e", Seed.EventId)) ?? 0L, CultureInfo.InvariantCulture);
        return new JsonObject
        {
            ["EventId"] = Seed.EventId,
            ["Type"] = 6,
            ["ItemDropInterval"] = Seed.ItemDropInterval,
            ["ItemExistenceTime"] = Seed.ItemExistenceTime,
            ["MaxQuestionsPerDay"] = Seed.MaxQuestionsPerDay,
            ["NumberItemDrop"] = Seed.NumberItemDrop,
            ["NumberQuestionInDay"] = AnsweredToday(tx, userId),
            ["CurrentUserPoint"] = Points(tx, userId),
            ["LimitUserInRank"] = Seed.LimitUserInRank,
            ["backgroundImage"] = string.IsNullOrEmpty(Seed.DropPicture) ? string.Empty : media.Url(Seed.DropPicture + ".png"),
            ["sessionalRewardUserDto"] = new JsonArray(Seed.Gifts.Select(g => (JsonNode)new JsonObject
            {
                ["RewardType"] = 2,
                ["ItemId"] = g.ItemId,
                ["DataId"] = g.ItemId,
                ["Amount"] = g.Quantity,
                ["Quantity"] = g.Quantity,
                ["QuantityChange"] = g.Price,
                ["IsOwned"] = owned.Contains(g.ItemId),
            }).ToArray()),
            ["sessionalLeaderBoardDto"] = new JsonArray(Leaderboard(userId, displayName, earned).Select(row => (JsonNode)row).ToArray()),
            ["sessionalRewardRankDto"] = new JsonArray(Seed.RankRewards.Select(r => (JsonNode)new JsonObject
            {
                ["rank"] = r.Rank,
                ["rewardItemDtos"] = new JsonArray(r.Rewards.Select(w => (JsonNode)new JsonObject
                {
                    ["RewardType"] = w.RewardType,
                    ["ItemId"] = w.ItemId,
                    ["DataId"] = w.ItemId,
                    ["Amount"] = w.Amount,
                }).ToArray()),
            }).ToArray()),
        };
    }

    /// <summary>Whether the event's ranking has closed: the event's window is over.</summary>
    public bool RankingClosed => events.Seed.Events.FirstOrDefault(e => e.Id == Seed.EventId) is { } listed && events.Now >= events.At(listed.EndsInHours);

    /// <summary>The player's place in the ranking by the points it earned, or none when it earned none.</summary>
    public int? Rank(SqliteTransaction tx, string userId)
    {
        var earned = Convert.ToInt32(tx.Scalar("SELECT earned FROM sessional_points WHERE user_id = $u AND event_id = $e",
            ("$u", userId), ("$e", Seed.EventId)) ?? 0L, CultureInfo.InvariantCulture);
        return earned > 0 ? Leaderboard(userId, null, earned).First(row => row["UserId"]!.GetValue<string>() == userId)["Rank"]!.GetValue<int>() : null;
    }

    /// <summary>The seeded players and this player ranked by the points they earned (spending does not lower a rank).</summary>
    private List<JsonObject> Leaderboard(string userId, string? displayName, int earned)
    {
        var rows = Seed.Ranking.Select(r => (r.UserId, r.UserName, r.Point)).ToList();
        if (earned > 0)
            rows.Add((userId, displayName ?? string.Empty, earned));
        return rows.OrderByDescending(r => r.Point).Select((r, i) => new JsonObject
        {
            ["EventId"] = Seed.EventId,
            ["Rank"] = i + 1,
            ["UserId"] = r.UserId,
            ["UserName"] = r.UserName,
            ["Point"] = r.Point,
        }).ToList();
    }

    private sealed record Item(string Id, string? QuestionId);

    private Item OpenItem(SqliteTransaction tx, string userId, string? eventId, string? itemId)
    {
        if (eventId != Seed.EventId || !Runs)
            throw ApiException.Refused("EVENT_error_event_not_running");
        using var command = tx.Command("SELECT id, question_id, status, expires_at, answered FROM sessional_items WHERE id = $id AND user_id = $u AND event_id = $e",
            ("$id", itemId ?? string.Empty), ("$u", userId), ("$e", Seed.EventId));
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            throw ApiException.Refused("EVENT_seasonal_notice_question_expired");
        if (reader.GetInt32(4) != 0)
            throw ApiException.Refused("EVENT_seasonal_notice_question_answered");
        if (reader.GetInt32(2) != Open || string.CompareOrdinal(reader.GetString(3), Now) <= 0)
            throw ApiException.Refused("EVENT_seasonal_notice_question_expired");
        return new Item(reader.GetString(0), reader.IsDBNull(1) ? null : reader.GetString(1));
    }

    /// <summary>A question the player has not met today when one is left, picked at random.</summary>
    private SeedSessionalQuestion NextQuestion(SqliteTransaction tx, string userId)
    {
        var asked = new HashSet<string>(StringComparer.Ordinal);
        using (var command = tx.Command("SELECT question_id FROM sessional_items WHERE user_id = $u AND event_id = $e AND question_id IS NOT NULL AND created_at >= $since",
                   ("$u", userId), ("$e", Seed.EventId), ("$since", time.GetUtcNow().AddDays(-1).ToString("O", CultureInfo.InvariantCulture))))
        using (var reader = command.ExecuteReader())
            while (reader.Read())
                asked.Add(reader.GetString(0));
        var fresh = Seed.Questions.Where(q => !asked.Contains(q.Id)).ToList();
        var pool = fresh.Count > 0 ? fresh : Seed.Questions;
        return pool[random.Next(pool.Count)];
    }

    private JsonObject QuestionModel(SeedSessionalQuestion question) => new()
    {
        ["id"] = question.Id,
        ["questionType"] = SingleChoice,
        ["questionContentType"] = question.Kind,
        ["answersContentType"] = 0,
        ["questionTitle"] = question.Title,
        ["content"] = question.Content,
        ["images"] = new JsonArray(question.Picture is { } picture ? [JsonValue.Create(media.Url(picture))] : []),
        ["answers"] = new JsonArray(question.Answers.Select((a, i) => (JsonNode)new JsonObject
        {
            ["id"] = $"{question.Id}-{i}",
            ["content"] = a.Content,
            ["isCorrect"] = a.IsCorrect,
        }).ToArray()),
    };

    private JsonObject History(string id, string userId, DateTimeOffset now, DateTimeOffset until) => new()
    {
        ["Id"] = id,
        ["EventId"] = Seed.EventId,
        ["UserId"] = userId,
        ["PositionX"] = 0f,
        ["PositionY"] = 0f,
        ["PositionZ"] = 0f,
        ["ItemExistenceTime"] = (float)(until - now).TotalSeconds,
        ["TimeCreated"] = now.UtcDateTime,
        ["HiddenTime"] = until.UtcDateTime,
        ["Status"] = Open,
        ["RemainingTime"] = (float)(until - now).TotalSeconds,
    };
}

/// <summary>The body of the answer call: the client's own verdict, as the question carries the right answer.</summary>
internal sealed record SessionalAnswerRequest(
    [property: System.ComponentModel.DataAnnotations.MaxLength(Models.FieldLimits.Id)] string? EventId,
    [property: System.ComponentModel.DataAnnotations.MaxLength(Models.FieldLimits.Id)] string? QuestionId,
    [property: System.ComponentModel.DataAnnotations.MaxLength(Models.FieldLimits.Id)] string? SessionalHistoryId,
    bool IsCorrectAnwser);

/// <summary>The body of the gift call.</summary>
internal sealed record SessionalGiftRequest(
    [property: System.ComponentModel.DataAnnotations.MaxLength(Models.FieldLimits.Id)] string? EventId,
    [property: System.ComponentModel.DataAnnotations.MaxLength(Models.FieldLimits.Id)] string? ItemId);
