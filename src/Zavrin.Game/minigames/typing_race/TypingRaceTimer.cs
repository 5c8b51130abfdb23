/*
 * Counts a question's seconds down frame by frame while counting is set, reports the time left to
 * the controller, and raises onTimeOut when it runs out.
 */
using Zavrin.MiniGame;

namespace Zavrin;

/// <summary>The question clock of the race alone, stepped by the race's frame.</summary>
public sealed class TypingRaceTimer : MiniGameTimer
{
    public float time;
    public TypingRaceController? controller;
    public bool counting;
    public Action? onTimeOut;

    public override void Initialize(MiniGameController controller) => this.controller = controller as TypingRaceController;

    public void StartCount(float seconds)
    {
        time = seconds;
        controller?.SetTime(time);
        counting = true;
    }

    /// <summary>
    /// Leaves time untouched, so GetCurrentTime still gives the seconds left.
    /// </summary>
    public void StopCount() => counting = false;

    public override void DoFrame()
    {
        if (!counting)
            return;
        time -= Engine.Runtime.Time.DeltaTime;
        if (time < 0)
        {
            time = 0;
            // Cleared before the callback, so a handler that calls StartCount keeps its new count
            // running.
            counting = false;
            onTimeOut?.Invoke();
        }
        controller?.SetTime(time);
    }

    public override void Dispose()
    {
    }

    public float GetCurrentTime() => time;

    public void ResetToDefault()
    {
        counting = false;
        time = 0;
        controller?.SetTime(0);
    }
}
