namespace Zavrin.LocalServer.Security;

/// <summary>
/// The data folder holds password and device-secret hashes, session ids, keys and children's logs, so
/// everything in it is for the owner only: folders 0700, files 0600 (on Unix; Windows keeps the profile's rights).
/// </summary>
internal static class SecureFile
{
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static void WriteAllText(string path, string text)
    {
        using var stream = Open(path, System.IO.FileMode.Create);
        using var writer = new StreamWriter(stream);
        writer.Write(text);
    }

    public static void AppendAllText(string path, string text)
    {
        using var stream = Open(path, System.IO.FileMode.Append);
        using var writer = new StreamWriter(stream);
        writer.Write(text);
    }

    /// <summary>Opens a file for writing, made owner-only at creation so it is never briefly readable by others.</summary>
    public static FileStream Open(string path, System.IO.FileMode mode)
    {
        CreateFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = FileMode;
        }
        var stream = new FileStream(path, options);
        if (!OperatingSystem.IsWindows())
        {
            // An existing file keeps its old mode through the open.
            File.SetUnixFileMode(stream.SafeFileHandle, FileMode);
        }
        return stream;
    }

    /// <summary>Creates a folder (and missing parents) for the owner only; returns its full path.</summary>
    public static string CreateFolder(string path)
    {
        var full = Path.GetFullPath(path);
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(full);
            return full;
        }
        // Each missing parent too: the mode given to CreateDirectory reaches only the last folder.
        var missing = new Stack<string>();
        for (var folder = full; folder is not null && !Directory.Exists(folder); folder = Path.GetDirectoryName(folder))
        {
            missing.Push(folder);
        }
        while (missing.TryPop(out var folder))
        {
            Directory.CreateDirectory(folder, FolderMode);
        }
        return full;
    }

    /// <summary>
    /// Takes group and other rights off <paramref name="folder"/> and everything in it, for data folders made
    /// before the rule. Links are left alone, so nothing outside the folder is touched.
    /// </summary>
    public static void RestrictTree(string folder)
    {
        if (OperatingSystem.IsWindows() || !Directory.Exists(folder))
        {
            return;
        }
        File.SetUnixFileMode(folder, FolderMode);
        var walk = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint };
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos("*", walk))
        {
            try
            {
                entry.UnixFileMode = entry is DirectoryInfo ? FolderMode : FileMode;
            }
            catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
            {
                // Gone since it was listed (SQLite drops its -wal and -shm files as its last connection
                // closes): nothing is left to restrict.
            }
        }
    }
}
