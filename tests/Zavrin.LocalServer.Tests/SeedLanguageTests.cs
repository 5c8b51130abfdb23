using Zavrin.LocalServer.Events.Sessional;
using Zavrin.LocalServer.Minigames.QuizArena;
using Zavrin.LocalServer.Seed;

namespace Zavrin.LocalServer.Tests;

/// <summary>
/// The seeded questions a Vietnamese child is asked outside the English lessons are written in Vietnamese: an English
/// line among them reads as a slip. English answers stay allowed (a question can ask for an English word).
/// </summary>
public sealed class SeedLanguageTests
{
    // The arena's English subject asks its questions in English on purpose.
    private const int EnglishSubject = 2;

    // Short English words that Vietnamese text never holds as words of its own.
    private static readonly HashSet<string> EnglishWords = new(StringComparer.OrdinalIgnoreCase)
    {
        "the", "is", "are", "what", "which", "how", "many", "does", "do", "of", "in", "this", "these", "choose", "right", "answer", "look", "picture",
    };

    /// <summary>English when it holds an English word and no letter of the Vietnamese alphabet beyond ASCII.</summary>
    private static bool ReadsAsEnglish(string text) =>
        !text.Any(c => c > 127 && char.IsLetter(c))
        && text.Split([' ', '?', '!', '.', ',', ':', '"', '\''], StringSplitOptions.RemoveEmptyEntries).Any(EnglishWords.Contains);

    [Theory]
    [InlineData("How many legs does a spider have?", true)]
    [InlineData("Choose the right answer", true)]
    [InlineData("Con nhện có mấy chân?", false)]
    [InlineData("7 + 5 bằng bao nhiêu?", false)]
    [InlineData("Xem video", false)]
    [InlineData("", false)]
    public void An_english_line_is_told_from_a_vietnamese_one(string text, bool english) => Assert.Equal(english, ReadsAsEnglish(text));

    [Fact]
    public void The_sessional_event_and_the_arena_ask_in_vietnamese()
    {
        var folder = SeedData.DefaultFolder;
        var lines = SessionalSeed.Load(folder).Questions
            .SelectMany(q => new[] { ("sessional " + q.Id + " title", q.Title), ("sessional " + q.Id, q.Content) })
            .Concat(QuizQuestionBank.Load(folder).Questions.SelectMany(q => new[]
            {
                ("arena " + q.Id + " title", q.Titles.GetValueOrDefault("vi") ?? string.Empty),
                ("arena " + q.Id, q.Subject == EnglishSubject ? string.Empty : q.Content),
            }));

        var english = lines.Where(line => ReadsAsEnglish(line.Item2)).Select(line => $"{line.Item1}: \"{line.Item2}\"").ToList();

        Assert.True(english.Count == 0, "Asked in English:\n" + string.Join('\n', english));
    }
}
