namespace Zavrin.LocalServer.Content;

/// <summary>Where a path really leads on disk: every link on the way followed, ".." taken after each link.</summary>
internal static class RealPath
{
    /// <summary>As many links as one lookup may follow before it counts as a loop, like the system's own limit.</summary>
    private const int MaxLinks = 40;

    private static readonly char[] Separators = [Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar];

    /// <summary>The real path of <paramref name="path"/> (which need not exist), or null when its links loop.</summary>
    public static string? Of(string path)
    {
        var full = Path.GetFullPath(path);
        var current = Path.GetPathRoot(full)!;
        var rest = new Stack<string>(Components(full[current.Length..]).Reverse());
        var links = 0;
        while (rest.TryPop(out var part))
        {
            if (part == ".")
            {
                continue;
            }
            if (part == "..")
            {
                // current is already real here, so its parent is the real parent.
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }
            var next = Path.Combine(current, part);
            var target = new FileInfo(next).LinkTarget;
            if (target is null)
            {
                current = next;
                continue;
            }
            if (++links > MaxLinks)
            {
                return null;
            }
            if (Path.IsPathRooted(target))
            {
                current = Path.GetPathRoot(target)!;
                target = target[current.Length..];
            }
            foreach (var component in Components(target).Reverse())
            {
                rest.Push(component);
            }
        }
        return current;
    }

    private static string[] Components(string path) => path.Split(Separators, StringSplitOptions.RemoveEmptyEntries);
}
