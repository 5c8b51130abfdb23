using System.Net;
using Microsoft.Extensions.Logging;
using Zavrin.App.Demo;
using Zavrin.Engine.Content.Building;
using Zavrin.Engine.Core;
using Zavrin.Engine.Device;
using Zavrin.Engine.Diagnostics.LogViewer;
using Zavrin.Engine.Hosting;
using Zavrin.LocalServer.Hosting;

namespace Zavrin.App;

/// <summary>The normal run: the local world behind (in the "custom" environment), the window in front.</summary>
/// <remarks>Synchronous on purpose: the window and its frame loop must stay on the process's main thread.</remarks>
internal static class GameRun
{
    public static int Run(AppSettings settings, ILoggerFactory loggers, LogBuffer logBuffer, ILogger log)
    {
        LocalWorld? world = null;
        try
        {
            var game = settings.Game;
            if (string.Equals(settings.Environment, "custom", StringComparison.OrdinalIgnoreCase))
            {
                var started = LocalWorldHost.StartAsync(loggers, options =>
                {
                    var catalog = ContentBuilder.Build(DemoScene.ContentSourceFolder, Path.Combine(options.DataFolder, "content"));
                    log.LogInformation("Content pack built: {Count} entries", catalog.Entries.Count);
                }).GetAwaiter().GetResult();
                world = started.World;
                game = LocalEnvironment.For(game, started.Endpoints);
                log.LogInformation("Local world running: core {Core}, realtime {Host}:{Port}", started.Endpoints.CoreBaseUrl, started.Endpoints.RealtimeHost, started.Endpoints.RealtimePort);
            }
            game.Apply();
            using var host = new WindowHost(new WindowOptions
            {
                Title = AppSettings.ApplicationName,
                Width = settings.WindowWidth,
                Height = settings.WindowHeight,
                TargetFrameRate = settings.TargetFrameRate,
            });
            Engine.Rendering.RenderSettings.RenderScale = settings.RenderScale;
            // Online means the core service answers, the in-app local world included.
            var core = new Uri(game.CoreUrl);
            host.Runtime.AddSystem(new Reachability([new DnsEndPoint(core.Host, core.Port)]));
            EngineObject.DontDestroyOnLoad(LogViewerOverlay.Create(logBuffer).GameObject);
            DemoScene.Register(host.Runtime);
            DemoScene.LoadTerms();
            host.Runtime.Scenes.LoadScene(DemoScene.Name);
            host.Run();
            return 0;
        }
        finally
        {
            world?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
}
