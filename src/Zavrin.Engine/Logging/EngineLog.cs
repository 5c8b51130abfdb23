using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Zavrin.Engine.Logging;

/// <summary>
/// The engine's logger. The application gives its factory once at start-up (<see cref="Use"/>); until then
/// nothing is written.
/// </summary>
public static class EngineLog
{
    private static readonly Action<ILogger, string, Exception?> InfoLine = LoggerMessage.Define<string>(LogLevel.Information, default, "{Message}");
    private static readonly Action<ILogger, string, Exception?> WarningLine = LoggerMessage.Define<string>(LogLevel.Warning, default, "{Message}");
    private static readonly Action<ILogger, string, Exception?> ErrorLine = LoggerMessage.Define<string>(LogLevel.Error, default, "{Message}");

    private static ILoggerFactory _given = NullLoggerFactory.Instance;
    private static MessageLoggedFactory _factory = Watched(_given);
    private static ILogger _logger = _factory.CreateLogger("Engine");

    /// <summary>Raised after each line the engine's loggers take (a level they leave out raises nothing), on the thread that logged it.</summary>
    public static event Action<LogMessage>? MessageLogged;

    /// <summary>The factory in use, as the application gave it.</summary>
    public static ILoggerFactory Factory => _given;

    /// <summary>The logger of the "Engine" category.</summary>
    public static ILogger Logger => _logger;

    /// <summary>Sends every later line to <paramref name="factory"/>.</summary>
    public static void Use(ILoggerFactory factory)
    {
        _given = factory;
        _factory = Watched(factory);
        _logger = _factory.CreateLogger("Engine");
    }

    private static MessageLoggedFactory Watched(ILoggerFactory factory) =>
        new(factory, static message => MessageLogged?.Invoke(message), static () => MessageLogged is not null);

    /// <summary>From now on only lines that carry an exception are written; ordinary and warning lines are dropped.</summary>
    public static void KeepOnlyExceptions()
    {
        if (_given is not ExceptionOnlyLoggerFactory)
            Use(new ExceptionOnlyLoggerFactory(_given));
    }

    /// <summary>A logger of its own category.</summary>
    public static ILogger For(string category) => _factory.CreateLogger(category);

    /// <summary>An information line of the "Engine" category.</summary>
    public static void Info(string message) => InfoLine(_logger, message, null);

    /// <summary>A warning line of the "Engine" category.</summary>
    public static void Warning(string message) => WarningLine(_logger, message, null);

    /// <summary>A warning caused by <paramref name="exception"/>, logged with its stack.</summary>
    public static void Warning(Exception exception, string message) => WarningLine(_logger, message, exception);

    /// <summary>An error line of the "Engine" category.</summary>
    public static void Error(string message) => ErrorLine(_logger, message, null);

    /// <summary>An error caused by <paramref name="exception"/>, logged with its stack.</summary>
    public static void Error(Exception exception, string message) => ErrorLine(_logger, message, exception);
}
