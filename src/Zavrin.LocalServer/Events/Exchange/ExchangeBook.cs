using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Shop;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Events.Exchange;

/// <summary>
/// The exchange event's rules: the resources a player holds, what an action drops (by chance, within a daily
/// limit per way of earning), and the exchanges, whose prices and caps are checked and taken in the caller's
/// transaction together with the reward.
/// </summary>
internal sealed class ExchangeBook(ExchangeSeed seed, EventBook events, TimeProvider time, Random random) : IEventContent
{
    public ExchangeSeed Seed { get; } = seed;
    private SeedEvent? Listed => events.Seed.Events.FirstOrDefault(e => e.Id == Seed.EventId);

    /// <summary>The event runs by its times in the event list.</summary>
    public bool Runs => Listed is { } listed && events.Running(listed);

    /// <summary>The exchange event's exchanges, with the player's counts, go with the event.</summary>
    public void Fill(JsonObject reply, SqliteTransaction tx, string userId, SeedEvent e)
    {
        if (e.Id == Seed.EventId)
            reply["exchangeEventDTOs"] = Exchanges(tx, userId);
    }

    private string Today => DateOnly.FromDateTime(time.GetLocalNow().DateTime).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The player's resources of the event, in the seed's order; those never earned are left out.</summary>
    public List<JsonObject> Resources(SqliteTransaction tx, string userId, string? eventId)
    {
        if (eventId != Seed.EventId)
            throw ApiException.Refused("EVENT_error_event_not_running");
        var held = new Dictionary<string, long>(StringComparer.Ordinal);
        using (var command = tx.Command("SELECT resource_id, amount FROM event_resources WHERE user_id = $u AND event_id = $e", ("$u", userId), ("$e", Seed.EventId)))
        using (var reader = command.ExecuteReader())
            while (reader.Read())
                held[reader.GetString(0)] = reader.GetInt64(1);
        return Seed.Resources.Where(held.ContainsKey).Select(id => new JsonObject { ["ResourceId"] = id, ["Amount"] = held[id] }).ToList();
    }

    /// <summary>Makes one exchange: the event runs, the cap allows one more and every resource covers its count.</summary>
    public List<JsonObject> Exchange(SqliteTransaction tx, string userId, string? eventId, string? exchangeId)
    {
        if (eventId != Seed.EventId || !Runs)
            throw ApiException.Refused("EVENT_error_event_not_running");
        var exchange = Seed.Exchanges.FirstOrDefault(x => x.Id == exchangeId) ?? throw ApiException.Refused("EXCHANGE_error_not_found");
        // Any cap other than -1 is a cap, so one below 1 can never be reached.
        if (exchange.MaxExchange is not -1 and < 1)
            throw ApiException.Refused("EXCHANGE_error_limit");
        var made = tx.Execute("""
            INSERT INTO event_resource_exchanges (user_id, event_id, exchange_id, count) VALUES ($u, $e, $x, 1)
            ON CONFLICT (user_id, event_id, exchange_id) DO UPDATE SET count = count + 1 WHERE $max = -1 OR count < $max
            """, ("$u", userId), ("$e", Seed.EventId), ("$x", exchange.Id), ("$max", exchange.MaxExchange));
        if (made == 0)
            throw ApiException.Refused("EXCHANGE_error_limit");
        foreach (var need in exchange.Resources.Where(r => r.Count > 0))
        {
            if (tx.Execute("UPDATE event_resources SET amount = amount - $n WHERE user_id = $u AND event_id = $e AND resource_id = $r AND amount >= $n",
                    ("$n", need.Count), ("$u", userId), ("$e", Seed.EventId), ("$r", need.ResourceId)) == 0)
                throw ApiException.Refused("EXCHANGE_error_not_enough_resources");
        }
        BoxOpening.Grant(tx, userId, new RewardItem(2, exchange.RewardItemId, exchange.RewardItemId, 1));
        return Resources(tx, userId, eventId);
    }

