using Microsoft.Data.Sqlite;

namespace Zavrin.LocalServer.Storage;

/// <summary>
/// The outer transaction of the call being served, seen by work that reaches the file through <see cref="Database"/>
/// rather than the call's <see cref="DbScope"/>: that work joins it instead of queueing behind it for the write lock,
/// so that a call's effects and its stored reply commit together whichever service makes them.
/// </summary>
internal sealed class RequestTransaction
{
    private static readonly AsyncLocal<RequestTransaction?> Current = new();

    private readonly List<Action<SqliteTransaction>> _kept = [];
    private readonly List<Action> _afterCommit = [];
    private SqliteTransaction? _open;

    private RequestTransaction(SqliteTransaction open) => _open = open;

    /// <summary>The open outer transaction of this call, if any.</summary>
    public static SqliteTransaction? Open => Current.Value?._open;

    /// <summary>Work already done in the open transaction that must stand even when the call is refused and rolled back.</summary>
    public static void Keep(Action<SqliteTransaction> work) => Current.Value?._kept.Add(work);

    /// <summary>
    /// Runs <paramref name="action"/> once the open transaction commits, and never if it is rolled back; with none
    /// open, now (the caller's own transaction has committed).
    /// </summary>
    public static void AfterCommit(Action action)
    {
        if (Current.Value is { _open: not null } open)
            open._afterCommit.Add(action);
        else
            action();
    }

    public static RequestTransaction Enter(SqliteTransaction open) => Current.Value = new RequestTransaction(open);

    /// <summary>What was kept, to be done again once the call's work is rolled back.</summary>
    public IReadOnlyList<Action<SqliteTransaction>> Kept => _kept;

    /// <summary>What waits for the commit, handed over once: the caller runs it after a commit or drops it.</summary>
    public List<Action> TakeWaiting()
    {
        var waiting = _afterCommit.ToList();
        _afterCommit.Clear();
        return waiting;
    }

    /// <summary>
    /// Ends this call's hold. Work that captured the flow (a timer made during the call) sees no transaction from now on.
    /// </summary>
    public void Leave()
    {
        _open = null;
        if (Current.Value == this)
        {
            Current.Value = null;
        }
    }
}
