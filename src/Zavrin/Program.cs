using Zavrin.Engine.Diagnostics;
using Microsoft.Extensions.Logging;
using Zavrin.App;
using Zavrin.Engine.Diagnostics.LogViewer;
using Zavrin.Engine.Logging;

StartupProfile.Mark(StartupProfile.MainTrack, "app's first line");
// What the main thread runs before the window opens, compiled beside it.
_ = Zavrin.Engine.Hosting.StartupWarmup.Compile(typeof(DeferredLoggerFactory), typeof(EngineLog), typeof(LogBuffer), typeof(LogBufferProvider),
    typeof(GameStart), typeof(Zavrin.Engine.Localization.TermFolder), typeof(Zavrin.Engine.Hosting.WindowHost));

// The one composition root: every setting is read here, once, and handed down as typed options.
var settings = AppSettings.Load(args);
var mode = AppMode.Parse(args);

// One logging path: the console and the in-game log viewer show the same lines, each with its category
// (the console without the viewer's colour tags). The local world's request-by-request lines are routine
// traffic: they are written only with a log level of Debug or finer.
var logBuffer = new LogBuffer();
var minimum = Enum.TryParse<LogLevel>(settings.LogLevel, true, out var level) ? level : LogLevel.Information;
// The providers are built beside the window's opening; lines logged before they are ready are kept until then.
using var loggers = new DeferredLoggerFactory(Task.Run(() =>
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

return mode.Kind switch
{
    AppModeKind.Smoke => SmokeRun.Run(settings, mode.OutputPath ?? "artifacts/smoke.png", loggers, log),
    AppModeKind.Bench => BenchRun.Run(settings, mode.Frames, mode.ByBehaviour, loggers, log),
    AppModeKind.CityShots => CityShotsRun.Run(settings, mode.OutputPath ?? "artifacts/city", loggers, log),
    AppModeKind.RoadShots => RoadShotsRun.Run(settings, mode.OutputPath ?? "artifacts/road", loggers, log),
    AppModeKind.LanguageShots => LanguageShotsRun.Run(settings, mode.OutputPath ?? "artifacts/language", loggers, log),
    AppModeKind.BagShots => BagShotsRun.Run(settings, mode.OutputPath ?? "artifacts/bag", loggers, log),
    AppModeKind.NoticeShots => NoticeShotsRun.Run(settings, mode.OutputPath ?? "artifacts/notices", loggers, log),
    AppModeKind.MinigameShots => MinigameShotsRun.Run(settings, mode.OutputPath ?? "artifacts/minigames", loggers, log),
    AppModeKind.ArenaShots => ArenaShotsRun.Run(settings, mode.OutputPath ?? "artifacts/arena", loggers, log),
    AppModeKind.AccountShots => AccountShotsRun.Run(settings, mode.OutputPath ?? "artifacts/accounts", loggers, log),
    AppModeKind.StickShots => StickShotsRun.Run(settings, mode.OutputPath ?? "artifacts/stick", loggers, log),
    AppModeKind.BasketballShots => BasketballShotsRun.Run(settings, mode.OutputPath ?? "artifacts/basketball", loggers, log),
    AppModeKind.GamesShots => GamesShotsRun.Run(settings, mode.OutputPath ?? "artifacts/games", loggers, log),
    AppModeKind.MiceGrabShots => MiceGrabShotsRun.Run(settings, mode.OutputPath ?? "artifacts/mice", loggers, log),
    AppModeKind.DorovezShots => DorovezShotsRun.Run(settings, mode.OutputPath ?? "artifacts/dorovez", loggers, log),
    AppModeKind.TypingRaceShots => TypingRaceShotsRun.Run(settings, mode.OutputPath ?? "artifacts/typing-race", loggers, log),
    AppModeKind.LearningShots => LearningShotsRun.Run(settings, mode.OutputPath ?? "artifacts/learning", loggers, log),
    AppModeKind.ClawShots => ClawShotsRun.Run(settings, mode.OutputPath ?? "artifacts/claw", loggers, log),
    AppModeKind.MemoryShots => MemoryShotsRun.Run(settings, mode.OutputPath ?? "artifacts/memory", loggers, log),
    AppModeKind.ArenaPlayer => ArenaPlayerRun.Run(settings, mode.OutputPath ?? "artifacts/arena-player", Math.Max(1, mode.Players), loggers, log),
    AppModeKind.RacePlayer => RacePlayerRun.Run(settings, mode.OutputPath ?? "artifacts/race-player", Math.Max(1, mode.Players), loggers, log),
    AppModeKind.ShellShots => ShellShotsRun.Run(settings, mode.OutputPath ?? "artifacts/shell", loggers, log),
    _ => GameRun.Run(settings, loggers, logBuffer, log),
};
