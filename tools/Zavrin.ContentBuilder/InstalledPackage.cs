namespace Zavrin.ContentBuilding;

/// <summary>An npm package installed under the repository's tools, found from the content sources up.</summary>
internal static class InstalledPackage
{
    /// <summary>The folder <paramref name="packagePath"/> in the nearest folder above <paramref name="sourceFolder"/> that holds <paramref name="marker"/> in it, or null.</summary>
    public static string? Near(string sourceFolder, string packagePath, string marker)
    {
        for (var folder = new DirectoryInfo(Path.GetFullPath(sourceFolder)); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, packagePath);
            if (Path.Exists(Path.Combine(candidate, marker)))
                return candidate;
        }
        return null;
    }
}
