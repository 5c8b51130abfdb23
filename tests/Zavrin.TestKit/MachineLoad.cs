using System.Globalization;

namespace Zavrin.TestKit;

/// <summary>
/// How far the limits that guard against a fault stretch on a machine busy with other work. A wait or a test on a
/// machine whose every core has several runnable threads gets a fraction of the time it would alone, so its limit
/// grows with the load per core (the load average over the machine's cores), up to <see cref="MaxStretch"/>; on a
/// machine with cores to spare it stays as written. Read only once a limit is reached, so a quick wait costs nothing.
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

    /// <summary>
    /// The busier of the one- and five-minute averages in a <c>/proc/loadavg</c> line: a test of a few minutes that
    /// ran through a busy spell was slowed by it even when the spell has just ended and the one-minute average fallen.
    /// </summary>
    public static double LoadAverageOf(string loadavg)
    {
        var fields = loadavg.Split(' ', 3);
        return fields.Length < 2
            || !double.TryParse(fields[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var one)
            || !double.TryParse(fields[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var five)
            ? double.NaN
            : Math.Max(one, five);
    }

    private static double LoadAverage()
    {
        try
        {
            return LoadAverageOf(File.ReadAllText("/proc/loadavg"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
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
