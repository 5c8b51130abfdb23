using System.Globalization;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Shop;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Events;

/// <summary>
/// The events' rules for one user: which events run, the letter boxes the city places for them (a letter counts only
/// for a live box not taken before, and only while that letter stays within its weight's share of the boxes), the
/// letters held and the words traded within their caps, the daily-login gifts and the tournament registrations. Every
/// check and its effect happen in the caller's one transaction.
/// </summary>
/// <param name="seed">The events the seed gives.</param>
/// <param name="time">The world's clock.</param>
/// <param name="start">The moment the seed's hours count from, the same on every start of one data folder.</param>
internal sealed class EventBook(EventSeed seed, TimeProvider time, DateTimeOffset start)
{

    public EventSeed Seed => seed;

    /// <summary>The kinds that add their own content to an event (the sessional and the exchange event).</summary>
    public List<IEventContent> Contents { get; } = [];

    public DateTimeOffset Now => time.GetUtcNow();

    public DateTimeOffset At(double hours) => start.AddHours(hours);

    public bool Running(SeedEvent e) => Now >= At(e.StartsInHours) && Now < At(e.EndsInHours);

    /// <summary>Until the reward period ends, words can still be traded; it never ends before the event does.</summary>
    public bool InRewardPeriod(SeedEvent e) => Now >= At(e.StartsInHours) && Now < At(Math.Max(e.EndsInHours, e.RewardsEndInHours));

    public bool Listed(SeedEvent e) => Now < At(Math.Max(e.EndsInHours, e.RewardsEndInHours));

    public SeedEvent Get(string? id, int? type = null)
    {
        var found = seed.Find(id);
        return found is not null && (type is null || type == found.Type) ? found : throw ApiException.Refused("EVENT_error_not_found");
    }

    /// <summary>Whether <see cref="StartLetterClock"/> has nothing left to record for the user and event.</summary>
    public bool LetterClockStarted(SqliteTransaction tx, string userId, SeedEvent e) =>
        e.Letters is null || !Running(e)
        || tx.Scalar("SELECT 1 FROM event_letter_clock WHERE user_id = $u AND event_id = $e", ("$u", userId), ("$e", e.Id)) is not null;

