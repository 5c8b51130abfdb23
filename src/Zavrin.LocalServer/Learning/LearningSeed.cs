/*
 * Loads learning.json into a tree of records and builds lookups by id over it. Load is the way in:
 * it deserializes the file, with LocalTextConverter reading the texts, then runs Index, which
 * fills Units and Activities and rejects repeated or unknown ids, so such a file fails at load and
 * not during play. Records with child lists turn absent ones into empty ones, which lets Index,
 * LearningReplies and QuizScoring walk the tree without null checks.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zavrin.LocalServer.Learning;

/// <summary>
/// The learning tree of the seed folder's "learning.json": subjects, grades, units, activities and their
/// questions with the keys that score them (right answers, pairs, expected words), which never leave the server.
/// </summary>
internal sealed class LearningSeed
{
    /// <summary>
    /// Comments and trailing commas are accepted because the file is edited as text; the converter
    /// is what lets a name be a plain string or an object.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new LocalTextConverter() },
    };

    public double ScoreToPass { get; init; } = 5;
    public List<SeedSubject> Subjects { get; init; } = [];

    /// <summary>Activity statuses every account starts with, so a fresh player sees a finished and a half-done unit.</summary>
    public List<SeedProgress> StartingProgress { get; init; } = [];

    /// <summary>
    /// Holds games as well as activities, each with its unit, so an activity id alone leads to
    /// both. Empty until Index has run.
    /// </summary>
    [JsonIgnore]
    public Dictionary<string, (SeedUnit Unit, SeedActivity Activity)> Activities { get; private set; } = [];

    [JsonIgnore]
    public Dictionary<string, SeedUnit> Units { get; private set; } = [];

    public static LearningSeed Load(string folder)
    {
        var path = Path.Combine(folder, "learning.json");
        // A missing file gives an empty tree with the default pass score. A file holding only the
        // JSON value null raises the exception here, while a zero-length file already fails in the
        // deserializer.
        var seed = File.Exists(path)
            ? JsonSerializer.Deserialize<LearningSeed>(File.ReadAllText(path), Options) ?? throw new InvalidDataException("learning.json is empty.")
            : new LearningSeed();
        seed.Index();
        return seed;
    }

    private void Index()
    {
        var units = Subjects.SelectMany(s => s.Grades).SelectMany(g => g.Units).ToList();
        Units = units.ToDictionary(u => u.Id, StringComparer.Ordinal);
        // ToDictionary throws on a repeated key, so an id must be unique across all units, and an
        // activity and a game cannot share one.
        Activities = units.SelectMany(u => u.Activities.Concat(u.Games).Select(a => (u, a)))
            .ToDictionary(p => p.a.Id, p => p, StringComparer.Ordinal);
        // Questions and their direct parts share one id space, since QuizScoring finds results and
        // part answers by question id alone; a part reusing a question's id is rejected too.
        var questionIds = Activities.Values.SelectMany(p => p.Activity.Questions).SelectMany(q => q.SubQuestions.Prepend(q)).Select(q => q.Id).ToList();
        if (questionIds.GroupBy(id => id).FirstOrDefault(g => g.Count() > 1) is { } twice)
            throw new InvalidDataException($"Question id '{twice.Key}' is used twice in learning.json.");
        if (StartingProgress.FirstOrDefault(p => !Activities.ContainsKey(p.ActivityId)) is { } stray)
            throw new InvalidDataException($"Starting progress names unknown activity '{stray.ActivityId}'.");
    }
}

/// <summary>A text in the two languages of the game; a plain JSON string serves both.</summary>
internal sealed record LocalText(string Vi, string En)
{
    /// <summary>
    /// Null and any language not starting with "en" give Vi; "en-US" and "EN" give En.
    /// </summary>
    public string For(string? language) => language is not null && language.StartsWith("en", StringComparison.OrdinalIgnoreCase) ? En : Vi;
}

internal sealed class LocalTextConverter : JsonConverter<LocalText>
{
    public override LocalText Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            var text = reader.GetString() ?? string.Empty;
            return new LocalText(text, text);
        }
        // Property names are matched by exact case here, whatever the serializer options say. A
        // missing "en" takes the "vi" text, but a missing "vi" becomes empty: {"en":"Cat"} gives
        // an empty Vi and "Cat" as En.
        using var doc = JsonDocument.ParseValue(ref reader);
        var vi = doc.RootElement.TryGetProperty("vi", out var v) ? v.GetString() ?? string.Empty : string.Empty;
        var en = doc.RootElement.TryGetProperty("en", out var e) ? e.GetString() ?? vi : vi;
        return new LocalText(vi, en);
    }

    /// <summary>
    /// Only Vi is written, so reading the result back gives that text for both languages.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, LocalText value, JsonSerializerOptions options) => writer.WriteStringValue(value.Vi);
}

internal sealed record SeedSubject(string Id, LocalText Name, LocalText? Description, string? Thumbnail, bool IsUpcoming, bool IsTutorial, List<SeedGrade> Grades)
{
    /// <summary>
    /// The deserializer passes null for a list the JSON leaves out; this initializer turns it into
    /// an empty one, as in the records below.
    /// </summary>
    public List<SeedGrade> Grades { get; init; } = Grades ?? [];
}

internal sealed record SeedGrade(string Id, LocalText Name, string? Thumbnail, bool IsComingSoon, bool IsTutorial, List<SeedUnit> Units)
{
    public List<SeedUnit> Units { get; init; } = Units ?? [];
}

internal sealed record SeedUnit(string Id, int Grade, int Unit, LocalText Name, LocalText? Description, string? Thumbnail, bool IsUpcoming,
    List<SeedReward> RewardItems, List<SeedActivity> Activities, List<SeedActivity> Games)
{
    public List<SeedReward> RewardItems { get; init; } = RewardItems ?? [];
    public List<SeedActivity> Activities { get; init; } = Activities ?? [];
    public List<SeedActivity> Games { get; init; } = Games ?? [];
}

internal sealed record SeedActivity(string Id, int Type, LocalText Name, string? Thumbnail, string? VideoUrl, int RequiredDuration, bool HasQuiz,
    long QuizTimeLimit, double? ScoreToPass, List<SeedReward> RewardItems, List<SeedQuestion> Questions, bool IsTutorial)
{
    public List<SeedReward> RewardItems { get; init; } = RewardItems ?? [];
    public List<SeedQuestion> Questions { get; init; } = Questions ?? [];
    public bool HasVideo => !string.IsNullOrEmpty(VideoUrl);
}

internal sealed record SeedReward(int RewardType, string? ItemId, long Amount);

/// <summary>
/// One question. <see cref="SeedAnswer.IsCorrect"/>, <see cref="SeedAnswer.Pair"/> and <see cref="Solution"/> are the
/// scoring keys: the expected word per slot for the word kinds, the expected text per line for typed sentences.
/// </summary>
internal sealed record SeedQuestion(string Id, int QuestionType, int QuestionContentType, int AnswersContentType, LocalText? QuestionTitle,
    LocalText? Content, List<string> Images, List<string> Audios, List<string> Videos, int ReplayMediaTimes, bool IsMe,
    List<SeedAnswer> Answers, List<List<SeedAnswer>> MatchingAnswers, List<string> Solution, List<SeedQuestion> SubQuestions)
{
    public List<string> Images { get; init; } = Images ?? [];
    public List<string> Audios { get; init; } = Audios ?? [];
    public List<string> Videos { get; init; } = Videos ?? [];
    public List<SeedAnswer> Answers { get; init; } = Answers ?? [];
    /// <summary>
    /// Row order matters: the first row is the fixed one, and QuizScoring's Matched needs at least
    /// two rows and looks at no more than MaxMatchingCards cards in each.
    /// </summary>
    public List<List<SeedAnswer>> MatchingAnswers { get; init; } = MatchingAnswers ?? [];
    /// <summary>
    /// When this is empty, the word and typed kinds score as wrong whatever the child enters.
    /// </summary>
    public List<string> Solution { get; init; } = Solution ?? [];
    public List<SeedQuestion> SubQuestions { get; init; } = SubQuestions ?? [];
}

/// <summary>
/// Pictures and Audios can stay null here, so readers must handle that. A card with a null Pair
/// never counts as joined.
/// </summary>
internal sealed record SeedAnswer(string Id, string? Content, List<string>? Pictures, List<string>? Audios, bool IsCorrect, string? Pair);

internal sealed record SeedProgress(string ActivityId, int Status);
