namespace Zavrin.LocalServer.Realtime;

/// <summary>The identified realtime sessions, one per user, and the map each is in; notices go to one map at a time.</summary>
internal sealed class Presence
{
    private readonly object _gate = new();
    private readonly Dictionary<string, RealtimeSession> _byUser = new(StringComparer.Ordinal);

    /// <summary>A user's session became the current one; raised outside the lock.</summary>
    public event Action<RealtimeSession>? Entered;

    /// <summary>A session stopped being its user's current one (it left or a newer one replaced it); raised outside the lock.</summary>
    public event Action<RealtimeSession>? Left;

    /// <summary>Makes <paramref name="session"/> its user's session and returns the one it replaces, if any.</summary>
    public RealtimeSession? Enter(RealtimeSession session)
    {
        RealtimeSession? previous;
        lock (_gate)
        {
            _byUser.TryGetValue(session.UserId!, out previous);
            _byUser[session.UserId!] = session;
        }
        if (previous is not null)
            Left?.Invoke(previous);
        Entered?.Invoke(session);
        return previous;
    }

    /// <summary>Removes the session unless a newer one of the same user took its place.</summary>
    public bool Leave(RealtimeSession session)
    {
        bool left;
        lock (_gate)
        {
            left = session.UserId is not null
                && _byUser.TryGetValue(session.UserId, out var current)
                && current == session
                && _byUser.Remove(session.UserId);
        }
        if (left)
            Left?.Invoke(session);
        return left;
    }

    public RealtimeSession? Find(string? userId)
    {
        if (userId is null)
        {
            return null;
        }
        lock (_gate)
        {
            return _byUser.GetValueOrDefault(userId);
        }
    }

    public bool IsCurrent(RealtimeSession session) => Find(session.UserId) == session;

    /// <summary>The other sessions in the same map as <paramref name="session"/>.</summary>
    public List<RealtimeSession> Neighbours(RealtimeSession session, string? mapId)
    {
        if (mapId is null)
        {
            return [];
        }
        lock (_gate)
        {
            return _byUser.Values.Where(other => other != session && other.MapId == mapId).ToList();
        }
    }

    /// <summary>Every identified session, in user-id order so that pages of them stay stable.</summary>
    public List<RealtimeSession> Online()
    {
        lock (_gate)
        {
            return _byUser.Values.OrderBy(session => session.UserId, StringComparer.Ordinal).ToList();
        }
    }
}
