/*
 * Turns seed subjects, units, activities and questions into the JSON the client receives, merged
 * with the player's activity states and claimed unit rewards. Subjects builds the whole tree
 * through Unit but leaves the activity lists empty; UnitActivities fills them for one unit through
 * Activity, and Detail adds the questions to what Activity returns. Question calls itself for its
 * parts and leaves the cards to Answer and MatchingAnswers. The instance holds just the language
 * and the media lookup, so progress must be passed in on each call.
 */
using System.Text.Json.Nodes;

namespace Zavrin.LocalServer.Learning;

/// <summary>
/// The learning tree as the client reads it, in the player's language and with the player's progress. Scoring
/// keys stay out: no right answer, pair or expected word is sent, except the sentences a speaking line is
/// heard against, which the recognizer on the device needs.
/// </summary>
internal sealed class LearningReplies(LearningMedia media, string? language)
{
    /// <summary>
    /// A unit counts as completed only when it has activities and the completed count equals their
    /// number; without the Count check an empty unit could pass as 0 of 0. With units at 3 of 3, 1
    /// of 2 and 0 of 0, totalUnit is 3 and totalCompletedUnit is 1.
    /// </summary>
    public JsonObject Subjects(LearningSeed seed, Dictionary<string, ActivityState> states, HashSet<string> claimed) => new()
    {
        ["subjects"] = new JsonArray(seed.Subjects.Select(subject => (JsonNode)new JsonObject
        {
            ["id"] = subject.Id,
            ["name"] = subject.Name.For(language),
            ["description"] = subject.Description?.For(language) ?? string.Empty,
            ["thumbnail"] = media.Url(subject.Thumbnail),
            ["totalUnit"] = subject.Grades.Sum(g => g.Units.Count),
            ["totalCompletedUnit"] = subject.Grades.SelectMany(g => g.Units).Count(u => u.Activities.Count > 0 && LearningProgress.Completed(u, states) == u.Activities.Count),
            ["isUpcoming"] = subject.IsUpcoming,
            ["IsTutorial"] = subject.IsTutorial,
            ["grades"] = new JsonArray(subject.Grades.Select(grade => (JsonNode)new JsonObject
            {
                ["id"] = grade.Id,
                ["name"] = grade.Name.For(language),
                ["thumbnail"] = media.Url(grade.Thumbnail),
                ["isComingSoon"] = grade.IsComingSoon,
                ["IsTutorial"] = grade.IsTutorial,
                ["units"] = new JsonArray(grade.Units.Select(unit => (JsonNode)Unit(unit, states, claimed)).ToArray()),
            }).ToArray()),
        }).ToArray()),
    };

    /// <summary>
    /// The reward flag comes from the claimed set by unit id, not from the activity states, so a
    /// unit can be complete with its reward still unclaimed.
    /// </summary>
    public JsonObject Unit(SeedUnit unit, Dictionary<string, ActivityState> states, HashSet<string> claimed) => new()
    {
        ["id"] = unit.Id,
        ["grade"] = unit.Grade,
        ["unit"] = unit.Unit,
        ["name"] = unit.Name.For(language),
        ["thumbnail"] = media.Url(unit.Thumbnail),
        ["totalActivity"] = unit.Activities.Count,
        ["totalCompletedActivity"] = LearningProgress.Completed(unit, states),
        ["activities"] = new JsonArray(),
        ["gameConfigId"] = string.Empty,
        ["hasReceivedReward"] = claimed.Contains(unit.Id),
        ["isUpcoming"] = unit.IsUpcoming,
        ["rewardItems"] = Rewards(unit.RewardItems),
    };

    /// <summary>
    /// Games are listed apart and stay out of totalActivity: 4 activities and 2 games give 4. A
    /// missing description falls back to the unit's name, whereas a subject without one gets an
    /// empty text.
    /// </summary>
    public JsonObject UnitActivities(SeedUnit unit, Dictionary<string, ActivityState> states, HashSet<string> claimed) => new()
    {
        ["id"] = unit.Id,
        ["grade"] = unit.Grade,
        ["name"] = unit.Name.For(language),
        ["thumbnail"] = media.Url(unit.Thumbnail),
        ["totalActivity"] = unit.Activities.Count,
        ["totalCompletedActivity"] = LearningProgress.Completed(unit, states),
        ["activities"] = new JsonArray(unit.Activities.Select(a => (JsonNode)Activity(a, states)).ToArray()),
        ["games"] = new JsonArray(unit.Games.Select(a => (JsonNode)Activity(a, states)).ToArray()),
        ["hasReceivedReward"] = claimed.Contains(unit.Id),
        ["description"] = unit.Description?.For(language) ?? unit.Name.For(language),
    };

