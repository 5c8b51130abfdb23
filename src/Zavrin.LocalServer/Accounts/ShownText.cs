using System.Globalization;
using System.Text;

namespace Zavrin.LocalServer.Accounts;

/// <summary>
/// A text other children are shown (chat, friend-request words, room names) made safe to draw: bidirectional controls
/// dropped, since they turn the rest of a line around, and marks beyond <see cref="DisplayNameText.MaxMarksPerLetter"/>
/// on one letter dropped, since a flood of them draws over the lines around it. Joiners and variation selectors stay:
/// emoji are made of them.
/// </summary>
internal static class ShownText
{
    public static string Tame(string text)
    {
        var result = new StringBuilder(text.Length);
        var marks = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (IsBidiControl(rune.Value))
                continue;
            // A composed letter counts the marks it carries itself ("ệ" is "e" with two).
            marks = IsMark(rune) ? marks + 1 : rune.ToString().Normalize(NormalizationForm.FormD).EnumerateRunes().Count(IsMark);
            if (marks <= DisplayNameText.MaxMarksPerLetter || !IsMark(rune))
                result.Append(rune.ToString());
        }
        return result.ToString();
    }

    private static bool IsMark(Rune rune) => Rune.GetUnicodeCategory(rune)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    /// <summary>The embeddings, overrides, isolates and directional marks of Unicode's bidirectional algorithm.</summary>
    public static bool IsBidiControl(int c) => c is (>= 0x202A and <= 0x202E) or (>= 0x2066 and <= 0x2069) or 0x200E or 0x200F or 0x061C;
}
