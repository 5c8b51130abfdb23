using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Zavrin.Engine.Locals;

namespace Zavrin.Engine.Logging;

/// <summary>
/// The engine's logger. The application gives its factory once at start-up (<see cref="Use"/>); until then
/// nothing is written. A factory given inside a runtime's flow is that runtime's alone.
/// </summary>
public static class EngineLog
{
    private static readonly Action<ILogger, string, Exception?> InfoLine = LoggerMessage.Define<string>(LogLevel.Information, default, "{Message}");
    private static readonly Action<ILogger, string, Exception?> WarningLine = LoggerMessage.Define<string>(LogLevel.Warning, default, "{Message}");
    private static readonly Action<ILogger, string, Exception?> ErrorLine = LoggerMessage.Define<string>(LogLevel.Error, default, "{Message}");

    // The factory as given, the same watched for the log-message event, and its "Engine" logger, swapped as one.
    private static readonly RuntimeLocal<(ILoggerFactory Given, ILoggerFactory Watched, ILogger Logger)> InUse =
        RuntimeLocal.Setting(InUseOf(NullLoggerFactory.Instance));

    /// <summary>Raised after each line the engine's loggers take (a level they leave out raises nothing), on the thread that logged it.</summary>
    public static event Action<LogMessage>? MessageLogged;

    /// <summary>The factory in use, as the application gave it.</summary>
    public static ILoggerFactory Factory => InUse.Value.Given;

    /// <summary>The logger of the "Engine" category.</summary>
    public static ILogger Logger => InUse.Value.Logger;

    /// <summary>Sends every later line to <paramref name="factory"/>.</summary>
    public static void Use(ILoggerFactory factory) => InUse.Value = InUseOf(factory);

    private static (ILoggerFactory Given, ILoggerFactory Watched, ILogger Logger) InUseOf(ILoggerFactory factory)
    {
        var watched = Watched(factory);
        return (factory, watched, watched.CreateLogger("Engine"));
    }

    private static MessageLoggedFactory Watched(ILoggerFactory factory) =>
        new(factory, static message => MessageLogged?.Invoke(message), static () => MessageLogged is not null);

    /// <summary>From now on only lines that carry an exception are written; ordinary and warning lines are dropped.</summary>
    public static void KeepOnlyExceptions()
    {
        if (Factory is not ExceptionOnlyLoggerFactory)
            Use(new ExceptionOnlyLoggerFactory(Factory));
    }

    /// <summary>A logger of its own category.</summary>
    public static ILogger For(string category) => InUse.Value.Watched.CreateLogger(category);

    /// <summary>An information line of the "Engine" category.</summary>
    public static void Info(string message) => InfoLine(Logger, message, null);

    /// <summary>A warning line of the "Engine" category.</summary>
    public static void Warning(string message) => WarningLine(Logger, message, null);

    /// <summary>A warning caused by <paramref name="exception"/>, logged with its stack.</summary>
    public static void Warning(Exception exception, string message) => WarningLine(Logger, message, exception);

    /// <summary>An error line of the "Engine" category.</summary>
    public static void Error(string message) => ErrorLine(Logger, message, null);

    /// <summary>An error caused by <paramref name="exception"/>, logged with its stack.</summary>
    public static void Error(Exception exception, string message) => ErrorLine(Logger, message, exception);
}
