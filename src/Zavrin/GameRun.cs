using Zavrin.Engine.Diagnostics;
using Microsoft.Extensions.Logging;
using Zavrin.Engine.Core;
using Zavrin.Engine.Diagnostics.LogViewer;
using Zavrin.Engine.Hosting;

namespace Zavrin.App;

/// <summary>The normal run: the local world behind (in the "custom" environment), the window in front, the game from its start-up scene.</summary>
/// <remarks>Synchronous on purpose: the window and its frame loop must stay on the process's main thread.</remarks>
internal static class GameRun
{
    public static int Run(AppSettings settings, ILoggerFactory loggers, LogBuffer logBuffer, ILogger log)
    {
        WindowHost opened;
        LocalServer.Hosting.LocalWorld? world;
        GameShellOptions options;
        try
        {
            if (string.Equals(settings.Environment, "custom", StringComparison.OrdinalIgnoreCase))
                LocalWorldHost.CheckFolder();
            (opened, world, options) = GameStart.OpenWhilePreparing(settings, loggers, log, new WindowOptions
            {
                Title = AppSettings.ApplicationName,
                Width = settings.WindowWidth,
                Height = settings.WindowHeight,
                TargetFrameRate = settings.TargetFrameRate,
            });
        }
        catch (LocalServer.Hosting.DataFolderUnusableException unusable)
        {
            // Nothing can be saved: the one line says which folder and what it needs, and the exit code says it failed.
            Console.Error.WriteLine(unusable.Message);
            return 1;
        }
        try
        {
            using var host = opened;
            Engine.Rendering.RenderSettings.RenderScale = settings.RenderScale;
            EngineObject.DontDestroyOnLoad(LogViewerOverlay.Create(logBuffer).GameObject);
            GameShell.LoginFirstFrame += elapsed => log.LogInformation("Login drawn {Ms:0} ms after the process started; the start-up:\n{Profile}",
                elapsed.TotalMilliseconds, StartupProfile.Format());
            GameComposition.Start(host.Runtime, options);
            host.Run();
            return 0;
        }
        finally
        {
            GameStart.Stop(world);
        }
    }
}
