namespace Zavrin.LocalServer.Tests.Support;

/// <summary>
/// The system clock moved forward on demand, or held still so that a test's pace does not depend on the machine's
/// load; timers still run on real time.
/// </summary>
internal sealed class ShiftedTime : TimeProvider
{
    private long _offsetTicks;
    private long _heldAtTicks = -1;

    public void Advance(TimeSpan by) => Interlocked.Add(ref _offsetTicks, by.Ticks);

    /// <summary>Stops the clock where it stands; only <see cref="Advance"/> moves it from then on.</summary>
    public void Hold() => Interlocked.CompareExchange(ref _heldAtTicks, System.GetUtcNow().UtcTicks, -1);

    public override DateTimeOffset GetUtcNow()
    {
        var held = Interlocked.Read(ref _heldAtTicks);
        var now = held < 0 ? System.GetUtcNow() : new DateTimeOffset(held, TimeSpan.Zero);
        return now + TimeSpan.FromTicks(Interlocked.Read(ref _offsetTicks));
    }
}
