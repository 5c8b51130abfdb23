using System.Globalization;
using System.Text;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Accounts;

/// <summary>
/// What makes two display names look alike, and the characters a name may not hold because they show nothing or
/// change how the rest is shown: format characters (zero-width, bidirectional overrides, soft hyphens), controls,
/// every default-ignorable code point (variation selectors, the combining grapheme joiner), the blank "letters" some
/// scripts have, and marks stacked more than two on one letter.
/// </summary>
internal static class DisplayNameText
{
    /// <summary>Two marks cover every Vietnamese letter (a vowel with its shape and its tone).</summary>
    public const int MaxMarksPerLetter = 2;

    // Letters and symbols that draw as blank space but are no whitespace: Hangul fillers, the braille blank and the
    // Mongolian vowel separator.
    private const string InvisibleLetters = "\u115F\u1160\u3164\uFFA0\u2800\u180E";

    /// <summary>False when <paramref name="name"/> (in NFC) holds a character that shows nothing or stacks marks.</summary>
    public static bool IsVisible(string name)
    {
        foreach (var rune in name.EnumerateRunes())
        {
            if (ShowsNothing(rune) || Rune.GetUnicodeCategory(rune) is UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned)
            {
                return false;
            }
        }
        var marks = 0;
        foreach (var c in name.Normalize(NormalizationForm.FormD))
        {
            marks = IsMark(c) ? marks + 1 : 0;
            if (marks > MaxMarksPerLetter)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// True for a character that draws nothing wherever it stands: format characters (zero-width, joiners,
    /// bidirectional overrides, soft hyphens), controls, default-ignorable code points and blank letters.
    /// </summary>
    public static bool ShowsNothing(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Format or UnicodeCategory.Control
        || (rune.IsBmp && InvisibleLetters.Contains((char)rune.Value))
        || IsDefaultIgnorable(rune.Value);

    /// <summary>
    /// The code points Unicode marks Default_Ignorable_Code_Point (DerivedCoreProperties.txt) that are no format
    /// character: they draw nothing wherever they stand.
    /// </summary>
    private static bool IsDefaultIgnorable(int c) => c is 0x034F or (>= 0x115F and <= 0x1160) or (>= 0x17B4 and <= 0x17B5)
        or (>= 0x180B and <= 0x180F) or 0x3164 or (>= 0xFE00 and <= 0xFE0F) or 0xFFA0 or (>= 0xFFF0 and <= 0xFFF8)
        or (>= 0x1BCA0 and <= 0x1BCA3) or (>= 0x1D173 and <= 0x1D17A) or (>= 0xE0000 and <= 0xE0FFF) or (>= 0x2060 and <= 0x206F)
        or (>= 0x200B and <= 0x200F) or (>= 0x202A and <= 0x202E) or 0x00AD or 0x061C or 0xFEFF;

    /// <summary>
    /// The form names are unique by: compatibility forms folded (full-width letters are letters), look-alike letters of
    /// other scripts read as the Latin ones (their confusable skeleton), case folded, and a mark that repeats the one
    /// before it dropped, so that no two names a child would read alike are both given.
    /// </summary>
    public static string Fold(string name)
    {
        var decomposed = ConfusableLetters.Skeleton(name.Normalize(NormalizationForm.FormKD));
        var folded = new StringBuilder(decomposed.Length);
        foreach (var c in decomposed)
        {
            if (IsMark(c) && folded.Length > 0 && folded[^1] == c)
            {
                continue;
            }
            folded.Append(c);
        }
        return folded.ToString().Normalize(NormalizationForm.FormC);
    }

    /// <summary>
    /// Brings the keys of names claimed before the folding to the folded form (names only generated for a new
    /// account have none). A name whose folded key another account already holds keeps its old key: both names stay.
    /// </summary>
    public static void RefreshKeys(Database database) => database.Transact(tx =>
    {
        var stale = new List<(string Id, string Key)>();
        using (var command = tx.Command("SELECT id, display_name, display_name_key FROM accounts WHERE display_name_key IS NOT NULL AND display_name IS NOT NULL"))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                var key = AccountRules.NameKey(reader.GetString(1));
                if (reader.GetString(2) != key)
                {
                    stale.Add((reader.GetString(0), key));
                }
            }
        }
        foreach (var (id, key) in stale)
        {
            tx.Execute("UPDATE OR IGNORE accounts SET display_name_key = $key WHERE id = $id", ("$key", key), ("$id", id));
        }
        return stale.Count;
    });

    private static bool IsMark(char c) => CharUnicodeInfo.GetUnicodeCategory(c)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
}
