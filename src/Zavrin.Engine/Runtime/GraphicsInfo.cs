
namespace Zavrin.Engine.Runtime;

/// <summary>
/// The graphics device: its name, its kind and its memory in MB. Where the driver tells no memory size (no
/// window, a software renderer, a driver without a memory query), <see cref="MemoryMB"/> is the stand-in
/// <see cref="StandInMemoryMB"/>: half of system memory, the share integrated graphics may take of it.
/// </summary>
public sealed record GraphicsInfo(string DeviceName, string DeviceType, int MemoryMB, bool MemoryFromDriver)
{
    /// <summary>The figure used where the driver gives none.</summary>
    public static int StandInMemoryMB(long systemMemoryMB) => (int)Math.Clamp(systemMemoryMB / 2, 0, int.MaxValue);

    /// <summary>A run without a window has no graphics device.</summary>
    public static GraphicsInfo None(long systemMemoryMB) => new("none", "Null", StandInMemoryMB(systemMemoryMB), false);

    /// <summary>The memory available to the process, in megabytes.</summary>
    public static long SystemMemoryMB => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);
}
