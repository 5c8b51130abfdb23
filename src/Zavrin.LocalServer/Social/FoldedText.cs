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
/// One letter of a text as words are compared: its look-alike skeleton in lower case (full-width and other
/// compatibility forms folded, Cyrillic, Greek and Cherokee look-alikes read as Latin), its marks in canonical order
/// (a stroked "đ" counts as "d" with a mark), and where it stands in the original text, its own marks included.
/// </summary>
internal readonly record struct FoldedLetter(string Letter, string Marks, int Start, int End)
{
    public bool Bare => Marks.Length == 0;
}

/// <summary>
/// A text taken apart into letters and the gaps between them, the same way for chat, room names and the words they
/// are checked against. Characters that draw nothing (zero-width spaces, joiners, soft hyphens) are no gap at all;
/// a composed and a decomposed letter fold alike.
/// </summary>
internal sealed class FoldedText
{
    // Stroked letters have no decomposition; the stroke is kept as a mark so that "đ" and "d" differ where marks count.
    private const char Stroke = '\u0335';
    private static readonly Dictionary<char, char> Stroked = new() { ['đ'] = 'd', ['ø'] = 'o', ['ł'] = 'l', ['ħ'] = 'h' };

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

    public static FoldedText Of(string text)
    {
        var folded = new FoldedText();
        var gap = LetterGap.Space;
        var cluster = new StringBuilder();
        var clusterStart = -1;
        var index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var at = index;
            index += rune.Utf16SequenceLength;
            if (DisplayNameText.ShowsNothing(rune))
                continue;
            if (IsMark(rune) && clusterStart >= 0)
            {
                cluster.Append(rune.ToString());
                continue;
            }
            if (clusterStart >= 0)
                folded.AddCluster(cluster.ToString(), clusterStart, at, ref gap);
            cluster.Clear();
            clusterStart = -1;
            if (Rune.IsLetterOrDigit(rune))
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
            folded.AddCluster(cluster.ToString(), clusterStart, text.Length, ref gap);
        folded._gaps.Add(LetterGap.Space);
        return folded;
    }

    /// <summary>A letter with its marks: one folded letter or more (a ligature gives two), spanning the whole cluster.</summary>
    private void AddCluster(string cluster, int start, int end, ref LetterGap gap)
    {
        var letters = new List<(string Letter, StringBuilder Marks)>();
        foreach (var rune in cluster.Normalize(NormalizationForm.FormKD).EnumerateRunes())
        {
            if (IsMark(rune))
            {
                letters.LastOrDefault().Marks?.Append(rune.ToString());
                continue;
            }
            if (!Rune.IsLetterOrDigit(rune))
                continue;
            var letter = ConfusableLetters.Skeleton(rune.ToString());
            var marks = new StringBuilder();
            if (letter.Length == 1 && Stroked.TryGetValue(letter[0], out var bare))
            {
                letter = bare.ToString();
                marks.Append(Stroke);
            }
            letters.Add((letter, marks));
        }
        foreach (var (letter, marks) in letters)
        {
            _gaps.Add(gap);
            _letters.Add(new FoldedLetter(letter, marks.ToString(), start, end));
            gap = LetterGap.None;
        }
    }

    private static LetterGap Widest(LetterGap a, LetterGap b) => a > b ? a : b;

    private static bool IsMark(Rune rune) => Rune.GetUnicodeCategory(rune)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
}
