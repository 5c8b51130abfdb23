using System.ComponentModel.DataAnnotations;
using System.Globalization;
using System.Text;
using Zavrin.LocalServer.Models;

namespace Zavrin.LocalServer.Learning;

/// <summary>The body of a quiz submission as the client writes it, with the same caps as every other model.</summary>
internal sealed record QuizSubmission(
    [property: MaxLength(FieldLimits.Id)] string? ActivityId,
    [property: MaxLength(FieldLimits.Entries)] List<QuizResult>? Results,
    int Score,
    int CorrectCount,
    int TotalQuestionCountMinigame,
    [property: MaxLength(FieldLimits.Entries), EachMaxLength(FieldLimits.Id)] List<string>? ListQuestionId);

internal sealed record QuizResult(
    [property: MaxLength(FieldLimits.Id)] string? Id,
    [property: MaxLength(FieldLimits.Id)] string? QuestionId,
    int WrongCount,
    int CorrectCount,
    [property: MaxLength(FieldLimits.Entries)] List<QuizAnswer>? Answers);

internal sealed record QuizAnswer(
    [property: MaxLength(FieldLimits.Id)] string? QuestionId,
    [property: MaxLength(FieldLimits.Id)] string? Id,
    int Index,
    [property: MaxLength(FieldLimits.Text)] string? Content,
    [property: MaxLength(FieldLimits.Id)] string? MatchingId);

/// <summary>
/// Scores a submission against the seed's keys. Every question the client can show is worth one point, a
/// question with parts (reading, listening, writing, speaking) one point per part; the score is out of 10.
/// Only what the child chose, placed, typed or said is read: counts and scores the client sends are ignored.
/// </summary>
internal static class QuizScoring
{
    public const double MaxScore = 10;

    public static (double Score, int Correct, int Total) Score(SeedActivity activity, IReadOnlyList<QuizResult> results)
    {
        var correct = 0;
        var total = 0;
        foreach (var question in activity.Questions.Where(QuestionSupport.IsShown))
        {
            var mine = results.Where(r => r.QuestionId == question.Id || r.Id == question.Id).ToList();
            foreach (var right in Points(question, mine))
            {
                total++;
                if (right)
                    correct++;
            }
        }
        var score = total == 0 ? 0 : Math.Round(MaxScore * correct / total, 1, MidpointRounding.AwayFromZero);
        return (score, correct, total);
    }

    /// <summary>One entry per point of the question: whether the child earned it.</summary>
    private static IEnumerable<bool> Points(SeedQuestion question, List<QuizResult> mine)
    {
        var answers = mine.SelectMany(r => r.Answers ?? []).ToList();
        switch (question.QuestionType)
        {
            case QuestionSupport.MultipleChoice or QuestionSupport.SingleChoice:
                return [Chosen(question.Answers, answers)];
            case QuestionSupport.Reading or QuestionSupport.Listening:
                return question.SubQuestions.Where(QuestionSupport.IsShownPart).Select(part => Chosen(part.Answers, answers));
            case QuestionSupport.Matching:
                return [Matched(question, answers, everyRowButMiddle: true)];
            case QuestionSupport.DragAndDrop:
                return [Matched(question, answers, everyRowButMiddle: false)];
            case QuestionSupport.WordArrangement or QuestionSupport.DragAndDropText or QuestionSupport.FillInBlanksWithWords:
                return [Slots(question.Solution, answers)];
            case QuestionSupport.FillInBlank or QuestionSupport.FillInBankAll:
                return [Lines(question.Solution, answers.FirstOrDefault()?.Content)];
            case QuestionSupport.Writing:
                return question.SubQuestions.Where(QuestionSupport.IsShownPart)
                    .Select(part => Lines(part.Solution, answers.FirstOrDefault(a => a.QuestionId == part.Id)?.Content));
            case QuestionSupport.Speaking:
                return question.SubQuestions.Select(part => (part, Said: SaidLines(part))).Where(p => p.Said.Count > 0)
                    .Select(p => Spoken(p.Said, answers.FirstOrDefault(a => a.QuestionId == p.part.Id)?.Content));
            default:
                return [];
        }
    }

