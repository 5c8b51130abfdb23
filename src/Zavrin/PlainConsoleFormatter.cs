/*
 * Writes each log entry as a single console line: the message is formatted, its markup parsed
 * away, and its line breaks turned into spaces. A warning of category X with the lines "a" and "b"
 * comes out as "warn: X: a b".
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Logging.Console;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.App;

/// <summary>
/// One line per entry on the console, "level: category: message", with the colour tags that the in-game
/// log viewer draws taken out: the console shows the words, never the markup.
/// </summary>
internal sealed class PlainConsoleFormatter() : ConsoleFormatter(FormatterName)
{
    public const string FormatterName = "plain";

    /// <summary>
    /// Scratch list for the parser, cleared for each entry and never read here. It is shared by all
    /// calls, so Write locks it while parsing.
    /// </summary>
    private readonly List<TextRun> _runs = new();

    public override void Write<TState>(in LogEntry<TState> logEntry, IExternalScopeProvider? scopeProvider, TextWriter textWriter)
    {
        var message = logEntry.Formatter(logEntry.State, logEntry.Exception);
        // An entry with an exception but no message is still written; only one with neither is
        // skipped.
        if (string.IsNullOrEmpty(message) && logEntry.Exception is null)
            return;
        string plain;
        lock (_runs)
        {
            _runs.Clear();
            plain = RichText.Parse(message ?? string.Empty, _runs);
        }
        textWriter.Write(Level(logEntry.LogLevel));
        textWriter.Write(": ");
        textWriter.Write(logEntry.Category);
        textWriter.Write(": ");
        textWriter.Write(plain.ReplaceLineEndings(" "));
        if (logEntry.Exception is { } exception)
        {
            textWriter.Write(' ');
            textWriter.Write(exception.ToString().ReplaceLineEndings(" "));
        }
        textWriter.WriteLine();
    }

    /// <summary>
    /// Four-letter names keep the prefixes equally wide. LogLevel.None and undefined values give
    /// "none".
    /// </summary>
    internal static string Level(LogLevel level) => level switch
    {
        LogLevel.Trace => "trce",
        LogLevel.Debug => "dbug",
        LogLevel.Information => "info",
        LogLevel.Warning => "warn",
        LogLevel.Error => "fail",
        LogLevel.Critical => "crit",
        _ => "none",
    };
}
