using System.Text.Json;

namespace Zavrin.LocalServer.Minigames.QuizArena;

/// <summary>One answer of a seeded question.</summary>
internal sealed record QuizSeedAnswer(string Content, bool IsCorrect);

/// <summary>
/// One seeded question: its titles by language, its text in its own language, its media as content keys (pictures,
/// a sound or a video) with the times of a picture series, and its answers.
/// </summary>
internal sealed record QuizSeedQuestion(
    string Id,
    int Subject,
    Dictionary<string, string> Titles,
    string Content,
    List<string>? Media,
    string? PictureConfig,
    List<QuizSeedAnswer> Answers);

/// <summary>The quiz arena's questions, from the seed file quiz_arena.json.</summary>
internal sealed class QuizQuestionBank(IReadOnlyList<QuizSeedQuestion> questions, Random random)
{
    public const string FileName = "quiz_arena.json";

    public IReadOnlyList<QuizSeedQuestion> Questions { get; } = questions;

    public static QuizQuestionBank Load(string seedFolder, Random? random = null)
    {
        using var stream = File.OpenRead(Path.Combine(seedFolder, FileName));
        var seed = JsonSerializer.Deserialize<Seed>(stream) ?? throw new InvalidDataException($"{FileName} is empty.");
        foreach (var question in seed.Questions)
        {
            if (question.Answers.Count(answer => answer.IsCorrect) != 1)
                throw new InvalidDataException($"Question '{question.Id}' of {FileName} must have exactly one right answer.");
        }
        return new QuizQuestionBank(seed.Questions, random ?? Random.Shared);
    }

    /// <summary>
    /// <paramref name="count"/> questions of the subject in random order, topped up from the other subjects when the subject
    /// has too few; never more than the bank holds.
    /// </summary>
    public List<QuizSeedQuestion> Draw(int subject, int count)
    {
        var own = Questions.Where(question => question.Subject == subject).OrderBy(_ => random.Next()).ToList();
        var others = Questions.Where(question => question.Subject != subject).OrderBy(_ => random.Next());
        return own.Concat(others).Take(Math.Max(1, count)).ToList();
    }

    private sealed record Seed(List<QuizSeedQuestion> Questions);
}
