using Zavrin.LocalServer.Models;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Security;
using Zavrin.LocalServer.Storage;
using Zavrin.LocalServer.Users;

namespace Zavrin.LocalServer.Accounts;

/// <summary>Registration, the two logins and reading one's own record.</summary>
internal sealed class AccountService(
    Database database,
    AccountStore store,
    PasswordHasher hasher,
    TokenService tokens,
    SignInGuard guard,
    HistoryStore histories,
    NameGenerator names,
    int startingGold,
    Parents.ParentRecord parents,
    ILogger<AccountService> logger)
{
    private const int MinDeviceSecretLength = 16;

    // Verified against when a name is unknown, so a miss costs as much time as a wrong password.
    private readonly Lazy<Task<string>> _decoyHash = new(() => hasher.HashAsync(Guid.NewGuid().ToString()));

    public async Task<bool> Register(RegisterModel model)
    {
        var username = UsernameRules.Normalize(model.Username) ?? throw ApiException.Refused("INVALID_USERNAME");
        var password = AccountRules.Password(model.Password);
        var key = UsernameRules.Key(username);
        var hash = await hasher.HashAsync(password);
        var id = Guid.NewGuid().ToString("D");
        database.Transact(tx =>
        {
            if (store.UsernameTaken(tx, key))
            {
                throw ApiException.Refused("USER_NAME_EXIST");
            }
            store.CreateWithPassword(tx, id, username, key, hash, startingGold);
            tx.Execute("UPDATE accounts SET display_name = $name WHERE id = $id", ("$name", names.Next()), ("$id", id));
            return true;
        });
        logger.LogInformation("Registered account {UserId}", id);
        return true;
    }

    public async Task<UserModel> Login(UserLoginModel model)
    {
        // No account can hold a name the rules refuse, and such a name is never kept as a guard's key.
        var username = UsernameRules.Normalize(model.UserName) ?? throw ApiException.Refused("LOGIN_FAIL");
        // Counted by the name asked for, known or not, so that the block says nothing about which names exist.
        var account = SignInGuard.ForName(UsernameRules.Key(username));
        using var check = guard.BeginCheck(account);
        var credential = database.Read(tx => store.FindPassword(tx, UsernameRules.Key(username)));
        var valid = await hasher.VerifyAsync(model.Password ?? "", credential?.Hash ?? await _decoyHash.Value);
        if (credential is null || !valid)
        {
            guard.Failed(account);
            logger.LogInformation("Refused a password login");
            throw ApiException.Refused("LOGIN_FAIL");
        }
        guard.Succeeded(account);
        return OpenSession(credential.Value.Id);
    }

    /// <summary>
    /// Logs a device in, making its account on first sight. The account is bound to the device's secret,
    /// so knowing a device id alone does not open it.
    /// </summary>
    public async Task<UserModel> QuickLogin(LoginInfoModel model)
    {
        var deviceId = model.ImeiId;
        var secret = model.SessionId;
        if (string.IsNullOrWhiteSpace(deviceId) || secret is null
            || secret.Length < MinDeviceSecretLength || secret == deviceId)
        {
            throw ApiException.Refused("INVALID_DEVICE");
        }

        var device = SignInGuard.ForDevice(deviceId);
        var existing = database.Read(tx => store.FindDevice(tx, deviceId));
        if (existing is { } found)
        {
            using (guard.BeginCheck(device))
            {
                if (!await hasher.VerifyAsync(secret, found.Hash))
                {
                    guard.Failed(device);
                    logger.LogInformation("Refused a device login for account {UserId}", found.Id);
                    throw ApiException.Refused("LOGIN_FAIL");
                }
                guard.Succeeded(device);
            }
            return OpenSession(found.Id);
        }

        var hash = await hasher.HashAsync(secret);
        var id = Guid.NewGuid().ToString("D");
        var created = database.Transact(tx =>
        {
            // Another login of the same device may have won the race since the lookup.
            if (store.FindDevice(tx, deviceId) is not null)
            {
                return false;
            }
            store.CreateForDevice(tx, id, deviceId, hash, startingGold);
            // A new child starts with a friendly name; character creation lets it be changed.
            tx.Execute("UPDATE accounts SET display_name = $name WHERE id = $id", ("$name", names.Next()), ("$id", id));
            return true;
        });
        if (!created)
        {
            return await QuickLogin(model);
        }
        logger.LogInformation("Created device account {UserId}", id);
        return OpenSession(id);
    }

    public UserModel GetUser(string userId) =>
        parents.Fill(database.Read(tx => store.Get(tx, userId))?.ToUserModel() ?? throw new ApiException(404, "USER_NOT_FOUND"), userId);

    private UserModel OpenSession(string userId)
    {
        var (account, session, done) = database.Transact(tx =>
        {
            var record = store.Get(tx, userId) ?? throw new ApiException(404, "USER_NOT_FOUND");
            histories.Record(tx, userId, HistoryStore.LoginAction);
            return (record, store.CreateSession(tx, userId), FirstTimeActivities.Done(tx, userId));
        });
        var user = parents.Fill(account.ToUserModel(), userId);
        user.FirstTimeUserActivityDone = done;
        user.AccessToken = tokens.Issue(userId, session);
        logger.LogInformation("Account {UserId} logged in", userId);
        return user;
    }
}
