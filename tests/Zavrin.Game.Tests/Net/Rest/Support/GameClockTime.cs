using System.Diagnostics;
using Zavrin.Engine.Timing;

namespace Zavrin.Game.Tests.Net.Rest.Support;

/// <summary>
/// The world's clock for a test that steps frames faster than real time. Between any two readings it moves on by
/// the real time or by the frames' time that passed, whichever is longer, so a run the game played for a minute
/// lasted at least a minute on the server too. Until it follows frames it is the real clock; held, it stands still
/// until the test moves it. Its timers come due on this clock: real time brings them there as it always would (not
/// while held), and a skip runs those it reaches on its caller's thread, so the test knows the world has acted.
/// </summary>
public sealed class GameClockTime : TimeProvider
{
    private readonly Lock _gate = new();
    private readonly HashSet<ClockTimer> _armed = [];
    private Clock? _frames;
    private DateTimeOffset _now;
    private long _lastReal;
    private double _lastFrames;
    private bool _held;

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

    /// <summary>
    /// Stops the clock where it stands: from now on only <see cref="Skip"/> moves it, so nothing the world times
    /// (a match's steps, a wait for players) runs out while the machine is slow.
    /// </summary>
    public void Hold()
    {
        lock (_gate)
        {
            Advance();
            _held = true;
        }
        foreach (var timer in Armed())
            timer.Reschedule();
    }

    /// <summary>Moves the clock on at once, and runs on this thread each timer whose time that reaches.</summary>
    public void Skip(TimeSpan by)
    {
        lock (_gate)
            _now = Advance() + by;
        foreach (var timer in Armed())
            timer.Check();
    }

    public override DateTimeOffset GetUtcNow()
    {
        lock (_gate)
            return Advance();
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new ClockTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    private DateTimeOffset Advance()
    {
        var real = Stopwatch.GetTimestamp();
        var frames = _frames?.UnscaledTime ?? 0;
        var step = Math.Max(Stopwatch.GetElapsedTime(_lastReal, real).TotalSeconds, frames - _lastFrames);
        (_lastReal, _lastFrames) = (real, frames);
        if (!_held)
            _now += TimeSpan.FromSeconds(Math.Max(0, step));
        return _now;
    }

    private List<ClockTimer> Armed()
    {
        lock (_gate)
            return [.. _armed];
    }

    private void Arm(ClockTimer timer, bool armed)
    {
        lock (_gate)
        {
            if (armed)
                _armed.Add(timer);
            else
                _armed.Remove(timer);
        }
    }

    /// <summary>How long real time takes to reach <paramref name="due"/>, rounded up to the real timer's milliseconds; while held, only what is due now comes.</summary>
    private TimeSpan RealWait(DateTimeOffset due)
    {
        lock (_gate)
        {
            var left = due - Advance();
            if (left <= TimeSpan.Zero)
                return TimeSpan.Zero;
            return _held ? Timeout.InfiniteTimeSpan : TimeSpan.FromMilliseconds(Math.Ceiling(left.TotalMilliseconds));
        }
    }

    /// <summary>A timer due at a time of the clock, which a real timer wakes when real time gets there.</summary>
    private sealed class ClockTimer : ITimer
    {
        private readonly GameClockTime _clock;
        private readonly TimerCallback _callback;
        private readonly object? _state;
        private readonly System.Threading.Timer _real;
        private readonly Lock _gate = new();
        private DateTimeOffset? _due;
        private TimeSpan _period;
        private bool _disposed;

        public ClockTimer(GameClockTime clock, TimerCallback callback, object? state)
        {
            _clock = clock;
            _callback = callback;
            _state = state;
            _real = new System.Threading.Timer(_ => Check(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (_gate)
            {
                if (_disposed)
                    return false;
                _period = period;
                _due = dueTime == Timeout.InfiniteTimeSpan ? null : _clock.GetUtcNow() + dueTime;
                Schedule();
            }
            return true;
        }

        /// <summary>Sets the real timer again for the time left, after the clock was held.</summary>
        public void Reschedule()
        {
            lock (_gate)
            {
                if (!_disposed)
                    Schedule();
            }
        }

        /// <summary>Runs the callback on this thread when its time has come on the clock; otherwise sets the real timer for the time left.</summary>
        public void Check()
        {
            lock (_gate)
            {
                var now = _clock.GetUtcNow();
                if (_due is not { } due || now < due)
                {
                    if (!_disposed)
                        Schedule();
                    return;
                }
                // A periodic timer comes next a period after this run, however far a skip went past it.
                _due = _period > TimeSpan.Zero && _period != Timeout.InfiniteTimeSpan ? now + _period : null;
                Schedule();
            }
            _callback(_state);
        }

        public void Dispose()
        {
            lock (_gate)
            {
                _disposed = true;
                _due = null;
                _clock.Arm(this, false);
                _real.Dispose();
            }
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }

        private void Schedule()
        {
            _clock.Arm(this, _due is not null);
            _real.Change(_due is { } due ? _clock.RealWait(due) : Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        }
    }
}
