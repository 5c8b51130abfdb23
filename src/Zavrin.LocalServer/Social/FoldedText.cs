using System.Globalization;
using System.Text;
using Zavrin.LocalServer.Accounts;

namespace Zavrin.LocalServer.Social;

/// <summary>What stands between two letters of a text, from nothing to white space; the text's ends count as white space.</summary>
internal enum LetterGap
{
    None,
    Punctuation,
    Space,
}

/// <summary>
/// One letter of a text as words are compared: its look-alike reading in lower case (compatibility forms folded,
/// letters of other scripts and small capitals read as the Latin ones), the letters a digit or symbol may stand for
/// ("5" an s, "@" an a), its marks in canonical order (a stroked "đ" counts as "d" with a mark), and where it stands
/// in the original text, its own marks included.
/// </summary>
internal readonly record struct FoldedLetter(string Letter, string Marks, int Start, int End, string Stands = "")
{
    public bool Bare => Marks.Length == 0;

    public bool IsDigit => Letter.Length == 1 && char.IsAsciiDigit(Letter[0]);

    /// <summary>Whether this letter may be read as <paramref name="letter"/>.</summary>
    public bool Reads(string letter) => Letter == letter || (letter.Length == 1 && Stands.Contains(letter[0]));
}

/// <summary>
/// A text taken apart into letters and the gaps between them, the same way for chat, names, room names, request
/// words and the words they are checked against. Characters that draw nothing (zero-width spaces, joiners, soft
/// hyphens) are no gap at all; any white space is a space; a composed and a decomposed letter fold alike. A symbol
/// that stands for a letter is one where a letter follows it ("st@pid", "$hit"), and punctuation elsewhere
/// ("stupid!"). Regional-indicator symbols are the letters they show.
/// </summary>
internal sealed class FoldedText
{
    // Stroked letters have no decomposition; the stroke is kept as a mark so that "đ" and "d" differ where marks count.
    private const char Stroke = '\u0335';
    private static readonly Dictionary<char, char> Stroked = new() { ['đ'] = 'd', ['ø'] = 'o', ['ł'] = 'l', ['ħ'] = 'h' };

    /// <summary>The letters digits and symbols are written for.</summary>
    private static readonly Dictionary<char, string> Standing = new()
    {
        ['0'] = "o", ['1'] = "il", ['3'] = "e", ['4'] = "a", ['5'] = "s", ['6'] = "g", ['7'] = "t", ['8'] = "b", ['9'] = "g",
        ['@'] = "a", ['$'] = "s", ['!'] = "i", ['|'] = "il", ['+'] = "t", ['€'] = "e", ['£'] = "l",
    };

    private const int RegionalA = 0x1F1E6;
    private const int RegionalZ = 0x1F1FF;

    private readonly List<FoldedLetter> _letters = [];
    private readonly List<LetterGap> _gaps = [];

    private FoldedText()
    {
    }

    public IReadOnlyList<FoldedLetter> Letters => _letters;

    /// <summary>The gap before letter <c>i</c>; the one at <c>Letters.Count</c> follows the last letter.</summary>
    public LetterGap GapBefore(int i) => _gaps[i];

    /// <summary>A letter that stands alone, with a gap on either side, as in "b a d" or "b.a.d".</summary>
    public bool Alone(int i) => _gaps[i] != LetterGap.None && _gaps[i + 1] != LetterGap.None;

    /// <summary>The text's readings: as written, and as Telex keys would have typed it when that reads otherwise.</summary>
    public static IEnumerable<FoldedText> Readings(string text, LookAlikes looks)
    {
        yield return Of(text, looks);
        if (TelexReading.Of(text) is var (typed, spans))
        {
            var reading = Of(typed, looks);
            for (var i = 0; i < reading._letters.Count; i++)
            {
                var letter = reading._letters[i];
                reading._letters[i] = letter with { Start = spans[letter.Start].Start, End = spans[letter.End - 1].End };
            }
            yield return reading;
        }
    }

