/*
 * Builds the JSON the client receives for one event, asking EventBook inside the caller's
 * transaction what the user holds, has traded or is registered for, and turning the seed's hour
 * offsets into UTC times. Event writes the common fields, then takes one branch for letters, login
 * days or a tournament. After that each content in book.Contents may add keys of its own, and the
 * red dot is written last. The event list, the event detail and the reply to a word exchange all
 * go through Event, so a change of shape reaches all three.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Learning;

namespace Zavrin.LocalServer.Events;

/// <summary>The events as one user sees them, in the client's shapes; times in UTC.</summary>
internal static class EventReplies
{
    public static JsonObject Event(EventBook book, SqliteTransaction tx, string userId, SeedEvent e, string? language, LearningMedia media)
    {
        var reply = new JsonObject
        {
            ["Id"] = e.Id,
            ["Type"] = e.Type,
            ["Title"] = e.Title.Pick(language),
            ["Content"] = e.Content.Pick(language),
            ["Description"] = e.Description.Pick(language),
            ["Thumbnail"] = media.Url(e.Thumbnail + ".png"),
            ["Banner"] = media.Url(e.Banner + ".png"),
            ["FromTime"] = Time(book.At(e.StartsInHours)),
            ["ToTime"] = Time(book.At(e.EndsInHours)),
            ["DueRewardTime"] = Time(book.At(e.RewardsEndInHours)),
        };
        // Becomes true once one word or gift can be claimed; the tournament branch leaves it
        // false.
        var claimable = false;
        // The branches exclude each other in this order: an event seeded with both letters and
        // days is shown as a letter event only.
        if (e.Letters is { } letters)
        {
            // Read once and passed to each word, so a word is judged on the whole holding, not on
            // what trading another word would leave.
            var held = book.Held(tx, userId, e);
            var words = new JsonArray();
            foreach (var word in letters.Words.OrderBy(w => w.Order))
            {
                var traded = book.Traded(tx, userId, e.Id, word.Id);
                var can = book.CanTrade(e, word, held, traded);
                claimable |= can;
                // A negative cap is sent as -1 remaining; otherwise a cap of 3 with 1 traded
                // leaves 2.
                words.Add(Reward(e.Id, word.Id, word.Description.Pick(language), word.ObjectIds, word.Rewards, word.MaxExchanges, can,
                    word.MaxExchanges < 0 ? -1 : word.MaxExchanges - traded, word.Order));
            }
            reply["ObjectFindingEvent"] = new JsonObject
            {
                ["EventId"] = e.Id,
                ["Type"] = e.Type,
                ["Frequency"] = letters.Frequency,
                ["ObjectRates"] = new JsonArray(letters.Letters.Select(l => (JsonNode)new JsonObject
                {
                    ["EventId"] = e.Id, ["ObjectId"] = l.ObjectId, ["Percentage"] = l.Percentage, ["Quantity"] = 1,
                    ["Interval"] = letters.Frequency, ["LiveTime"] = l.LiveTime,
                }).ToArray()),
                ["ObjectRewards"] = words,
                ["RemainObjects"] = new JsonObject(held.Select(pair => KeyValuePair.Create(pair.Key, (JsonNode?)pair.Value))),
            };
        }
        else if (e.Days is { } days)
        {
            var gifts = new JsonArray();
            // The position in the list matters: CanTake receives the zero-based index, while the
            // client's Order starts at 1.
            for (var i = 0; i < days.Count; i++)
            {
                var taken = book.Traded(tx, userId, e.Id, days[i].Id);
                var can = book.CanTake(e, i, taken);
                claimable |= can;
                // A gift costs no letters and has a cap of 1, so the remainder is 1 before it is
                // taken and 0 after.
                gifts.Add(Reward(e.Id, days[i].Id, days[i].Description.Pick(language), [], days[i].Rewards, 1, can, 1 - taken, i + 1));
            }
            // Login gifts travel under the same key as letter events, with an empty RemainObjects
            // and no frequency or rates.
            reply["ObjectFindingEvent"] = new JsonObject { ["EventId"] = e.Id, ["Type"] = e.Type, ["ObjectRewards"] = gifts, ["RemainObjects"] = new JsonObject() };
        }
        else if (e.Tournament is { } tournament)
        {
            reply["TournamentEvent"] = Tournament(book, tx, userId, e, tournament, language);
        }
        // Runs after the branches, so a content finds the event's own fields already set;
        // ExchangeBook, for one, adds its exchanges only to the event its seed names.
        foreach (var content in book.Contents)
            content.Fill(reply, tx, userId, e);
        reply["IsRedot"] = claimable;
        return reply;
    }

    private static JsonObject Reward(string eventId, string id, string description, List<string> objectIds, List<SeedEventReward> rewards,
        int max, bool can, int remain, int order) => new()
    {
        ["Id"] = id,
        ["EventId"] = eventId,
        ["Description"] = description,
        ["ObjectIds"] = new JsonArray(objectIds.Select(o => (JsonNode)o).ToArray()),
        ["RewardItems"] = Rewards(rewards),
        ["MaxExchanges"] = max,
        ["CanExchange"] = can,
        ["RemainExchanges"] = remain,
        ["Order"] = order,
    };

    /// <summary>
    /// Each call builds new nodes, because a JsonNode can have only one parent. The item id goes
    /// out twice, as ItemId and DataId.
    /// </summary>
    public static JsonArray Rewards(IEnumerable<SeedEventReward> rewards) => new(rewards.Select(r => (JsonNode)new JsonObject
    {
        ["RewardType"] = r.RewardType, ["ItemId"] = r.ItemId, ["DataId"] = r.ItemId, ["Amount"] = r.Amount,
    }).ToArray());

    private static JsonObject Tournament(EventBook book, SqliteTransaction tx, string userId, SeedEvent e, SeedTournament t, string? language)
    {
        // One lookup decides the role, the registered flag and every round's enableJoin.
        var registered = book.Registered(tx, userId, e.Id);
        return new JsonObject
        {
            ["eventId"] = e.Id,
            ["type"] = e.Type,
            ["playerRole"] = registered ? 1 : 0,
            ["allowRegister"] = book.AllowRegister(e),
            ["registered"] = registered,
            ["allowRegisterTime"] = Time(book.At(t.RegisterEndsInHours)),
            ["rounds"] = new JsonArray(t.Rounds.Select(r => (JsonNode)Round(book, e, r, registered, language)).ToArray()),
        };
    }

    /// <summary>
    /// A round without its own match opening time uses its start, both here and in its matches.
    /// Sessions are flattened in order, so [[1,2],[5,6]] becomes four times, for hours 1, 2, 5 and
    /// 6; absent sessions or matches give empty arrays.
    /// </summary>
    private static JsonObject Round(EventBook book, SeedEvent e, SeedRound r, bool registered, string? language) => new()
    {
        ["id"] = r.Id,
        ["index"] = r.Index,
        ["name"] = r.Name.Pick(language),
        ["startTime"] = Time(book.At(r.StartsInHours)),
        ["endTime"] = Time(book.At(r.EndsInHours)),
        ["estimatedOpenMatchTime"] = Time(book.At(r.OpenMatchInHours ?? r.StartsInHours)),
        ["waitingSeconds"] = r.WaitingSeconds,
        ["enableJoin"] = registered,
        ["matchMode"] = r.MatchMode,
        ["roundMode"] = r.RoundMode,
        ["activeTimeRangesConverted"] = new JsonArray((r.Sessions ?? []).SelectMany(s => s).Select(h => (JsonNode)Time(book.At(h))).ToArray()),
        ["matches"] = new JsonArray((r.Matches ?? []).Select(m => (JsonNode)new JsonObject
        {
            ["id"] = m.Id, ["name"] = m.Name, ["eventId"] = e.Id, ["roundId"] = r.Id, ["roundIndex"] = r.Index, ["eventName"] = e.Title.Pick(language),
            ["startTime"] = Time(book.At(r.OpenMatchInHours ?? r.StartsInHours)), ["endTime"] = Time(book.At(r.EndsInHours)),
        }).ToArray()),
    };

    /// <summary>
    /// Converts to UTC before formatting, since the Z is literal text: 09:00 at +07:00 is written
    /// as 02:00:00.000Z. The invariant culture keeps separators and calendar independent of the
    /// machine.
    /// </summary>
    public static string Time(DateTimeOffset at) => at.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
}
