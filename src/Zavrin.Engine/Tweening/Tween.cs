using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;

namespace Zavrin.Engine.Tweening;

/// <summary>How a tween's cycles follow each other.</summary>
public enum LoopType
{
    /// <summary>Each cycle starts again from the start.</summary>
    Restart,

    /// <summary>Cycles alternate forward and backward.</summary>
    Yoyo,

    /// <summary>Each cycle continues from where the previous one ended (value tweens only).</summary>
    Incremental,
}

/// <summary>
/// Something that changes over time: after its <see cref="Delay"/>, it runs <see cref="Loops"/> cycles
/// of <see cref="Duration"/> seconds. Made through <see cref="Tweens"/>; it plays at once and, by default,
/// leaves the system when it completes. Callbacks are added, not replaced; a failing callback is logged.
/// </summary>
public abstract class Tween
{
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onKill;
    private TaskCompletionSource? _done;
    private double _delayElapsed;
    private bool _delayDone;
    private bool _started;

    internal TweenSystem? System { get; set; }

    internal Sequence? Parent { get; set; }

    /// <summary>What <see cref="Tweens.Kill"/> and the other lookups match, besides the target.</summary>
    public object? Id { get; internal set; }

    /// <summary>The object changed; a destroyed engine object as target kills the tween quietly.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds of one cycle.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds to wait before the first cycle.</summary>
    public float Delay { get; internal set; }

    /// <summary>The shape of each cycle's progress.</summary>
    public Ease Ease { get; internal set; }

    /// <summary>Cycles to run; -1 repeats for ever.</summary>
    public int Loops { get; internal set; } = 1;

    /// <summary>How the cycles follow each other.</summary>
    public LoopType LoopType { get; internal set; }

    /// <summary>Runs on unscaled time: it goes on while the time scale is 0.</summary>
    public bool IgnoreTimeScale { get; internal set; }

    /// <summary>When true (the default) the tween is killed once it completes; otherwise it stays for a restart.</summary>
    public bool AutoKill { get; internal set; } = true;

    /// <summary>Not killed yet.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Whether time moves the tween on; false while paused.</summary>
    public bool IsPlaying { get; private set; } = true;

    /// <summary>Whether every cycle has run.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Seconds played after the delay.</summary>
    public double Position { get; private set; }

    /// <summary>Seconds of all cycles, the delay left out; infinite for endless loops.</summary>
    public double TotalDuration => Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;

    internal bool HasRendered => _started;

    internal void AddOnStart(Action action) => _onStart += action;

    internal void AddOnUpdate(Action action) => _onUpdate += action;

    internal void AddOnComplete(Action action) => _onComplete += action;

    internal void AddOnKill(Action action) => _onKill += action;

    /// <summary>Goes on after a pause.</summary>
    public void Play()
    {
        if (IsActive && !IsComplete)
            IsPlaying = true;
    }

    /// <summary>Holds the tween where it is.</summary>
    public void Pause() => IsPlaying = false;

    /// <summary>Back to the start (values included), delay again, and playing; for a tween that is not killed.</summary>
    public void Restart()
    {
        if (!IsActive)
            return;
        if (_started)
            Goto(0);
        _delayElapsed = 0;
        _delayDone = Delay <= 0;
        IsComplete = false;
        IsPlaying = true;
        if (_done is { Task.IsCompleted: true })
            _done = null;
    }

    /// <summary>Stops the tween for good. With <paramref name="complete"/>, it first jumps to its end and fires OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete)
            JumpToEnd();
        IsActive = false;
        IsPlaying = false;
        System?.Untrack(this);
        OnKilled();
        Fire(_onKill, "OnKill");
        _done?.TrySetResult();
    }

    /// <summary>Jumps to the end (the end of the current cycle when looping for ever) and fires OnComplete.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete)
            return;
        JumpToEnd();
        if (AutoKill && Parent is null)
            Kill();
    }

    private void JumpToEnd()
    {
        if (IsComplete || IsTargetGone)
            return;
        _delayDone = true;
        if (Loops >= 0)
        {
            Goto(TotalDuration);
            return;
        }
        var loop = Duration > 0 ? (int)Math.Min(Math.Floor(Position / Duration), int.MaxValue) : 0;
        Show(loop, Directed(loop, Duration));
        Finish();
    }

    /// <summary>Ends when the tween completes or is killed.</summary>
    public Task WaitForCompletion()
    {
        if (!IsActive)
            return Task.CompletedTask;
        _done ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        return _done.Task;
    }

    /// <summary>One frame of a top-level tween; false once it left the system.</summary>
    internal bool Advance(double delta)
    {
        if (!IsActive)
            return false;
        if (!IsPlaying)
            return true;
        if (IsTargetGone)
        {
            Kill();
            return false;
        }
        if (!_delayDone)
        {
            _delayElapsed += delta;
            if (_delayElapsed < Delay)
                return true;
            delta = _delayElapsed - Delay;
            _delayDone = true;
        }
        Goto(Math.Min(Position + delta, TotalDuration));
        if (IsComplete)
        {
            if (AutoKill)
            {
                Kill();
                return false;
            }
            IsPlaying = false;
        }
        return IsActive;
    }

    /// <summary>Shows the tween at a position after its delay, firing start, update and completion as they fall due.</summary>
    internal void Goto(double position)
    {
        if (IsTargetGone)
            return;
        Position = position;
        var (loop, local) = CycleAt(position);
        Show(loop, local);
        if (position >= TotalDuration)
            Finish();
        else
            IsComplete = false;
    }

    private void Show(int loop, double local)
    {
        if (!_started)
        {
            _started = true;
            Fire(_onStart, "OnStart");
        }
        Render(loop, local);
        Fire(_onUpdate, "OnUpdate");
    }

    /// <summary>Shows one cycle at a local time (already reversed on the backward cycles of a yoyo).</summary>
    private protected abstract void Render(int loop, double local);

    /// <summary>Runs when the tween is killed, before OnKill.</summary>
    internal virtual void OnKilled()
    {
    }

    private protected (int Loop, double Local) CycleAt(double position)
    {
        if (Duration <= 0)
            return (Math.Max(Loops, 1) - 1, Directed(Math.Max(Loops, 1) - 1, 0));
        var loop = (int)Math.Min(Math.Floor(position / Duration), int.MaxValue);
        var local = position - (double)loop * Duration;
        if (Loops >= 0 && loop >= Loops)
        {
            loop = Loops - 1;
            local = Duration;
        }
        return (loop, Directed(loop, local));
    }

    private double Directed(int loop, double local) => LoopType == LoopType.Yoyo && (loop & 1) == 1 ? Duration - local : local;

    private protected bool IsTargetGone => Target is EngineObject engineObject && !engineObject.IsAlive();

    private void Finish()
    {
        if (IsComplete)
            return;
        IsComplete = true;
        Fire(_onComplete, "OnComplete");
        if (!AutoKill || Parent is not null)
            _done?.TrySetResult();
    }

    private void Fire(Action? callback, string name)
    {
        if (callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            EngineLog.Error(e, $"Tween {name} callback failed (id {Id ?? "none"})");
        }
    }
}
