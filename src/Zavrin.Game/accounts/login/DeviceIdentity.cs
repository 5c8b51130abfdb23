using Zavrin.Engine.Device;
using Zavrin.Engine.Storage;

namespace Zavrin.Login;

/// <summary>This install's id (the device account's name) and its secret (what proves a device login comes from here).</summary>
public static class DeviceIdentity
{
    private static (string Folder, string Id, string Secret)? _cached;

    public static string UniqueIdentifier => Current().Id;

    /// <summary>Never logged or shown.</summary>
    public static string Secret => Current().Secret;

    private static (string Folder, string Id, string Secret) Current()
    {
        var folder = DataFolder.Path;
        if (_cached is { } known && known.Folder == folder)
            return known;
        var made = (folder, DeviceInfo.Load(folder).DeviceUniqueIdentifier, DeviceSecret.Load(folder));
        _cached = made;
        return made;
    }
}
