/*
 * Counts RemainingDuration down by one step per Tick and reports through callbacks that the
 * chained setters store. A caller sets the duration and callbacks, then calls Begin; ticks before
 * that do nothing. Ticks come from Update when SetCountSelf(true) was called, otherwise from the
 * owner. Once the time is used up, the following Tick calls End, which rewinds the counter and
 * reports the end.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;

namespace Zavrin;

/// <summary>
/// A self-contained countdown with begin, change, pause and end callbacks. Begin(true) counts scaled
/// frame time; Begin(false) counts the engine's monotonic real time (time spent paused included).
/// </summary>
public class TimeCounter : Behaviour
{
    private Action? onTimerBeginAction;
    private Action<float>? onTimerChangeAction;
    private Action? onTimerEndAction;
    private Action<bool>? onTimerPauseAction;
    private bool _isCountSelf;
    private bool _isActualTime;
    /// <summary>
    /// Real-time mark from which the next step is measured; set by Begin and moved by each counted
    /// Tick.
    /// </summary>
    private double _lastTickTime;

    public float Duration { get; private set; }

    public float RemainingDuration { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsStart { get; private set; }

    public static TimeCounter Create(Transform? parent)
        => new GameObject("TimeCounter" + (Utils.RandomInteger(89999) + 10000), parent).AddComponent<TimeCounter>();

    public TimeCounter SetDuration(float seconds)
    {
        Duration = seconds;
        RemainingDuration = seconds;
        return this;
    }

    /// <summary>
    /// Call it after SetDuration, which overwrites the remaining time; this way a counter can start
    /// partway, such as 4 s left of 10.
    /// </summary>
    public TimeCounter SetRemainingTime(float timeRemaininig)
    {
        RemainingDuration = timeRemaininig;
        return this;
    }

    public TimeCounter SetCountSelf(bool self)
    {
        _isCountSelf = self;
        return this;
    }

    public TimeCounter OnBegin(Action? action)
    {
        onTimerBeginAction = action;
        return this;
    }

    public TimeCounter OnChange(Action<float>? action)
    {
        onTimerChangeAction = action;
        return this;
    }

    public TimeCounter OnEnd(Action? action)
    {
        onTimerEndAction = action;
        return this;
    }

    public TimeCounter OnPause(Action<bool>? action)
    {
        onTimerPauseAction = action;
        return this;
    }

    public TimeCounter SetPaused(bool paused)
    {
        IsPaused = paused;
        onTimerPauseAction?.Invoke(paused);
        return this;
    }

    public TimeCounter ResetTimer()
    {
        IsPaused = false;
        IsComplete = false;
        IsStart = false;
        RemainingDuration = Duration;
        return this;
    }

    /// <summary>
    /// Leaves RemainingDuration and IsPaused as they are, so a counter that is begun while paused
    /// stays held until SetPaused(false).
    /// </summary>
    public TimeCounter Begin(bool isactualtime)
    {
        _isActualTime = isactualtime;
        IsStart = true;
        _lastTickTime = Time.RealtimeSinceStartup;
        onTimerBeginAction?.Invoke();
        return this;
    }

    public void Tick()
    {
        if (!IsStart)
            return;
        if (RemainingDuration > 0)
        {
            // Returns without moving _lastTickTime, which is why the first real-time step after a
            // pause includes the whole pause.
            if (IsPaused)
                return;
            var now = Time.RealtimeSinceStartup;
            // Reports the time left before this step is taken off: with 1 s and steps of 0.4 s the
            // callback gets 1, 0.6 and 0.2, and the fourth Tick calls End.
            onTimerChangeAction?.Invoke(RemainingDuration);
            RemainingDuration -= _isActualTime ? Time.DeltaTime : (float)(now - _lastTickTime);
            _lastTickTime = now;
            return;
        }
        End();
    }

    public void End()
    {
        // Rewinding first lets the end callback call Begin for another run; in the opposite order
        // the reset would clear IsStart again and cancel it.
        ResetTimer();
        onTimerEndAction?.Invoke();
    }

    /// <summary>
    /// Share of time left, not time passed: 3 s remaining of 12 gives 0.25.
    /// </summary>
    public float GetRatio() => RemainingDuration / Duration;

    protected override void Update()
    {
        if (_isCountSelf)
            Tick();
    }
}
