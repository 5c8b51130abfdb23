using System.Text;
using System.Text.RegularExpressions;
using Zavrin.LocalServer.Rest;

namespace Zavrin.LocalServer.Accounts;

/// <summary>What the account calls accept: passwords, display names, e-mail addresses, ages and outfits.</summary>
internal static partial class AccountRules
{
    public const int MinPasswordLength = 6;
    public const int MaxPasswordLength = 128;
    public const int MaxDisplayNameLength = 20;
    public const int MaxItems = 16;
    public const int MaxItemIdLength = 64;

    public static string Password(string? password) =>
        string.IsNullOrEmpty(password) || password.Length < MinPasswordLength || password.Length > MaxPasswordLength
            ? throw ApiException.Refused("PASSWORD_INVALID_LENGTH")
            : password;

    /// <summary>
    /// The name as stored: in NFC, trimmed, inner runs of blanks made one; refused when empty, too long, holding
    /// markup or holding characters that show nothing.
    /// </summary>
    public static string DisplayName(string? name)
    {
        // The JSON reader refuses lone surrogates, so every name here can be normalised.
        var trimmed = Blanks().Replace((name ?? string.Empty).Normalize(NormalizationForm.FormC).Trim(), " ");
        if (trimmed.Length == 0 || trimmed.Length > MaxDisplayNameLength || trimmed.IndexOfAny(['{', '}', '<', '>']) >= 0
            || !DisplayNameText.IsVisible(trimmed))
        {
            throw ApiException.Refused("INVALID_DISPLAY_NAME");
        }
        return trimmed;
    }

    /// <summary>The key display names are unique by: names that read alike share it.</summary>
    public static string NameKey(string name) => DisplayNameText.Fold(name);

    public static string Email(string? email)
    {
        var trimmed = (email ?? string.Empty).Trim();
        return trimmed.Length <= 100 && EmailPattern().IsMatch(trimmed) ? trimmed : throw ApiException.Refused("INVALID_EMAIL");
    }

    public static int? Age(int age) => age switch
    {
        0 => null,
        >= 1 and <= 99 => age,
        _ => throw ApiException.Refused("INVALID_AGE"),
    };

    public static List<string> Items(List<string>? items)
    {
        var list = items ?? [];
        if (list.Count > MaxItems || list.Any(id => string.IsNullOrEmpty(id) || id.Length > MaxItemIdLength))
        {
            throw ApiException.Refused("INVALID_ITEM");
        }
        return list;
    }

    /// <summary>
    /// An address with at most three characters before the at sign kept (one for a short name part) and the rest of
    /// that part starred, so the client's own masking leaves it as it is.
    /// </summary>
    public static string Mask(string email)
    {
        var at = email.IndexOf('@');
        var kept = at >= 4 ? 3 : Math.Min(1, at);
        return at < 0 ? email : email[..kept] + new string('*', at - kept) + email[at..];
    }

    [GeneratedRegex(@"\s+")]
    private static partial Regex Blanks();

    [GeneratedRegex(@"^[a-zA-Z0-9._%+-]+@[a-zA-Z0-9.-]+\.[a-zA-Z]{2,}$")]
    private static partial Regex EmailPattern();
}
