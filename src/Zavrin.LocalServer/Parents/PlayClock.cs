using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Realtime;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Parents;

/// <summary>
/// Counts each child's play time by local day of the world's time zone, and answers the time left today under the
/// parents' limits. The clock runs while anything holds it: the realtime connection (from the identify to the leave)
/// and each run the child started over REST and has not ended (a minigame, a lesson), up to the run's own time limit.
/// Time under several holds at once counts once. When a connected child's time runs out it is told over the realtime
/// connection once per day. The running time is written ahead, a minute at a time, and what was written past the end
/// is taken back when the last hold goes: a world that stops first has counted a little more play, never less.
/// </summary>
internal sealed class PlayClock : IAsyncDisposable
{
    /// <summary>How often the connected children's time is checked.</summary>
    public static readonly TimeSpan CheckEvery = TimeSpan.FromSeconds(5);

    /// <summary>How long a run that has no time limit of its own counts when it is never ended.</summary>
    public static readonly TimeSpan RunWithoutLimit = TimeSpan.FromMinutes(10);

    /// <summary>How far ahead of the clock a connection's play is written.</summary>
    public static readonly TimeSpan WrittenAhead = TimeSpan.FromMinutes(1);

    // Minus one minute reads as "no limit" in the settings reply, minus one second as "no limit" in the poll.
    private static readonly long[] ReservedSeconds = [-60, -1];

    private readonly Database _database;
    private readonly Presence _presence;
    private readonly TimeProvider _time;
    private readonly ILogger<PlayClock> _logger;
    // Each connected child's play is written up to this moment (ahead of the clock while it plays).
    private readonly ConcurrentDictionary<string, DateTimeOffset> _writtenTo = new(StringComparer.Ordinal);
    // What holds each running clock; changed under _writing only.
    private readonly Dictionary<string, Holds> _holds = new(StringComparer.Ordinal);
    private readonly Lock _writing = new();
    private readonly ConcurrentDictionary<string, string> _toldDay = new(StringComparer.Ordinal);
    private readonly ITimer _checks;

    public PlayClock(Database database, Presence presence, TimeProvider time, ILogger<PlayClock> logger)
    {
        _database = database;
        _presence = presence;
        _time = time;
        _logger = logger;
        _checks = time.CreateTimer(_ => CheckOnline(), null, CheckEvery, CheckEvery);
    }

    public ValueTask DisposeAsync() => _checks.DisposeAsync();

    /// <summary>The local date the weekday limits apply to, in the world's time zone.</summary>
    public DateOnly Today => DateOnly.FromDateTime(_time.GetLocalNow().DateTime);

