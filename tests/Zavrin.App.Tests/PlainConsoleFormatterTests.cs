/*
 * Runs the console formatter on hand-made log entries, without a logger or console, and compares
 * the text it writes: level label, category, message, then any exception.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Zavrin.App.Tests;

public sealed class PlainConsoleFormatterTests
{
    /// <summary>
    /// The entry's own formatter returns the message alone, so exception text in the result can
    /// only come from the formatter under test.
    /// </summary>
    private static string Line(LogLevel level, string message, Exception? exception = null)
    {
        var writer = new StringWriter();
        var entry = new LogEntry<string>(level, "UDP", default, message, exception, (state, _) => state);
        new PlainConsoleFormatter().Write(entry, null, writer);
        return writer.ToString();
    }

    [Fact]
    public void The_console_shows_the_words_of_a_coloured_channel_line_without_its_tags()
    {
        // Only the tags go; the dashes and underscores around them stay.
        Assert.Equal("info: UDP: City-----------_LogUDP__joined room 4" + Environment.NewLine,
            Line(LogLevel.Information, "City-----------_<color=green>LogUDP__joined <b>room 4</b></color>"));
    }

    [Fact]
    public void An_error_keeps_its_exception_on_the_same_line()
    {
        var line = Line(LogLevel.Error, "broken", new InvalidOperationException("lost"));
        Assert.StartsWith("fail: UDP: broken System.InvalidOperationException: lost", line);
        // Empty pieces are dropped, so the closing line break does not count as a second line.
        Assert.Single(line.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }
}
