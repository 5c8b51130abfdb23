using Microsoft.Extensions.Logging;
using Zavrin.Engine.Diagnostics;
using Zavrin.Engine.Diagnostics.LogViewer;
using Zavrin.Engine.Logging;

namespace Zavrin.App;

/// <summary>
/// The one composition root's first steps, shared by the app and the tools that host the game: every setting is read
/// here, once, and handed down as typed options, and one logging path is set up.
/// </summary>
internal sealed record AppBoot(AppSettings Settings, DeferredLoggerFactory Loggers, LogBuffer LogBuffer, ILogger Log) : IDisposable
{
    public static AppBoot Start(string[] args)
    {
        StartupProfile.Mark(StartupProfile.MainTrack, "app's first line");
        // What the main thread runs before the window opens, compiled beside it.
        _ = Zavrin.Engine.Hosting.StartupWarmup.Compile(typeof(DeferredLoggerFactory), typeof(EngineLog), typeof(LogBuffer), typeof(LogBufferProvider),
            typeof(GameStart), typeof(Zavrin.Engine.Localization.TermFolder), typeof(Zavrin.Engine.Hosting.WindowHost));

        var settings = AppSettings.Load(args);

        // One logging path: the console and the in-game log viewer show the same lines, each with its category
        // (the console without the viewer's colour tags). The local world's request-by-request lines are routine
        // traffic: they are written only with a log level of Debug or finer.
        var logBuffer = new LogBuffer();
        var minimum = Enum.TryParse<LogLevel>(settings.LogLevel, true, out var level) ? level : LogLevel.Information;
        // The providers are built beside the window's opening; lines logged before they are ready are kept until then.
        var loggers = new DeferredLoggerFactory(Task.Run(() =>
        {
            var built = LoggerFactory.Create(logging => logging
                .AddConsole(console => console.FormatterName = PlainConsoleFormatter.FormatterName)
                .AddConsoleFormatter<PlainConsoleFormatter, Microsoft.Extensions.Logging.Console.ConsoleFormatterOptions>()
                .AddProvider(new LogBufferProvider(logBuffer))
                .AddFilter("Microsoft.AspNetCore", minimum <= LogLevel.Debug ? minimum : LogLevel.Warning)
                .SetMinimumLevel(minimum));
            StartupProfile.Mark("logging", "loggers built");
            return built;
        }));
        EngineLog.Use(loggers);
        var log = loggers.CreateLogger(AppSettings.ApplicationName);

        settings.Engine(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS")).Apply();
        return new AppBoot(settings, loggers, logBuffer, log);
    }

    public void Dispose() => Loggers.Dispose();
}
