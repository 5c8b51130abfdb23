using Microsoft.Extensions.Logging;
using Zavrin.Engine.Diagnostics;
using Zavrin.Engine.Storage;
using Zavrin.LocalServer.Hosting;

namespace Zavrin.App;

/// <summary>
/// Starts the local world in this process on free loopback ports, for the "custom" environment. Its data
/// lives inside the user-only data folder of the game, so keys and accounts are not readable by others.
/// </summary>
internal static class LocalWorldHost
{
    /// <summary>The local world's line in the start-up profile.</summary>
    public const string Track = "world";

    /// <summary>The content pack's line in the start-up profile.</summary>
    public const string ContentTrack = "content";

    /// <summary>Where the in-app local world keeps its data, its certificate authority among it.</summary>
    internal static string Folder => Path.Combine(DataFolder.Ensure(), "localworld");

    /// <summary>
    /// Makes the world's folder and writes in it; a folder that cannot be written stops the start here, named, before
    /// a window opens or the content pack is made into it.
    /// </summary>
    /// <exception cref="DataFolderUnusableException">The folder cannot be made or written.</exception>
    public static void CheckFolder() => DataFolderUnusableException.Check(Folder);

    /// <param name="loggers">Where the local world logs.</param>
    /// <param name="prepare">
    /// Makes the content the world serves (in <see cref="LocalWorldOptions.ContentFolder"/>), beside the world's own
    /// start: the world is handed back once both are done, so nothing asks for content before it is there.
    /// </param>
    /// <param name="newAccountTutorials">Whether a new account starts the tutorials.</param>
    /// <param name="time">The world's clock; the real one unless a run moves it.</param>
    /// <param name="randomSeed">Seeds the world's draws; none draws unseeded.</param>
    /// <param name="newAccountHouseTutorial">Whether such an account also has the house tutorial ahead (off: its house is built).</param>
    /// <returns>The started world, its addresses and the file of its certificate authority.</returns>
    public static async Task<(LocalWorld World, LocalWorldEndpoints Endpoints, string AuthorityFile)> StartAsync(ILoggerFactory loggers, Action<LocalWorldOptions> prepare,
        bool newAccountTutorials = true, TimeProvider? time = null, int? randomSeed = null, bool newAccountHouseTutorial = true)
    {
        var options = new LocalWorldOptions
        {
            DataFolder = Folder,
            NewAccountTutorials = newAccountTutorials,
            NewAccountHouseTutorial = newAccountHouseTutorial,
            RandomSeed = randomSeed,
            StepReached = step => StartupProfile.Mark(Track, step),
        };
        CheckFolder();
        // The folder is there before the world looks at it, so the world does not seed it while the pack is made.
        DataFolder.EnsureDirectory(options.ContentFolder);
        var content = Task.Run(() =>
        {
            prepare(options);
            StartupProfile.Mark(ContentTrack, "content pack ready");
        });
        var world = new LocalWorld(options, loggers, time);
        try
        {
            var endpoints = await world.StartAsync();
            StartupProfile.Mark(Track, "started");
            await content;
            return (world, endpoints, options.AuthorityFile);
        }
        catch
        {
            await world.DisposeAsync();
            // Whichever failed first is the one told; the other side is still waited for.
            await content.ContinueWith(static failed => _ = failed.Exception, TaskScheduler.Default);
            throw;
        }
    }
}
