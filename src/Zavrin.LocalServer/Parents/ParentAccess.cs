using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Zavrin.LocalServer.Accounts;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Security;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Parents;

/// <summary>
/// The parents' proofs: the four-digit PIN (kept as a salted hash, its checks limited like passwords), a recent PIN
/// check per session that every change and report needs, and the parent e-mail, which changes only after a
/// one-time code sent to the address itself is verified; changing it also needs a code sent to the current address.
/// The parent e-mail is kept apart from the account's linked one, which the child may change: a PIN reset goes only
/// here. One parent's address may serve several children.
/// </summary>
internal sealed partial class ParentAccess(Database database, AccountStore accounts, PasswordHasher hasher, SignInGuard guard,
    OneTimeCodes codes, TimeProvider time)
{
    /// <summary>How long a PIN check (or a check of the current e-mail) opens the parents' area for.</summary>
    public static readonly TimeSpan CheckLifetime = TimeSpan.FromMinutes(15);

    public const string PinNeeded = "PARENT_PIN_REQUIRED";
    public const string CurrentEmailNeeded = "PARENT_VERIFY_CURRENT_EMAIL_FIRST";
    public const string PinPurpose = "parent-pin";

    private readonly ConcurrentDictionary<string, DateTimeOffset> _currentEmailChecks = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, PendingEmail> _pending = new(StringComparer.Ordinal);

    private enum EmailStep
    {
        Register,
        Current,
        Change,
    }

    /// <summary>The address a code was last sent to and what verifying it does.</summary>
    private sealed record PendingEmail(EmailStep Step, string Address);

    [GeneratedRegex("^[a-zA-Z0-9._%+-]+@[a-zA-Z0-9.-]+\\.[a-zA-Z]{2,}$")]
    private static partial Regex EmailPattern();

    [GeneratedRegex("^[0-9]{4}$")]
    private static partial Regex PinPattern();

    public bool HasPin(string userId) => database.Read(tx => ParentSettingsStore.Get(tx, userId)).PinHash is not null;

    /// <summary>Refuses (417) unless this session passed the PIN within <see cref="CheckLifetime"/>.</summary>
    public void RequirePinCheck(string userId, Guid session)
    {
        var until = database.Read(tx => tx.Scalar("SELECT valid_until FROM parent_pin_checks WHERE user_id = $user AND session_id = $session",
            ("$user", userId), ("$session", session.ToString("D"))));
        if (until is not long seconds || seconds <= time.GetUtcNow().ToUnixTimeSeconds())
            throw ApiException.Refused(PinNeeded);
    }

    private void RecordPinCheck(string userId, Guid session) => database.Transact(tx => tx.Execute("""
        INSERT INTO parent_pin_checks (user_id, session_id, valid_until) VALUES ($user, $session, $until)
        ON CONFLICT (user_id, session_id) DO UPDATE SET valid_until = $until
        """,
        ("$user", userId), ("$session", session.ToString("D")), ("$until", (time.GetUtcNow() + CheckLifetime).ToUnixTimeSeconds())));

    public async Task<bool> VerifyPin(string userId, Guid session, string? pin)
    {
        var stored = database.Read(tx => ParentSettingsStore.Get(tx, userId)).PinHash ?? throw ApiException.Refused("PARENT_NO_PIN");
        if (!await CheckPin(userId, pin, stored))
            return false;
        RecordPinCheck(userId, session);
        return true;
    }

    /// <summary>The first PIN, once the parent e-mail is registered.</summary>
    public async Task<bool> CreatePin(string userId, string? pin)
    {
        var valid = ValidPin(pin);
        var hash = await hasher.HashAsync(valid);
        return database.Transact(tx =>
        {
            if (accounts.Get(tx, userId)?.ParentEmail is null)
                throw ApiException.Refused("PARENT_EMAIL_REQUIRED");
            var settings = ParentSettingsStore.Get(tx, userId);
            if (settings.PinHash is not null)
                throw ApiException.Refused("PARENT_PIN_EXISTS");
            ParentSettingsStore.Put(tx, userId, settings with { PinHash = hash });
            return true;
        });
    }

    public async Task<bool> UpdatePin(string userId, Guid session, ChangePinBody body)
    {
        var stored = database.Read(tx => ParentSettingsStore.Get(tx, userId)).PinHash ?? throw ApiException.Refused("PARENT_NO_PIN");
        var next = ValidPin(body.NewPin);
        if (!await CheckPin(userId, body.OldPin, stored))
            throw ApiException.Refused("PARENT_incorrect_pin");
        if (next == body.OldPin)
            throw ApiException.Refused("DO_NOT_USE_SAME_AS_OLD_PIN");
        var hash = await hasher.HashAsync(next);
        database.Transact(tx =>
        {
            ParentSettingsStore.Put(tx, userId, ParentSettingsStore.Get(tx, userId) with { PinHash = hash });
            return true;
        });
        RecordPinCheck(userId, session);
        return true;
    }

    /// <summary>A forgotten PIN: a new random one replaces it and goes to the parent e-mail.</summary>
    public async Task<bool> ForgotPin(string userId)
    {
        var email = database.Read(tx => accounts.Get(tx, userId))?.ParentEmail ?? throw ApiException.Refused("PARENT_EMAIL_REQUIRED");
        if (!HasPin(userId))
            throw ApiException.Refused("PARENT_NO_PIN");
        var pin = RandomNumberGenerator.GetInt32(0, 10_000).ToString("D4", CultureInfo.InvariantCulture);
        var hash = await hasher.HashAsync(pin);
        codes.Deliver(userId, PinPurpose, email, pin, tx =>
        {
            ParentSettingsStore.Put(tx, userId, ParentSettingsStore.Get(tx, userId) with { PinHash = hash });
            // A check made with the old PIN no longer counts.
            tx.Execute("DELETE FROM parent_pin_checks WHERE user_id = $user", ("$user", userId));
        });
        return true;
    }

    /// <summary>Sends a code to <paramref name="requested"/>; answers the seconds it stays valid.</summary>
    public int SendEmailCode(string userId, string? requested)
    {
        var address = (requested ?? string.Empty).Trim();
        if (address.Length > 100 || !EmailPattern().IsMatch(address))
            throw ApiException.Refused("INVALID_EMAIL");
        var current = database.Read(tx => accounts.Get(tx, userId))?.ParentEmail;
        EmailStep step;
        if (current is null)
            step = EmailStep.Register;
        else if (string.Equals(current, address, StringComparison.OrdinalIgnoreCase))
            step = EmailStep.Current;
        else if (_currentEmailChecks.TryGetValue(userId, out var until) && until > time.GetUtcNow())
            step = EmailStep.Change;
        else
            throw ApiException.Refused(CurrentEmailNeeded);
        codes.Issue(userId, Purpose(step, address), address);
        _pending[userId] = new PendingEmail(step, address);
        return (int)OneTimeCodes.Lifetime.TotalSeconds;
    }

    /// <summary>True when the code of the last send is right; the e-mail is recorded only then.</summary>
    public bool VerifyEmailCode(string userId, string? otp)
    {
        if (!_pending.TryGetValue(userId, out var pending) || string.IsNullOrEmpty(otp))
            return false;
        var key = "parent-otp:" + userId;
        using (guard.BeginCheck(key))
        {
            if (!codes.Verify(userId, Purpose(pending.Step, pending.Address), otp))
            {
                guard.Failed(key);
                return false;
            }
            guard.Succeeded(key);
        }
        _pending.TryRemove(userId, out _);
        if (pending.Step == EmailStep.Current)
        {
            _currentEmailChecks[userId] = time.GetUtcNow() + CheckLifetime;
            return true;
        }
        database.Transact(tx => tx.Execute("UPDATE accounts SET parent_email = $email WHERE id = $id", ("$email", pending.Address), ("$id", userId)));
        _currentEmailChecks.TryRemove(userId, out _);
        return true;
    }

    /// <summary>A code to the current parent e-mail, the first step of changing it; answers the seconds it stays valid.</summary>
    public int SendCurrentEmailCode(string userId)
    {
        var current = database.Read(tx => accounts.Get(tx, userId))?.ParentEmail ?? throw ApiException.Refused("PARENT_EMAIL_REQUIRED");
        return SendEmailCode(userId, current);
    }

    private static string Purpose(EmailStep step, string address) => "parent-email-" + step.ToString().ToLowerInvariant() + ":" + address.ToLowerInvariant();

    /// <summary>One PIN check at a time per child, counted with the sign-in guard: a run of wrong PINs locks it with backoff (429).</summary>
    private async Task<bool> CheckPin(string userId, string? pin, string stored)
    {
        var key = "parent-pin:" + userId;
        using (guard.BeginCheck(key))
        {
            var right = pin is not null && PinPattern().IsMatch(pin) && await hasher.VerifyAsync(pin, stored);
            if (right)
                guard.Succeeded(key);
            else
                guard.Failed(key);
            return right;
        }
    }

    private static string ValidPin(string? pin) => pin is not null && PinPattern().IsMatch(pin) ? pin : throw ApiException.Refused("PARENT_INVALID_PIN");
}
