/*
 * Plays the throw-ball mini-game from its join button to its end, against a local world that
 * answers the start and end of a run. A test builds the game, through Open or by hand for a
 * lesson, then calls ThrowAt once per row and waits on values the game publishes: level for a new
 * row, collisionTrigger for an outcome, score and heart for its effect. An outcome stays pending
 * until the next row is ready, so throws and waits must alternate. The world runs on its own
 * clock, which a test can push ahead of the game's.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Net.Rest.Support;
using Zavrin.MiniGame;
using Zavrin.MiniGame.ThrowBall;

namespace Zavrin.Game.Tests.Minigames.ThrowBall;

/// <summary>Throw ball: its points, its row, and runs played by steering and throwing against the real local world.</summary>
public sealed class ThrowBallTests : LocalWorldClientTest
{
    /// <summary>
    /// The world's clock, kept so that a test can skip it hours ahead without playing those hours
    /// in the game.
    /// </summary>
    private readonly GameClockTime _worldTime;

    // The questions' voices come from the built content.
    public ThrowBallTests()
        : this(new GameClockTime())
    {
    }

    /// <summary>
    /// Takes the clock as a parameter so that one instance reaches both the base class, which needs
    /// it before this body runs, and the field.
    /// </summary>
    private ThrowBallTests(GameClockTime worldTime)
        : base(worldTime, withContent: true)
    {
        _worldTime = worldTime;
        // Host exists only once the base constructor has run, so the clock can be tied to the
        // game's runtime no earlier than here.
        worldTime.Follow(Host.Runtime.Clock);
    }

    /// <summary>
    /// The rows agree with ten points per unit of height under the default configuration: 7.5 gives
    /// 75, while 0.01 gives 0.1 and is rounded up to 1, so even the lowest hit is worth something.
    /// </summary>
    [Theory]
    [InlineData(7.5f, 75)]
    [InlineData(10f, 100)]
    [InlineData(12f, 120)]
    [InlineData(0.01f, 1)]
    public void A_hit_scores_by_the_height_of_the_row_rounded_up(float height, int points) =>
        Assert.Equal(points, Balloon.Points(height, new ThrowBallConfig()));

    /// <summary>
    /// Logs in, builds the game and joins a training run. The wait also ends when a pop-up shows,
    /// so a failed load stops it early and the caller then finds CurrentQuestion null.
    /// </summary>
    private ThrowBallController Open()
    {
        LogIn("thrower");
        var game = ThrowBallLook.Build(new GameObject("ThrowBall"));
        Assert.Equal(MiniGameMode.Training, MiniGameController.MODE);
        game.hud!.btnJoinGame!.OnClick.Invoke();
        // Frames paced by real time: the start's reply must be able to arrive before its overlay's 30 s of game time.
        RealTimeFramesUntil(() => game.CurrentQuestion is not null || PopupManager.Instance.Shown.Count > 0, "the run to load");
        return game;
    }

    /// <summary>Walks under the balloon of the wanted kind with the steer a joystick gives, then throws once.</summary>
    private void ThrowAt(ThrowBallController game, bool correct)
    {
        // Until the last outcome is cleared and the row is shown, the balloons may still be those
        // of the previous question, and the target would be picked from the wrong row.
        GameTimeUntil(() => !game.collisionTrigger.IsPending && game.balloonSpawn!.GameObject.ActiveSelf, "the row", 3);
        // Inactive balloons stay in the list, so they are filtered out before the kind is matched.
        var target = game.balloonSpawn!.balloons.First(b => b.GameObject.ActiveSelf && b.IsCorrectWord == correct);
        var x = JumpySpace.Get(target.Transform).X;
        var player = game.player!;
        GameTimeUntil(() =>
        {
            // Steers at full tilt towards the target and stops within 0.1 of it. With the balloon
            // at 3 and the player at 0 the gap is 3 and the steer 1; at 2.95 the gap is 0.05, the
            // steer 0 and the wait ends.
            var gap = x - game.PlayerPosition.X;
            player.Steer = MathF.Abs(gap) < 0.1f ? 0 : MathF.Sign(gap);
            return MathF.Abs(gap) < 0.1f;
        }, "walking under the balloon", 4);
        player.Steer = 0;
        player.btnThrow!.OnClick.Invoke();
    }

    /// <summary>
    /// Misses the first row on purpose and hits all the others, so the totals sent at the end must
    /// tell right answers (one fewer than the questions) from results (one per question).
    /// </summary>
    [Fact]
    public void A_run_plays_each_question_of_the_run_once_and_ends_with_its_points_and_the_result()
    {
        var game = Open();
        var questions = game.Data.Data!.gameLevels!.Sum(l => l.questions!.Count);
        // Ids must be unique for the rest of the test: a changed id is how the loop notices a new
        // row, and the order of ids is compared at the end.
        Assert.Equal(questions, game.Data.Data.gameLevels!.SelectMany(l => l.questions!).Select(q => q.id).Distinct().Count());
        // A centred row, one balloon per answer, three units apart.
        Assert.Equal(3, game.CurrentQuestion!.answers!.Count);
        Assert.Equal([-3f, 0f, 3f], game.balloonSpawn!.balloons.Where(b => b.GameObject.ActiveSelf).Select(b => JumpySpace.Get(b.Transform).X));

        var seen = new List<string?>();
        var points = 0;
        ThrowAt(game, correct: false);
        GameTimeUntil(() => game.collisionTrigger.Value == ThrowBallCollisionType.InCorrect, "the wrong hit", 3);
        Assert.Equal(9, game.heart.Value);
        seen.Add(game.CurrentQuestion!.id);
        // The missed question is already in the list, so this runs once for each remaining
        // question.
        while (seen.Count < questions)
        {
            GameTimeUntil(() => game.CurrentQuestion!.id != seen[^1], "the next row", 3);
            seen.Add(game.CurrentQuestion!.id);
            // Read before the throw, so that the difference afterwards is what this hit alone
            // earned.
            var before = game.score.Value;
            ThrowAt(game, correct: true);
            GameTimeUntil(() => game.collisionTrigger.Value == ThrowBallCollisionType.Correct, "the right hit", 3);
            Assert.InRange(game.score.Value - before, 1, 100);
            points += game.score.Value - before;
        }
        FramesUntil(() => game.ResultPopup!.GameObject.ActiveSelf, "the result", TimeSpan.FromSeconds(30));

        Assert.Equal(game.Data.Data.gameLevels!.SelectMany(l => l.questions!).Select(q => q.id), seen);
        var sent = game.LastEndRequest!;
        // The last number checks that the end was sent just once.
        Assert.Equal((questions - 1, points, 1), (sent.correctAnswerCount, sent.score, game.EndCalls));
        Assert.Equal(questions, sent.results!.Count);
        Assert.Equal(points.ToString(System.Globalization.CultureInfo.InvariantCulture), game.ResultPopup!.scoreText!.Value);
        Assert.False(game.hud!.btnBack!.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_end_the_world_refuses_tells_the_child_and_leaves_without_a_result_made_on_the_device()
    {
        var game = Open();
        var questions = game.Data.Data!.gameLevels!.Sum(l => l.questions!.Count);
        // The run outlives the world's hour for a run: its end is refused.
        _worldTime.Skip(TimeSpan.FromHours(2));
        // Levels count from 1 and rows from 0: row 0 waits for level 1.
        for (var row = 0; row < questions; row++)
        {
            GameTimeUntil(() => game.level.Value == row + 1, "the next row", 3);
            ThrowAt(game, correct: true);
            GameTimeUntil(() => game.collisionTrigger.IsPending, "the hit", 3);
        }
        // Searches afresh on each call and ignores destroyed or hidden notices, so the same
        // function can wait for the notice to appear and later for it to be gone.
        NoticePopup? Notice() => EngineObject.FindObjectsByType<NoticePopup>().FirstOrDefault(n => !n.IsDestroyed && n.GameObject.ActiveInHierarchy);
        FramesUntil(() => Notice() is not null, "the refusal's notice", TimeSpan.FromSeconds(30));
        var notice = Notice()!;
        Assert.Equal(("Thông báo", "Gặp lỗi khi tải dữ liệu", "Thoát"), (notice.txtTittle!.Value, notice.txtContent!.Value, notice.txtConfirm!.Value));
        // Holds both when no result pop-up was ever made and when one exists but is hidden.
        Assert.False(game.ResultPopup is { GameObject.ActiveSelf: true });
        Assert.Equal(1, game.EndCalls);

        Host.Step(3);
        // Clicks at the button's place on the screen instead of invoking its handler, so the
        // button must really be reachable there.
        Host.Input.Click(notice.btnConfirm!.GameObject.RectTransform!.WorldRect.Center);
        FramesUntil(() => Notice() is null, "the notice to close");
        Assert.False(game.ResultPopup is { GameObject.ActiveSelf: true });
    }

    [Fact]
    public void Each_row_shows_and_says_its_question_and_the_right_balloon_is_not_always_in_one_place()
    {
        var game = Open();
        var questions = game.Data.Data!.gameLevels!.SelectMany(l => l.questions!).ToList();
        // More rows than hearts: a run that keeps missing ends on its hearts.
        Assert.True(questions.Count > game.config.maxHeart);
        Assert.All(questions, q => Assert.NotNull(q.audioClip));
        // Nothing is thrown here: the second row comes only after the first has fallen unanswered,
        // which is why the wait allows 20 seconds.
        for (var row = 1; row <= 2; row++)
        {
            GameTimeUntil(() => game.level.Value == row, "row " + row, 20);
            var question = game.CurrentQuestion!;
            // The label holds the escaped form of the question, so the raw content is escaped
            // before comparing.
            Assert.Equal(Zavrin.Engine.UI.Typography.Text.Escape(question.content!), game.hud!.questionText!.Value);
            Assert.True(game.hud.questionText.GameObject.ActiveInHierarchy);
            Assert.Same(question.audioClip, game.voice!._audioSource!.Clip);
            Assert.True(game.voice._audioSource.IsPlaying);
            var balloons = game.balloonSpawn!.balloons.Where(b => b.GameObject.ActiveSelf).ToList();
            // Equal positions show that the balloons stand in the order of the answers.
            Assert.Equal(question.answers!.FindIndex(a => a.isCorrect), balloons.FindIndex(b => b.IsCorrectWord));
        }
        // Three answers each: every right answer in one place would be a one-in-millions draw.
        Assert.True(questions.Select(q => q.answers!.FindIndex(a => a.isCorrect)).Distinct().Count() > 1);
    }

    /// <summary>
    /// Does not use Open, because the lesson must be announced between building the game and
    /// joining it, and Open insists on training mode.
    /// </summary>
    [Fact]
    public void A_lesson_opened_by_the_learning_area_plays_its_questions_and_is_submitted_as_the_lessons_quiz()
    {
        LogIn("throwlesson");
        var game = ThrowBallLook.Build(new GameObject("ThrowBall"));
        // What the learning area says once the scene is open.
        EventManager.Instance.Notify(EventName.ON_OPEN_LEARNING_GAME, "e3u1g5");
        Assert.Equal(MiniGameMode.Study, MiniGameController.MODE);
        game.hud!.btnJoinGame!.OnClick.Invoke();
        // Frames paced by real time: the start's reply must be able to arrive before its overlay's 30 s of game time.
        RealTimeFramesUntil(() => game.CurrentQuestion is not null || PopupManager.Instance.Shown.Count > 0, "the lesson to load");
        var questions = game.Data.Data!.gameLevels!.Sum(l => l.questions!.Count);
        for (var row = 0; row < questions; row++)
        {
            GameTimeUntil(() => game.level.Value == row + 1, "the next row", 3);
            // Only the first row is answered wrongly. With five questions the quiz must report 4
            // right out of 5 and per-question counts of 0, 1, 1, 1, 1.
            ThrowAt(game, correct: row > 0);
            GameTimeUntil(() => game.collisionTrigger.IsPending, "the hit", 3);
        }
        FramesUntil(() => game.ResultPopup!.GameObject.ActiveSelf, "the lesson's result", TimeSpan.FromSeconds(30));

        // A lesson goes out through its own request, so the one a training run ends with must stay
        // unset.
        Assert.Null(game.LastEndRequest);
        var sent = game.LastLearningRequest!;
        Assert.Equal(("e3u1g5", questions - 1, questions, 1), (sent.activityId, sent.correctCount, sent.totalQuestionCountMinigame, game.EndCalls));
        Assert.Equal(game.Data.Data.gameLevels!.SelectMany(l => l.questions!).Select(q => q.id), sent.results!.Select(r => r.questionId));
        Assert.Equal([0, .. Enumerable.Repeat(1, questions - 1)], sent.results!.Select(r => r.correctCount));
    }

    /// <summary>
    /// Reads the hearts twice, at the miss and again once the next row is up, so a second charge
    /// for the same row would show.
    /// </summary>
    [Fact]
    public void A_row_that_reaches_the_bottom_line_costs_exactly_one_heart()
    {
        var game = Open();
        GameTimeUntil(() => game.collisionTrigger.Value == ThrowBallCollisionType.Missing, "the row to fall", 20);
        Assert.Equal(9, game.heart.Value);
        GameTimeUntil(() => game.level.Value == 2, "the next row", 3);
        Assert.Equal(9, game.heart.Value);
    }

    [Fact]
    public void The_throw_button_does_nothing_while_a_throw_is_under_way_or_an_outcome_is_pending()
    {
        var game = Open();
        var player = game.player!;
        // Two presses with no frame between them must leave a single ball in the pool.
        player.btnThrow!.OnClick.Invoke();
        player.btnThrow.OnClick.Invoke();
        Host.StepSeconds(0.2);
        Assert.Single(game.ballSpawn.ExternalPool);
        // Half a second has now passed since the press. The first throw must be over by then, or
        // Throwing would still be true for its sake at the end.
        Host.StepSeconds(0.3);
        // Sets the outcome by hand, so the refusal is tested without needing a ball to hit
        // anything.
        game.collisionTrigger.Value = ThrowBallCollisionType.InCorrect;
        player.btnThrow.OnClick.Invoke();
        Assert.False(player.Throwing);
    }
}
