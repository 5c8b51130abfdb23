/*
 * Declares the bots' log messages; the logging source generator writes the method bodies.
 * Placeholders are matched to parameters by name, so renaming one means renaming the other.
 */
using Microsoft.Extensions.Logging;

namespace Zavrin;

/// <summary>The walking bots' log lines, written through generated delegates that build nothing when their level is off.</summary>
internal static partial class BotLog
{
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "-- thông tin bot null")]
    public static partial void BotRecordMissing(this ILogger logger);

    /// <summary>
    /// With 50 bots asked for and 30 records, this logs 20.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "Data bot not enough to spawn bot {Missing}")]
    public static partial void NotEnoughBotData(this ILogger logger, int missing);

    /// <summary>
    /// Counts the failed bot too: 5 wanted and the third failing logs 3.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "--- sinh {Missing} bot không thành công")]
    public static partial void BotsNotSpawned(this ILogger logger, int missing);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "SpawnManager_{Bots}_{Players}")]
    public static partial void SpawnCount(this ILogger logger, int bots, int players);
}
