using System.Collections.Concurrent;
using System.Text.Json;
using Zavrin.LocalServer.Realtime;

namespace Zavrin.LocalServer.Shell;

/// <summary>The seed's rule for asking a child to rate the app: after this many minutes online in one sitting.</summary>
internal sealed record RatingRule(int AskAfterMinutesOnline);

/// <summary>
/// Asks a child to rate the app once the seed's time online has passed in one sitting: once per run of the world,
/// and never a child who has already given a rating. A sitting ends when the child's realtime session does.
/// </summary>
internal sealed class RatingAsks : IAsyncDisposable
{
    public const int Type = 7777;

    /// <summary>How often the sittings are looked at; a request comes at most this late.</summary>
    public static readonly TimeSpan CheckEvery = TimeSpan.FromSeconds(5);

    private readonly TimeSpan _after;
    private readonly Presence _presence;
    private readonly ShellStore _ratings;
    private readonly TimeProvider _time;
    private readonly ConcurrentDictionary<RealtimeSession, DateTimeOffset> _sittings = new();
    private readonly ConcurrentDictionary<string, bool> _asked = new(StringComparer.Ordinal);
    private readonly ITimer? _checks;

    public RatingAsks(string seedFolder, Presence presence, ShellStore ratings, TimeProvider time)
    {
        _presence = presence;
        _ratings = ratings;
        _time = time;
        var path = Path.Combine(seedFolder, "rating.json");
        var rule = File.Exists(path) ? JsonSerializer.Deserialize<RatingRule>(File.ReadAllText(path), Models.WireJson.Options) : null;
        // A seed without the rule never asks.
        if (rule is not { AskAfterMinutesOnline: > 0 })
            return;
        _after = TimeSpan.FromMinutes(rule.AskAfterMinutesOnline);
        presence.Entered += Sat;
        presence.Left += Stood;
        _checks = time.CreateTimer(_ => Check(), null, CheckEvery, CheckEvery);
    }

    private void Sat(RealtimeSession session)
    {
        if (!_asked.ContainsKey(session.UserId!) && _ratings.Rating(session.UserId!) is null)
            _sittings[session] = _time.GetUtcNow();
    }

    private void Stood(RealtimeSession session) => _sittings.TryRemove(session, out _);

    private void Check()
    {
        var now = _time.GetUtcNow();
        foreach (var (session, since) in _sittings)
        {
            if (now - since < _after || !_sittings.TryRemove(session, out _))
                continue;
            var user = session.UserId!;
            if (_presence.IsCurrent(session) && _ratings.Rating(user) is null && _asked.TryAdd(user, true))
                session.Connection.Send(Type, null);
        }
    }

    public async ValueTask DisposeAsync()
    {
        _presence.Entered -= Sat;
        _presence.Left -= Stood;
        if (_checks is not null)
            await _checks.DisposeAsync();
    }
}
