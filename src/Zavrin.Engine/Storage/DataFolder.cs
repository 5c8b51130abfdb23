namespace Zavrin.Engine.Storage;

/// <summary>
/// The per-user folder where the client keeps its files. ZAVRIN_DATA_DIR overrides it; otherwise
/// $XDG_DATA_HOME (or ~/.local/share) on Linux and the local application data folder elsewhere,
/// each with a "Zavrin" subfolder. Folders are created readable by the user only.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "ZAVRIN_DATA_DIR";
    public const string AppFolderName = "Zavrin";

    private static string? _override;

    /// <summary>The folder in use (not created by reading it).</summary>
    public static string Path => System.IO.Path.GetFullPath(_override ?? FromEnvironment() ?? PlatformDefault());

    /// <summary>Replaces the folder for this process (tests, a portable install); null goes back to the default.</summary>
    public static void SetOverride(string? path) => _override = string.IsNullOrWhiteSpace(path) ? null : path;

    /// <summary>The folder in use, created if missing.</summary>
    public static string Ensure() => EnsureDirectory(Path);

    /// <summary>Creates a folder (and missing parents) with user-only permissions on Unix.</summary>
    public static string EnsureDirectory(string path)
    {
        if (Directory.Exists(path))
            return path;
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(path);
        else
            Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    private static string? FromEnvironment()
    {
        var value = Environment.GetEnvironmentVariable(EnvironmentVariable);
        return string.IsNullOrWhiteSpace(value) ? null : value;
    }

    private static string PlatformDefault()
    {
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            // The XDG rules ignore a relative value.
            var root = !string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg)
                ? xdg
                : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return System.IO.Path.Combine(root, AppFolderName);
        }
        return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), AppFolderName);
    }
}
