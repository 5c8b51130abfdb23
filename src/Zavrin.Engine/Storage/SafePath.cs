namespace Zavrin.Engine.Storage;

/// <summary>Paths of files inside a folder whose names come from outside text.</summary>
public static class SafePath
{
    /// <summary>The full path of the encoded <paramref name="name"/> plus <paramref name="extension"/> inside <paramref name="folder"/>.</summary>
    public static string Combine(string folder, string name, string extension = "")
        => Inside(folder, SafeFileName.Encode(name) + extension);

    /// <summary>The full path of <paramref name="fileName"/> in <paramref name="folder"/>; throws when it would resolve outside.</summary>
    public static string Inside(string folder, string fileName)
    {
        var root = Path.GetFullPath(folder);
        if (!Path.EndsInDirectorySeparator(root))
            root += Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(Path.Combine(root, fileName));
        var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        if (!full.StartsWith(root, comparison) || full.Length == root.Length)
            throw new ArgumentException($"'{fileName}' does not stay inside '{root}'.", nameof(fileName));
        return full;
    }
}
