using Zavrin.Engine.Timing;

namespace Zavrin.Engine.Routines;

/// <summary>
/// What a routine can yield besides null (next frame), another IEnumerator or a <see cref="Routine"/> (run to its end).
/// An instruction keeps no state of a wait: the routine keeps it, so one instruction can serve many routines at once.
/// </summary>
public abstract class YieldInstruction
{
    /// <summary>True while the routine must keep waiting; <paramref name="mark"/> is what <see cref="Begin"/> gave.</summary>
    internal abstract bool KeepWaiting(Clock clock, double mark);

    /// <summary>Runs once when a routine starts waiting on this instruction; the mark is kept by that routine.</summary>
    internal virtual double Begin(Clock clock) => 0;
}

/// <summary>Resumes after rendering, at the very end of the frame.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    internal override bool KeepWaiting(Clock clock, double mark) => false;
}

/// <summary>Waits for scaled seconds: a time scale of 0 holds it.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    /// <summary>How long the wait lasts.</summary>
    public float Seconds { get; } = seconds;

    internal override double Begin(Clock clock) => clock.Time + Seconds;

    internal override bool KeepWaiting(Clock clock, double mark) => clock.Time < mark - 1e-9;
}

/// <summary>Waits for real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    /// <summary>How long the wait lasts.</summary>
    public float Seconds { get; } = seconds;

    internal override double Begin(Clock clock) => clock.UnscaledTime + Seconds;

    internal override bool KeepWaiting(Clock clock, double mark) => clock.UnscaledTime < mark - 1e-9;
}

/// <summary>Waits until the condition holds (checked once per frame).</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    internal override bool KeepWaiting(Clock clock, double mark) => !condition();
}

/// <summary>Waits while the condition holds (checked once per frame).</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    internal override bool KeepWaiting(Clock clock, double mark) => condition();
}
