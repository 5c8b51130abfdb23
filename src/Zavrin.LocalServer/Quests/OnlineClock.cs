using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Realtime;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Shop;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Quests;

/// <summary>
/// Today's online time of each player, as the server sees it: the time the player's realtime session has been
/// identified, added up per local day. The device's clock has no say, so an online-time gift is given only once
/// the server's own count has reached it. An open session is written as it runs, every minute and whenever it
/// reaches a gift, so that a world that stops without the session's end loses at most a minute of it.
/// The count is of the child, not of its connections: a child is online while the presence holds a session of it,
/// so a new connection that replaces an old one goes on with the same open stretch, whichever of the old one's end
/// and the new one's entry is heard first, and two overlapping connections count their shared time once.
/// </summary>
internal sealed class OnlineClock : IAsyncDisposable
{
    /// <summary>How often the open sessions are looked at.</summary>
    public static readonly TimeSpan CheckEvery = TimeSpan.FromSeconds(5);

    /// <summary>The longest stretch of an open session left unwritten.</summary>
    public static readonly TimeSpan WriteEvery = TimeSpan.FromMinutes(1);

    // Each child online, with the moment up to which its open stretch is written.
    private readonly ConcurrentDictionary<string, DateTimeOffset> _online = new(StringComparer.Ordinal);
    private readonly Lock _writing = new();
    private readonly Database _database;
    private readonly QuestBook _book;
    private readonly Presence _presence;
    private readonly TimeProvider _time;
    private readonly ITimer _checks;

    public OnlineClock(Database database, QuestBook book, Presence presence, TimeProvider time)
    {
        (_database, _book, _presence, _time) = (database, book, presence, time);
        presence.Entered += Follow;
        presence.Left += Follow;
        _checks = time.CreateTimer(_ => WriteRunning(), null, CheckEvery, CheckEvery);
    }

    public ValueTask DisposeAsync() => _checks.DisposeAsync();

    /// <summary>Minutes online today: the sessions that ended today plus the one still open, from local midnight at the earliest.</summary>
    public double Minutes(SqliteTransaction tx, string userId)
    {
        var stored = Written(tx, userId);
        var live = _online.TryGetValue(userId, out var since) ? Today(since) : TimeSpan.Zero;
        return (stored + live.TotalSeconds) / 60;
    }

    /// <summary>The gifts reached and not taken, and those taken, today.</summary>
    public (List<string> Waiting, List<string> Taken, double Minutes) State(SqliteTransaction tx, string userId)
    {
        var minutes = Minutes(tx, userId);
        var taken = Taken(tx, userId);
        var waiting = Milestones().Where(m => m.Target <= minutes && !taken.Contains(m.Id)).Select(m => m.Id).ToList();
        return (waiting, taken.ToList(), minutes);
    }

    /// <summary>
    /// Takes those of the named gifts that are due and returns their rewards for the caller to give. The device
    /// counts its own minutes and may name a gift a little early: that one is left for later, and only a call that
    /// names no due gift at all is refused.
    /// </summary>
    public List<RewardItem> Take(SqliteTransaction tx, string userId, IReadOnlyCollection<string> ids)
    {
        var (waiting, _, _) = State(tx, userId);
        var due = ids.Distinct(StringComparer.Ordinal).Where(waiting.Contains).ToList();
        if (due.Count == 0)
            throw ApiException.Refused("ONLINE_error_reward_not_ready");
        var rewards = new List<RewardItem>();
        foreach (var id in due)
        {
            tx.Execute("INSERT INTO online_gifts (user_id, day, gift_id) VALUES ($user, $day, $gift)", ("$user", userId), ("$day", _book.Today), ("$gift", id));
            rewards.AddRange(_book.Seed.Online.FirstOrDefault(gift => gift.Id == id)?.Items.Select(item => item.ToReward()) ?? []);
        }
        return rewards;
    }

    /// <summary>The milestones of the game configuration, which the client counts down to as well.</summary>
    public Func<IEnumerable<(string Id, long Target)>> Milestones { get; init; } = () => [];

    private HashSet<string> Taken(SqliteTransaction tx, string userId)
    {
        using var command = tx.Command("SELECT gift_id FROM online_gifts WHERE user_id = $user AND day = $day", ("$user", userId), ("$day", _book.Today));
        using var reader = command.ExecuteReader();
        var taken = new HashSet<string>(StringComparer.Ordinal);
        while (reader.Read())
            taken.Add(reader.GetString(0));
        return taken;
    }

    /// <summary>
    /// Brings the child's count in line with the presence, which has already changed when an entry or a leaving is
    /// raised: the events of two connections may arrive in either order, but the last one raised reads the last state.
    /// </summary>
    private void Follow(RealtimeSession session)
    {
        if (session.UserId is not { } userId)
            return;
        lock (_writing)
        {
            var present = _presence.Find(userId) is not null;
            if (present)
                _online.TryAdd(userId, _time.GetUtcNow());
            else if (_online.TryRemove(userId, out var since))
                Write(userId, since, running: false);
        }
    }

    /// <summary>Writes each open session that has run a minute unwritten or has reached a gift since it was last written.</summary>
    private void WriteRunning()
    {
        try
        {
            foreach (var userId in _online.Keys)
            {
                lock (_writing)
                {
                    if (!_online.TryGetValue(userId, out var since))
                        continue;
                    var live = Today(since);
                    if (live >= WriteEvery || ReachesGift(userId, live))
                        Write(userId, since, running: true);
                }
            }
        }
        catch (Exception failure) when (failure is SqliteException or ObjectDisposedException)
        {
            // The next check writes what this one could not.
        }
    }

    private bool ReachesGift(string userId, TimeSpan live)
    {
        var written = _database.Read(tx => Written(tx, userId)) / 60.0;
        var now = written + live.TotalMinutes;
        return Milestones().Any(m => m.Target > written && m.Target <= now);
    }

    private long Written(SqliteTransaction tx, string userId) =>
        Convert.ToInt64(tx.Scalar("SELECT seconds FROM online_time WHERE user_id = $user AND day = $day",
            ("$user", userId), ("$day", _book.Today)) ?? 0L, CultureInfo.InvariantCulture);

    /// <summary>
    /// Adds the whole seconds of today since <paramref name="since"/>; a child still online (<paramref name="running"/>)
    /// is then written up to the second added, moved in the same transaction so that no count sees those seconds twice.
    /// </summary>
    private void Write(string userId, DateTimeOffset since, bool running)
    {
        var seconds = (long)Today(since).TotalSeconds;
        if (seconds <= 0)
            return;
        _database.Transact(tx =>
        {
            tx.Execute("""
                INSERT INTO online_time (user_id, day, seconds) VALUES ($user, $day, $seconds)
                ON CONFLICT (user_id, day) DO UPDATE SET seconds = seconds + $seconds
                """, ("$user", userId), ("$day", _book.Today), ("$seconds", seconds));
            if (running)
                _online[userId] = Max(since, Midnight()) + TimeSpan.FromSeconds(seconds);
            return true;
        });
    }

    private static DateTimeOffset Max(DateTimeOffset a, DateTimeOffset b) => a > b ? a : b;

    private DateTimeOffset Midnight()
    {
        var now = _time.GetLocalNow();
        return new DateTimeOffset(now.Date, now.Offset);
    }

    /// <summary>The part of an open session since <paramref name="since"/> that falls on today.</summary>
    private TimeSpan Today(DateTimeOffset since)
    {
        var now = _time.GetLocalNow();
        var from = Max(since, Midnight());
        return now > from ? now - from : TimeSpan.Zero;
    }
}