    public static FoldedText Of(string text, LookAlikes looks)
    {
        var folded = new FoldedText();
        var gap = LetterGap.Space;
        var cluster = new StringBuilder();
        var clusterStart = -1;
        var runes = Runes(text);
        for (var r = 0; r < runes.Count; r++)
        {
            var (rune, at) = runes[r];
            if (DisplayNameText.ShowsNothing(rune) && !Rune.IsWhiteSpace(rune))
                continue;
            if (IsMark(rune) && clusterStart >= 0)
            {
                cluster.Append(rune.ToString());
                continue;
            }
            if (clusterStart >= 0)
                folded.AddCluster(cluster.ToString(), clusterStart, at, looks, ref gap);
            cluster.Clear();
            clusterStart = -1;
            if (Rune.IsLetterOrDigit(rune) || IsRegional(rune) || FoldsToLetter(rune) || StandsForLetter(runes, r))
            {
                cluster.Append(rune.ToString());
                clusterStart = at;
            }
            else
            {
                gap = Widest(gap, Rune.IsWhiteSpace(rune) ? LetterGap.Space : LetterGap.Punctuation);
            }
        }
        if (clusterStart >= 0)
            folded.AddCluster(cluster.ToString(), clusterStart, text.Length, looks, ref gap);
        folded._gaps.Add(LetterGap.Space);
        return folded;
    }

    private static List<(Rune Rune, int At)> Runes(string text)
    {
        var runes = new List<(Rune, int)>(text.Length);
        var index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            runes.Add((rune, index));
            index += rune.Utf16SequenceLength;
        }
        return runes;
    }

    /// <summary>A symbol written for a letter: one of <see cref="Standing"/> with a letter or digit right after it.</summary>
    private static bool StandsForLetter(List<(Rune Rune, int At)> runes, int r) =>
        runes[r].Rune.IsBmp && Standing.ContainsKey((char)runes[r].Rune.Value) && !Rune.IsLetterOrDigit(runes[r].Rune)
        && r + 1 < runes.Count && Rune.IsLetterOrDigit(runes[r + 1].Rune);

    /// <summary>A letter with its marks: one folded letter or more (a ligature gives two), spanning the whole cluster.</summary>
    private void AddCluster(string cluster, int start, int end, LookAlikes looks, ref LetterGap gap)
    {
        var letters = new List<(string Letter, StringBuilder Marks, string Stands)>();
        foreach (var rune in cluster.Normalize(NormalizationForm.FormKD).EnumerateRunes())
        {
            if (IsMark(rune))
            {
                letters.LastOrDefault().Marks?.Append(rune.ToString());
                continue;
            }
            var lower = rune.IsBmp ? char.ToLowerInvariant((char)rune.Value) : '\0';
            if (Stroked.TryGetValue(lower, out var bare))
            {
                letters.Add((bare.ToString(), new StringBuilder(Stroke.ToString()), ""));
                continue;
            }
            if (IsRegional(rune))
            {
                letters.Add((((char)('a' + rune.Value - RegionalA)).ToString(), new StringBuilder(), ""));
                continue;
            }
            if (Standing.TryGetValue(lower, out var stands))
            {
                letters.Add((lower.ToString(), new StringBuilder(), stands));
                continue;
            }
            if (!Rune.IsLetterOrDigit(rune))
                continue;
            foreach (var letter in looks.Read(rune))
                letters.Add((letter.ToString(), new StringBuilder(), Standing.GetValueOrDefault(letter, "")));
        }
        foreach (var (letter, marks, stands) in letters)
        {
            _gaps.Add(gap);
            _letters.Add(new FoldedLetter(letter, Canonical(marks.ToString()), start, end, stands));
            gap = LetterGap.None;
        }
    }

    /// <summary>The marks in canonical order, each once: a mark stacked twice is the same mark.</summary>
    private static string Canonical(string marks) =>
        marks.Length == 0 ? marks : new string(("a" + marks).Normalize(NormalizationForm.FormD)[1..].Distinct().ToArray());

    /// <summary>A symbol whose compatibility form is a letter or digit: a circled or parenthesised one ("ⓢ").</summary>
    private static bool FoldsToLetter(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.OtherSymbol or UnicodeCategory.OtherNumber
        && rune.ToString().Normalize(NormalizationForm.FormKD).EnumerateRunes().Any(Rune.IsLetterOrDigit);

    private static bool IsRegional(Rune rune) => rune.Value is >= RegionalA and <= RegionalZ;

    private static LetterGap Widest(LetterGap a, LetterGap b) => a > b ? a : b;

    private static bool IsMark(Rune rune) => Rune.GetUnicodeCategory(rune)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
}
