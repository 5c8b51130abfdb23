using System.Security.Cryptography;
using System.Text;
using Zavrin.ContentBuilding;

namespace Zavrin.Game.Tests.Core;

/// <summary>
/// The game's content sources built as the app builds them for its local world, once a checkout, so that a test's
/// world can serve the real maps.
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
    public static void CopyInto(string worldDataFolder) => Copy(Folder.Value, Path.Combine(worldDataFolder, "content"));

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

    /// <summary>Every term of the sources' term tables in one language ("vi", "en"), by key.</summary>
    public static Dictionary<string, string> Terms(string code)
    {
        var all = new Dictionary<string, string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Sources, "terms"), "*.json"))
        {
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
            if (doc.RootElement.GetProperty("code").GetString() != code)
                continue;
            foreach (var term in doc.RootElement.GetProperty("terms").EnumerateObject())
                all[term.Name] = term.Value.GetString() ?? string.Empty;
        }
        return all;
    }

    private static string Build()
    {
        var folder = Path.Combine(Path.GetTempPath(), "zavrin-built-content-" + Environment.ProcessId);
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        // The run's own copy: it goes with the process, so that runs do not fill the temporary folder.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        // Test runs of one checkout may run at once (a developer's beside the CI's): one of them builds the pack,
        // the others wait and copy it, and a later run copies it at once while the sources and the builder are
        // those it was built from.
        var checkout = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Sources)))[..16];
        using var builder = new Mutex(false, @"Global\zavrin-built-content-" + checkout);
        try
        {
            if (!builder.WaitOne(BuildWait))
                throw new TimeoutException($"Waited {BuildWait.TotalMinutes} min for another test run's content build, in vain.");
        }
        catch (AbandonedMutexException)
        {
            // A run that died while building left the pack unfinished; the pack's check below builds it again.
        }
        try
        {
            var shared = Path.Combine(Path.GetTempPath(), "zavrin-built-content", checkout);
            ContentPack.Ensure(Sources, shared);
            Copy(shared, folder);
        }
        finally
        {
            builder.ReleaseMutex();
        }
        return folder;
    }

    private static readonly TimeSpan BuildWait = TimeSpan.FromMinutes(5);

    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
