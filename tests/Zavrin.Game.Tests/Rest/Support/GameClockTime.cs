using System.Diagnostics;
using Zavrin.Engine.Timing;

namespace Zavrin.Game.Tests.Rest.Support;

/// <summary>
/// The world's clock for a test that steps frames faster than real time. Between any two readings it moves on by
/// the real time or by the frames' time that passed, whichever is longer, so a run the game played for a minute
/// lasted at least a minute on the server too. Until it follows frames it is the real clock.
/// </summary>
public sealed class GameClockTime : TimeProvider
{
    private readonly Lock _gate = new();
    private Clock? _frames;
    private DateTimeOffset _now;
    private long _lastReal;
    private double _lastFrames;

    public GameClockTime(Clock? frames = null)
    {
        _now = System.GetUtcNow();
        _lastReal = Stopwatch.GetTimestamp();
        if (frames is not null)
            Follow(frames);
    }

    /// <summary>From now on keeps up with <paramref name="frames"/> too.</summary>
    public void Follow(Clock frames)
    {
        lock (_gate)
        {
            Advance();
            _frames = frames;
            _lastFrames = frames.UnscaledTime;
        }
    }

    /// <summary>Moves the clock on at once, for what the world schedules hours ahead.</summary>
    public void Skip(TimeSpan by)
    {
        lock (_gate)
            _now = Advance() + by;
    }

    public override DateTimeOffset GetUtcNow()
    {
        lock (_gate)
            return Advance();
    }

    private DateTimeOffset Advance()
    {
        var real = Stopwatch.GetTimestamp();
        var frames = _frames?.UnscaledTime ?? 0;
        var step = Math.Max(Stopwatch.GetElapsedTime(_lastReal, real).TotalSeconds, frames - _lastFrames);
        (_lastReal, _lastFrames) = (real, frames);
        _now += TimeSpan.FromSeconds(Math.Max(0, step));
        return _now;
    }
}
