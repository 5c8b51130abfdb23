/*
 * Runs single SQL statements against localworld.db, each on a connection that is opened for the
 * call and disposed before it returns. Command binds $id to whatever userId returns at that
 * moment, so one instance follows a change of user between calls.
 */
using Microsoft.Data.Sqlite;

namespace Zavrin.Game.Tests.Tutorials;

/// <summary>The local world's database, read and changed behind the game's back for one user ("$id" in a statement).</summary>
internal sealed class WorldRecords(string worldFolder, Func<string> userId)
{
    /// <summary>
    /// One matching row gives true; no row and duplicate rows both give false, so a double insert
    /// shows up as a failure.
    /// </summary>
    public bool Recorded(int action) => Scalar("SELECT COUNT(*) FROM first_time_activities WHERE user_id = $id AND action = " + action) == 1;

    public long Scalar(string sql)
    {
        using var connection = Open();
        using var command = Command(connection, sql);
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Execute(string sql)
    {
        using var connection = Open();
        using var command = Command(connection, sql);
        command.ExecuteNonQuery();
    }

    private SqliteCommand Command(SqliteConnection connection, string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$id", userId());
        return command;
    }

    private SqliteConnection Open()
    {
        // Without pooling, disposing the connection closes the database file instead of keeping a
        // handle to it for reuse.
        var connection = new SqliteConnection("Data Source=" + Path.Combine(worldFolder, "localworld.db") + ";Pooling=False");
        connection.Open();
        return connection;
    }
}
