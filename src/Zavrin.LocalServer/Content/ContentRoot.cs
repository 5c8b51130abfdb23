namespace Zavrin.LocalServer.Content;

/// <summary>The folder of downloadable content; hands out only files that really lie inside it.</summary>
internal sealed class ContentRoot
{
    private readonly string _root;

    public ContentRoot(string folder)
    {
        _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
    }

    /// <summary>The full path of a file under the root, or null for a missing file or one that escapes the root.</summary>
    public string? Resolve(string? relative)
    {
        if (string.IsNullOrEmpty(relative) || relative.Contains('\\') || relative.Contains('\0'))
        {
            return null;
        }
        var segments = relative.Split('/');
        if (segments.Any(segment => segment is "" or "." or ".." || segment.StartsWith('.')))
        {
            return null;
        }

        var current = _root;
        foreach (var segment in segments)
        {
            current = Path.Combine(current, segment);
            // A link inside the root may point anywhere; follow it and check where it lands.
            FileSystemInfo info = Directory.Exists(current) ? new DirectoryInfo(current) : new FileInfo(current);
            if (info.LinkTarget is not null)
            {
                var target = info.ResolveLinkTarget(returnFinalTarget: true)?.FullName;
                if (target is null || !IsInside(target))
                {
                    return null;
                }
            }
        }
        return File.Exists(current) && IsInside(Path.GetFullPath(current)) ? current : null;
    }

    private bool IsInside(string path) =>
        path.StartsWith(_root + Path.DirectorySeparatorChar, OperatingSystem.IsWindows()
            ? StringComparison.OrdinalIgnoreCase
            : StringComparison.Ordinal);
}
