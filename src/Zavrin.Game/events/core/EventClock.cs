using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;

namespace Zavrin;

/// <summary>The clock every event countdown and start or end test reads; all its times are UTC.</summary>
public static class EventClock
{
    public static TimeProvider Clock { get => ClockSlot.Value; private set => ClockSlot.Value = value; }
    private static readonly RuntimeLocal<TimeProvider> ClockSlot = new(TimeProvider.System);

    public static DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;

    /// <summary>Puts another clock in (a test's scripted one); disposing the result puts the previous one back.</summary>
    internal static Swap Use(TimeProvider clock) => Swap.In(() => Clock, c => Clock = c, clock);
}
