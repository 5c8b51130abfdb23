using Zavrin.Engine.Locals;

namespace Zavrin.Engine.Storage;

/// <summary>
/// The per-user folder where the client keeps its files, set once by the application at start-up (tests set
/// their own). <see cref="PlatformDefault"/> gives the usual place for an application's name. Folders are
/// created readable by the user only. A folder set inside a runtime's flow is that runtime's alone.
/// </summary>
public static class DataFolder
{
    private static readonly RuntimeLocal<string?> InUse = RuntimeLocal.Setting<string?>();

    /// <summary>The folder in use (not created by reading it).</summary>
    /// <exception cref="InvalidOperationException">No folder was set: files would otherwise land in an unknown place.</exception>
    public static string Path => InUse.Value ?? throw new InvalidOperationException("The data folder is not set; the application sets it at start-up.");

    /// <summary>Uses <paramref name="path"/>, inside a runtime's flow for that runtime alone; null forgets it.</summary>
    public static void Use(string? path) => InUse.Value = string.IsNullOrWhiteSpace(path) ? null : System.IO.Path.GetFullPath(path);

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

    /// <summary>
    /// The usual data folder of an application: on Linux <paramref name="xdgDataHome"/> when it is an absolute
    /// path (the XDG rules ignore a relative one), else ~/.local/share; elsewhere the local application data
    /// folder; each with a subfolder named after the application.
    /// </summary>
    public static string PlatformDefault(string applicationName, string? xdgDataHome)
    {
        if (OperatingSystem.IsLinux())
        {
            var root = !string.IsNullOrWhiteSpace(xdgDataHome) && System.IO.Path.IsPathRooted(xdgDataHome)
                ? xdgDataHome
                : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return System.IO.Path.Combine(root, applicationName);
        }
        return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), applicationName);
    }
}
