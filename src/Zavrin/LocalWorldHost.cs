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

    /// <param name="loggers">Where the local world logs.</param>
    /// <param name="prepare">Runs before the world starts, for example to build the content it serves.</param>
    public static async Task<(LocalWorld World, LocalWorldEndpoints Endpoints)> StartAsync(ILoggerFactory loggers, Action<LocalWorldOptions> prepare)
    {
        var options = new LocalWorldOptions
        {
            DataFolder = Path.Combine(DataFolder.Ensure(), "localworld"),
            StepReached = step => StartupProfile.Mark(Track, step),
        };
        prepare(options);
        StartupProfile.Mark(Track, "content pack ready");
        var world = new LocalWorld(options, loggers);
        try
        {
            var endpoints = await world.StartAsync();
            StartupProfile.Mark(Track, "started");
            return (world, endpoints);
        }
        catch
        {
            await world.DisposeAsync();
            throw;
        }
    }
}
