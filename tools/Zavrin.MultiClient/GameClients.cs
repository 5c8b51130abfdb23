/*
 * Runs one xvfb-run process per player and hands back how each ended. Run starts them one after
 * another, each with a numbered folder, and begins copying its output at once. Then it waits for
 * them in start order under one shared time limit and fills in the exit codes. Whatever way it
 * leaves, the finally block kills processes still alive and disposes them all.
 */
using System.Diagnostics;

namespace Zavrin.MultiClient;

/// <summary>A finished game process: its name (the folder it wrote to), how it ended and where its log is.</summary>
internal sealed record GameClient(string Name, string Folder, int ExitCode, string LogPath);

/// <summary>Starts the game processes, each with its own data folder and Xvfb screen, pointed at the shared world.</summary>
internal static class GameClients
{
    /// <summary>
    /// Covers the waiting for all clients together and starts counting once the last one is up, so
    /// the staggered starts don't use it up.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(20);

    // xvfb-run picks its display by looking for a free one: processes started together could pick the same.
    private static readonly TimeSpan Stagger = TimeSpan.FromSeconds(3);

    /// <summary>
    /// The list comes back in start order, whichever client ends first, and is empty when players
    /// is zero or less. Passing the limit ends in an OperationCanceledException, not a partial
    /// list.
    /// </summary>
    public static async Task<List<GameClient>> Run(string app, string mode, int players, string output, SharedWorld world)
    {
        var running = new List<(Process Process, GameClient Client, Task Copy)>();
        try
        {
            for (var i = 1; i <= players; i++)
            {
                if (i > 1)
                    await Task.Delay(Stagger);
                var name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                var folder = Path.Combine(output, name);
                Directory.CreateDirectory(folder);
                var log = Path.Combine(folder, "log.txt");
                var process = Process.Start(StartInfo(app, mode, players, folder, world))
                    ?? throw new InvalidOperationException("xvfb-run did not start");
                // The exit code stays -1 until the wait below copies in the real one.
                running.Add((process, new GameClient(name, folder, -1, log), CopyOutput(process, log)));
            }
            using var limit = new CancellationTokenSource(Limit);
            var done = new List<GameClient>();
            foreach (var (process, client, copy) in running)
            {
                await process.WaitForExitAsync(limit.Token);
                // The process can be gone before its last output is written, so the copy is
                // awaited too and the log is complete when the client is returned.
                await copy;
                done.Add(client with { ExitCode = process.ExitCode });
            }
            return done;
        }
        finally
        {
            foreach (var (process, _, _) in running)
            {
                // xvfb-run has the game as its child, so killing only the parent could leave the
                // game running.
                if (!process.HasExited)
                    process.Kill(entireProcessTree: true);
                process.Dispose();
            }
        }
    }

    private static ProcessStartInfo StartInfo(string app, string mode, int players, string folder, SharedWorld world)
    {
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The folder must directly follow the mode, because AppMode.Parse reads it from there.
        // ArgumentList keeps the -screen text as one argument in spite of its spaces.
        foreach (var argument in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", app, mode, folder, "--players", players.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(argument);
        var endpoints = world.Endpoints;
        start.Environment["ZAVRIN_ENVIRONMENT"] = "shared";
        start.Environment["ZAVRIN_DATA_DIR"] = Path.Combine(folder, "data");
        start.Environment["ZAVRIN_COREURL"] = endpoints.CoreBaseUrl.AbsoluteUri;
        start.Environment["ZAVRIN_MASTERURL"] = endpoints.MasterBaseUrl.AbsoluteUri;
        start.Environment["ZAVRIN_ACTIVITYLOGURL"] = endpoints.ContentBaseUrl.AbsoluteUri;
        start.Environment["ZAVRIN_HELPURL"] = endpoints.HelpPageUrl.AbsoluteUri;
        start.Environment["ZAVRIN_STOREURL"] = endpoints.StorePageUrl.AbsoluteUri;
        start.Environment["ZAVRIN_UPDATEURL"] = endpoints.UpdatePageUrl.AbsoluteUri;
        start.Environment["ZAVRIN_REALTIME_TRUSTED_CA"] = world.AuthorityPath;
        return start;
    }

    private static Task CopyOutput(Process process, string path) => Task.Run(async () =>
    {
        await using var log = new StreamWriter(path);
        // Both reads start before either is awaited: a client filling the unread pipe would block
        // and never exit. The log holds all standard output first, then all errors.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        await log.WriteAsync(await output);
        await log.WriteAsync(await errors);
    });
}