    public JsonObject Activity(SeedActivity activity, Dictionary<string, ActivityState> states)
    {
        // A player with no entry for this activity gets ActivityState.None, so the status and
        // reward flag below need no null check.
        var state = states.GetValueOrDefault(activity.Id, ActivityState.None);
        return new JsonObject
        {
            ["id"] = activity.Id,
            ["type"] = activity.Type,
            ["name"] = activity.Name.For(language),
            ["thumbnail"] = media.Url(activity.Thumbnail),
            ["status"] = state.Status(activity),
            ["videoUrl"] = media.Url(activity.VideoUrl),
            ["requiredDuration"] = activity.RequiredDuration,
            ["hasReceivedReward"] = state.Rewarded,
            ["hasQuiz"] = activity.HasQuiz,
            ["isPublished"] = true,
            ["rewardItems"] = Rewards(activity.RewardItems),
            ["IsTutorial"] = activity.IsTutorial,
        };
    }

    /// <summary>The activity being played, with its questions when it has a quiz.</summary>
    public JsonObject Detail(SeedActivity activity, Dictionary<string, ActivityState> states, JsonObject? gameModel = null)
    {
        var detail = Activity(activity, states);
        // A JsonNode can have only one parent, so a gameModel already attached to another object
        // makes this assignment throw. Without a model the key is left out, not sent as null.
        if (gameModel is not null)
            detail["gameModel"] = gameModel;
        // HasQuiz decides, not the list: with it off the client gets an empty array even if the
        // seed has questions. Question does not pass showPairs on to its parts.
        detail["questions"] = new JsonArray(activity.HasQuiz ? activity.Questions.Select(q => (JsonNode)Question(q, showPairs: activity.IsTutorial)).ToArray() : []);
        detail["quizTimeLimit"] = activity.QuizTimeLimit;
        return new JsonObject { ["activity"] = detail };
    }

    public static JsonArray Rewards(IEnumerable<SeedReward> rewards) => new(rewards.Select(r => (JsonNode)new JsonObject
    {
        // The item id goes out under two keys, ItemId and DataId.
        ["RewardType"] = r.RewardType,
        ["ItemId"] = r.ItemId,
        ["DataId"] = r.ItemId,
        ["Amount"] = r.Amount,
    }).ToArray());

    /// <summary>
    /// One question. <paramref name="showPairs"/> gives each movable answer of a matching question the id of the fixed
    /// answer it pairs with: the tutorial's lesson shows the child one right move.
    /// </summary>
    private JsonObject Question(SeedQuestion question, bool speakingLine = false, bool showPairs = false) => new()
    {
        ["id"] = question.Id,
        ["questionTitle"] = question.QuestionTitle?.For(language) ?? string.Empty,
        ["content"] = question.Content?.For(language) ?? string.Empty,
        ["questionType"] = question.QuestionType,
        ["questionContentType"] = question.QuestionContentType,
        ["answersContentType"] = question.AnswersContentType,
        ["images"] = Media(question.Images),
        ["audios"] = Media(question.Audios),
        ["videos"] = Media(question.Videos),
        ["replayMediaTimes"] = question.ReplayMediaTimes,
        ["isMe"] = question.IsMe,
        ["answers"] = new JsonArray(question.Answers.Select(a => (JsonNode)Answer(a, speakingLine)).ToArray()),
        ["matchingAnswers"] = MatchingAnswers(question, showPairs),
        ["ListSubQuestion"] = new JsonArray(question.SubQuestions
            .Select(part => (JsonNode)Question(part, question.QuestionType == QuestionSupport.Speaking)).ToArray()),
    };

    private JsonArray MatchingAnswers(SeedQuestion question, bool showPairs)
    {
        // The first row holds the fixed answers; a question without rows ends up as an empty
        // array.
        var fixedRow = question.MatchingAnswers.FirstOrDefault() ?? [];
        return new JsonArray(question.MatchingAnswers.Select((row, index) => (JsonNode)new JsonArray(row.Select(a =>
        {
            var answer = Answer(a, false);
            // The null check keeps two cards without a pair from matching each other, and a card
            // with no partner gets no matchingId key. With fixed cards f1 of pair x and f2 of pair
            // y, a second-row card of pair y gets f2.
            if (showPairs && index > 0 && fixedRow.FirstOrDefault(f => f.Pair == a.Pair && a.Pair is not null) is { } pair)
                answer["matchingId"] = pair.Id;
            return (JsonNode)answer;
        }).ToArray())).ToArray());
    }

    /// <summary>
    /// Question sets withKey only for the parts of a speaking question. Elsewhere a right answer
    /// also goes out with isCorrect false, so that value does not mean the answer is wrong.
    /// </summary>
    private JsonObject Answer(SeedAnswer answer, bool withKey) => new()
    {
        ["id"] = answer.Id,
        ["content"] = answer.Content ?? string.Empty,
        ["isCorrect"] = withKey && answer.IsCorrect,
        ["pictures"] = Media(answer.Pictures ?? []),
        ["audios"] = Media(answer.Audios ?? []),
    };

    private JsonArray Media(IEnumerable<string> paths) => new(paths.Select(p => (JsonNode)JsonValue.Create(media.Url(p))).ToArray());
}
