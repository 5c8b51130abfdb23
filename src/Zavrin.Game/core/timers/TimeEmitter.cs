/*
 * Runs a countdown from its own Update, which reports the time left, subtracts the step and, in a
 * later frame once nothing is left, fires OnTimeComplete. Callers set Duration, RemainingTime and
 * the callbacks before StartTimer, which does not fill in the time itself. The started, completed
 * and paused flags decide whether Update counts, and the control methods work by rewriting them.
 * Real-time steps are measured from lastTickTime, so starting, resuming and switching mode all
 * move that mark to now.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;

namespace Zavrin.TimerUtils;

public delegate void TimeUpdateDelegate(float remainingTime);

/// <summary>
/// A countdown on the timer manager's object. Frame-time mode counts scaled frame time (it stops
/// while the game is paused by a time scale of 0); real-time mode counts the engine's monotonic real
/// time, which, unlike the device's local clock, does not jump when the clock is changed.
/// </summary>
public class TimeEmitter : Behaviour
{
    public bool useRealTime;
    public bool isTimerStarted;
    public bool isTimerCompleted;
    /// <summary>
    /// Set on completion to make the next unpaused Update of a started timer pass without counting.
    /// </summary>
    public bool isCompletionPending;
    public bool isPaused;
    public double lastTickTime;
    public double currentTickTime;
    public float elapsedDeltaTime;

    public float Duration { get; set; }

    public float RemainingTime { get; set; }

    public TimeUpdateDelegate? OnTimeUpdate { get; set; }

    public Action? OnTimeComplete { get; set; }

    public void StartTimer()
    {
        isPaused = false;
        isTimerStarted = true;
        isTimerCompleted = false;
        lastTickTime = Now;
    }

    public void UseRealTime(bool enableRealTime)
    {
        useRealTime = enableRealTime;
        lastTickTime = Now;
    }

    public void PauseTimer() => isPaused = true;

    /// <summary>The paused time is not counted.</summary>
    public void ResumeTimer()
    {
        if (isTimerCompleted)
            return;
        isPaused = false;
        // Without this, the first real-time step after a 30 s pause would take off those 30 s.
        lastTickTime = Now;
    }

    public void ResetTimer()
    {
        isPaused = false;
        isTimerStarted = false;
        isTimerCompleted = false;
        RemainingTime = Duration;
    }

    /// <summary>
    /// Ends the timer silently: it counts as completed, but OnTimeComplete is not called, unlike in
    /// FastForward.
    /// </summary>
    public void StopTimer()
    {
        isPaused = false;
        isTimerStarted = false;
        isTimerCompleted = true;
        RemainingTime = 0;
    }

    public void FastForward()
    {
        isPaused = false;
        RemainingTime = 0;
        isTimerStarted = false;
        isTimerCompleted = true;
        // Comes last so that a callback that refills the time and calls StartTimer is not undone
        // by the flags set above.
        OnTimeComplete?.Invoke();
    }

    public void ResetRemainingTime() => RemainingTime = Duration;

    public void SetRemainingAsDuration() => RemainingTime = Duration;

    public void SetRemainingTime(float remainingTime) => RemainingTime = remainingTime;

    /// <summary>
    /// Capped at Duration: with 15 s left of 20, adding 10 gives 20. It does not clear the
    /// completed flag, so a finished timer also needs StartTimer to run again.
    /// </summary>
    public void AddTime(float additionalTime) => RemainingTime = Math.Min(RemainingTime + additionalTime, Duration);

    /// <summary>
    /// Stops at 0 and calls nothing itself; a running timer completes in a following Update.
    /// </summary>
    public void SubtractTime(float reductionTime) => RemainingTime = Math.Max(RemainingTime - reductionTime, 0);

    public bool IsRunning() => isTimerStarted && !isTimerCompleted;

    public float GetProgressRatio() => RemainingTime / Duration;

    protected override void Update()
    {
        if (!isTimerStarted || isPaused)
            return;
        if (isCompletionPending)
        {
            isCompletionPending = false;
            return;
        }
        if (RemainingTime > 0)
        {
            currentTickTime = Now;
            // Receives the value before the subtraction, so it is always above 0; the end is
            // announced only by OnTimeComplete.
            OnTimeUpdate?.Invoke(RemainingTime);
            elapsedDeltaTime = useRealTime ? (float)(currentTickTime - lastTickTime) : Time.DeltaTime;
            RemainingTime -= elapsedDeltaTime;
            lastTickTime = currentTickTime;
        }
        else if (!isTimerCompleted)
        {
            // Both flags are set before the callback, because a callback that restarts the timer
            // clears isTimerCompleted through StartTimer, and setting it afterwards would end the
            // new cycle. Without a restart the flag keeps later updates from completing twice.
            isTimerCompleted = true;
            isCompletionPending = true;
            OnTimeComplete?.Invoke();
        }
    }

    private static double Now => Time.RealtimeSinceStartup;
}
