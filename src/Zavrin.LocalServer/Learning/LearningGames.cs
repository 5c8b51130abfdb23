using System.Text.Json.Nodes;
using Zavrin.LocalServer.Minigames;

namespace Zavrin.LocalServer.Learning;

/// <summary>
/// Minigames played as lessons: the activity's game carries the same levels as a free-play run (its id is the
/// activity's), and its submission is scored here from which of the game's words or questions the child got right:
/// each counts once, the client's score and counts are ignored.
/// </summary>
internal static class LearningGames
{
    /// <summary>The game of a game activity, or none for an activity of another kind or a game the world does not hold.</summary>
    public static SeedGame? Game(MinigameSeed games, SeedUnit unit, SeedActivity activity) =>
        unit.Games.Contains(activity) ? games.Game(activity.Type) : null;

    public static JsonObject Model(SeedGame game, SeedActivity activity, string? language, LearningMedia media) =>
        MinigameStartData.Build(game, activity.Id, language, media.Url, held: media.Holds);

    /// <summary>
    /// Out of 10, to the nearest whole: the distinct words or questions answered right over the most a run can get right (its turns
    /// when it counts them); no more of them than the run's <paramref name="seconds"/> left time to answer.
    /// </summary>
    public static (double Score, int Correct) Score(SeedGame game, IReadOnlyList<QuizResult> results, double seconds)
    {
        var words = game.Levels.SelectMany(level => (level.Words ?? []).Select(word => word.Id).Concat((level.Questions ?? []).Select(q => q.Id)))
            .ToHashSet(StringComparer.Ordinal);
        var correct = results.Where(r => r.CorrectCount > 0 && r.QuestionId is not null && words.Contains(r.QuestionId))
            .Select(r => r.QuestionId!).Distinct(StringComparer.Ordinal).Count();
        correct = Math.Min(correct, (int)Math.Floor(seconds / RunBounds.SecondsPerItem));
        var possible = game.NumberGrab > 0 ? Math.Min(words.Count, game.NumberGrab) : words.Count;
        // A whole number: a game reads the lesson's reply as a game result, whose score is a whole number.
        return (possible == 0 ? 0 : Math.Round(10.0 * correct / possible, 0, MidpointRounding.AwayFromZero), correct);
    }
}
