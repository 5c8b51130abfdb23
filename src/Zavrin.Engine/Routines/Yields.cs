using Zavrin.Engine.Timing;

namespace Zavrin.Engine.Routines;

/// <summary>What a routine can yield besides null (next frame), another IEnumerator or a <see cref="Routine"/> (run to its end).</summary>
public abstract class YieldInstruction
{
    /// <summary>True while the routine must keep waiting.</summary>
    internal abstract bool KeepWaiting(Clock clock);

    /// <summary>Runs once when the routine starts waiting on this instruction.</summary>
    internal virtual void Begin(Clock clock)
    {
    }
}

/// <summary>Resumes after rendering, at the very end of the frame.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    internal override bool KeepWaiting(Clock clock) => false;
}

/// <summary>Waits for scaled seconds: a time scale of 0 holds it.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    private double _until;

    public float Seconds { get; } = seconds;

    internal override void Begin(Clock clock) => _until = clock.Time + Seconds;

    internal override bool KeepWaiting(Clock clock) => clock.Time < _until - 1e-9;
}

/// <summary>Waits for real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    private double _until;

    public float Seconds { get; } = seconds;

    internal override void Begin(Clock clock) => _until = clock.UnscaledTime + Seconds;

    internal override bool KeepWaiting(Clock clock) => clock.UnscaledTime < _until - 1e-9;
}

/// <summary>Waits until the condition holds (checked once per frame).</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    internal override bool KeepWaiting(Clock clock) => !condition();
}

/// <summary>Waits while the condition holds (checked once per frame).</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    internal override bool KeepWaiting(Clock clock) => condition();
}
