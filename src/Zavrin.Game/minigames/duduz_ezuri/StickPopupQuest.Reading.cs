using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Zavrin;

/// <summary>
/// The sentence tokenizer and the word-by-word reading check of the speaking question, also used by the
/// learning area's speaking quizzes.
/// </summary>
public sealed partial class StickPopupQuest
{
    /// <summary>The characters that may join two runs of letters into one word ("don't", "well-known").</summary>
    public const string DefaultExceptPunctuations = "'-";

    /// <summary>One expected word and whether it was read right.</summary>
    public sealed record WordData(string Word, bool IsCorrect);

    public static List<string> SplitSentenceIntoWordsAndPunctuation(string? sentence) =>
        SplitSentenceIntoWordsAndPunctuation(sentence, DefaultExceptPunctuations);

    /// <summary>
    /// Words (runs of letters of any script, digits and underscores, joined by single characters of
    /// <paramref name="exceptPunctuations"/>) and the marks . , ! ? ; each alone, left to right.
    /// </summary>
    public static List<string> SplitSentenceIntoWordsAndPunctuation(string? sentence, string exceptPunctuations)
    {
        if (string.IsNullOrEmpty(sentence))
            return [];
        // The joining characters go into a character class as they are: escaped so that "]", "\" or "^" stay characters.
        var joiners = EscapeForClass(exceptPunctuations);
        var pattern = joiners.Length == 0 ? @"\w+|[.,!?;]" : @"\w+([" + joiners + @"]\w+)*|[.,!?;]";
        return Regex.Matches(sentence, pattern, RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1)).Select(m => m.Value).ToList();
    }

    public static bool IsPunctuationOnly(string? input) => !string.IsNullOrEmpty(input) && PunctuationOnly().IsMatch(input);

    public static bool ContainsPunctuation(string? input) => !string.IsNullOrEmpty(input) && AnyMark().IsMatch(input);

    /// <summary>The matches of "(\w+|[,.!?;])" in order; empty for an empty sentence.</summary>
    public static List<string> SplitSentence(string? sentence) =>
        string.IsNullOrEmpty(sentence) ? [] : WordOrMark().Matches(sentence).Select(m => m.Value).ToList();

    /// <summary>The positions of the tokens that hold no mark.</summary>
    public static List<int> GetIndexWords(List<string> contents) =>
        Enumerable.Range(0, contents.Count).Where(i => !ContainsPunctuation(contents[i])).ToList();

    /// <summary>
    /// Each token of the sentence <paramref name="correctAnswer"/> judged against the heard <paramref name="answer"/>
    /// in order, one for one: a mark takes the judgement of the word before it.
    /// </summary>
    public static List<WordData> Check(string? answer, string? correctAnswer)
    {
        var heard = new Queue<string>(SplitSentenceIntoWordsAndPunctuation(answer));
        var result = new List<WordData>();
        foreach (var expected in SplitSentenceIntoWordsAndPunctuation(correctAnswer))
        {
            if (IsPunctuationOnly(expected))
            {
                // A sentence that opens with a mark has no word before it: the mark counts as right.
                result.Add(new WordData(expected, result.Count == 0 || result[^1].IsCorrect));
                continue;
            }
            var ok = heard.TryDequeue(out var first) && string.Equals(expected.ToLower(CultureInfo.InvariantCulture), first.ToLower(CultureInfo.InvariantCulture), StringComparison.Ordinal);
            result.Add(new WordData(expected, ok));
        }
        return result;
    }

    /// <summary>
    /// The sentence <paramref name="contentCheck"/> coloured word by word against what was heard, <paramref name="content"/>,
    /// and the share of its words read right (0 for a sentence without words).
    /// </summary>
    public static void CheckReading(string? content, string? contentCheck, string formatRight, string formatWrong, out string result, out float score)
    {
        var entries = Check(content, contentCheck);
        var text = new StringBuilder();
        foreach (var entry in entries)
        {
            var shown = string.Format(CultureInfo.InvariantCulture, entry.IsCorrect ? formatRight : formatWrong, Zavrin.Engine.UI.Typography.RichText.Escape(entry.Word));
            text.Append(IsPunctuationOnly(entry.Word) ? shown : " " + shown);
        }
        result = text.ToString().Trim();
        var words = entries.Where(e => !IsPunctuationOnly(e.Word)).ToList();
        score = words.Count == 0 ? 0 : (float)words.Count(e => e.IsCorrect) / words.Count;
    }

    private static string EscapeForClass(string characters)
    {
        var escaped = new StringBuilder();
        foreach (var c in characters)
            escaped.Append(c is '\\' or ']' or '[' or '^' or '-' ? "\\" + c : c.ToString());
        return escaped.ToString();
    }

    [GeneratedRegex(@"^\p{P}+$")]
    private static partial Regex PunctuationOnly();

    [GeneratedRegex("[,.!?;:]")]
    private static partial Regex AnyMark();

    [GeneratedRegex(@"(\w+|[,.!?;])")]
    private static partial Regex WordOrMark();
}
