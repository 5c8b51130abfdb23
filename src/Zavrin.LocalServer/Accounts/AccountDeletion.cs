using Zavrin.LocalServer.Realtime;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Accounts;

/// <summary>
/// Deletes the caller's account after checking its password: its realtime connection ends first (with its leaving's
/// last writes and the leave status its map is told), then every row of it and every row naming it goes in one
/// transaction, its sessions with them, so no token issued to it signs in again. A write of the account that comes
/// after is refused (<see cref="CallerAccount"/>).
/// </summary>
internal sealed class AccountDeletion(Database database, AccountSettings settings, RealtimeServer realtime, ILogger<AccountDeletion> logger)
{
    public async Task<bool> Delete(string userId, string? password)
    {
        await settings.VerifyPassword(userId, password);
        realtime.End(userId);
        database.Transact(tx => AccountErasure.Erase(tx, userId));
        logger.LogInformation("Deleted account {UserId}", userId);
        return true;
    }
}
