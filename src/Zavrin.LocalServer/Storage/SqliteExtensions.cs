/*
 * Runs parameterised SQL inside a transaction the caller owns and must commit; commands run here
 * are disposed at once, while one from Command is the caller's to dispose.
 */
using Microsoft.Data.Sqlite;

namespace Zavrin.LocalServer.Storage;

internal static class SqliteExtensions
{
    /// <summary>A command on the transaction's connection, with its parameters bound by name.</summary>
    public static SqliteCommand Command(this SqliteTransaction transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        // Connection is null once the transaction has completed, so it must still be open here.
        var command = transaction.Connection!.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            // A parameter left at null makes the command throw, so null is bound as DBNull.
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }
        return command;
    }

    /// <summary>
    /// Returns the number of rows changed; an UPDATE matching no row gives 0.
    /// </summary>
    public static int Execute(this SqliteTransaction transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = transaction.Command(sql, parameters);
        return command.ExecuteNonQuery();
    }

    public static object? Scalar(this SqliteTransaction transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = transaction.Command(sql, parameters);
        return command.ExecuteScalar();
    }
}
