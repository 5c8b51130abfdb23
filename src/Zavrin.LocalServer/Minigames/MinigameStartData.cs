using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zavrin.LocalServer.Minigames;

/// <summary>A run's start reply built from the seed, with its texts in one language.</summary>
internal static class MinigameStartData
{
    private static string LanguageCode(string? language) =>
        language is not null && language.StartsWith("vi", StringComparison.OrdinalIgnoreCase) ? "vi" : "en";

    /// <summary>
    /// The start reply of a run; <paramref name="media"/> gives the address of a seed media name (a content key with its
    /// extension); a question's media that <paramref name="held"/> says the pack lacks are left out, so the question is
    /// still played without them. A <paramref name="firstRun"/> is the game's guided first run for the player.
    /// </summary>
    public static JsonObject Build(SeedGame game, string runId, string? language, Func<string?, string> media, bool firstRun = false, Func<string, bool>? held = null)
    {
        var data = new JsonObject
        {
            ["gameId"] = runId,
            ["gameType"] = game.GameType,
            ["firstTimeUserActivityTracking"] = Accounts.FirstTimeActivities.ForGame(game.GameType) ?? 0,
            ["gameLevels"] = new JsonArray(game.Levels.Select(level => (JsonNode)Level(level, language, media, held)).ToArray()),
            ["ScoringFormular"] = game.Scoring,
            ["BonusFormular"] = game.Bonus,
            ["numberObject"] = game.NumberObject,
            ["numberGrab"] = game.NumberGrab,
            ["limitTime"] = game.LimitTime,
            ["isTutorial"] = firstRun,
        };
        if (game.PenaltyRates is { } rates)
            data["PenaltyRates"] = JsonSerializer.SerializeToNode(rates);
        if (game.BotConfig is { } bot)
            data["BotConfig"] = bot;
        if (game.Custom is { } custom)
            data["CustomConfigModel"] = JsonNode.Parse(custom.GetRawText());
        return data;
    }

    private static JsonObject Level(SeedLevel level, string? language, Func<string?, string> media, Func<string, bool>? held)
    {
        var node = new JsonObject
        {
            ["level"] = level.Level,
            ["limitType"] = level.LimitType,
            ["limitValue"] = level.LimitValue,
            ["limitWords"] = level.LimitWords,
            ["limitCharacters"] = level.LimitCharacters,
            ["hintType"] = level.HintType,
            ["MinSpeed"] = level.MinSpeed,
            ["MaxSpeed"] = level.MaxSpeed,
            ["DifficultScore"] = level.DifficultScore,
            ["SupportPackageCount"] = level.SupportPackageCount,
        };
        if (level.Questions is { } questions)
            node["questions"] = new JsonArray(questions.Select(q => (JsonNode)Question(q, language, media, held)).ToArray());
        if (level.Words is { } words)
            node["words"] = new JsonArray(words.Select(w => (JsonNode)Word(w, language, media)).ToArray());
        return node;
    }

    /// <summary>A question; its media are seed names served from the content pack, "{lang}" standing for the reply's language.</summary>
    private static JsonObject Question(SeedQuestion question, string? language, Func<string?, string> media, Func<string, bool>? held) => new()
    {
        ["id"] = question.Id,
        ["title"] = question.Title?.Pick(language),
        ["QuestionTitle"] = question.QuestionTitle?.Pick(language),
        ["content"] = question.Content?.Pick(language),
        ["questionType"] = question.QuestionType,
        ["questionContentType"] = question.QuestionContentType,
        ["pictures"] = new JsonArray((question.Pictures ?? []).Select(p => p.Replace("{lang}", LanguageCode(language), StringComparison.Ordinal))
            .Where(p => held?.Invoke(p) ?? true).Select(p => (JsonNode?)media(p)).ToArray()),
        ["answers"] = new JsonArray(question.Answers.Select(a => (JsonNode)new JsonObject
        {
            ["id"] = a.Id,
            ["content"] = a.Content.Pick(language),
            ["isCorrect"] = a.IsCorrect,
            ["questionId"] = question.Id,
            ["order"] = a.Order,
            ["group"] = a.Group,
        }).ToArray()),
    };

    /// <summary>A word; "{lang}" in its sound's name stands for the language of the reply, as the word is said in it.</summary>
    private static JsonObject Word(SeedWord word, string? language, Func<string?, string> media) => new()
    {
        ["id"] = word.Id,
        ["word"] = word.Word.Pick(language),
        ["picture"] = word.Picture is null ? null : media(word.Picture),
        ["audio"] = word.Audio is null ? null : media(word.Audio.Replace("{lang}", LanguageCode(language), StringComparison.Ordinal)),
        ["contentType"] = word.ContentType,
    };
}
