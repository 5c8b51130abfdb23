/*
 * Maps the learning routes and ties seed lookups, stored progress and the play clock together. A
 * handler first finds its unit or activity in the seed, answering 404 for an unknown id, then does
 * its database work in one transaction through LearningProgress. Starting an activity stores the
 * time from which the video and quiz calls later measure, so both refuse an activity with no run
 * under way. Play clock changes are handed to AfterCommit instead of being made inside the
 * transaction.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Mvc;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Learning;

/// <summary>
/// The core service's learning calls: the subject tree, a unit's activities, one activity, starting, leaving,
/// a watched video, a quiz submission scored here, and a unit's reward.
/// </summary>
internal static class LearningApi
{
    private const string PassTerm = "LEARN_popup_end_title_pass";
    private const string FailTerm = "LEARN_popup_end_title_fail";
    /// <summary>
    /// Used twice, in the play limit set at start and in the lateness test at submission; both must
    /// allow the same slack.
    /// </summary>
    private const int QuizSlackSeconds = 10;

    public static void Map(IEndpointRouteBuilder app)
    {
        // The empty prefix leaves the paths as written; the group is there to put the user filter
        // before each route below, whose handlers rely on http.UserId().
        var user = app.MapGroup("").AddEndpointFilter<RequireUserFilter>();
        // This read can also write: States stores a new player's starting progress on the first
        // call.
        user.MapGet("/learning/subjects", (HttpContext http, DbScope db, LearningProgress progress, LearningMedia media) =>
            db.InTransaction(tx => new LearningReplies(media, CoreApi.Language(http)).Subjects(progress.Seed, progress.States(tx, http.UserId()),
                progress.ClaimedUnits(tx, http.UserId()))));

        user.MapGet("/learning/unit", (HttpContext http, [FromQuery(Name = "UnitId")] string? unitId, DbScope db, LearningProgress progress, LearningMedia media) =>
        {
            var unit = FindUnit(progress.Seed, unitId);
            return db.InTransaction(tx => new LearningReplies(media, CoreApi.Language(http)).UnitActivities(unit, progress.States(tx, http.UserId()),
                progress.ClaimedUnits(tx, http.UserId())));
        });

        user.MapGet("/learning/activity", (HttpContext http, [FromQuery(Name = "ActivityId")] string? activityId, DbScope db, LearningProgress progress, LearningMedia media,
            Minigames.MinigameSeed games) =>
        {
            // The unit is needed beside the activity because only the unit's Games list tells
            // whether the activity is played as a minigame.
            var (unit, activity) = FindActivity(progress.Seed, activityId);
            return db.InTransaction(tx => new LearningReplies(media, CoreApi.Language(http)).Detail(activity, progress.States(tx, http.UserId()),
                GameModel(games, unit, activity, http, media)));
        });

        user.MapPost("/learning/activity/start/{activityId}", (HttpContext http, string activityId, DbScope db, LearningProgress progress, LearningMedia media,
            Minigames.MinigameSeed games, Parents.PlayClock clock) =>
        {
            var (unit, activity) = FindActivity(progress.Seed, activityId);
            // Checked before the transaction, so an upcoming unit's activity never gets a start
            // time.
            if (unit.IsUpcoming)
                throw ApiException.Refused("LEARN_error_unit_upcoming");
            var detail = db.InTransaction(tx =>
            {
                // Starting again overwrites the stored time, so the count begins anew. It runs
                // before States so that the reply is built from the started state.
                progress.Start(tx, http.UserId(), activity.Id);
                return new LearningReplies(media, CoreApi.Language(http)).Detail(activity, progress.States(tx, http.UserId()),
                    GameModel(games, unit, activity, http, media));
            });
            // The lesson counts as play until it is submitted or left, or for its video and quiz time when it is neither.
            var limit = Parents.PlayClock.RunLimit(activity.RequiredDuration + activity.QuizTimeLimit + (activity.QuizTimeLimit > 0 ? QuizSlackSeconds : 0));
            // Reached only when the transaction has returned; if it throws, the clock is not told
            // of a run.
            db.AfterCommit(() => clock.RunStarted(http.UserId(), LessonKey(activity.Id), limit));
            return detail;
        }).StartsPlay();

        user.MapPut("/learning/activity/leave/{activityId}", (HttpContext http, string activityId, DbScope db, LearningProgress progress, LearningMedia media) =>
        {
            var (_, activity) = FindActivity(progress.Seed, activityId);
            LessonEnds(http, db, activity.Id);
            return db.InTransaction(tx =>
            {
                // Clears only the start time; a watched video or passed quiz stays recorded.
                progress.Leave(tx, http.UserId(), activity.Id);
                return new LearningReplies(media, CoreApi.Language(http)).Detail(activity, progress.States(tx, http.UserId()));
            });
        });

        // The rewards come back with the call that completes the activity; every later call returns none.
        user.MapPut("/learning/activity/mark-as-read/{activityId}", (HttpContext http, string activityId, DbScope db, LearningProgress progress, LearningMedia media) =>
        {
            var (_, activity) = FindActivity(progress.Seed, activityId);
            if (!activity.HasVideo)
                throw ApiException.Refused("LEARN_error_activity_has_no_video");
            // An activity with a quiz keeps its play running, since the quiz follows the video
            // under the same start time.
            if (!activity.HasQuiz)
                LessonEnds(http, db, activity.Id);
            return db.InTransaction(tx =>
            {
                // A video counts as watched once it has been open for as long as it asks, on this world's clock.
                var open = progress.SecondsSinceStart(tx, http.UserId(), activity.Id) ?? throw ApiException.Refused("LEARN_error_activity_not_started");
                // With a required duration of 90, a video open for 89.9 seconds is refused and one
                // open for 90 is accepted.
                if (open < activity.RequiredDuration)
                    throw ApiException.Refused("LEARN_error_video_not_watched");
                // Must come before RewardIfComplete, which reads the state again in this
                // transaction; the other way round, the call that completes the activity would pay
                // nothing.
                progress.MarkVideoWatched(tx, http.UserId(), activity.Id);
                return LearningReplies.Rewards(progress.RewardIfComplete(tx, http.UserId(), activity));
            });
        });

        user.MapPost("/learning/activity/submit-quiz", (HttpContext http, QuizSubmission body, DbScope db, LearningProgress progress, LearningMedia media,
            Minigames.MinigameSeed games) =>
        {
            var (unit, activity) = FindActivity(progress.Seed, body.ActivityId);
            // Null unless the activity is one of its unit's games and the game is known; a
            // non-null game decides below how the results are scored.
            var game = LearningGames.Game(games, unit, activity);
            if (!activity.HasQuiz && game is null)
                throw ApiException.Refused("LEARN_error_activity_has_no_quiz");
            LessonEnds(http, db, activity.Id);
            return db.InTransaction(tx =>
            {
                var userId = http.UserId();
                // EndQuiz clears the start time, so a second submission without a new start is
                // refused here.
                var open = progress.SecondsSinceStart(tx, userId, activity.Id) ?? throw ApiException.Refused("LEARN_error_activity_not_started");
                // Answers sent after the quiz's time ran out count for nothing; the slack covers the trip of the last answer.
                var late = activity.QuizTimeLimit > 0 && open > activity.QuizTimeLimit + activity.RequiredDuration + QuizSlackSeconds;
                // With a video of 60 and a quiz limit of 120, answers at 190 seconds count and at
                // 191 do not. A late submission is not refused: it is scored with no answers and
                // still ends the run. A missing result list is treated the same way.
                List<QuizResult> results = late ? [] : body.Results ?? [];
                var (score, correct) = game is null ? Quiz(activity, results) : LearningGames.Score(game, results, open);
                // The activity's own threshold wins over the seed's general one, and reaching it
                // exactly is a pass.
                var toPass = activity.ScoreToPass ?? progress.Seed.ScoreToPass;
                var passed = score >= toPass;
                // Stores the pass before rewards are worked out from it. A failed retry does not
                // take back an earlier pass.
                progress.EndQuiz(tx, userId, activity.Id, passed);
                // A pass can still bring no rewards, when the video is unwatched or the activity
                // has already paid out.
                var rewards = passed ? progress.RewardIfComplete(tx, userId, activity) : [];
                return new JsonObject
                {
                    ["score"] = score,
                    ["listReward"] = LearningReplies.Rewards(rewards),
                    ["correctCount"] = correct,
                    ["isPass"] = passed,
                    ["congratulationContent"] = passed ? PassTerm : FailTerm,
                    ["scoreToPass"] = toPass,
                };
            });
        })
            .AddEndpointFilter(Quests.QuestCounting.Counts((call, result) => Quests.QuestCounting.Passed(result)
                ? [(Quests.QuestAction.Learning, Quests.QuestCounting.Argument<QuizSubmission>(call)?.ActivityId)]
                : []))
            .AddEndpointFilter(Events.Exchange.ResourceDrops.After(Events.Exchange.ResourceDrops.Learn, Quests.QuestCounting.Passed));

        user.MapPost("/learning/unit/received-reward", (HttpContext http, UnitRewardRequest body, DbScope db, LearningProgress progress, LearningMedia media) =>
        {
            var unit = FindUnit(progress.Seed, body.UnitId);
            return db.InTransaction(tx =>
            {
                // Null covers an incomplete unit, one without activities and one already claimed,
                // so a repeated claim is refused, whereas a repeated activity completion returns
                // an empty list.
                var rewards = progress.ClaimUnit(tx, http.UserId(), unit) ?? throw ApiException.Refused("LEARN_error_unit_reward_not_available");
                return LearningReplies.Rewards(rewards);
            });
        });
    }

    /// <summary>
    /// RunStarted and RunEnded must receive the same key to mean the same run; activity "a1" gives
    /// "lesson:a1".
    /// </summary>
    private static string LessonKey(string activityId) => "lesson:" + activityId;

    /// <summary>The lesson's play ends with this call: the clock stops once the call is kept, unless something else holds it.</summary>
    private static void LessonEnds(HttpContext http, DbScope db, string activityId)
    {
        var clock = http.RequestServices.GetRequiredService<Parents.PlayClock>();
        db.AfterCommit(() => clock.RunEnded(http.UserId(), LessonKey(activityId)));
    }

    /// <summary>
    /// Drops the third value of the quiz scoring so that the result has the same shape as the game
    /// scoring's.
    /// </summary>
    private static (double Score, int Correct) Quiz(SeedActivity activity, List<QuizResult> results)
    {
        var (score, correct, _) = QuizScoring.Score(activity, results);
        return (score, correct);
    }

    /// <summary>
    /// Null for an activity that is not a playable game, which Detail then receives as its model.
    /// </summary>
    private static System.Text.Json.Nodes.JsonObject? GameModel(Minigames.MinigameSeed games, SeedUnit unit, SeedActivity activity, HttpContext http,
        LearningMedia media) =>
        LearningGames.Game(games, unit, activity) is { } game ? LearningGames.Model(game, activity, CoreApi.Language(http), media) : null;

    /// <summary>
    /// A null id is caught before the lookup and gets the same 404 as an unknown one.
    /// </summary>
    private static SeedUnit FindUnit(LearningSeed seed, string? unitId) =>
        unitId is not null && seed.Units.TryGetValue(unitId, out var unit) ? unit : throw new ApiException(StatusCodes.Status404NotFound, "LEARN_error_unit_not_found");

    private static (SeedUnit Unit, SeedActivity Activity) FindActivity(LearningSeed seed, string? activityId) =>
        activityId is not null && seed.Activities.TryGetValue(activityId, out var found)
            ? found
            : throw new ApiException(StatusCodes.Status404NotFound, "LEARN_error_activity_not_found");
}

/// <summary>The body of a unit reward claim.</summary>
internal sealed record UnitRewardRequest(string? UnitId);
