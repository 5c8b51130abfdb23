using System.Text;
using Microsoft.Extensions.Logging;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Logging;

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

    /// <summary>An error caused by <paramref name="exception"/>, logged with its stack.</summary>
    public static void LogException(Exception exception, string message)
        => EngineLog.For(GameCategory).LogError(exception, "{Message}", $"{ActiveSceneName()}{Separator}{message}");

    private static void Write(string category, object? msg, LogLevel logLevel)
    {
        var line = $"{ActiveSceneName()}{Separator}{GetContent([msg])}";
        var log = EngineLog.For(category);
        switch (logLevel)
        {
            case LogLevel.NORMAL: log.LogInformation("{Message}", line); break;
            case LogLevel.WARNING: log.LogWarning("{Message}", line); break;
            case LogLevel.ERROR: log.LogError("{Message}", line); break;
        }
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
            EngineLog.For(GameCategory).LogError(e, "Message is not a JSON!");
            return string.Empty;
        }
    }

    public static void LogUDP(params object?[] msgs) => Write("UDP", $"<color=green>LogUDP_{GetContent(msgs)}</color>", LogLevel.NORMAL);

    public static void LogTCP(params object?[] msgs) => Write("TCP", $"<color=red>LogTCP_{GetContent(msgs)}</color>", LogLevel.NORMAL);

    public static void LogInventory(params object?[] msgs) => Write("Inventory", $"<color=blue>LogInventory{GetContent(msgs)}</color>", LogLevel.NORMAL);

    public static void LogActivity(params object?[] msgs) => Write("Activity", $"<color=yellow>LogActivity{GetContent(msgs)}</color>", LogLevel.NORMAL);

    public static void LogLearningError(params object?[] args) => EngineLog.For("LearningError").LogInformation("{Message}", Labelled("<color=#800080>LearningError", args));

    public static void LogJson(params object?[] args) => EngineLog.For("Json").LogInformation("{Message}", Labelled("<color=#800080>Json", args));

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
