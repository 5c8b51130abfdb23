using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Zavrin.LocalServer.Seed;

namespace Zavrin.LocalServer.Social;

/// <summary>
/// A list of blocked words checked on the folded text (see <see cref="FoldedText"/>), the one filter of chat, names,
/// room names and request words: a blocked word or phrase is masked with stars wherever it starts a word and ends one
/// (a digit after it ends a word too: "stupid7"), also when punctuation or invisible characters stand between its
/// letters, white space between letters that each stand alone ("b a d"), or nothing between the words of a phrase
/// ("đồngu"). A word that only contains a blocked one stays ("dumbbell"). Letters may be look-alikes of other scripts,
/// digits and symbols written for letters ("5tup1d"), or runs of one letter ("stuuupid"); an English word also matches
/// its plural. A word of the list written without marks matches whatever marks the text puts on it ("stupíd"); one
/// with marks matches a text that carries those marks or fewer ("đô ngu", "do ngu"), never other marks ("đồ ngủ" is
/// no "đồ ngu"). The text is also read as Telex keys would have typed it ("ddoof ngu"). An allowed word that stands
/// where a blocked one would, in either reading, keeps its place: the innocent word wins. White space stays as it was;
/// a masked letter becomes one star with its marks.
/// </summary>
internal sealed class ChatFilter
{
    // The word kinds the configuration uses: a word applies to all texts, to names or to chat, and blocks or allows.
    private const int AllTexts = 0;
    private const int Names = 1;
    private const int Chat = 2;
    private const int Block = 0;
    private const int Allow = 1;

    private readonly List<Phrase> _blocked;
    private readonly List<Phrase> _allowed;
    private readonly LookAlikes _looks;

    /// <summary>A word or phrase of the list, as words of folded letters.</summary>
    private sealed record Phrase(FoldedLetter[][] Words)
    {
        public int Length { get; } = Words.Sum(word => word.Length);

        /// <summary>For each word, whether it is written without marks: any marks of the text match it.</summary>
        public bool[] Bare { get; } = Words.Select(word => word.All(letter => letter.Bare)).ToArray();

        /// <summary>Plain English letters, whose plural with -s or -es is the same word.</summary>
        public bool English { get; } = Words.All(word => word.All(letter => letter.Bare && letter.Letter.All(char.IsAsciiLetter)));
    }

    public ChatFilter(IEnumerable<string> blocked, IEnumerable<string> allowed, LookAlikes? looks = null)
    {
        _looks = looks ?? LookAlikes.BuiltIn;
        _blocked = Phrases(blocked);
        _allowed = Phrases(allowed);
    }

    /// <summary>The chat's filter: the words of all texts and of chat.</summary>
    public static ChatFilter From(SeedData seed, LookAlikes looks) => OfKind(seed, Chat, looks);

    /// <summary>The names' filter: the words of all texts and of names.</summary>
    public static ChatFilter ForNames(SeedData seed, LookAlikes looks) => OfKind(seed, Names, looks);

    private static ChatFilter OfKind(SeedData seed, int kind, LookAlikes looks)
    {
        var words = (seed.Config["BanChatConfig"]?["BlockWordDtos"] as JsonArray ?? [])
            .Where(dto => (int?)dto?["Type"] == AllTexts || (int?)dto?["Type"] == kind)
            .Select(dto => ((int?)dto!["ModeType"], (string?)dto["Word"] ?? string.Empty))
            .ToList();
        return new ChatFilter(words.Where(w => w.Item1 == Block).Select(w => w.Item2), words.Where(w => w.Item1 == Allow).Select(w => w.Item2), looks);
    }

    /// <summary>The text with every blocked word masked; true when something was.</summary>
    public bool Mask(string text, out string masked)
    {
        var spans = new List<(int Start, int End)>();
        var shields = new List<(int Start, int End)>();
        foreach (var folded in FoldedText.Readings(text, _looks))
            Find(folded, spans, shields);
        spans.RemoveAll(span => shields.Any(shield => shield.Start < span.End && span.Start < shield.End));
        spans = Merged(spans);
        masked = spans.Count == 0 ? text : Stars(text, spans);
        return spans.Count > 0;
    }

    /// <summary>The blocked words of one reading, and the allowed words that stand where they would.</summary>
    private void Find(FoldedText folded, List<(int Start, int End)> spans, List<(int Start, int End)> shields)
    {
        var letters = folded.Letters;
        for (var i = 0; i < letters.Count; i++)
        {
            if (folded.GapBefore(i) == LetterGap.None)
                continue;
            var shield = _allowed.Select(word => Match(folded, i, word, innocent: true)).FirstOrDefault(end => end >= 0, -1);
            if (shield >= 0)
            {
                shields.Add((letters[i].Start, letters[shield].End));
                i = shield;
                continue;
            }
            foreach (var word in _blocked)
            {
                var end = Match(folded, i, word, innocent: false);
                if (end < 0)
                    continue;
                spans.Add((letters[i].Start, letters[end].End));
                i = end;
                break;
            }
        }
    }

