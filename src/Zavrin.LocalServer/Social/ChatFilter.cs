using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Zavrin.LocalServer.Seed;

namespace Zavrin.LocalServer.Social;

/// <summary>
/// The blocked words of chat, from the list the game configuration sends, checked on the folded text (see
/// <see cref="FoldedText"/>): a blocked word or phrase is masked with stars wherever it starts a word and ends one,
/// also when punctuation or invisible characters stand between its letters, or white space between letters that each
/// stand alone ("b a d"). A word written without any marks is read against the blocked word's bare letters ("do ngu"),
/// while a word that carries marks must carry the blocked word's own ("đồ ngủ" is no "đồ ngu"). An allowed word that
/// starts where a blocked one would keeps its place. White space stays as it was; a masked letter becomes one star
/// with its marks.
/// </summary>
internal sealed class ChatFilter
{
    // The word kinds the configuration uses: a word applies to all texts or to chat, and blocks or allows.
    private const int AllTexts = 0;
    private const int Chat = 2;
    private const int Block = 0;
    private const int Allow = 1;

    private readonly List<FoldedLetter[][]> _blocked;
    private readonly List<FoldedLetter[][]> _allowed;

    public ChatFilter(IEnumerable<string> blocked, IEnumerable<string> allowed)
    {
        _blocked = blocked.Select(Words).Where(w => w.Length > 0).OrderByDescending(w => w.Sum(word => word.Length)).ToList();
        _allowed = allowed.Select(Words).Where(w => w.Length > 0).OrderByDescending(w => w.Sum(word => word.Length)).ToList();
    }

    public static ChatFilter From(SeedData seed)
    {
        var words = (seed.Config["BanChatConfig"]?["BlockWordDtos"] as JsonArray ?? [])
            .Where(dto => (int?)dto?["Type"] is AllTexts or Chat)
            .Select(dto => ((int?)dto!["ModeType"], (string?)dto["Word"] ?? string.Empty))
            .ToList();
        return new ChatFilter(words.Where(w => w.Item1 == Block).Select(w => w.Item2), words.Where(w => w.Item1 == Allow).Select(w => w.Item2));
    }

    /// <summary>The text with every blocked word masked; true when something was.</summary>
    public bool Mask(string text, out string masked)
    {
        var folded = FoldedText.Of(text);
        var letters = folded.Letters;
        var spans = new List<(int Start, int End)>();
        for (var i = 0; i < letters.Count; i++)
        {
            if (folded.GapBefore(i) == LetterGap.None)
                continue;
            var shield = _allowed.Select(word => Match(folded, i, word, wholeWord: false)).FirstOrDefault(end => end >= 0, -1);
            if (shield >= 0)
            {
                i = shield;
                continue;
            }
            foreach (var word in _blocked)
            {
                var end = Match(folded, i, word, wholeWord: true);
                if (end < 0)
                    continue;
                spans.Add((letters[i].Start, letters[end].End));
                i = end;
                break;
            }
        }
        masked = spans.Count == 0 ? text : Stars(text, spans);
        return spans.Count > 0;
    }

    /// <summary>
    /// The index of the last letter when <paramref name="word"/> stands in the text from letter <paramref name="start"/>,
    /// else -1. A whole word must also end where a word of the text ends.
    /// </summary>
    private static int Match(FoldedText text, int start, FoldedLetter[][] word, bool wholeWord)
    {
        var letters = text.Letters;
        var at = start;
        for (var w = 0; w < word.Length; w++)
        {
            if (w > 0 && (at >= letters.Count || text.GapBefore(at) == LetterGap.None))
                return -1;
            var part = word[w];
            if (at + part.Length > letters.Count)
                return -1;
            for (var k = 1; k < part.Length; k++)
            {
                if (!Joined(text, at + k))
                    return -1;
            }
            var bare = Enumerable.Range(at, part.Length).All(k => letters[k].Bare);
            for (var k = 0; k < part.Length; k++)
            {
                var (have, want) = (letters[at + k], part[k]);
                if (have.Letter != want.Letter || (!bare && have.Marks != want.Marks))
                    return -1;
            }
            at += part.Length;
        }
        return !wholeWord || text.GapBefore(at) != LetterGap.None ? at - 1 : -1;
    }

    /// <summary>Letter <paramref name="i"/> continues the word of the one before it.</summary>
    private static bool Joined(FoldedText text, int i) => text.GapBefore(i) switch
    {
        LetterGap.None or LetterGap.Punctuation => true,
        _ => text.Alone(i - 1) && text.Alone(i),
    };

    /// <summary>The blocked or allowed word as words of folded letters; punctuation within a word is no letter of it.</summary>
    private static FoldedLetter[][] Words(string text)
    {
        var folded = FoldedText.Of(text);
        var words = new List<List<FoldedLetter>>();
        for (var i = 0; i < folded.Letters.Count; i++)
        {
            if (i == 0 || folded.GapBefore(i) == LetterGap.Space)
                words.Add([]);
            words[^1].Add(folded.Letters[i]);
        }
        return words.Select(word => word.ToArray()).ToArray();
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
