
namespace Zavrin.Game.Tests.Minigames.Dorovez;

/// <summary>Dorovez played from its scene by taps on its doors, against the content the local world serves.</summary>
public sealed class DorovezPlayTests : DorovezTest
{
    [Fact]
    public void A_run_goes_from_the_tutorial_through_five_questions_to_the_popup_of_its_score()
    {
        var game = Open();
        // Four tutorial doors, numbered, evenly along the row; tapping one answers nothing.
        Assert.Equal(["Đáp án 1", "Đáp án 2", "Đáp án 3", "Đáp án 4"], game.buttonAnswers.Select(d => d.textAnswer!.Value));
        Assert.Equal([-7.2f, -2.4f, 2.4f, 7.2f], game.buttonAnswers.Select(d => MathF.Round(d.Transform.LocalPosition.X, 3)));
        Tap(game.buttonAnswers[1]);
        Assert.False(game.buttonAnswers[1].isDown);
        Assert.False(game.IsAnswering);
        Assert.Equal(0, game._currentIndex.Value);

        StartQuestions();
        // The built-in set came with its media: a video first, then pictures, a sound and a picture.
        Assert.False(string.IsNullOrEmpty(game.CurrentQuestion!.video));
        Assert.Equal([-6f, 0f, 6f], game.buttonAnswers.Select(d => MathF.Round(d.Transform.LocalPosition.X, 3)));

        var seenDog = false;
        var seenCat = false;
        bool Watch()
        {
            seenDog |= game.hud!.objectAnimDog!.ActiveSelf;
            seenCat |= game.hud.objectAnimMeow!.ActiveSelf;
            return false;
        }
        // Right, right, wrong, right, and the last one left to the clock.
        bool[] plan = [true, true, false, true];
        for (var i = 0; i < plan.Length; i++)
        {
            var before = game._score.Value;
            (seenDog, seenCat) = (false, false);
            Tap(DoorOf(plan[i]));
            Assert.True(game.IsAnswering);
            // Further taps do nothing until the next question's doors are up.
            Tap(DoorOf(!plan[i]));
            GameTimeUntil(() => Watch() || game.hud!.objectAnimMeow!.ActiveSelf || game.hud.objectAnimDog!.ActiveSelf, "the reaction scene", 15);
            Watch();
            Assert.Equal((plan[i], !plan[i]), (seenCat, seenDog));
            WaitForQuestion(i + 2);
            Assert.Equal(before + (plan[i] ? 1 : 0), game._score.Value);
        }
        Assert.NotNull(game.CurrentQuestion!.sprite);
        GameTimeUntil(() => game.IsAnswering, "the clock to run out", 25);
        GameTimeUntil(() => game.hud!.objectAnimDog!.ActiveSelf, "the dog after the time-out", 15);
        Assert.True(game.hud!.Pulses >= 6);

        GameTimeUntil(() => game.hud.popupsVariable.popupWinCur is { GameObject.ActiveSelf: true }, "the end popup", 20);
        var popup = game.hud.popupsVariable.popupWinCur!;
        Assert.Equal(("Làm tốt lắm!", "x3"), (popup.titleText!.Value, popup.scoreText!.Value));
        Assert.True(game.hud.effect!.IsPlaying);

        // Replay starts over at the tutorial, with the media downloaded afresh.
        GameTimeUntil(() => popup.canTouch, "the popup to open", 3);
        popup.replayBtn!.OnClick.Invoke();
        FramesUntil(() => game.buttonAnswers.Count == 4 && game.buttonAnswers[0].AnswerModel is null && game.listQuest.Count == 5, "the tutorial again", TimeSpan.FromSeconds(60));
        Assert.Equal((0, 0), (game._score.Value, game._currentIndex.Value));
        Assert.False(game.hud.effect.IsPlaying);
    }

    [Fact]
    public void A_question_without_a_wrong_answer_that_times_out_is_a_wrong_answer_without_a_door_and_the_run_goes_on()
    {
        var game = Open();
        foreach (var answer in game.listQuest[1].answers!)
            answer.isCorrect = true;
        StartQuestions();
        Tap(DoorOf(true));
        WaitForQuestion(2);
        var before = game._score.Value;
        GameTimeUntil(() => game.IsAnswering, "the clock to run out", 25);
        Assert.Equal(-1, game._answerIndex.Value);
        // No door to run to: the child stays where it stands, the dog's scene plays, the next question comes.
        var start = game.player!.Transform.Position;
        GameTimeUntil(() => game.hud!.objectAnimDog!.ActiveSelf, "the dog", 5);
        Assert.Equal(start, game.player.Transform.Position);
        WaitForQuestion(3);
        Assert.Equal(before, game._score.Value);
    }

    [Fact]
    public void A_press_on_one_door_released_on_another_chooses_nothing()
    {
        var game = Open();
        StartQuestions();
        var (first, second) = (game.buttonAnswers[0], game.buttonAnswers[1]);
        Host.Input.MoveTo(DoorOnScreen(first));
        Host.Input.Press();
        Host.Input.MoveTo(DoorOnScreen(second));
        Host.Input.Release();
        for (var i = 0; i < 5; i++)
            Host.Step();
        Assert.False(game.IsAnswering);
        Tap(second);
        Assert.True(game.IsAnswering);
        Assert.Equal(1, game._answerIndex.Value);
    }

    [Fact]
    public void The_back_button_leaves_at_once_and_releases_the_downloaded_media()
    {
        var game = Open();
        StartQuestions();
        var questions = game.listQuest.ToList();
        Assert.Equal(3, questions.Count(q => q.sprite is not null));
        Assert.Single(questions, q => q.audioClip is not null);
        game.hud!.btnBack!.OnClick.Invoke();
        FramesUntil(() => FindGame() is null, "the game to close", TimeSpan.FromSeconds(30));
        Assert.All(questions, q => Assert.Null(q.sprite ?? (object?)q.audioClip));
    }
}
