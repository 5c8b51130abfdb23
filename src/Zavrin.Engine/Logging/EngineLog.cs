using Microsoft.Extensions.Logging;

namespace Zavrin.Engine.Logging;

/// <summary>
/// The engine's logger. The app installs its own factory at start; until then messages of
/// warning level and above go to the console so that nothing the engine reports is lost.
/// </summary>
public static class EngineLog
{
    private static ILoggerFactory _factory = LoggerFactory.Create(b => b.AddSimpleConsole(o => o.SingleLine = true).SetMinimumLevel(LogLevel.Warning));
    private static ILogger _logger = _factory.CreateLogger("Engine");

    public static ILoggerFactory Factory
    {
        get => _factory;
        set
        {
            _factory = value;
            _logger = value.CreateLogger("Engine");
        }
    }

    public static ILogger Logger => _logger;

    public static ILogger For(string category) => _factory.CreateLogger(category);

    public static void Info(string message) => _logger.LogInformation("{Message}", message);

    public static void Warning(string message) => _logger.LogWarning("{Message}", message);

    public static void Error(string message) => _logger.LogError("{Message}", message);

    public static void Error(Exception exception, string message) => _logger.LogError(exception, "{Message}", message);
}
