namespace Zavrin.LocalServer.Hosting;

/// <summary>
/// The world's data folder cannot be made or written (a read-only disk, a file where the folder should be, no rights),
/// so the world cannot start. Its message is the one line an operator is shown.
/// </summary>
public sealed class DataFolderUnusableException(string folder, Exception cause)
    : IOException($"The local world cannot use its data folder {folder}: it needs a folder it can create and write files in ({OneLine(cause.Message)}).", cause)
{
    public string Folder { get; } = folder;

    private static string OneLine(string text) => string.Join(' ', text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)).Trim();

    /// <summary>Makes <paramref name="folder"/> (owner-only) and writes a file in it; returns its full path.</summary>
    /// <exception cref="DataFolderUnusableException">The folder cannot be made or written.</exception>
    public static string Check(string folder)
    {
        try
        {
            var full = Security.SecureFile.CreateFolder(folder);
            var probe = Path.Combine(full, ".write-check");
            Security.SecureFile.Open(probe, FileMode.Create).Dispose();
            File.Delete(probe);
            return full;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderUnusableException(Path.GetFullPath(folder), failure);
        }
    }
}
