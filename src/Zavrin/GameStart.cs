using Zavrin.Engine.Async;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Localization;
using System.Net;
using Microsoft.Extensions.Logging;
using Zavrin.Engine.Storage;
using Zavrin.ContentBuilding;
using Zavrin.LocalServer.Hosting;

namespace Zavrin.App;

/// <summary>
/// What the game needs before its first scene: the local world with its content (in "custom"), the game's
/// options applied, and the shell's addresses.
/// </summary>
internal static class GameStart
{
    /// <summary>The repository's content sources, copied beside the app.</summary>
    public static string ContentSourceFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>How long the content pack waits at most for the window's first frame.</summary>
    private static readonly TimeSpan SplashWait = TimeSpan.FromSeconds(5);

    /// <summary>The splash's frame time while the world starts: 20 frames a second.</summary>
    private static readonly TimeSpan SplashFrameTime = TimeSpan.FromMilliseconds(50);

    private static string TermsFolder => Path.Combine(ContentSourceFolder, "terms");

    /// <summary>Loads every term table of the content sources and switches to the language, for the runs that skip start-up.</summary>
    public static void LoadTerms(string language)
    {
        Localizer.Current.LoadFolder(TermsFolder);
        Localizer.Current.SetLanguage(language);
    }

    /// <param name="settings">The app's settings.</param>
    /// <param name="loggers">Where the local world logs.</param>
    /// <param name="log">The app's log.</param>
    /// <param name="splashShown">
    /// Completes when the window shows its first frame: the content pack (many processors for a second or two
    /// from an empty data folder) waits for it, so the splash is drawn first; none for a run without a window.
    /// </param>
    /// <param name="worldTime">The in-app local world's clock; the real one unless a run moves it.</param>
    public static async Task<(LocalWorld? World, GameShellOptions Options)> PrepareAsync(AppSettings settings, ILoggerFactory loggers, ILogger log,
        Task? splashShown = null, TimeProvider? worldTime = null)
    {
        var game = settings.Game;
        LocalWorld? world = null;
        // Elsewhere the content server and the log service share one address.
        var content = new Uri(game.ActivityLogUrl);
        if (string.Equals(settings.Environment, "custom", StringComparison.OrdinalIgnoreCase))
        {
            var started = await LocalWorldHost.StartAsync(loggers, options =>
            {
                splashShown?.Wait(SplashWait);
                var (catalog, built) = ContentPack.Ensure(ContentSourceFolder, options.ContentFolder);
                log.LogInformation("Content pack {State}: {Count} entries", built ? "built" : "unchanged", catalog.Entries.Count);
            }, settings.NewAccountTutorials, worldTime, settings.RandomSeed, settings.NewAccountHouseTutorial);
            world = started.World;
            game = LocalEnvironment.For(game, started.Endpoints);
            content = started.Endpoints.ContentBaseUrl;
            log.LogInformation("Local world running: core {Core}, realtime {Host}:{Port}", started.Endpoints.CoreBaseUrl, started.Endpoints.RealtimeHost, started.Endpoints.RealtimePort);
            log.LogInformation("Another app joins this world with a data folder of its own (ZAVRIN_DATA_DIR) and: {Join}",
                LocalEnvironment.JoinLine(started.Endpoints, started.AuthorityFile));
        }
        game.Apply();
        // Online means the core service answers, the in-app local world included.
        var core = new Uri(game.CoreUrl);
        return (world, new GameShellOptions
        {
            ContentBaseUrl = content,
            ActivityLogBaseUrl = game.ActivityLogUrl,
            HandlerFactory = ServicesManager.APIServices.HandlerFactory,
            TermsFolder = TermsFolder,
            Servers = [new DnsEndPoint(core.Host, core.Port)],
            ContentCacheFolder = Path.Combine(DataFolder.Path, "content-cache"),
            EnvironmentName = settings.Environment,
            DeveloperTools = settings.DeveloperTools,
            Environments = EnvironmentPresets(settings, game),
        });
    }

