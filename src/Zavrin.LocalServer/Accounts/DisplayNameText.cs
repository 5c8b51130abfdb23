using System.Globalization;
using System.Text;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Accounts;

/// <summary>
/// What makes two display names look alike, and the characters a name may not hold because they show nothing or
/// change how the rest is shown: format characters (zero-width, bidirectional overrides, soft hyphens), controls,
/// the blank "letters" some scripts have, and marks stacked more than two on one letter.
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
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Format or UnicodeCategory.Control or UnicodeCategory.PrivateUse
                    or UnicodeCategory.OtherNotAssigned
                || (rune.IsBmp && InvisibleLetters.Contains((char)rune.Value)))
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
    /// The form names are unique by: compatibility forms folded (full-width letters are letters), case folded, and a
    /// mark that repeats the one before it dropped, so that no two names a child would read alike are both given.
    /// </summary>
    public static string Fold(string name)
    {
        var decomposed = name.Normalize(NormalizationForm.FormKD).ToLowerInvariant();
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
