using System.Text.Json;
using System.Text.Json.Serialization;
using Zavrin.LocalServer.Seed;

namespace Zavrin.LocalServer.Minigames;

/// <summary>The minigames' start data (levels, questions, words, formulas, limits) and the bots of the weekly boards.</summary>
internal sealed record MinigameSeed(
    List<SeedGame> Games,
    Dictionary<string, string> WeeklyTitles,
    int TitleDays,
    List<SeedBoardEntry> WeeklyBots)
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    public static MinigameSeed Load(string folder)
    {
        using var stream = File.OpenRead(Path.Combine(folder, "minigames.json"));
        var seed = JsonSerializer.Deserialize<MinigameSeed>(stream, Options) ?? throw new InvalidDataException("minigames.json is empty.");
        if (seed.Games.FirstOrDefault(game => game.Levels.Count == 0
                || game.Levels.Any(level => level.Questions is not { Count: > 0 } && level.Words is not { Count: > 0 })) is { } empty)
        {
            throw new InvalidDataException($"Seed minigame {empty.GameType} has a level without questions or words.");
        }
        return seed;
    }

    public SeedGame? Game(int gameType) => Games.FirstOrDefault(game => game.GameType == gameType);

    public string? TitleOf(int gameType) => WeeklyTitles.GetValueOrDefault(gameType.ToString(System.Globalization.CultureInfo.InvariantCulture));
}

internal sealed record SeedGame(
    int GameType,
    string Name,
    string Scoring,
    string Bonus,
    int MaxScore,
    List<SeedLevel> Levels,
    Dictionary<string, double>? PenaltyRates = null,
    int NumberObject = 0,
    int NumberGrab = 0,
    int LimitTime = 0,
    string? BotConfig = null,
    JsonElement? Custom = null,
    int MaxScorePerItem = 0,
    SeedWin? Win = null,
    SeedCourt? Court = null)
{
    /// <summary>
    /// The most correct answers a result may claim: the toys of a run that has them (each caught toy counts),
    /// otherwise its questions and words.
    /// </summary>
    public int ItemCount => NumberObject > 0 ? NumberObject : Levels.Sum(level => (level.Questions?.Count ?? 0) + (level.Words?.Count ?? 0));

    /// <summary>How long a run may last: the game's own limit, else its levels' together; 0 for none.</summary>
    public int TimeLimitSeconds => LimitTime > 0 ? LimitTime : Levels.Sum(level => level.LimitType == 0 ? level.LimitValue : 0);

    /// <summary>The most a result may score with this many correct answers.</summary>
    public int ScoreCap(int correct) => MaxScorePerItem > 0 ? Math.Min(MaxScore, correct * MaxScorePerItem) : MaxScore;
}

/// <summary>How a run of the game is won, by the counts the world kept of it: past a level or a number of answers, every item, always, or against its rival.</summary>
internal sealed record SeedWin(WinBy By, int Above = 0);

[JsonConverter(typeof(JsonStringEnumConverter<WinBy>))]
internal enum WinBy
{
    Level,
    Correct,
    AllItems,
    Always,
    Rival,
}

/// <summary>
/// A court of throws as the world judges them: each level's power band (its centre and width) and the points of a
/// ball dropped in it, and the bonus of the second, third … hit in a row. The same court the device plays on.
/// </summary>
internal sealed record SeedCourt(List<SeedCourtLevel> Levels, List<int> Combos);

internal sealed record SeedCourtLevel(float Centre, float Range, int Points)
{
    /// <summary>Whether a power drops the ball: inside the band, its low end included, in the device's single precision.</summary>
    public bool Hit(float power) => power >= Centre - Range / 2 && power < Centre + Range / 2;
}

internal sealed record SeedLevel(
    int Level,
    int LimitType,
    int LimitValue,
    List<SeedQuestion>? Questions,
    List<SeedWord>? Words,
    int LimitWords = 0,
    int LimitCharacters = 0,
    int HintType = 0,
    double MinSpeed = 0,
    double MaxSpeed = 0,
    int DifficultScore = 0,
    int SupportPackageCount = 0);

internal sealed record SeedQuestion(
    string Id,
    LocalizedText? Title,
    LocalizedText? QuestionTitle,
    LocalizedText? Content,
    int QuestionType,
    int QuestionContentType,
    List<string>? Pictures,
    List<SeedAnswer> Answers);

internal sealed record SeedAnswer(string Id, LocalizedText Content, bool IsCorrect, int Order, int Group);

internal sealed record SeedWord(string Id, LocalizedText Word, string? Picture, string? Audio, int ContentType);

/// <summary>A bot's entry on a weekly board: week 0 is this week, 1 the previous one.</summary>
internal sealed record SeedBoardEntry(int GameType, int Week, string UserId, int Score, int CorrectAnswerCount, long TimePlay);