    public static string DayKey(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The clock's holds of one child: the realtime connection, and the open runs with when each stops counting.</summary>
    private sealed class Holds
    {
        public bool Connected { get; set; }
        public Dictionary<string, DateTimeOffset> Runs { get; } = new(StringComparer.Ordinal);
        public bool None => !Connected && Runs.Count == 0;
    }

    /// <summary>A realtime connection of the child identified; a second connection keeps the first start.</summary>
    public void Online(string userId)
    {
        lock (_writing)
            Hold(userId).Connected = true;
        if (Remaining(userId) is { } left && _presence.Find(userId) is { } session)
            session.Connection.Send(NotifyType.ExpireTime, new ParentExpiredTime((int)Math.Clamp(left, 0, int.MaxValue)));
    }

    /// <summary>The child's connection left: the clock stops now unless a run or a newer connection still holds it.</summary>
    public void Offline(string userId)
    {
        lock (_writing)
        {
            // A newer connection of the child may have identified before this leaving was heard: it holds the clock.
            if (_presence.Find(userId) is not null)
                return;
            if (_holds.TryGetValue(userId, out var holds))
                holds.Connected = false;
            StopIfFree(userId, _time.GetUtcNow());
        }
    }

    /// <summary>
    /// A run of the child started (<paramref name="run"/> names it): the clock runs until the run ends, or at most for
    /// <paramref name="limit"/>, the run's own time limit, when it is never ended.
    /// </summary>
    public void RunStarted(string userId, string run, TimeSpan limit)
    {
        lock (_writing)
            Hold(userId).Runs[run] = _time.GetUtcNow() + limit;
    }

    /// <summary>A run's time limit of <paramref name="seconds"/>; none (0) counts <see cref="RunWithoutLimit"/>.</summary>
    public static TimeSpan RunLimit(double seconds) => seconds > 0 ? TimeSpan.FromSeconds(seconds) : RunWithoutLimit;

    /// <summary>The run ended: the clock stops now unless something else holds it. A run already let go changes nothing.</summary>
    public void RunEnded(string userId, string run)
    {
        lock (_writing)
        {
            if (!_holds.TryGetValue(userId, out var holds) || !holds.Runs.Remove(run))
                return;
            StopIfFree(userId, _time.GetUtcNow());
        }
    }

    /// <summary>The child's holds, the clock started if it was not running; called under <see cref="_writing"/>.</summary>
    private Holds Hold(string userId)
    {
        if (!_holds.TryGetValue(userId, out var holds))
            _holds[userId] = holds = new Holds();
        if (_writtenTo.TryAdd(userId, _time.GetUtcNow()))
            WriteAhead(userId);
        return holds;
    }

    /// <summary>
    /// Once nothing holds the clock, it stops at <paramref name="at"/>: what was written past it is taken back from the
    /// days it spans. Called under <see cref="_writing"/>.
    /// </summary>
    private void StopIfFree(string userId, DateTimeOffset at)
    {
        if (_holds.TryGetValue(userId, out var holds) && !holds.None)
            return;
        _holds.Remove(userId);
        if (!_writtenTo.TryRemove(userId, out var writtenTo))
            return;
        _database.Transact(tx =>
        {
            if (writtenTo > at)
                Record(tx, userId, at, writtenTo, -1);
            else
                Record(tx, userId, writtenTo, at, 1);
            return true;
        });
    }

    /// <summary>Runs past their time limit let go of the clock, which stops where the last of them ran out.</summary>
    private void ExpireRuns(string userId, DateTimeOffset now)
    {
        if (!_holds.TryGetValue(userId, out var holds))
            return;
        var expired = holds.Runs.Where(run => run.Value <= now).ToList();
        foreach (var (run, _) in expired)
            holds.Runs.Remove(run);
        if (expired.Count > 0)
            StopIfFree(userId, expired.Max(run => run.Value));
    }

    /// <summary>Writes the child's play on to <see cref="WrittenAhead"/> past now; called under <see cref="_writing"/>.</summary>
    private void WriteAhead(string userId)
    {
        if (!_writtenTo.TryGetValue(userId, out var writtenTo))
            return;
        // Whole seconds, so that the seconds written are never fewer than the time they stand for.
        var until = writtenTo + TimeSpan.FromSeconds(Math.Ceiling((_time.GetUtcNow() + WrittenAhead - writtenTo).TotalSeconds));
        _database.Transact(tx =>
        {
            Record(tx, userId, writtenTo, until, 1);
            return true;
        });
        _writtenTo[userId] = until;
    }

    /// <summary>Seconds played on <paramref name="day"/>, the running connection included.</summary>
    public long Played(SqliteTransaction tx, string userId, DateOnly day)
        => PlayDays.Get(tx, userId, DayKey(day)).PlayedSeconds + LivePart(userId, day);

    /// <summary>Seconds left today: null without a limit, at most 0 once the time is used up.</summary>
    public long? Remaining(string userId)
    {
        // Under the writing lock: the seconds written ahead and how far they reach are read as one.
        lock (_writing)
            return _database.Read(tx => Remaining(tx, userId));
    }

    /// <summary>Whether the child's time for today is used up, which stops every start of play.</summary>
    public bool IsUsedUp(string userId) => Remaining(userId) is <= 0;

    public long? Remaining(SqliteTransaction tx, string userId)
    {
        var today = Today;
        var row = PlayDays.Get(tx, userId, DayKey(today));
        if (row.Unlimited)
            return null;
        var allowance = row.AllowanceSeconds ?? Weekday(tx, userId, today);
        return allowance is { } seconds ? seconds - (row.PlayedSeconds + LivePart(userId, today)) : null;
    }

    /// <summary>
    /// The time left as the client reads it: null without a limit; a used-up day is a negative value that is
    /// never 0 and never one of the values that stand for "no limit".
    /// </summary>
    public static long? ForClient(long? remaining)
    {
        if (remaining is not { } left || left > 0)
            return remaining;
        var over = Math.Min(left, -2);
        return ReservedSeconds.Contains(over) ? over - 1 : over;
    }

    /// <summary>Today's extension: minutes more from now on (counted from the time used when it had run out), or -1 for no limit today.</summary>
    public void Extend(SqliteTransaction tx, string userId, int minutes)
    {
        var today = Today;
        if (minutes == ParentSettings.NoLimit)
        {
            PlayDays.SetAllowance(tx, userId, DayKey(today), null, true);
            return;
        }
        var played = Played(tx, userId, today);
        var row = PlayDays.Get(tx, userId, DayKey(today));
        var allowance = row.Unlimited ? null : row.AllowanceSeconds ?? Weekday(tx, userId, today);
        PlayDays.SetAllowance(tx, userId, DayKey(today), Math.Max(allowance ?? played, played) + minutes * 60L, false);
        _toldDay.TryRemove(userId, out _);
    }

    /// <summary>Today follows the weekday limit again (after the parents changed today's weekday).</summary>
    public void ClearToday(SqliteTransaction tx, string userId)
    {
        PlayDays.SetAllowance(tx, userId, DayKey(Today), null, false);
        _toldDay.TryRemove(userId, out _);
    }

    private static long? Weekday(SqliteTransaction tx, string userId, DateOnly day)
        => ParentSettingsStore.Get(tx, userId).LimitOf(day.DayOfWeek) is var minutes && minutes >= 0 ? minutes * 60L : null;

    /// <summary>The running connection's play on <paramref name="day"/> past what is written: negative while written ahead.</summary>
    private long LivePart(string userId, DateOnly day)
    {
        if (!_writtenTo.TryGetValue(userId, out var writtenTo))
            return 0;
        var now = _time.GetUtcNow();
        return writtenTo <= now ? Split(writtenTo, now).GetValueOrDefault(day) : -Split(now, writtenTo).GetValueOrDefault(day);
    }

    private void Record(SqliteTransaction tx, string userId, DateTimeOffset from, DateTimeOffset to, int sign)
    {
        foreach (var (day, seconds) in Split(from, to))
            PlayDays.AddPlayed(tx, userId, DayKey(day), sign * seconds);
    }

    /// <summary>The whole seconds of [from, to) on each local day it touches.</summary>
    private Dictionary<DateOnly, long> Split(DateTimeOffset from, DateTimeOffset to)
    {
        var parts = new Dictionary<DateOnly, long>();
        var zone = _time.LocalTimeZone;
        var cursor = from;
        while (cursor < to)
        {
            var local = TimeZoneInfo.ConvertTime(cursor, zone);
            var day = DateOnly.FromDateTime(local.DateTime);
            var nextMidnight = local.Date.AddDays(1);
            var end = new DateTimeOffset(nextMidnight, zone.GetUtcOffset(nextMidnight));
            var stop = end < to ? end : to;
            parts[day] = parts.GetValueOrDefault(day) + (long)(stop - cursor).TotalSeconds;
            cursor = stop;
        }
        return parts;
    }

    private void CheckOnline()
    {
        try
        {
            var today = DayKey(Today);
            var renewBy = _time.GetUtcNow() + CheckEvery;
            foreach (var userId in _writtenTo.Keys)
            {
                lock (_writing)
                {
                    ExpireRuns(userId, _time.GetUtcNow());
                    // Renewed before the next check could find the clock past what is written.
                    if (_writtenTo.TryGetValue(userId, out var writtenTo) && writtenTo <= renewBy)
                        WriteAhead(userId);
                }
                if (!IsUsedUp(userId) || _toldDay.TryGetValue(userId, out var told) && told == today)
                    continue;
                if (_presence.Find(userId) is not { } session)
                    continue;
                _toldDay[userId] = today;
                _logger.LogInformation("Play time of {UserId} is used up for today", userId);
                session.Connection.Send(NotifyType.Error, new ErrorMessage(ErrorCode.UserExpiredTime, "USER_EXPIRED_TIME"));
            }
        }
        catch (Exception failure) when (failure is SqliteException or ObjectDisposedException)
        {
            _logger.LogWarning(failure, "Checking the play time failed");
        }
    }
}
