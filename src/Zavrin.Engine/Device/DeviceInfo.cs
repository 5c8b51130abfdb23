using System.Runtime.InteropServices;
using Zavrin.Engine.Storage;

namespace Zavrin.Engine.Device;

/// <summary>What the app tells about the machine it runs on, and the id of this install.</summary>
public sealed class DeviceInfo
{
    /// <summary>The file in the data folder that keeps the install id.</summary>
    public const string InstallIdFileName = "install-id";

    private DeviceInfo(Guid installId)
    {
        InstallId = installId;
    }

    /// <summary>The machine's name.</summary>
    public string DeviceName { get; } = Environment.MachineName;

    /// <summary>The kind of device; always "Desktop" here.</summary>
    public string DeviceModel => "Desktop";

    /// <summary>The operating system's description.</summary>
    public string OperatingSystem { get; } = RuntimeInformation.OSDescription;

    /// <summary>The memory available to the process, in megabytes.</summary>
    public long SystemMemoryMB { get; } = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);

    /// <summary>Made once per data folder and kept there.</summary>
    public Guid InstallId { get; }

    /// <summary>The install id as 32 hex digits.</summary>
    public string DeviceUniqueIdentifier => InstallId.ToString("N");

    /// <summary>Reads the install id from the data folder, making one when it is missing or unreadable.</summary>
    public static DeviceInfo Load(string dataFolder)
    {
        var path = Path.Combine(DataFolder.EnsureDirectory(dataFolder), InstallIdFileName);
        if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path).Trim(), out var known) && known != Guid.Empty)
            return new DeviceInfo(known);
        var made = Guid.NewGuid();
        AtomicFile.WriteAllText(path, made.ToString("D"));
        return new DeviceInfo(made);
    }
}
