using Zavrin.ContentBuilding;

namespace Zavrin.Game.Tests.Core;

/// <summary>
/// The game's content sources built once per test run, as the app builds them for its local world, so that a
/// test's world can serve the real maps.
/// </summary>
public static class BuiltContent
{
    private static readonly Lazy<string> Folder = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// Starts the build on the thread pool, so that it runs beside the tests that come before the first one to need
    /// it; a failure is thrown to that one.
    /// </summary>
    public static void StartBuilding() => _ = Task.Run(() => Folder.Value);

    /// <summary>Copies the built content into a local world's data folder, before the world starts.</summary>
    public static void CopyInto(string worldDataFolder)
    {
        var from = Folder.Value;
        var to = Path.Combine(worldDataFolder, "content");
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>The repository's content sources (maps, sounds, terms).</summary>
    public static string Sources
    {
        get
        {
            var root = new DirectoryInfo(AppContext.BaseDirectory);
            while (!File.Exists(Path.Combine(root.FullName, "Zavrin.slnx")))
                root = root.Parent ?? throw new DirectoryNotFoundException("The repository root was not found.");
            return Path.Combine(root.FullName, "content");
        }
    }

    private static string Build()
    {
        var folder = Path.Combine(Path.GetTempPath(), "zavrin-built-content-" + Environment.ProcessId);
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        // The run's own copy: it goes with the process, so that runs do not fill the temporary folder.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        ContentBuilder.Build(Sources, folder);
        return folder;
    }
}
