using System.Collections.Concurrent;
using System.Text.Json;
using Zavrin.LocalServer.Realtime;
using Zavrin.LocalServer.Seed;

namespace Zavrin.LocalServer.Social;

/// <summary>
/// A rolling notice of "rolling-notices.json": its window in minutes from the world's start (the start may lie in
/// the past), how often the client repeats it while the window is open, how many times its text scrolls through the
/// banner each time, and its text in both languages.
/// </summary>
internal sealed record SeedRollingNotice(string Id, LocalizedText Title, LocalizedText Content, int StartMinutes, int EndMinutes, int EveryMinutes,
    int CountRepeat = RollingNotices.DefaultPasses);

/// <summary>The client's settings of a rolling notice: its scroll passes per showing.</summary>
internal sealed record RollingNoticeConfig(int CountRepeat);

/// <summary>One language's notice as the client's notice handler reads it.</summary>
internal sealed record RollingNoticeBody(string Id, int Type, string Title, string Content, long Duration, string StartDate, string EndDate,
    RollingNoticeConfig CustomNotificationConfig);

/// <summary>
/// Sends the world's rolling notices over the realtime connection: the open ones to a player as it identifies, and
/// each one to every player online when its window opens. The client repeats a notice itself until its end.
/// </summary>
internal sealed class RollingNotices : IAsyncDisposable
{
    public const int Type = SocialNotices.RollingNotice;
    private const int RollingMessage = 1;

    /// <summary>Scroll passes of a notice whose seed names none.</summary>
    public const int DefaultPasses = 2;

    /// <summary>How often the schedule looks for a window that has opened.</summary>
    public static readonly TimeSpan CheckEvery = TimeSpan.FromSeconds(1);

    private readonly List<SeedRollingNotice> _seeds;
    private readonly Presence _presence;
    private readonly TimeProvider _time;
    private readonly DateTimeOffset _start;
    private readonly ConcurrentDictionary<string, bool> _opened = new(StringComparer.Ordinal);
    private readonly ITimer _checks;

    public RollingNotices(string seedFolder, Presence presence, TimeProvider time)
    {
        var path = Path.Combine(seedFolder, "rolling-notices.json");
        _seeds = File.Exists(path) ? JsonSerializer.Deserialize<List<SeedRollingNotice>>(File.ReadAllText(path), Models.WireJson.Options) ?? [] : [];
        _presence = presence;
        _time = time;
        _start = time.GetUtcNow();
        // Windows open at or before the start are sent as players identify, not broadcast.
        foreach (var seed in _seeds.Where(seed => Start(seed) <= _start))
            _opened[seed.Id] = true;
        _checks = time.CreateTimer(_ => Check(), null, CheckEvery, CheckEvery);
    }

    public ValueTask DisposeAsync() => _checks.DisposeAsync();

    private DateTimeOffset Start(SeedRollingNotice seed) => _start.AddMinutes(seed.StartMinutes);

    private DateTimeOffset End(SeedRollingNotice seed) => _start.AddMinutes(seed.EndMinutes);

    private bool IsOpen(SeedRollingNotice seed, DateTimeOffset now) => Start(seed) <= now && now < End(seed);

    /// <summary>The player just identified: every notice open now, one message each.</summary>
    public void Identified(RealtimeSession session)
    {
        var now = _time.GetUtcNow();
        foreach (var seed in _seeds.Where(seed => IsOpen(seed, now)))
            session.Connection.Send(Type, Body(seed));
    }

    private void Check()
    {
        var now = _time.GetUtcNow();
        foreach (var seed in _seeds)
        {
            if (!IsOpen(seed, now) || !_opened.TryAdd(seed.Id, true))
                continue;
            var body = Body(seed);
            foreach (var session in _presence.Online())
                session.Connection.Send(Type, body);
        }
    }

    /// <summary>The notice in both languages; dates are UTC, as the client reads them.</summary>
    public Dictionary<string, List<RollingNoticeBody>> Body(SeedRollingNotice seed)
    {
        var start = Start(seed).UtcDateTime.ToString("O");
        var end = End(seed).UtcDateTime.ToString("O");
        RollingNoticeBody In(LocalizedText title, LocalizedText content, string language) =>
            new(seed.Id, RollingMessage, title.Pick(language), content.Pick(language), seed.EveryMinutes, start, end, new RollingNoticeConfig(seed.CountRepeat));
        return new Dictionary<string, List<RollingNoticeBody>>(StringComparer.Ordinal)
        {
            ["en-US"] = [In(seed.Title, seed.Content, "en")],
            ["vi-VN"] = [In(seed.Title, seed.Content, "vi")],
        };
    }
}
