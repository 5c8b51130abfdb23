using Microsoft.Data.Sqlite;

namespace Zavrin.LocalServer.Storage;

/// <summary>
/// The database work of one request. A caller (the idempotency filter) may open an outer transaction;
/// work done through <see cref="InTransaction{T}"/> then joins it, so the effect and its recorded reply commit together.
/// </summary>
internal sealed class DbScope(Database database) : IDisposable
{
    private SqliteConnection? _connection;
    private SqliteTransaction? _outer;

    private SqliteConnection Connection => _connection ??= database.Open();

    public SqliteTransaction BeginOuter()
    {
        if (_outer is not null)
        {
            throw new InvalidOperationException("An outer transaction is already open.");
        }
        _outer = Connection.BeginTransaction();
        return _outer;
    }

    public void EndOuter()
    {
        _outer?.Dispose();
        _outer = null;
    }

    public T InTransaction<T>(Func<SqliteTransaction, T> work)
    {
        if (_outer is not null)
        {
            return work(_outer);
        }
        using var transaction = Connection.BeginTransaction();
        var result = work(transaction);
        transaction.Commit();
        return result;
    }

    public void Dispose()
    {
        EndOuter();
        _connection?.Dispose();
    }
}
