using System.Globalization;

namespace Zavrin.TestKit;

/// <summary>
/// How far the limits that guard against a fault stretch on a machine busy with other work. A wait or a test on a
/// machine whose every core has several runnable threads gets a fraction of the time it would alone, so its limit
/// grows with the load per core (the one-minute load average over the machine's cores), up to <see cref="MaxStretch"/>;
/// on a machine with cores to spare it stays as written. Read only once a limit is reached, so a quick wait costs
/// nothing.
/// </summary>
public static class MachineLoad
{
    /// <summary>The most a limit is stretched: a fault still fails, within a few times its limit.</summary>
    public const double MaxStretch = 4;

    /// <summary>The stretch for a load average over a machine's cores: one up to a load of one a core, then the load a core.</summary>
    public static double StretchFor(double loadAverage, int cores) =>
        cores <= 0 || double.IsNaN(loadAverage) ? 1 : Math.Clamp(loadAverage / cores, 1, MaxStretch);

    /// <summary>The limit as it stands on this machine now.</summary>
    public static TimeSpan Stretched(TimeSpan limit) => limit * StretchFor(LoadAverage(), MachineCores);

    // The machine's cores, not this process's share of them: the load average counts the whole machine's threads.
    private static readonly int MachineCores = CountCores();

    private static double LoadAverage()
    {
        try
        {
            var first = File.ReadAllText("/proc/loadavg").Split(' ', 2)[0];
            return double.Parse(first, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            return double.NaN;
        }
    }

    private static int CountCores()
    {
        try
        {
            return File.ReadLines("/proc/cpuinfo").Count(l => l.StartsWith("processor", StringComparison.Ordinal));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Environment.ProcessorCount;
        }
    }
}
