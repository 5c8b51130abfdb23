using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Rest;

namespace Zavrin.LocalServer.Storage;

/// <summary>
/// The account the call being served acts for. Each write transaction of the call first checks that the account is
/// still there: a call that passed its token check just before its account was deleted writes nothing and is refused
/// as signed out, rather than failing on a missing row or leaving rows of an erased account behind.
/// </summary>
internal sealed class CallerAccount : IDisposable
{
    private static readonly AsyncLocal<CallerAccount?> Current = new();

    private string? _userId;

    private CallerAccount(string userId) => _userId = userId;

    /// <summary>Makes <paramref name="userId"/> the caller of the work that follows in this flow, until disposed.</summary>
    public static CallerAccount Enter(string userId) => Current.Value = new CallerAccount(userId);

    /// <exception cref="ApiException">401 when the caller's account is gone.</exception>
    public static void Check(SqliteTransaction tx)
    {
        if (Current.Value?._userId is { } user && tx.Scalar("SELECT 1 FROM accounts WHERE id = $id", ("$id", user)) is null)
            throw new ApiException(StatusCodes.Status401Unauthorized, "UNAUTHORIZED");
    }

    /// <summary>Ends the call's hold: work that captured the flow (a timer made during the call) is no one's call from now on.</summary>
    public void Dispose()
    {
        _userId = null;
        if (Current.Value == this)
            Current.Value = null;
    }
}
