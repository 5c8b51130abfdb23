using System.Text.Json;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Models;
using Zavrin.LocalServer.Realtime;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Security;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Accounts;

/// <summary>
/// The calls that change one's own account: outfit, age and display name, linking a device account, passwords,
/// the linked e-mail and deletion. Every change acts for the token's user only.
/// </summary>
internal sealed class AccountSettings(
    Database database,
    AccountStore store,
    PasswordHasher hasher,
    SignInGuard guard,
    OneTimeCodes codes,
    Presence presence,
    SeedData seed,
    NameGenerator names,
    BlockedNames blocked,
    Social.ChatModeration moderation,
    TimeProvider time,
    ILogger<AccountSettings> logger)
{
    public const string ResetPurpose = "forgot-password";
    public const string ResetTokenPurpose = "forgot-password-token";
    public const string UnlinkPurpose = "unlink-email";
    private const string WrongCode = "INCORRECT_VERIFICATION_CODE";
    private const string WrongPassword = "ACCOUNT_change_password_current_wrong";
    private const string NoLinkedEmail = "USER_HAVENT_LINKED_EMAIL";
    private const string AlreadyLinked = "ACCOUNT_EMAIL_ALREADY_LINKED";

    public bool SaveEquipment(string userId, ItemSelectModel body)
    {
        var items = AccountRules.Items(body.ListItem);
        var age = AccountRules.Age(body.Age);
        var name = string.IsNullOrEmpty(body.DisplayName) ? null : Acceptable(body.DisplayName);
        database.Transact(tx =>
        {
            if (name is not null)
                ClaimName(tx, userId, name);
            Shop.Outfit.PutOn(tx, seed, userId, items);
            tx.Execute("""
                UPDATE accounts SET equipments = $items, age = COALESCE($age, age), character_created = 1 WHERE id = $id
                """,
                ("$items", JsonSerializer.Serialize(items)), ("$age", age), ("$id", userId));
            return true;
        });
        return true;
    }

    public bool ValidateDisplayName(string userId, string? requested)
    {
        var name = Acceptable(requested);
        database.Transact(tx =>
        {
            if (NameTaken(tx, userId, name))
                throw ApiException.Refused("DISPLAY_NAME_EXISTED");
            return true;
        });
        return true;
    }

    public bool UpdateDisplayName(string userId, string? requested)
    {
        var name = Acceptable(requested);
        database.Transact(tx =>
        {
            ClaimName(tx, userId, name);
            return true;
        });
        return true;
    }

    public DisplayNameGeneratedModel RandomName() => database.Transact(tx =>
    {
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var name = names.Next();
            if (!NameTaken(tx, "", name))
                return new DisplayNameGeneratedModel { DisplayName = name };
        }
        return new DisplayNameGeneratedModel { DisplayName = names.NextNumbered() };
    });

    /// <summary>Gives the caller's own device account a user name and password; any other account is refused.</summary>
    public async Task<bool> LinkAccount(string userId, RegisterModel body)
    {
        var username = UsernameRules.Normalize(body.Username) ?? throw ApiException.Refused("INVALID_USERNAME");
        var hash = await hasher.HashAsync(AccountRules.Password(body.Password));
        database.Transact(tx =>
        {
            var account = store.Get(tx, userId) ?? throw new ApiException(404, "USER_NOT_FOUND");
            if (account.AccountType != AccountType.QuickLogin || account.Username is not null)
                throw ApiException.Refused("ACCOUNT_ALREADY_LINKED");
            if (store.UsernameTaken(tx, UsernameRules.Key(username)))
                throw ApiException.Refused("USER_NAME_EXIST");
            tx.Execute("UPDATE accounts SET username = $name, username_key = $key, password_hash = $hash WHERE id = $id",
                ("$name", username), ("$key", UsernameRules.Key(username)), ("$hash", hash), ("$id", userId));
            return true;
        });
        logger.LogInformation("Linked device account {UserId} to a user name", userId);
        return true;
    }

    /// <summary>
    /// Mails a reset code to the linked address and answers with that address masked. An unknown name gets the
    /// same answer as an account without an address, so the call does not tell which names exist.
    /// </summary>
    public Dictionary<string, string> ForgotPassword(string? nameOrEmail)
    {
        var account = FindByNameOrEmail(nameOrEmail);
        if (account?.Email is not { } email)
            throw ApiException.Refused(NoLinkedEmail);
        codes.Issue(account.Id, ResetPurpose, email);
        return new Dictionary<string, string> { ["email"] = AccountRules.Mask(email) };
    }

    public Dictionary<string, string> CheckResetCode(ResetPWOTPModel body)
    {
        var account = FindByNameOrEmail(body.Username);
        if (account is null || string.IsNullOrEmpty(body.Otp) || !codes.Verify(account.Id, ResetPurpose, body.Otp))
            throw ApiException.Refused(WrongCode);
        return new Dictionary<string, string> { ["token"] = codes.IssueToken(account.Id, ResetTokenPurpose) };
    }

    /// <summary>The reply to a repeat of a code check that passed: a new token, which voids the one sent first.</summary>
    public Dictionary<string, string> ReissueResetToken(ResetPWOTPModel body) =>
        FindByNameOrEmail(body.Username) is { } account
            ? new Dictionary<string, string> { ["token"] = codes.IssueToken(account.Id, ResetTokenPurpose) }
            : throw ApiException.Refused(WrongCode);

    public async Task<bool> ResetPassword(ResetPWNewPasswordModel body)
    {
        var password = AccountRules.Password(body.NewPassword);
        var account = FindByNameOrEmail(body.Username);
        if (account is null || string.IsNullOrEmpty(body.Token) || !codes.Verify(account.Id, ResetTokenPurpose, body.Token))
            throw ApiException.Refused("INVALID_TOKEN");
        await SetPassword(account.Id, password, keepSession: null);
        logger.LogInformation("Reset the password of account {UserId}", account.Id);
        return true;
    }

    /// <summary>
    /// Checks the caller's password under the login's guard for the account's user name, on the hashing threads,
    /// so that guesses here count with guesses at the login and cost the request threads nothing.
    /// </summary>
    public async Task<bool> VerifyPassword(string userId, string? password)
    {
        var (usernameKey, hash) = database.Read(tx =>
        {
            using var command = tx.Command("SELECT username_key, password_hash FROM accounts WHERE id = $id", ("$id", userId));
            using var reader = command.ExecuteReader();
            return reader.Read() && !reader.IsDBNull(1)
                ? (reader.IsDBNull(0) ? null : reader.GetString(0), reader.GetString(1))
                : ((string?)null, (string?)null);
        });
        if (hash is null)
            throw ApiException.Refused(WrongPassword);
        var account = usernameKey is null ? "user:" + userId : SignInGuard.ForName(usernameKey);
        using var check = guard.BeginCheck(account);
        if (!await hasher.VerifyAsync(password ?? string.Empty, hash))
        {
            guard.Failed(account);
            throw ApiException.Refused(WrongPassword);
        }
        guard.Succeeded(account);
        return true;
    }

    public async Task<bool> ChangePassword(string userId, Guid sessionId, ChangePasswordModel body)
    {
        var password = AccountRules.Password(body.NewPassword);
        await VerifyPassword(userId, body.OldPassword);
        await SetPassword(userId, password, keepSession: sessionId);
        return true;
    }

    /// <summary>
    /// Sends a code to link <paramref name="requested"/> to the account. An account that has an address unlinks it
    /// first, through a code sent to that address, so whoever holds the account alone cannot move its address.
    /// </summary>
    public bool LinkEmail(string userId, string? requested)
    {
        var email = AccountRules.Email(requested);
        database.Transact(tx =>
        {
            if (store.Get(tx, userId)?.Email is not null)
                throw ApiException.Refused(AlreadyLinked);
            var owner = tx.Scalar("SELECT id FROM accounts WHERE lower(email) = lower($email)", ("$email", email)) as string;
            if (owner is not null)
                throw ApiException.Refused("EMAIL_LINKED_TO_ANOTHER_ACCOUNT");
            return true;
        });
        codes.Issue(userId, LinkPurpose(email), email);
        return true;
    }

    public bool VerifyLinkEmail(string userId, LinkedEmailOTPModel body)
    {
        var email = AccountRules.Email(body.Email);
        if (string.IsNullOrEmpty(body.Otp) || !codes.Verify(userId, LinkPurpose(email), body.Otp))
            throw ApiException.Refused(WrongCode);
        database.Transact(tx =>
        {
            if (tx.Scalar("SELECT 1 FROM accounts WHERE lower(email) = lower($email) AND id <> $id", ("$email", email), ("$id", userId)) is not null)
                throw ApiException.Refused("EMAIL_LINKED_TO_ANOTHER_ACCOUNT");
            return tx.Execute("UPDATE accounts SET email = $email WHERE id = $id AND email IS NULL", ("$email", email), ("$id", userId)) == 1
                ? true
                : throw ApiException.Refused(AlreadyLinked);
        });
        return true;
    }

    public bool UnlinkEmail(string userId)
    {
        var email = database.Transact(tx => store.Get(tx, userId))?.Email ?? throw ApiException.Refused(NoLinkedEmail);
        codes.Issue(userId, UnlinkPurpose, email);
        return true;
    }

    public bool VerifyUnlinkEmail(string userId, string? otp)
    {
        if (string.IsNullOrEmpty(otp) || !codes.Verify(userId, UnlinkPurpose, otp))
            throw ApiException.Refused(WrongCode);
        database.Transact(tx => tx.Execute("UPDATE accounts SET email = NULL WHERE id = $id", ("$id", userId)));
        return true;
    }

    private static string LinkPurpose(string email) => "link-email:" + email.ToLowerInvariant();

    /// <summary>
    /// A new password ends every other session of the account, with its realtime connection: whoever knew the old
    /// password is signed out. A change keeps the session that made it; a reset keeps none.
    /// </summary>
    private async Task SetPassword(string userId, string password, Guid? keepSession)
    {
        var hash = await hasher.HashAsync(password);
        var kept = keepSession?.ToString("D") ?? "";
        database.Transact(tx =>
        {
            tx.Execute("UPDATE accounts SET password_hash = $hash WHERE id = $id", ("$hash", hash), ("$id", userId));
            return tx.Execute("DELETE FROM sessions WHERE user_id = $id AND id <> $kept", ("$id", userId), ("$kept", kept));
        });
        if (presence.Find(userId) is { } live && live.SessionId != keepSession)
            live.Connection.Close();
    }

    private AccountRecord? FindByNameOrEmail(string? nameOrEmail)
    {
        var text = (nameOrEmail ?? string.Empty).Trim();
        if (text.Length == 0)
            return null;
        return database.Transact(tx =>
        {
            var id = tx.Scalar("SELECT id FROM accounts WHERE username_key = $key OR lower(email) = lower($text) LIMIT 1",
                ("$key", text.ToLowerInvariant()), ("$text", text)) as string;
            return id is null ? null : store.Get(tx, id);
        });
    }

    /// <summary>The name as stored; refused when it breaks the name rules or holds a blocked word.</summary>
    private string Acceptable(string? requested)
    {
        var name = AccountRules.DisplayName(requested);
        return blocked.Holds(name) ? throw ApiException.Refused("NAME_notice_word_not_allow") : name;
    }

    private bool NameTaken(SqliteTransaction tx, string userId, string name)
    {
        var key = AccountRules.NameKey(name);
        return seed.BotUsers.Any(bot => AccountRules.NameKey(bot.DisplayName) == key)
            || tx.Scalar("SELECT 1 FROM accounts WHERE display_name_key = $key AND id <> $id", ("$key", key), ("$id", userId)) is not null;
    }

    /// <summary>
    /// Gives the account <paramref name="name"/>. A change is counted against the hour's few and refused while a chat
    /// ban runs: everyone near the player is shown it.
    /// </summary>
    private void ClaimName(SqliteTransaction tx, string userId, string name)
    {
        if (NameTaken(tx, userId, name))
            throw ApiException.Refused("DISPLAY_NAME_EXISTED");
        var current = store.Get(tx, userId)?.DisplayName;
        if (current == name)
            return;
        if (moderation.Conduct.Ban(tx, userId) is not null)
            throw ApiException.Refused(NameChanges.Banned);
        NameChanges.Take(tx, userId, time.GetUtcNow());
        tx.Execute("UPDATE accounts SET display_name = $name, display_name_key = $key WHERE id = $id",
            ("$name", name), ("$key", AccountRules.NameKey(name)), ("$id", userId));
    }
}