    /// <summary>How many times the player has made each exchange, for the event's content.</summary>
    public JsonArray Exchanges(SqliteTransaction tx, string userId)
    {
        var made = new Dictionary<string, int>(StringComparer.Ordinal);
        using (var command = tx.Command("SELECT exchange_id, count FROM event_resource_exchanges WHERE user_id = $u AND event_id = $e", ("$u", userId), ("$e", Seed.EventId)))
        using (var reader = command.ExecuteReader())
            while (reader.Read())
                made[reader.GetString(0)] = reader.GetInt32(1);
        return new JsonArray(Seed.Exchanges.Select(x => (JsonNode)new JsonObject
        {
            ["RewardId"] = x.RewardId,
            ["resourceExchangeId"] = x.Id,
            ["RewardItemId"] = x.RewardItemId,
            ["MaxExchange"] = x.MaxExchange,
            ["CurrentExchange"] = made.GetValueOrDefault(x.Id),
            ["Resources"] = new JsonArray(x.Resources.Select(r => (JsonNode)new JsonObject { ["ResourceId"] = r.ResourceId, ["Count"] = r.Count }).ToArray()),
        }).ToArray());
    }

    /// <summary>The ways of earning, each with today's progress (drops today, then the daily limit).</summary>
    public JsonObject Configs(SqliteTransaction tx, string userId) => new()
    {
        ["resourceConfigs"] = new JsonArray(Seed.Configs.Select(c => (JsonNode)new JsonObject
        {
            ["Id"] = c.Id,
            ["CategoryResource"] = 2,
            ["ActionType"] = c.ActionType,
            ["EventId"] = Seed.EventId,
            ["EventName"] = Listed?.Title.En,
            ["IsFirst"] = false,
            ["RewardIds"] = new JsonArray(),
            ["Rewards"] = new JsonArray(new JsonObject
            {
                ["RewardType"] = 2,
                ["ItemId"] = c.ResourceId,
                ["DataId"] = c.ResourceId,
                ["Rate"] = c.Rate,
                ["LimitAmount"] = DroppedToday(tx, userId, c.Id),
                ["Amount"] = c.DailyLimit,
            }),
        }).ToArray()),
    };

    /// <summary>
    /// What the action drops for the player, by each way of earning it: by chance and while today's limit holds.
    /// The resources are credited here; the caller tells the player once its transaction has committed.
    /// </summary>
    public List<RewardItem> Drop(SqliteTransaction tx, string userId, int actionType)
    {
        if (!Runs)
            return [];
        var dropped = new List<RewardItem>();
        foreach (var config in Seed.Configs.Where(c => c.ActionType == actionType))
        {
            if (random.NextDouble() * 100 >= config.Rate)
                continue;
            if (tx.Execute("""
                    INSERT INTO event_resource_drops (user_id, config_id, day, amount) VALUES ($u, $c, $d, 1)
                    ON CONFLICT (user_id, config_id, day) DO UPDATE SET amount = amount + 1 WHERE amount < $limit
                    """, ("$u", userId), ("$c", config.Id), ("$d", Today), ("$limit", config.DailyLimit)) == 0)
                continue;
            tx.Execute("""
                INSERT INTO event_resources (user_id, event_id, resource_id, amount) VALUES ($u, $e, $r, $n)
                ON CONFLICT (user_id, event_id, resource_id) DO UPDATE SET amount = amount + $n
                """, ("$u", userId), ("$e", Seed.EventId), ("$r", config.ResourceId), ("$n", config.Amount));
            dropped.Add(new RewardItem(2, config.ResourceId, config.ResourceId, config.Amount));
        }
        return dropped;
    }

    private int DroppedToday(SqliteTransaction tx, string userId, string configId) =>
        Convert.ToInt32(tx.Scalar("SELECT amount FROM event_resource_drops WHERE user_id = $u AND config_id = $c AND day = $d",
            ("$u", userId), ("$c", configId), ("$d", Today)) ?? 0L, CultureInfo.InvariantCulture);
}

/// <summary>The body of the exchange call.</summary>
internal sealed record ExchangeRequest(
    [property: System.ComponentModel.DataAnnotations.MaxLength(Models.FieldLimits.Id)] string? EventId,
    [property: System.ComponentModel.DataAnnotations.MaxLength(Models.FieldLimits.Id)] string? ResourceExchangeId);
