using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Shop;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Land;

/// <summary>
/// The land around a house, open once the house is complete: plots bought with gold, obstacles cleared one at a time
/// with tools over the server's own countdown and the gift each leaves, and the building materials gathered from the
/// pick-ups. The acting user is always the token's; prices, tools and gifts are checked and taken or given in the
/// transaction that records the change, and a gathering is accepted only within what the material's pick-up turns can
/// have put on the land.
/// </summary>
internal static class LandApi
{
    public const string Schema = """
        CREATE TABLE land_owned (
            user_id TEXT NOT NULL REFERENCES accounts(id),
            land_id TEXT NOT NULL,
            PRIMARY KEY (user_id, land_id)
        );
        CREATE TABLE land_objects (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id TEXT NOT NULL REFERENCES accounts(id),
            land_id TEXT NOT NULL,
            item_id TEXT NOT NULL,
            x INTEGER NOT NULL,
            z INTEGER NOT NULL,
            status INTEGER NOT NULL,
            tool_id TEXT,
            started_s INTEGER NOT NULL,
            duration_s REAL NOT NULL
        );
        CREATE INDEX land_objects_by_user ON land_objects (user_id);
        CREATE TABLE land_gathers (
            user_id TEXT NOT NULL REFERENCES accounts(id),
            item_id TEXT NOT NULL,
            allowance REAL NOT NULL,
            at_s INTEGER NOT NULL,
            PRIMARY KEY (user_id, item_id)
        );
        """;

    private const int None = 1, Process = 2, Complete = 3, Done = 4, GoldReward = 0;

    internal sealed record CleanBody(string? userId, string? landId, string? itemId, string? toolId, string? positionId);

    internal sealed record RewardBody(string? LandId, string? ItemId, string? PositionId, string? ToolId);

    internal sealed record GatherItem(string? ItemId, int Amount);

    internal sealed record GatherBody(List<GatherItem>? listItems);

    internal sealed record PlotRow(string LandId, string MarketPlaceId, long Gold, bool IsOwn);

    internal sealed record ToolRow(string ItemId, string name, long exist, int require, float DefaultTime);

    internal sealed record CleanReply(float DefaultTime, JsonArray Rewards);

    public static void Map(IEndpointRouteBuilder app)
    {
        var user = app.MapGroup("/landitem").AddEndpointFilter<RequireUserFilter>();
        // Anyone may look at a land (a visit); only the token's user buys, clears, claims and gathers on their own.
        user.MapGet("/all-land", (HttpContext http, string? UserId, DbScope db, LandSeed land) =>
            db.Read(tx => Plots(tx, land, string.IsNullOrEmpty(UserId) ? http.UserId() : UserId)));
        user.MapPost("/buy-land", (HttpContext http, string? LandId, DbScope db, LandSeed land) => db.InTransaction(tx => Buy(tx, land, http.UserId(), LandId)));
        user.MapGet("/object-on-land", (HttpContext http, string? UserId, string[]? LandIds, DbScope db, LandSeed land, TimeProvider time) =>
            db.Read(tx => Objects(tx, land, string.IsNullOrEmpty(UserId) ? http.UserId() : UserId, LandIds, Now(time))));
        user.MapPost("/init-object-on-land", (HttpContext http, DbScope db, LandSeed land, TimeProvider time) =>
            db.InTransaction(tx => Init(tx, land, http.UserId(), Now(time))));
        user.MapGet("/cleaning-tool", (HttpContext http, string? ItemId, DbScope db, LandSeed land) => db.Read(tx => Tools(tx, land, http.UserId(), ItemId)));
        user.MapPost("/clean-object-on-land", (HttpContext http, CleanBody body, DbScope db, LandSeed land, TimeProvider time) =>
            db.InTransaction(tx => Clean(tx, land, http.UserId(), body, Now(time))));
        user.MapPost("/recieve-reward", (HttpContext http, RewardBody body, DbScope db, LandSeed land, TimeProvider time) =>
            db.InTransaction(tx => Receive(tx, land, http.UserId(), body.PositionId, Now(time))));
        user.MapPost("/gather-item", (HttpContext http, GatherBody body, DbScope db, LandSeed land, TimeProvider time) =>
            db.InTransaction(tx => Gather(tx, land, http.UserId(), body.listItems, Now(time)))).StartsPlay();
    }