    /// <summary>
    /// The four presets from their settings ("core;master;log"); in "custom" an unset development preset is
    /// the local world, so the tool has somewhere to come back to.
    /// </summary>
    private static List<EnvironmentConfigSO> EnvironmentPresets(AppSettings settings, Zavrin.Common.GameOptions game)
    {
        string[] names = ["Development", "Test", "Staging", "Production"];
        var presets = new List<EnvironmentConfigSO>();
        for (var i = 0; i < names.Length; i++)
        {
            var parts = (i < settings.Environments.Count ? settings.Environments[i] : string.Empty).Split(';', StringSplitOptions.TrimEntries);
            var preset = new EnvironmentConfigSO { EnvName = names[i] };
            if (parts.Length == 3)
                (preset.EndpointAPI, preset.EndpointMaster, preset.EndpointActivityLog) = (parts[0], parts[1], parts[2]);
            else if (i == 0 && string.Equals(settings.Environment, "custom", StringComparison.OrdinalIgnoreCase))
                (preset.EndpointAPI, preset.EndpointMaster, preset.EndpointActivityLog) = (game.CoreUrl, game.MasterUrl, game.ActivityLogUrl);
            presets.Add(preset);
        }
        return presets;
    }

    /// <summary>
    /// Opens the window while the local world starts (and checks its content pack) on a worker thread, and
    /// draws the splash until it is ready, so the window is never black. The window is the caller's to dispose.
    /// </summary>
    public static (WindowHost Host, LocalWorld? World, GameShellOptions Options) OpenWhilePreparing(
        AppSettings settings, ILoggerFactory loggers, ILogger log, WindowOptions window, Action<WindowHost>? opened = null)
    {
        var splashShown = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // The splash's texts are read, and its code compiled, while the window opens.
        _ = GameShell.WarmSplash();
        var terms = Task.Run(() => TermFolder.Read(TermsFolder));
        _ = terms.ContinueWith(static read => _ = read.Exception, CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
        var preparing = Task.Run(() => PrepareAsync(settings, loggers, log, splashShown.Task));
        WindowHost host;
        try
        {
            host = new WindowHost(window);
        }
        catch
        {
            splashShown.TrySetResult();
            StopOnceStarted(preparing);
            throw;
        }
        try
        {
            opened?.Invoke(host);
            GameShell.ShowSplash(terms.GetAwaiter().GetResult(), host.ShowStill);
            // Once the splash is on the screen, the game's own data and its loading screen are made on this
            // thread while the world starts.
            host.RunWhile(() => host.Runtime.Clock.FrameCount == 0);
            splashShown.TrySetResult();
            GameComposition.Prepare(host.Runtime);
            GameShell.LoadData(host.Runtime);
            GameShell.PrepareLoadingScreen();
            // The splash stands still: a few frames a second leave the processors to the world and its content.
            // The wait between them is for the world itself, so the start goes on the moment it is ready.
            var rate = host.Runtime.Clock.TargetFrameRate;
            host.Runtime.Clock.TargetFrameRate = 0;
            var ended = preparing.ContinueWith(static _ => { }, TaskScheduler.Default);
            host.RunWhile(() => !ended.Wait(SplashFrameTime));
            host.Runtime.Clock.TargetFrameRate = rate;
            var (world, options) = preparing.GetAwaiter().GetResult();
            return (host, world, options);
        }
        catch
        {
            splashShown.TrySetResult();
            host.Dispose();
            StopOnceStarted(preparing);
            throw;
        }
    }

    /// <summary>After a failure of the window's side: stops the world once its start ends, and leaves the failure of its own start to the caller.</summary>
    private static void StopOnceStarted(Task<(LocalWorld? World, GameShellOptions Options)> preparing)
    {
        if (preparing.ContinueWith(static _ => { }, TaskScheduler.Default).Wait(TimeSpan.FromSeconds(30)) && preparing.IsCompletedSuccessfully)
            Stop(preparing.ResultOrDefault().World);
    }

    /// <summary>Stops the local world off the main thread, whose frame-loop context no longer runs continuations.</summary>
    public static void Stop(LocalWorld? world)
    {
        GameShell.Stop();
        if (world is not null)
            Task.Run(() => world.DisposeAsync().AsTask()).GetAwaiter().GetResult();
    }
}
