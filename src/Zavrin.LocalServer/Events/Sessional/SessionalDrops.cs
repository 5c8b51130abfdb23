using System.Collections.Concurrent;
using Zavrin.LocalServer.Realtime;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Events.Sessional;

/// <summary>
/// Drops sessional items for the players standing in a city, on the event's schedule: soon after a player comes
/// into a map, then once per drop interval while they stay; each drop is told over the realtime connection.
/// </summary>
internal sealed class SessionalDrops : IAsyncDisposable
{
    public const int ItemsDrop = 8001;

    private readonly SessionalBook _book;
    private readonly Database _database;
    private readonly Presence _presence;
    private readonly TimeProvider _time;
    private readonly ILogger<SessionalDrops> _logger;
    private readonly ConcurrentDictionary<string, DateTimeOffset> _lastDrop = new(StringComparer.Ordinal);
    private readonly ITimer _checks;
    private int _checking;

    public SessionalDrops(SessionalBook book, Database database, Presence presence, TimeProvider time, TimeSpan checkEvery,
        ILogger<SessionalDrops> logger)
    {
        _book = book;
        _database = database;
        _presence = presence;
        _time = time;
        _logger = logger;
        presence.Left += session => _lastDrop.TryRemove(session.UserId ?? string.Empty, out _);
        _checks = time.CreateTimer(_ => Check(), null, checkEvery, checkEvery);
    }

    public ValueTask DisposeAsync() => _checks.DisposeAsync();

    private void Check()
    {
        // A slow database must not let the checks pile up on the pool.
        if (Interlocked.Exchange(ref _checking, 1) == 1)
            return;
        try
        {
            if (!_book.Runs)
                return;
            var now = _time.GetUtcNow();
            foreach (var session in _presence.Online().Where(s => s.MapId is not null && s.UserId is not null))
            {
                if (_lastDrop.TryGetValue(session.UserId!, out var last) && now - last < TimeSpan.FromSeconds(_book.Seed.ItemDropInterval))
                    continue;
                _lastDrop[session.UserId!] = now;
                var dropped = _database.Transact(tx => _book.Drop(tx, session.UserId!));
                if (dropped.Count > 0)
                    session.Connection.Send(ItemsDrop, dropped);
            }
        }
        catch (Exception e)
        {
            _logger.LogError(e, "Sessional items could not be dropped");
        }
        finally
        {
            Volatile.Write(ref _checking, 0);
        }
    }
}
