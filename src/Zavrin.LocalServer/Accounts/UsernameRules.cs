using System.Text;

namespace Zavrin.LocalServer.Accounts;

/// <summary>What a user name may look like: 6 to 20 letters, digits or underscores, starting with a letter.</summary>
internal static class UsernameRules
{
    public const int MinLength = 6;
    public const int MaxLength = 20;

    // The lower-case Vietnamese letters the sign-up form keeps, besides ASCII.
    private const string VietnameseLetters = "àáảãạăắằẳẵặâấầẩẫậèéẻẽẹêếềểễệìíỉĩịòóỏõọôốồổỗộơớờởỡợùúủũụưứừửữựỳýỷỹỵđ";

    /// <summary>The name in NFC form when it is acceptable, otherwise null.</summary>
    public static string? Normalize(string? username)
    {
        if (username is null)
        {
            return null;
        }
        var name = username.Normalize(NormalizationForm.FormC);
        if (name.Length is < MinLength or > MaxLength || !IsLetter(name[0]))
        {
            return null;
        }
        return name.All(c => IsLetter(c) || char.IsAsciiDigit(c) || c == '_') ? name : null;
    }

    /// <summary>The key names are unique by, so "Minh_01" and "minh_01" are one account.</summary>
    public static string Key(string normalized) => normalized.ToLowerInvariant();

    private static bool IsLetter(char c) => char.IsAsciiLetter(c) || VietnameseLetters.Contains(c);
}
