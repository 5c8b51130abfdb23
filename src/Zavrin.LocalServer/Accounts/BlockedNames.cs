using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Zavrin.LocalServer.Seed;

namespace Zavrin.LocalServer.Accounts;

/// <summary>
/// The blocked words of display names, from the same list the game configuration sends. Names and words are compared
/// on the folded form with accents and punctuation dropped, word by word, so "S.T.U.P.I.D" or "Ídiot" is caught while a
/// word merely containing a blocked one ("Nguyên") is not.
/// </summary>
internal sealed class BlockedNames
{
    // The word kinds and modes the configuration uses: a word applies to all texts or to names, and blocks.
    private const int AllTexts = 0;
    private const int Names = 1;
    private const int Block = 0;

    private readonly List<string[]> _words;

    public BlockedNames(SeedData seed)
    {
        _words = (seed.Config["BanChatConfig"]?["BlockWordDtos"] as JsonArray ?? [])
            .Where(dto => (int?)dto?["ModeType"] == Block && (int?)dto?["Type"] is AllTexts or Names)
            .Select(dto => Words((string?)dto!["Word"] ?? string.Empty))
            .Where(words => words.Length > 0)
            .ToList();
    }

    /// <summary>True when the words of <paramref name="name"/> hold a blocked word or phrase.</summary>
    public bool Holds(string name)
    {
        var words = Words(name);
        return _words.Any(blocked => Enumerable.Range(0, words.Length - blocked.Length + 1)
            .Any(start => blocked.SequenceEqual(words.Skip(start).Take(blocked.Length))));
    }

    private static string[] Words(string text)
    {
        var folded = DisplayNameText.Fold(text).Normalize(NormalizationForm.FormD);
        var bare = new StringBuilder(folded.Length);
        foreach (var c in folded)
        {
            if (char.IsWhiteSpace(c))
                bare.Append(' ');
            else if (c == 'đ')
                bare.Append('d');
            else if (char.IsLetterOrDigit(c) && CharUnicodeInfo.GetUnicodeCategory(c) != UnicodeCategory.NonSpacingMark)
                bare.Append(c);
        }
        return bare.ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries);
    }
}
