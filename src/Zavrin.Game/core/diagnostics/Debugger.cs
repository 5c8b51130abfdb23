using System.Text;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Logging;

namespace Zavrin.Common;

/// <summary>
/// The game's logging front: each line starts with the active scene's name, and a few channels
/// wrap their lines in a colour tag for the log viewer. Objects are written as JSON without their
/// secret members (tokens, passwords, keys).
/// </summary>
public static class Debugger
{
    private const string Separator = "-----------";

    public static void Log(object? msg, LogLevel logLevel)
    {
        var line = $"{ActiveSceneName()}{Separator}{GetContent([msg])}";
        switch (logLevel)
        {
            case LogLevel.NORMAL: EngineLog.Info(line); break;
            case LogLevel.WARNING: EngineLog.Warning(line); break;
            case LogLevel.ERROR: EngineLog.Error(line); break;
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
            EngineLog.Error("Message is not a JSON!" + e.Message);
            return string.Empty;
        }
    }

    public static void LogUDP(params object?[] msgs) => Log($"<color=green>LogUDP_{GetContent(msgs)}</color>", LogLevel.NORMAL);

    public static void LogTCP(params object?[] msgs) => Log($"<color=red>LogTCP_{GetContent(msgs)}</color>", LogLevel.NORMAL);

    public static void LogInventory(params object?[] msgs) => Log($"<color=blue>LogInventory{GetContent(msgs)}</color>", LogLevel.NORMAL);

    public static void LogActivity(params object?[] msgs) => Log($"<color=yellow>LogActivity{GetContent(msgs)}</color>", LogLevel.NORMAL);

    public static void LogLearningError(params object?[] args) => EngineLog.Info(Labelled("<color=#800080>LearningError", args));

    public static void LogJson(params object?[] args) => EngineLog.Info(Labelled("<color=#800080>Json", args));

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
