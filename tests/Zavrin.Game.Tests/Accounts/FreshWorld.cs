using Zavrin.Game.Tests.Core;
using Zavrin.LocalServer.Hosting;

namespace Zavrin.Game.Tests.Accounts;

/// <summary>
/// A started local world in a data folder of its own, with the built content. While a test uses its world, the
/// next one starts on the thread pool, so the next test takes a fresh world without waiting for its start.
/// </summary>
public sealed class FreshWorld
{
    private static readonly Lock Gate = new();
    private static Task<FreshWorld>? _spare;

    private FreshWorld(string folder, LocalWorld world, LocalWorldEndpoints endpoints, Net.Rest.Support.GameClockTime time)
    {
        Folder = folder;
        World = world;
        Endpoints = endpoints;
        Time = time;
    }

    static FreshWorld() => AppDomain.CurrentDomain.ProcessExit += (_, _) => DropSpare();

    public string Folder { get; }

    public LocalWorld World { get; }

    public LocalWorldEndpoints Endpoints { get; }

    /// <summary>The world's clock, which keeps up with the frames of the test that took the world.</summary>
    public Net.Rest.Support.GameClockTime Time { get; }

    /// <summary>A world no test has used; its start's failure is thrown here.</summary>
    /// <param name="newAccountTutorials">Whether its new accounts start the tutorials (a world of its own, started now) or go straight to the city.</param>
    public static FreshWorld Take(bool newAccountTutorials = false)
    {
        if (newAccountTutorials)
            return Start(true).GetAwaiter().GetResult();
        Task<FreshWorld> taken;
        lock (Gate)
        {
            taken = _spare ?? Start(false);
            _spare = Start(false);
        }
        return taken.GetAwaiter().GetResult();
    }

    /// <summary>Stops the world and removes its data folder.</summary>
    public void Stop()
    {
        Task.Run(() => World.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        WorldFolder.Remove(Folder);
    }

    private static Task<FreshWorld> Start(bool newAccountTutorials)
    {
        // Not in the flow of the test that asked: a spare world outlives that test and its runtime.
        using var unflowed = ExecutionContext.SuppressFlow();
        return Task.Run(() => StartAsync(newAccountTutorials));
    }

    private static async Task<FreshWorld> StartAsync(bool newAccountTutorials)
    {
        var folder = Path.Combine(Path.GetTempPath(), "zavrin-accounts-lw-" + Guid.NewGuid().ToString("N"));
        BuiltContent.CopyInto(folder);
        var time = new Net.Rest.Support.GameClockTime();
        var world = new LocalWorld(new LocalWorldOptions { DataFolder = folder, PasswordIterations = 100_000, QuizArena = Minigames.QuizArena.ArenaTimings.Fast,
            NewAccountTutorials = newAccountTutorials },
            time: time);
        return new FreshWorld(folder, world, await world.StartAsync(), time);
    }

    /// <summary>The world started for a test that never came goes with the process.</summary>
    private static void DropSpare()
    {
        Task<FreshWorld>? spare;
        lock (Gate)
            spare = _spare;
        if (spare is not null && spare.Wait(TimeSpan.FromSeconds(5)) && spare.IsCompletedSuccessfully)
            spare.Result.Stop();
    }
}