    /// <summary>Right when the chosen answers among these are exactly the right ones.</summary>
    private static bool Chosen(List<SeedAnswer> options, List<QuizAnswer> answers)
    {
        var ids = options.Select(o => o.Id).ToHashSet(StringComparer.Ordinal);
        var chosen = answers.Where(a => a.Id is not null && ids.Contains(a.Id)).Select(a => a.Id!).ToHashSet(StringComparer.Ordinal);
        var right = options.Where(o => o.IsCorrect).Select(o => o.Id).ToHashSet(StringComparer.Ordinal);
        return right.Count > 0 && chosen.SetEquals(right);
    }

    /// <summary>
    /// Right when every card that must be joined is joined to a card of its own pair in another row. Matching
    /// needs the cards of the first and last rows (a middle card reports only one of its two lines); drag and
    /// drop needs the fixed answers of the first row that have a partner.
    /// </summary>
    private static bool Matched(SeedQuestion question, List<QuizAnswer> answers, bool everyRowButMiddle)
    {
        var rows = question.MatchingAnswers.Select(row => row.Take(QuestionSupport.MaxMatchingCards).ToList()).ToList();
        if (rows.Count < 2)
            return false;
        var rowOf = new Dictionary<string, int>(StringComparer.Ordinal);
        var pairOf = new Dictionary<string, string?>(StringComparer.Ordinal);
        for (var r = 0; r < rows.Count; r++)
        {
            foreach (var card in rows[r])
            {
                rowOf[card.Id] = r;
                pairOf[card.Id] = card.Pair;
            }
        }
        var links = answers.Where(a => a.Id is not null && a.MatchingId is not null && rowOf.ContainsKey(a.Id) && rowOf.ContainsKey(a.MatchingId))
            .GroupBy(a => a.Id!, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.Last().MatchingId!, StringComparer.Ordinal);
        bool Joined(SeedAnswer card) => links.TryGetValue(card.Id, out var other) && rowOf[other] != rowOf[card.Id]
            && card.Pair is not null && pairOf[other] == card.Pair;
        var needed = everyRowButMiddle
            ? rows[0].Concat(rows[^1])
            : rows[0].Where(card => card.Pair is not null && rows[1].Any(m => m.Pair == card.Pair));
        return needed.All(Joined);
    }

    /// <summary>Right when slot i holds the i-th expected word for every slot.</summary>
    private static bool Slots(List<string> solution, List<QuizAnswer> answers)
    {
        if (solution.Count == 0)
            return false;
        var placed = answers.GroupBy(a => a.Index).ToDictionary(g => g.Key, g => g.Last().Content);
        return solution.Select((word, i) => placed.TryGetValue(i, out var content) && Same(word, content)).All(ok => ok);
    }

    /// <summary>Right when each typed line matches its expected line.</summary>
    private static bool Lines(List<string> solution, string? typed)
    {
        if (solution.Count == 0 || typed is null)
            return false;
        var lines = typed.Split('\n');
        return lines.Length == solution.Count && solution.Zip(lines).All(p => Same(p.First, p.Second));
    }

    /// <summary>
    /// The sentences a line accepts: its right answers; a line of a read-aloud question without any is to be
    /// read as it is written.
    /// </summary>
    private static List<string> SaidLines(SeedQuestion part)
    {
        var right = part.Answers.Where(a => a.IsCorrect).Select(a => a.Content ?? string.Empty).ToList();
        return right.Count == 0 && part.QuestionType is 17 or 18 && part.Content?.For("en") is { Length: > 0 } text ? [text] : right;
    }

    /// <summary>Right when the words heard are those of one of the expected sentences, punctuation aside.</summary>
    private static bool Spoken(List<string> expected, string? heard) =>
        heard is not null && expected.Any(sentence => Words(sentence) == Words(heard));

    private static bool Same(string expected, string? given) => given is not null && Plain(expected) == Plain(given);

    /// <summary>Case, surrounding and repeated spaces and the composition of accented letters do not count.</summary>
    internal static string Plain(string text) =>
        string.Join(' ', text.Normalize(NormalizationForm.FormC).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
            .ToLower(CultureInfo.InvariantCulture);

    private static string Words(string? text)
    {
        var letters = new StringBuilder();
        foreach (var c in Plain(text ?? string.Empty))
            letters.Append(char.IsLetterOrDigit(c) || c == '\'' ? c : ' ');
        return Plain(letters.ToString());
    }
}
