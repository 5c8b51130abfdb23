namespace Zavrin.LocalServer.Content;

/// <summary>The folder of downloadable content; hands out only files whose real path lies inside its real path.</summary>
internal sealed class ContentRoot
{
    private readonly string _root;

    public ContentRoot(string folder)
    {
        _root = Path.TrimEndingDirectorySeparator(RealPath.Of(folder) ?? Path.GetFullPath(folder));
    }

    /// <summary>The real path of a file under the root, or null for a missing file or one that leads out of the root.</summary>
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
        // A link may point anywhere, also through other links; only where it really ends counts.
        var real = RealPath.Of(Path.Combine(_root, Path.Combine(segments)));
        return real is not null && IsInside(real) && File.Exists(real) ? real : null;
    }

    private bool IsInside(string path) =>
        path.StartsWith(_root + Path.DirectorySeparatorChar, OperatingSystem.IsWindows()
            ? StringComparison.OrdinalIgnoreCase
            : StringComparison.Ordinal);
}
