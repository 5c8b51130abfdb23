using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Realtime;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Parents;

/// <summary>
/// Counts each child's play time from the realtime connection (online from the identify to the leave) by local
/// day of the world's time zone, and answers the time left today under the parents' limits. When a connected
/// child's time runs out it is told over the realtime connection once per day. The time of a connection is written
/// ahead as it runs, a minute at a time, and what was written past its end is taken back when it leaves: a world that
/// stops without that leave has counted a little more play, never less.
/// </summary>
internal sealed class PlayClock : IAsyncDisposable
{
    /// <summary>How often the connected children's time is checked.</summary>
    public static readonly TimeSpan CheckEvery = TimeSpan.FromSeconds(5);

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

    /// <summary>A realtime connection of the child identified; a second connection keeps the first start.</summary>
    public void Online(string userId)
    {
        lock (_writing)
        {
            if (_writtenTo.TryAdd(userId, _time.GetUtcNow()))
                WriteAhead(userId);
        }
        if (Remaining(userId) is { } left && _presence.Find(userId) is { } session)
            session.Connection.Send(NotifyType.ExpireTime, new ParentExpiredTime((int)Math.Clamp(left, 0, int.MaxValue)));
    }

    /// <summary>The child's connection left: what was written past now is taken back from the days it spans.</summary>
    public void Offline(string userId)
    {
        lock (_writing)
        {
            if (!_writtenTo.TryRemove(userId, out var writtenTo))
                return;
            var now = _time.GetUtcNow();
            _database.Transact(tx =>
            {
                if (writtenTo > now)
                    Record(tx, userId, now, writtenTo, -1);
                else
                    Record(tx, userId, writtenTo, now, 1);
                return true;
            });
        }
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
    public long? Remaining(string userId) => _database.Read(tx => Remaining(tx, userId));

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
