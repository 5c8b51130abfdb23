/*
 * Declares log messages as extension methods on ILogger, whose bodies the logging source generator
 * supplies from the attributes. Most messages fix their level and text here; Line takes both from
 * its caller, and Failure takes the text. Exception parameters do not appear in the templates
 * because the generator hands them to the logger as the entry's exception.
 */
using Microsoft.Extensions.Logging;

namespace Zavrin.Common;

/// <summary>The core's log lines, written through generated delegates that build nothing when their level is off.</summary>
internal static partial class GameLog
{
    /// <summary>
    /// The level is written with its full namespace because the plain name LogLevel would bind to
    /// the enum in Zavrin.Common, which the attribute does not accept.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "Hello ping sent from the diagnostics overlay")]
    public static partial void HelloPingSent(this ILogger logger);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "Network request failed {Reason}")]
    public static partial void NetworkRequestFailed(this ILogger logger, string? reason);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Warning, Message = "The worn avatar frame could not be written: {Reason}")]
    public static partial void WornFrameNotWritten(this ILogger logger, Exception exception, string? reason);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Warning, Message = "Activity upload failed, its lines wait in the file for the next one: {Reason}")]
    public static partial void ActivityUploadFailed(this ILogger logger, Exception exception, string? reason);

    /// <summary>A line of the game's logging front at the level it asks for.</summary>
    [LoggerMessage(Message = "{Message}")]
    public static partial void Line(this ILogger logger, Microsoft.Extensions.Logging.LogLevel level, string message);

    /// <summary>
    /// The text travels as an argument, so braces inside it are not parsed as placeholders.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "{Message}")]
    public static partial void Failure(this ILogger logger, Exception exception, string message);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "Message is not a JSON!")]
    public static partial void NotJson(this ILogger logger, Exception exception);
}
