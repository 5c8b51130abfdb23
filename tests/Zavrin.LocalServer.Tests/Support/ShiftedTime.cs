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

    /// <summary>
    /// Moves the clock to a minute past the next midnight of <paramref name="zone"/>, so that a test which then runs
    /// the clock on for minutes or hours stays in one day whatever the hour it runs at.
    /// </summary>
    public void AdvanceToDayStart(TimeZoneInfo zone)
    {
        var now = TimeZoneInfo.ConvertTime(GetUtcNow(), zone);
        Advance(now.Date.AddDays(1).AddMinutes(1) - now.DateTime);
    }

    /// <summary>Stops the clock where it stands; only <see cref="Advance"/> moves it from then on.</summary>
    public void Hold() => Interlocked.CompareExchange(ref _heldAtTicks, System.GetUtcNow().UtcTicks, -1);

    public override DateTimeOffset GetUtcNow()
    {
        var held = Interlocked.Read(ref _heldAtTicks);
        var now = held < 0 ? System.GetUtcNow() : new DateTimeOffset(held, TimeSpan.Zero);
        return now + TimeSpan.FromTicks(Interlocked.Read(ref _offsetTicks));
    }
}
