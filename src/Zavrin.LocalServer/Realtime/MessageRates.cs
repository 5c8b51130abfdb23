namespace Zavrin.LocalServer.Realtime;

/// <summary>
/// How many messages of each kind one connection may send: a token bucket per kind, refilled as time passes. A
/// message past its bucket is dropped unread. A connection that keeps going past its buckets, in several seconds
/// of a short span, is an abuser and is closed; a short burst only loses the excess.
/// </summary>
internal sealed class MessageRates(TimeProvider time)
{
    public const int StrikesToClose = 5;
    private static readonly TimeSpan StrikeMemory = TimeSpan.FromSeconds(30);

    // The game sends a status on each change of screen, a join on each map, a ping every few minutes.
    private static readonly Dictionary<int, (double Burst, double PerSecond)> Kinds = new()
    {
        [MessageType.ChangeUserStatus] = (20, 5),
        [MessageType.JoinMap] = (5, 1),
        [MessageType.Hello] = (5, 1),
        [MessageType.IdentifyConnect] = (5, 1),
    };

    private static readonly (double Burst, double PerSecond) OtherKinds = (50, 20);
    private const int OtherKindsKey = int.MinValue;

    private readonly Dictionary<int, (double Tokens, DateTimeOffset At)> _buckets = [];
    private readonly Queue<DateTimeOffset> _strikes = new();
    private DateTimeOffset _lastStrike = DateTimeOffset.MinValue;

    public enum Verdict
    {
        Allowed,
        Dropped,
        Abusive,
    }

    /// <summary>Takes one message of <paramref name="type"/>; called from the connection's one reading loop.</summary>
    public Verdict Take(int type)
    {
        var now = time.GetUtcNow();
        var (key, (burst, perSecond)) = Kinds.TryGetValue(type, out var rate) ? (type, rate) : (OtherKindsKey, OtherKinds);
        var (tokens, at) = _buckets.TryGetValue(key, out var bucket) ? bucket : (burst, now);
        tokens = Math.Min(burst, tokens + (now - at).TotalSeconds * perSecond);
        if (tokens >= 1)
        {
            _buckets[key] = (tokens - 1, now);
            return Verdict.Allowed;
        }
        _buckets[key] = (tokens, now);
        return Strike(now) ? Verdict.Abusive : Verdict.Dropped;
    }

    /// <summary>Counts at most one strike a second; true once there are enough within the memory.</summary>
    private bool Strike(DateTimeOffset now)
    {
        while (_strikes.TryPeek(out var oldest) && now - oldest > StrikeMemory)
        {
            _strikes.Dequeue();
        }
        if (now - _lastStrike >= TimeSpan.FromSeconds(1))
        {
            _strikes.Enqueue(now);
            _lastStrike = now;
        }
        return _strikes.Count >= StrikesToClose;
    }
}
