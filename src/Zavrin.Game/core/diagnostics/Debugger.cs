using System.Text;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Runtime;

namespace Zavrin.Common;

/// <summary>
/// The game's logging front: each line starts with the active scene's name and goes to its channel's
/// category ("Game" for plain lines), and a few channels wrap their lines in a colour tag for the log
/// viewer. Objects are written as JSON without their secret members (tokens, passwords, keys).
/// </summary>
public static class Debugger
{
    private const string Separator = "-----------";

    /// <summary>The category of plain lines and of exceptions.</summary>
    public const string GameCategory = "Game";

    public static void Log(object? msg, LogLevel logLevel) => Write(GameCategory, msg, logLevel);

    /// <summary>A routine line (a step that went as it should), written only when the log is asked for its detail.</summary>
    public static void LogDebug(object? msg) => Write(GameCategory, msg, Microsoft.Extensions.Logging.LogLevel.Debug);

    /// <summary>An error caused by <paramref name="exception"/>, logged with its stack.</summary>
    public static void LogException(Exception exception, string message)
        => EngineLog.For(GameCategory).Failure(exception, $"{ActiveSceneName()}{Separator}{message}");

    private static void Write(string category, object? msg, LogLevel logLevel) => Write(category, msg, logLevel switch
    {
        LogLevel.NORMAL => Microsoft.Extensions.Logging.LogLevel.Information,
        LogLevel.WARNING => Microsoft.Extensions.Logging.LogLevel.Warning,
        LogLevel.ERROR => Microsoft.Extensions.Logging.LogLevel.Error,
        _ => Microsoft.Extensions.Logging.LogLevel.None,
    });

    private static void Write(string category, object? msg, Microsoft.Extensions.Logging.LogLevel level)
    {
        var log = EngineLog.For(category);
        // The line (objects written as JSON) is built only for a level that is written; other levels write nothing.
        if (level != Microsoft.Extensions.Logging.LogLevel.None && log.IsEnabled(level))
            log.Line(level, $"{ActiveSceneName()}{Separator}{GetContent([msg])}");
    }

    public static string GetContent(object?[]? msgs)
    {
        var builder = new StringBuilder();
        foreach (var msg in msgs ?? [null])
            builder.Append('_').Append(ConvertObjectToString(msg));
        return builder.ToString();
    }

    public static string ConvertObjectToString(object? msg)
    {
        switch (msg)
        {
            case null:
                return string.Empty;
            case string text:
                return text;
        }
        try
        {
            return System.Text.Json.JsonSerializer.Serialize(msg, msg.GetType(), GameJson.LogOptions);
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or System.Text.Json.JsonException or ArgumentException)
        {
            EngineLog.For(GameCategory).NotJson(e);
            return string.Empty;
        }
    }

    // Traffic and raw JSON are routine: they are written when the log is asked for its detail.
    public static void LogUDP(params object?[] msgs) => Write("UDP", $"<color=green>LogUDP_{GetContent(msgs)}</color>", Microsoft.Extensions.Logging.LogLevel.Debug);

    public static void LogTCP(params object?[] msgs) => Write("TCP", $"<color=red>LogTCP_{GetContent(msgs)}</color>", Microsoft.Extensions.Logging.LogLevel.Debug);

    public static void LogInventory(params object?[] msgs) => Write("Inventory", $"<color=blue>LogInventory{GetContent(msgs)}</color>", LogLevel.NORMAL);

    public static void LogActivity(params object?[] msgs) => Write("Activity", $"<color=yellow>LogActivity{GetContent(msgs)}</color>", LogLevel.NORMAL);

    public static void LogLearningError(params object?[] args) => WriteLabelled("LearningError", "<color=#800080>LearningError", args, Microsoft.Extensions.Logging.LogLevel.Information);

    public static void LogJson(params object?[] args) => WriteLabelled("Json", "<color=#800080>Json", args, Microsoft.Extensions.Logging.LogLevel.Debug);

    private static void WriteLabelled(string category, string label, object?[] args, Microsoft.Extensions.Logging.LogLevel level)
    {
        var log = EngineLog.For(category);
        if (log.IsEnabled(level))
            log.Line(level, Labelled(label, args));
    }

    private static string Labelled(string label, object?[] args)
    {
        var builder = new StringBuilder(label);
        foreach (var arg in args)
            builder.Append("______").Append(ConvertObjectToString(arg));
        return builder.Append("</color>").ToString();
    }

    private static string ActiveSceneName()
        => EngineRuntime.HasCurrent ? EngineRuntime.Current.Scenes.ActiveScene?.Name ?? string.Empty : string.Empty;
}
