using Zavrin.Engine.Timing;

namespace Zavrin.Engine.Async;

/// <summary>Awaits measured in frames and game time, completed by the frame loop on the main thread.</summary>
public sealed class FrameAwaiter
{
    private readonly Clock _clock;
    private readonly List<Waiter> _waiters = new();
    private readonly List<Waiter> _snapshot = new();

    internal FrameAwaiter(Clock clock)
    {
        _clock = clock;
    }

    /// <summary>Completes at the start of the next frame.</summary>
    public Task NextFrame(CancellationToken cancellationToken = default) => Frames(1, cancellationToken);

    /// <summary>Completes after the given number of frames have run.</summary>
    public Task Frames(int count, CancellationToken cancellationToken = default)
    {
        var target = _clock.FrameCount + Math.Max(1, count);
        return Add(() => _clock.FrameCount >= target, cancellationToken);
    }

    /// <summary>Completes after scaled seconds (held by a time scale of 0), or real seconds when asked.</summary>
    public Task Seconds(double seconds, bool ignoreTimeScale = false, CancellationToken cancellationToken = default)
    {
        if (ignoreTimeScale)
        {
            var until = _clock.UnscaledTime + seconds;
            return Add(() => _clock.UnscaledTime >= until - 1e-9, cancellationToken);
        }
        var scaledUntil = _clock.Time + seconds;
        return Add(() => _clock.Time >= scaledUntil - 1e-9, cancellationToken);
    }

    /// <summary>Completes on the first frame the condition holds.</summary>
    public Task Until(Func<bool> condition, CancellationToken cancellationToken = default) => Add(condition, cancellationToken);

    private Task Add(Func<bool> done, CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested)
            return Task.FromCanceled(cancellationToken);
        var waiter = new Waiter(done);
        if (cancellationToken.CanBeCanceled)
            waiter.Registration = cancellationToken.Register(() => waiter.Source.TrySetCanceled(cancellationToken));
        lock (_waiters)
            _waiters.Add(waiter);
        return waiter.Source.Task;
    }

    /// <summary>Checked once a frame, after the frame's counters advanced.</summary>
    internal void Check()
    {
        _snapshot.Clear();
        lock (_waiters)
            _snapshot.AddRange(_waiters);
        foreach (var waiter in _snapshot)
        {
            bool finished;
            try
            {
                finished = waiter.Source.Task.IsCompleted || waiter.Done();
            }
            catch (Exception e)
            {
                waiter.Source.TrySetException(e);
                finished = true;
            }
            if (!finished)
                continue;
            waiter.Registration.Dispose();
            waiter.Source.TrySetResult();
            lock (_waiters)
                _waiters.Remove(waiter);
        }
    }

    private sealed class Waiter(Func<bool> done)
    {
        public Func<bool> Done { get; } = done;

        // Continuations run through the main-thread context, not inline inside the check loop.
        public TaskCompletionSource Source { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public CancellationTokenRegistration Registration { get; set; }
    }
}
