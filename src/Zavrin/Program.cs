using Microsoft.Extensions.Logging;
using Zavrin.App;
using Zavrin.Engine.Diagnostics.LogViewer;
using Zavrin.Engine.Logging;

var settings = AppSettings.Load(args);
var mode = AppMode.Parse(args);

// The in-game log viewer shows the same messages as the console.
var logBuffer = new LogBuffer();
using var loggers = LoggerFactory.Create(logging => logging
    .AddSimpleConsole(console => console.SingleLine = true)
    .AddProvider(new LogBufferProvider(logBuffer))
    .SetMinimumLevel(Enum.TryParse<LogLevel>(settings.LogLevel, true, out var level) ? level : LogLevel.Information));
EngineLog.Factory = loggers;
var log = loggers.CreateLogger("Zavrin");

return mode.Kind switch
{
    AppModeKind.Smoke => SmokeRun.Run(settings, mode.OutputPath ?? "artifacts/smoke.png", log),
    AppModeKind.Bench => BenchRun.Run(settings, mode.Frames, log),
    AppModeKind.CityShots => CityShotsRun.Run(settings, mode.OutputPath ?? "artifacts/city", loggers, log),
    _ => GameRun.Run(settings, loggers, logBuffer, log),
};
