using Microsoft.Data.Sqlite;

namespace Zavrin.LocalServer.Storage;

/// <summary>A write refused because the disk (or the database's page limit) is full.</summary>
internal static class StorageFull
{
    /// <summary>The error key a client gets for such a write, answered with 500 as other failures of the world are.</summary>
    public const string Term = "STORAGE_FULL";

    private const int SqliteFull = 13;
    private const int NoSpaceLeft = 28;

    public static bool Is(Exception failure) => failure switch
    {
        SqliteException sqlite => sqlite.SqliteErrorCode == SqliteFull,
        IOException io => io.HResult == NoSpaceLeft || (io.InnerException is { } inner && Is(inner)),
        _ => failure.InnerException is { } cause && Is(cause),
    };
}
