using Microsoft.Data.Sqlite;

namespace Zavrin.LocalServer.Storage;

/// <summary>
/// The database work of one request. A caller (the idempotency filter) may open an outer transaction;
/// work done through <see cref="InTransaction{T}"/> or <see cref="Read{T}"/> then joins it, so the effect and its
/// recorded reply commit together. What must wait for the commit (notices to other players) goes through
/// <see cref="AfterCommit"/>, so that no transaction is held open across network work and nothing is told of a
/// change that was rolled back.
/// </summary>
internal sealed class DbScope(Database database) : IDisposable
{
    private SqliteConnection? _connection;
    private SqliteTransaction? _outer;
    private RequestTransaction? _shared;

    private SqliteConnection Connection => _connection ??= database.Open();

    public SqliteTransaction BeginOuter()
    {
        if (_outer is not null)
        {
            throw new InvalidOperationException("An outer transaction is already open.");
        }
        _outer = Connection.BeginTransaction();
        _shared = RequestTransaction.Enter(_outer);
        CallerAccount.Check(_outer);
        return _outer;
    }

    /// <summary>
    /// Undoes the outer transaction's work and opens a new one, in which the work kept through
    /// <see cref="RequestTransaction.Keep"/> (a wrong guess counted) is done again.
    /// </summary>
    public SqliteTransaction RollBackOuter()
    {
        var kept = _shared?.Kept.ToList() ?? [];
        EndOuter();
        var outer = BeginOuter();
        foreach (var work in kept)
        {
            work(outer);
        }
        return outer;
    }

    /// <summary>Commits the outer transaction, then runs what waited for it.</summary>
    public void CommitOuter()
    {
        var outer = _outer ?? throw new InvalidOperationException("No outer transaction is open.");
        outer.Commit();
        EndOuter(committed: true);
    }

    /// <summary>Ends the outer transaction; uncommitted work is rolled back and what waited for it is dropped.</summary>
    public void EndOuter() => EndOuter(committed: false);

    public T InTransaction<T>(Func<SqliteTransaction, T> work)
    {
        if (_outer is not null)
        {
            return work(_outer);
        }
        using var transaction = Connection.BeginTransaction();
        CallerAccount.Check(transaction);
        var result = work(transaction);
        transaction.Commit();
        return result;
    }

    /// <summary>Read-only work in a read transaction, or in the outer transaction when one is open.</summary>
    public T Read<T>(Func<SqliteTransaction, T> work)
    {
        if (_outer is not null)
        {
            return work(_outer);
        }
        using var transaction = Connection.BeginTransaction(deferred: true);
        return work(transaction);
    }

    /// <summary>
    /// A read that needs a write the first time only (a player's rows made on first sight): it runs in a read
    /// transaction once <paramref name="ready"/> holds, and otherwise makes the rows with <paramref name="prepare"/> and
    /// reads in one write transaction. The usual call thus never queues for the write lock.
    /// </summary>
    public T ReadPrepared<T>(Func<SqliteTransaction, bool> ready, Action<SqliteTransaction> prepare, Func<SqliteTransaction, T> read)
    {
        var (found, value) = Read(tx => ready(tx) ? (true, read(tx)) : (false, default(T)!));
        return found ? value : InTransaction(tx =>
        {
            prepare(tx);
            return read(tx);
        });
    }

    /// <summary>Runs <paramref name="action"/> now, or after the outer transaction commits when one is open.</summary>
    public void AfterCommit(Action action) => RequestTransaction.AfterCommit(action);

    public void Dispose()
    {
        EndOuter();
        _connection?.Dispose();
    }

    private void EndOuter(bool committed)
    {
        var waiting = _shared?.TakeWaiting() ?? [];
        _shared?.Leave();
        _shared = null;
        _outer?.Dispose();
        _outer = null;
        if (committed)
        {
            foreach (var action in waiting)
            {
                action();
            }
        }
    }
}