    /// <summary>
    /// The index of the last letter when <paramref name="phrase"/> stands in the text from letter <paramref name="start"/>,
    /// else -1. A blocked word must also end where a word of the text ends; an innocent one is meant only when its marks
    /// are all there as written, and shields whatever follows it.
    /// </summary>
    private static int Match(FoldedText text, int start, Phrase phrase, bool innocent)
    {
        var wholeWord = !innocent;
        var letters = text.Letters;
        var at = start;
        for (var w = 0; w < phrase.Words.Length; w++)
        {
            var part = phrase.Words[w];
            for (var k = 0; k < part.Length; k++, at++)
            {
                if (at >= letters.Count || (k > 0 && !Joined(text, at)) || !Fits(letters[at], part[k], phrase.Bare[w], innocent))
                    return -1;
                // A letter typed again and again is read once: the word's own runs are folded too.
                while (at + 1 < letters.Count && Joined(text, at + 1) && SameLetter(letters[at], letters[at + 1])
                       && (k + 1 == part.Length || !Fits(letters[at + 1], part[k + 1], phrase.Bare[w], innocent)))
                    at++;
            }
        }
        if (!wholeWord)
            return at - 1;
        if (Ends(text, at))
            return at - 1;
        // "stupids", "idiots", "dumbses" read as the word.
        if (phrase.English)
        {
            foreach (var suffix in (string[])["s", "es"])
            {
                var end = at + suffix.Length;
                if (end <= letters.Count && Enumerable.Range(0, suffix.Length).All(k => Joined(text, at + k) && letters[at + k].Reads(suffix[k].ToString()))
                    && Ends(text, end))
                    return end - 1;
            }
        }
        return -1;
    }

    /// <summary>A word of the text ends before letter <paramref name="at"/>: a gap, the text's end, or a digit that reads as no letter of it.</summary>
    private static bool Ends(FoldedText text, int at) =>
        text.GapBefore(at) != LetterGap.None || text.Letters[at].IsDigit;

    /// <summary>
    /// Whether a letter of the text stands for a letter of a listed word, its marks included: any marks for a word
    /// written without, else the word's marks or fewer, and for an innocent word the marks as written.
    /// </summary>
    private static bool Fits(FoldedLetter have, FoldedLetter want, bool bareWord, bool innocent) =>
        have.Reads(want.Letter) && (bareWord || (innocent ? have.Marks == want.Marks : have.Marks.All(want.Marks.Contains)));

    private static bool SameLetter(FoldedLetter a, FoldedLetter b) => a.Letter == b.Letter && a.Marks == b.Marks;

    /// <summary>Letter <paramref name="i"/> continues the word of the one before it.</summary>
    private static bool Joined(FoldedText text, int i) => text.GapBefore(i) switch
    {
        LetterGap.None or LetterGap.Punctuation => true,
        _ => text.Alone(i - 1) && text.Alone(i),
    };

    private List<Phrase> Phrases(IEnumerable<string> words) =>
        words.Select(word => new Phrase(Words(word))).Where(p => p.Length > 0).OrderByDescending(p => p.Length).ToList();

    /// <summary>The listed word as words of folded letters, a run of one letter read once; punctuation within a word is no letter of it.</summary>
    private FoldedLetter[][] Words(string text)
    {
        var folded = FoldedText.Of(text, _looks);
        var words = new List<List<FoldedLetter>>();
        for (var i = 0; i < folded.Letters.Count; i++)
        {
            if (i == 0 || folded.GapBefore(i) == LetterGap.Space)
                words.Add([]);
            else if (SameLetter(words[^1][^1], folded.Letters[i]))
                continue;
            words[^1].Add(folded.Letters[i]);
        }
        return words.Select(word => word.ToArray()).ToArray();
    }

    private static List<(int Start, int End)> Merged(List<(int Start, int End)> spans)
    {
        var merged = new List<(int Start, int End)>();
        foreach (var span in spans.OrderBy(span => span.Start))
        {
            if (merged.Count > 0 && span.Start <= merged[^1].End)
                merged[^1] = (merged[^1].Start, Math.Max(merged[^1].End, span.End));
            else
                merged.Add(span);
        }
        return merged;
    }
    /// <summary>The text with each letter or sign inside the spans one star; white space kept, marks and invisible characters gone.</summary>
    private static string Stars(string text, List<(int Start, int End)> spans)
    {
        var result = new StringBuilder(text.Length);
        var span = 0;
        var index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var at = index;
            index += rune.Utf16SequenceLength;
            while (span < spans.Count && spans[span].End <= at)
                span++;
            if (span == spans.Count || at < spans[span].Start || Rune.IsWhiteSpace(rune))
            {
                result.Append(rune.ToString());
                continue;
            }
            var category = Rune.GetUnicodeCategory(rune);
            if (category is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark)
                && !Accounts.DisplayNameText.ShowsNothing(rune))
                result.Append('*');
        }
        return result.ToString();
    }
}