    /// <summary>A running collect-letter event's boxes start to come for the user the first time the city lists it.</summary>
    public void StartLetterClock(SqliteTransaction tx, string userId, SeedEvent e)
    {
        if (e.Letters is not null && Running(e))
            tx.Execute("INSERT OR IGNORE INTO event_letter_clock (user_id, event_id, started_at) VALUES ($u, $e, $t)",
                ("$u", userId), ("$e", e.Id), ("$t", Now.ToString("O", CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Takes one live box of the user's for the letter and counts the letter. The city places boxes per user each
    /// cycle from the clock's start; a box lives for its letter's life time and is taken at most once.
    /// </summary>
    public void Collect(SqliteTransaction tx, string userId, string? eventId, string? objectId)
    {
        var e = Get(eventId, EventSeed.CollectLetter);
        var letters = e.Letters!;
        var letter = letters.Letters.FirstOrDefault(l => l.ObjectId == objectId) ?? throw ApiException.Refused("EVENT_error_unknown_letter");
        if (!Running(e))
            throw ApiException.Refused("EVENT_popup_event_end");
        // A letter of weight 0 is never drawn, unless every letter weighs 0 and the last one always is.
        var share = LetterShare.Of(letters, letter);
        if (share <= 0)
            throw ApiException.Refused("EVENT_error_unknown_letter");
        // The device names the letter it drew; with this box counted, that letter must still be within its share.
        var (boxes, ofLetter) = Taken(tx, userId, e.Id, letter.ObjectId);
        if (!LetterShare.Allows(boxes + 1, ofLetter + 1, share))
            throw ApiException.Refused("EVENT_error_no_letter_box");
        var started = tx.Scalar("SELECT started_at FROM event_letter_clock WHERE user_id = $u AND event_id = $e", ("$u", userId), ("$e", e.Id)) as string
            ?? throw ApiException.Refused("EVENT_error_no_letter_box");
        var elapsed = (Now - DateTimeOffset.Parse(started, CultureInfo.InvariantCulture)).TotalSeconds;
        var last = (long)Math.Floor(elapsed / letters.Frequency);
        var first = Math.Max(1, (long)Math.Ceiling((elapsed - letter.LiveTime) / letters.Frequency));
        for (var cycle = first; cycle <= last; cycle++)
        {
            for (var slot = 0; slot < seed.BoxesPerCycle; slot++)
            {
                var taken = tx.Execute("INSERT OR IGNORE INTO event_letter_boxes (user_id, event_id, cycle, slot, object_id) VALUES ($u, $e, $c, $s, $o)",
                    ("$u", userId), ("$e", e.Id), ("$c", cycle), ("$s", slot), ("$o", letter.ObjectId));
                if (taken == 1)
                {
                    AddLetters(tx, userId, e.Id, letter.ObjectId, 1);
                    return;
                }
            }
        }
        throw ApiException.Refused("EVENT_error_no_letter_box");
    }

    private static (int Boxes, int OfLetter) Taken(SqliteTransaction tx, string userId, string eventId, string objectId)
    {
        using var command = tx.Command("""
            SELECT COUNT(*), COALESCE(SUM(object_id = $o), 0) FROM event_letter_boxes WHERE user_id = $u AND event_id = $e
            """, ("$u", userId), ("$e", eventId), ("$o", objectId));
        using var reader = command.ExecuteReader();
        reader.Read();
        return (reader.GetInt32(0), reader.GetInt32(1));
    }

    public Dictionary<string, int> Held(SqliteTransaction tx, string userId, SeedEvent e)
    {
        var held = e.Letters?.Letters.ToDictionary(l => l.ObjectId, _ => 0) ?? [];
        using var command = tx.Command("SELECT object_id, count FROM event_letters WHERE user_id = $u AND event_id = $e", ("$u", userId), ("$e", e.Id));
        using var reader = command.ExecuteReader();
        while (reader.Read())
            held[reader.GetString(0)] = reader.GetInt32(1);
        return held;
    }

    public int Traded(SqliteTransaction tx, string userId, string eventId, string rewardId)
        => Convert.ToInt32(tx.Scalar("SELECT count FROM event_exchanges WHERE user_id = $u AND event_id = $e AND reward_id = $r",
            ("$u", userId), ("$e", eventId), ("$r", rewardId)) ?? 0L, CultureInfo.InvariantCulture);

    /// <summary>Whether the word can be traded now: the reward period runs, the cap allows one more and every letter is held, repeats counted.</summary>
    public bool CanTrade(SeedEvent e, SeedWord word, Dictionary<string, int> held, int traded)
        => InRewardPeriod(e) && (word.MaxExchanges < 0 || traded < word.MaxExchanges)
            && word.ObjectIds.GroupBy(id => id).All(g => held.GetValueOrDefault(g.Key) >= g.Count());

    /// <summary>The daily-login gift of day N can be taken once, from the event's Nth day on, while the event runs.</summary>
    public bool CanTake(SeedEvent e, int dayIndex, int taken) => Running(e) && taken == 0 && (Now - At(e.StartsInHours)).TotalDays >= dayIndex;

    /// <summary>Trades a word or takes a daily gift; the rewards to grant in the same transaction.</summary>
    public List<RewardItem> Exchange(SqliteTransaction tx, string userId, string? eventId, string? rewardId)
    {
        var e = Get(eventId);
        if (e.Letters is { } letters)
        {
            var word = letters.Words.FirstOrDefault(w => w.Id == rewardId) ?? throw ApiException.Refused("EVENT_error_not_found");
            var held = Held(tx, userId, e);
            if (!CanTrade(e, word, held, Traded(tx, userId, e.Id, word.Id)))
                throw ApiException.Refused("EVENT_error_cannot_exchange");
            foreach (var group in word.ObjectIds.GroupBy(id => id))
                AddLetters(tx, userId, e.Id, group.Key, -group.Count());
            CountTrade(tx, userId, e.Id, word.Id);
            return word.Rewards.Select(r => r.ToReward()).ToList();
        }
        var days = e.Days ?? throw ApiException.Refused("EVENT_error_cannot_exchange");
        var index = days.FindIndex(d => d.Id == rewardId);
        if (index < 0)
            throw ApiException.Refused("EVENT_error_not_found");
        if (!CanTake(e, index, Traded(tx, userId, e.Id, days[index].Id)))
            throw ApiException.Refused("EVENT_error_cannot_exchange");
        CountTrade(tx, userId, e.Id, days[index].Id);
        return days[index].Rewards.Select(r => r.ToReward()).ToList();
    }

    public bool AllowRegister(SeedEvent e) => e.Tournament is { } t && Now <= At(t.RegisterEndsInHours);

    public bool Registered(SqliteTransaction tx, string userId, string eventId)
        => tx.Scalar("SELECT 1 FROM event_registrations WHERE event_id = $e AND user_id = $u", ("$e", eventId), ("$u", userId)) is not null;

    /// <summary>Registers the user while registration is open; the users registered afterwards.</summary>
    public List<string> Register(SqliteTransaction tx, string userId, string? eventId)
    {
        var e = Get(eventId, EventSeed.Tournament);
        if (!AllowRegister(e))
            throw ApiException.Refused("TOURNAMENT_error_registration_closed");
        tx.Execute("INSERT OR IGNORE INTO event_registrations (event_id, user_id, registered_at) VALUES ($e, $u, $t)",
            ("$e", e.Id), ("$u", userId), ("$t", Now.ToString("O", CultureInfo.InvariantCulture)));
        return Registrations(tx, e.Id);
    }

    public List<string> Registrations(SqliteTransaction tx, string eventId)
    {
        using var command = tx.Command("SELECT user_id FROM event_registrations WHERE event_id = $e ORDER BY registered_at, user_id", ("$e", eventId));
        using var reader = command.ExecuteReader();
        var ids = new List<string>();
        while (reader.Read())
            ids.Add(reader.GetString(0));
        return ids;
    }

    /// <summary>The round that runs now, or the next one; the last round once all have ended.</summary>
    public SeedRound? CurrentRound(SeedTournament t)
        => t.Rounds.OrderBy(r => r.Index).FirstOrDefault(r => Now < At(r.EndsInHours)) ?? t.Rounds.OrderBy(r => r.Index).LastOrDefault();

    /// <summary>Whether a Free round has a play session open now.</summary>
    public bool SessionOpen(SeedRound round)
        => round.RoundMode == 1 && (round.Sessions ?? []).Any(s => s.Count == 2 && Now >= At(s[0]) && Now < At(s[1]));

    private static void AddLetters(SqliteTransaction tx, string userId, string eventId, string objectId, int by)
        => tx.Execute("""
            INSERT INTO event_letters (user_id, event_id, object_id, count) VALUES ($u, $e, $o, $n)
            ON CONFLICT (user_id, event_id, object_id) DO UPDATE SET count = count + $n
            """, ("$u", userId), ("$e", eventId), ("$o", objectId), ("$n", by));

    private static void CountTrade(SqliteTransaction tx, string userId, string eventId, string rewardId)
        => tx.Execute("""
            INSERT INTO event_exchanges (user_id, event_id, reward_id, count) VALUES ($u, $e, $r, 1)
            ON CONFLICT (user_id, event_id, reward_id) DO UPDATE SET count = count + 1
            """, ("$u", userId), ("$e", eventId), ("$r", rewardId));
}
