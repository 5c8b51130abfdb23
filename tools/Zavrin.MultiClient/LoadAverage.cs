namespace Zavrin.MultiClient;

/// <summary>The machine's one-minute load average, which the figures are reported beside.</summary>
internal static class LoadAverage
{
    public static string Read() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";
}
