/*
 * Counts down by comparing the game clock with a target time, and times the repeating tick apart
 * from that by adding up frame times. Nothing runs until the timer is started; after that each
 * frame's call checks the end first and the interval second.
 */
using Zavrin.Engine.Runtime;

namespace Zavrin;

/// <summary>A countdown on the game clock with an optional repeating tick; its owner calls <see cref="Tick"/> each frame.</summary>
public class Timer
{
    public event Action? OnTimerDone;
    public Action? OnTimerDoneUnityEvent;
    public event Action? actionInterval;
    private float _startTime;
    private readonly float _duration;
    private float _targetTime;
    /// <summary>
    /// Clock reading at the last stop or finish, from which resuming measures the pause.
    /// </summary>
    private float _pausedTime;
    /// <summary>
    /// Zero, as the one-argument constructor leaves it, turns the repeating tick off.
    /// </summary>
    private readonly float _intervalTime;
    private float _timer;
    private bool _isActive;

    /// <summary>Reads the game clock; tests give their own.</summary>
    public Func<float> Now { get; init; } = () => (float)EngineRuntime.Current.Clock.Time;

    /// <summary>Reads the frame time; tests give their own.</summary>
    public Func<float> FrameTime { get; init; } = () => EngineRuntime.Current.Clock.DeltaTime;

    public Timer(float duration) => _duration = duration;

    public Timer(float duration, float interval, Action? actionInterval, Action? onTimeDone)
    {
        _duration = duration;
        _intervalTime = interval;
        if (actionInterval is not null)
            this.actionInterval += actionInterval;
        if (onTimeDone is not null)
            OnTimerDone += onTimeDone;
    }

    public bool IsActive => _isActive;

    /// <summary>
    /// Replaces every handler of the event, also the one given to the constructor.
    /// </summary>
    public void SetOnTimerDone(Action action) => OnTimerDone = action;

    public void StartTimer()
    {
        var now = Now();
        _pausedTime = 0;
        _timer = 0;
        _startTime = now;
        _isActive = true;
        _targetTime = now + _duration;
    }

    public void StopTimer()
    {
        _pausedTime = Now();
        _isActive = false;
    }

    /// <summary>Resumes where it stopped: the pause does not count.</summary>
    public void ContinueTimer()
    {
        _isActive = true;
        var paused = Now() - _pausedTime;
        _startTime += paused;
        // Started at 100 for 10 seconds, stopped at 104 and resumed at 107, the target moves from
        // 110 to 113, so 6 seconds remain.
        _targetTime += paused;
    }

    public void Tick()
    {
        if (!_isActive)
            return;
        var now = Now();
        if (now >= _targetTime)
        {
            _pausedTime = now;
            // Cleared before the handlers run, so one that starts the timer again leaves it
            // running.
            _isActive = false;
            OnTimerDone?.Invoke();
            OnTimerDoneUnityEvent?.Invoke();
        }
        // Also reached on the finishing frame, so a last tick can follow the done handlers.
        if (_intervalTime == 0)
            return;
        _timer += FrameTime();
        if (_timer >= _intervalTime)
        {
            actionInterval?.Invoke();
            _timer = 0;
        }
    }
}