    private static long Now(TimeProvider time) => time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Every plot with whether the user owns it; a free plot and the starting plot count as owned.</summary>
    public static List<PlotRow> Plots(SqliteTransaction tx, LandSeed land, string userId)
    {
        var owned = new HashSet<string>(StringComparer.Ordinal);
        using (var command = tx.Command("SELECT land_id FROM land_owned WHERE user_id = $user", ("$user", userId)))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
                owned.Add(reader.GetString(0));
        }
        return land.Plots.Select(p => new PlotRow(p.LandId, p.MarketPlaceId, p.Gold, p.OwnedAtStart || owned.Contains(p.LandId))).ToList();
    }

    public static bool Buy(SqliteTransaction tx, LandSeed land, string userId, string? landId)
    {
        var plot = land.Plots.FirstOrDefault(p => p.LandId == landId) ?? throw ApiException.Refused("LAND_NOT_FOUND");
        if (plot.Gold == 0 || Plots(tx, land, userId).Single(p => p.LandId == plot.LandId).IsOwn)
            throw ApiException.Refused("LAND_ALREADY_OWNED");
        RequireHouseCompleted(tx, userId);
        if (tx.Execute("UPDATE accounts SET gold = gold - $cost WHERE id = $id AND gold >= $cost", ("$cost", plot.Gold), ("$id", userId)) == 0)
            throw ApiException.Refused("NOT_ENOUGH_GOLD");
        tx.Execute("INSERT INTO land_owned (user_id, land_id) VALUES ($user, $land)", ("$user", userId), ("$land", plot.LandId));
        return true;
    }

    /// <summary>The user's objects on the given plots (all plots when none are named), with the countdown as it stands now.</summary>
    public static List<JsonObject> Objects(SqliteTransaction tx, LandSeed land, string userId, string[]? landIds, long now)
    {
        var wanted = landIds is { Length: > 0 } ? new HashSet<string>(landIds, StringComparer.Ordinal) : null;
        var objects = new List<JsonObject>();
        using var command = tx.Command("SELECT id, land_id, item_id, x, z, status, tool_id, started_s, duration_s FROM land_objects WHERE user_id = $user ORDER BY id",
            ("$user", userId));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var landId = reader.GetString(1);
            if (wanted is not null && !wanted.Contains(landId))
                continue;
            var obstacle = Obstacle(land, reader.GetString(2));
            var status = reader.GetInt32(5);
            var duration = reader.GetDouble(8);
            var left = status == Process ? duration - (now - reader.GetInt64(7)) : status == None ? 0 : -1;
            // A clearing whose time is up is complete: its gift waits to be claimed.
            var shown = status == Process && left <= 0 ? Complete : status;
            objects.Add(new JsonObject
            {
                ["ItemId"] = obstacle.ItemId,
                ["LandId"] = landId,
                ["ToolId"] = reader.IsDBNull(6) ? null : reader.GetString(6),
                ["PositionId"] = reader.GetInt64(0).ToString(CultureInfo.InvariantCulture),
                ["Name"] = obstacle.Name,
                ["Expire"] = shown == Complete ? Math.Min(left, -1) : left,
                ["DefaultTime"] = duration,
                ["positionX"] = reader.GetInt32(3),
                ["positionY"] = 0,
                ["positionZ"] = reader.GetInt32(4),
                ["isComplete"] = shown is Complete or Done,
                ["CleaningToolType"] = obstacle.CleaningToolType,
                ["Status"] = shown,
                ["Rewards"] = Rewards(obstacle),
            });
        }
        return objects;
    }

    /// <summary>A player's first objects, placed once: later calls return what stands, and so do visits.</summary>
    public static List<JsonObject> Init(SqliteTransaction tx, LandSeed land, string userId, long now)
    {
        if (tx.Scalar("SELECT 1 FROM land_objects WHERE user_id = $user LIMIT 1", ("$user", userId)) is null)
        {
            foreach (var start in land.Start)
            {
                var tool = land.Tools.FirstOrDefault(t => t.ItemId == start.ToolId);
                tx.Execute("""
                    INSERT INTO land_objects (user_id, land_id, item_id, x, z, status, tool_id, started_s, duration_s)
                    VALUES ($user, $land, $item, $x, $z, $status, $tool, $started, $duration)
                    """, ("$user", userId), ("$land", start.LandId), ("$item", start.ItemId), ("$x", start.X), ("$z", start.Z), ("$status", start.Status),
                    ("$tool", start.ToolId), ("$started", now - start.SecondsAgo), ("$duration", (double)(tool?.DefaultTime ?? 0)));
            }
            foreach (var stock in land.StartTools)
                Inventory.Add(tx, userId, stock.ItemId, stock.Amount);
        }
        return Objects(tx, land, userId, null, now);
    }

    /// <summary>The tools that clear an obstacle, with how many the user owns.</summary>
    public static List<ToolRow> Tools(SqliteTransaction tx, LandSeed land, string userId, string? obstacleId)
    {
        var obstacle = Obstacle(land, obstacleId);
        return land.Tools.Where(t => t.CleaningToolType == obstacle.CleaningToolType)
            .Select(t => new ToolRow(t.ItemId, t.Name, Inventory.Owned(tx, userId, t.ItemId), t.Require, t.DefaultTime)).ToList();
    }

    /// <summary>
    /// Starts clearing a standing obstacle of the user's with a tool that fits it; the tools are used up now. The land
    /// is cleared once the house is complete, one obstacle at a time: another waits until the running countdown is over.
    /// </summary>
    public static CleanReply Clean(SqliteTransaction tx, LandSeed land, string userId, CleanBody body, long now)
    {
        var rowId = OwnObject(tx, userId, body.positionId);
        var (itemId, status) = ((string)tx.Scalar("SELECT item_id FROM land_objects WHERE id = $id", ("$id", rowId))!,
            Convert.ToInt32(tx.Scalar("SELECT status FROM land_objects WHERE id = $id", ("$id", rowId)), CultureInfo.InvariantCulture));
        var obstacle = Obstacle(land, itemId);
        if (status != None)
            throw ApiException.Refused("OBJECT_ALREADY_CLEANING");
        RequireHouseCompleted(tx, userId);
        if (tx.Scalar("SELECT 1 FROM land_objects WHERE user_id = $user AND status = $process AND started_s + duration_s > $now LIMIT 1",
                ("$user", userId), ("$process", Process), ("$now", now)) is not null)
            throw ApiException.Refused("ANOTHER_OBJECT_CLEANING");
        var tool = land.Tools.FirstOrDefault(t => t.ItemId == body.toolId && t.CleaningToolType == obstacle.CleaningToolType)
            ?? throw ApiException.Refused("TOOL_NOT_MATCH");
        if (!Inventory.Take(tx, userId, tool.ItemId, tool.Require))
            throw ApiException.Refused("NOT_ENOUGH_TOOL");
        tx.Execute("UPDATE land_objects SET status = $process, tool_id = $tool, started_s = $now, duration_s = $duration WHERE id = $id",
            ("$process", Process), ("$tool", tool.ItemId), ("$now", now), ("$duration", (double)tool.DefaultTime), ("$id", rowId));
        return new CleanReply(tool.DefaultTime, Rewards(obstacle));
    }

    /// <summary>Gives a cleared obstacle's gift, once: only after the server's countdown has run out, and never twice.</summary>
    public static bool Receive(SqliteTransaction tx, LandSeed land, string userId, string? positionId, long now)
    {
        var rowId = OwnObject(tx, userId, positionId);
        var taken = tx.Execute("""
            UPDATE land_objects SET status = $done
            WHERE id = $id AND status = $process AND started_s + duration_s <= $now
            """, ("$done", Done), ("$id", rowId), ("$process", Process), ("$now", now));
        if (taken == 0)
        {
            var status = Convert.ToInt32(tx.Scalar("SELECT status FROM land_objects WHERE id = $id", ("$id", rowId)), CultureInfo.InvariantCulture);
            throw ApiException.Refused(status == Done ? "REWARD_ALREADY_RECEIVED" : "OBJECT_NOT_CLEANED");
        }
        var obstacle = Obstacle(land, (string)tx.Scalar("SELECT item_id FROM land_objects WHERE id = $id", ("$id", rowId))!);
        foreach (var reward in obstacle.Rewards)
        {
            if (reward.RewardType == GoldReward)
                tx.Execute("UPDATE accounts SET gold = gold + $amount WHERE id = $id", ("$amount", reward.Amount), ("$id", userId));
            else
                Inventory.Add(tx, userId, reward.ItemId, reward.Amount);
        }
        return true;
    }

    /// <summary>
    /// Takes gathered materials into the bag. Each material's turns put at most Quanity pick-ups of at most
    /// RewardMaxValue on the land every RepeatResponseTime seconds, and a pick-up lies LifeTimeItem seconds: the user's
    /// allowance refills at that rate up to what can lie on the land at once, and a gathering beyond it takes nothing.
    /// </summary>
    public static bool Gather(SqliteTransaction tx, LandSeed land, string userId, List<GatherItem>? items, long now)
    {
        if (items is not { Count: > 0 })
            throw ApiException.Refused("GATHER_EMPTY");
        foreach (var item in items)
        {
            var material = land.Materials.FirstOrDefault(m => m.Id == item.ItemId) ?? throw ApiException.Refused("GATHER_NOT_MATERIAL");
            if (item.Amount < 1 || item.Amount > material.RewardMaxValue)
                throw ApiException.Refused("GATHER_NOT_ISSUED");
            var perTurn = (double)material.Quanity * material.RewardMaxValue;
            var capacity = perTurn * (Math.Ceiling((double)material.LifeTimeItem / material.RepeatResponseTime) + 1);
            var allowance = capacity;
            using (var command = tx.Command("SELECT allowance, at_s FROM land_gathers WHERE user_id = $user AND item_id = $item", ("$user", userId), ("$item", material.Id)))
            using (var reader = command.ExecuteReader())
            {
                if (reader.Read())
                    allowance = Math.Min(capacity, reader.GetDouble(0) + Math.Max(0, now - reader.GetInt64(1)) * perTurn / material.RepeatResponseTime);
            }
            if (item.Amount > allowance)
                throw ApiException.Refused("GATHER_NOT_ISSUED");
            tx.Execute("""
                INSERT INTO land_gathers (user_id, item_id, allowance, at_s) VALUES ($user, $item, $left, $now)
                ON CONFLICT (user_id, item_id) DO UPDATE SET allowance = excluded.allowance, at_s = excluded.at_s
                """, ("$user", userId), ("$item", material.Id), ("$left", allowance - item.Amount), ("$now", now));
            Inventory.Add(tx, userId, material.Id, item.Amount);
        }
        return true;
    }

    /// <summary>The land opens with the finished house: before that, no plot is sold and no obstacle cleared.</summary>
    private static void RequireHouseCompleted(SqliteTransaction tx, string userId)
    {
        if (Convert.ToInt64(tx.Scalar("SELECT house_done FROM accounts WHERE id = $id", ("$id", userId)) ?? 0L, CultureInfo.InvariantCulture) == 0)
            throw ApiException.Refused("HOUSE_NOT_COMPLETED");
    }

    private static LandSeed.Obstacle Obstacle(LandSeed land, string? itemId) =>
        land.Obstacles.FirstOrDefault(o => o.ItemId == itemId) ?? throw ApiException.Refused("OBJECT_NOT_FOUND");

    private static JsonArray Rewards(LandSeed.Obstacle obstacle) => new(obstacle.Rewards.Select(r => (JsonNode)new JsonObject
    {
        ["RewardType"] = r.RewardType, ["ItemId"] = r.ItemId, ["DataId"] = r.ItemId, ["Amount"] = r.Amount,
    }).ToArray());

    private static long OwnObject(SqliteTransaction tx, string userId, string? positionId)
    {
        if (!long.TryParse(positionId, NumberStyles.None, CultureInfo.InvariantCulture, out var rowId)
            || tx.Scalar("SELECT 1 FROM land_objects WHERE id = $id AND user_id = $user", ("$id", rowId), ("$user", userId)) is null)
            throw ApiException.Refused("OBJECT_NOT_FOUND");
        return rowId;
    }
}
