/*
 * Checks the door game's parts directly, with no scene loaded, no questions fetched and no run
 * started. The layout and wrong-answer tests call single controller methods on a controller whose
 * object is inactive, because an enabled controller would go and ask for its questions. The clock
 * test drives a timer by hand in fixed steps and records its callbacks. The popup tests share a
 * helper that builds the game's screen and connects its hud; they then set the score and let the
 * hud open the end popup.
 */
using Zavrin.Engine.Core;
using Zavrin.MiniGame;
using Zavrin.Game.Tests.Core;
using Zavrin.MiniGame.Dorovez;

namespace Zavrin.Game.Tests.Minigames.Dorovez;

/// <summary>Dorovez's rules on their own: the door row, the forced wrong door, the clock and the end popups.</summary>
public sealed class DorovezRulesTests : GameTest
{
    /// <summary>
    /// The expected values fit a row 24 units wide, centred on zero and cut into count + 1 gaps.
    /// Four doors give gaps of 24 / 5 = 4.8, so the first stands at -12 + 4.8 = -7.2; a single door
    /// lands on 0.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { -7.2f, -2.4f, 2.4f, 7.2f })]
    [InlineData(3, new[] { -6f, 0f, 6f })]
    [InlineData(1, new[] { 0f })]
    public void Doors_split_the_row_into_equal_gaps(int count, float[] xs)
    {
        var holder = new GameObject("Dorovez");
        holder.SetActive(false);
        var game = holder.AddComponent<DorovezController>();
        // Rounded to three decimals because the positions come from float arithmetic and are
        // compared exactly.
        Assert.Equal(xs, Enumerable.Range(0, count).Select(i => MathF.Round(game.GetPositionSpawn(i, count).X, 3)));
    }

    [Theory]
    // Answers' correctness → the doors the clock may choose (-1: none, a wrong answer without a door).
    [InlineData(new[] { true, false, false }, new[] { 1, 2 })]
    [InlineData(new[] { false, false, false, true }, new[] { 0, 1, 2 })]
    [InlineData(new[] { true, false, true }, new[] { 1 })]
    [InlineData(new[] { true }, new[] { -1 })]
    [InlineData(new[] { true, true }, new[] { -1 })]
    [InlineData(new bool[0], new[] { -1 })]
    public void The_clock_picks_only_among_wrong_answers(bool[] correct, int[] allowed)
    {
        var holder = new GameObject("Dorovez");
        holder.SetActive(false);
        var game = holder.AddComponent<DorovezController>();
        game.listQuest = [new MiniGameQuestionDTO { answers = [.. correct.Select(c => new MiniGameAnswerDTO { isCorrect = c })] }];
        // The question index counts from one, so 1 points at the only question in the list.
        game._currentIndex.Value = 1;
        // The pick is random, so it is repeated. With three allowed doors and even odds, the
        // chance that sixty draws miss one of them is below one in a billion.
        var picks = Enumerable.Range(0, 60).Select(_ => game.GetRandomIndexIncorrect()).ToHashSet();
        Assert.Subset(allowed.ToHashSet(), picks);
        // The subset check alone would pass if the same door came up each time; this also demands
        // that each allowed door is seen.
        if (allowed.Length > 1)
            Assert.Equal(allowed.Length, picks.Count);
    }

    /// <summary>
    /// The upper bound is exclusive. From 0 to 1 the range holds only the excluded 0, so the result
    /// is -1 instead of an endless redraw; from 0 to 2 only 1 is left.
    /// </summary>
    [Theory]
    [InlineData(3, -1, 0, 3, -1)]
    [InlineData(0, 0, 1, 0, -1)]
    [InlineData(0, 0, 2, 0, 1)]
    public void A_draw_excluding_a_value_ends_even_when_the_range_holds_nothing_else(int excluded, int min, int max, int _, int only)
    {
        var draws = Enumerable.Range(0, 20).Select(_ => DorovezController.GenerateRandomExcluding(excluded, min, max)).Distinct().ToList();
        if (only >= 0 || max - min <= 1)
            Assert.Equal([only], draws);
        else
            Assert.DoesNotContain(excluded, draws);
    }

    [Fact]
    public void The_clock_pulses_once_a_second_from_five_asks_for_the_bubble_and_the_turn_and_times_out_once()
    {
        // No host frame runs in this test, so the clock moves only through Step.
        var timer = new GameObject("Clock").AddComponent<DorovezTimer>();
        // The turn and bubble callbacks go into sets of whole seconds, so the second question's
        // identical moments fall together with the first's.
        var (pulses, overs, turns, bubbles) = (new List<float>(), 0, new HashSet<int>(), new HashSet<int>());
        timer.AnimEachSecond = () => pulses.Add(timer._time);
        timer.OnTimeOver = () => overs++;
        timer.OnTimeFiveS = () => turns.Add((int)timer._time);
        timer.OnTimeArrive = () => bubbles.Add((int)timer._time);
        for (var question = 0; question < 2; question++)
        {
            pulses.Clear();
            timer.SetTimer(20);
            // The timer clears this flag itself when it runs out, so it has to be set again for
            // each question.
            timer.IsStartCountDown = true;
            // 250 steps of 0.1 are 25 seconds, five more than the clock holds; a second time-out
            // after zero would show in the count.
            for (var frame = 0; frame < 250; frame++)
                timer.Step(0.1f);
            // Adding up steps of 0.1 leaves the time slightly off a whole second, so each pulse is
            // rounded before it is compared.
            Assert.Equal([5, 4, 3, 2, 1, 0], pulses.Select(t => (int)MathF.Round(t, MidpointRounding.ToEven)));
        }
        Assert.Equal(2, overs);
        Assert.Equal([5], turns);
        Assert.Equal([16, 11], bubbles.Order().Reverse());
        Assert.Equal("0", timer.txtClock?.Value ?? "0");
        Assert.False(timer.IsStartCountDown);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(5, true)]
    public void Three_right_answers_or_more_win_with_confetti(int score, bool win)
    {
        var game = DorovezWithScreen();
        game._score.Value = score;
        game.hud!.ShowPopupEnd();
        var variable = game.hud.popupsVariable;
        PopupDorovez popup = win ? variable.popupWinCur! : variable.popupLoseCur!;
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal(win ? "Làm tốt lắm!" : "Có cố gắng", popup.titleText!.Value);
        Assert.Equal("x" + score, popup.scoreText!.Value);
        Assert.Equal(win, game.hud.effect!.IsPlaying);
        // Only the popup for the actual outcome is created. The other field stays null, so readers
        // of either must expect that.
        Assert.Null(win ? variable.popupLoseCur : variable.popupWinCur);
    }

    [Fact]
    public void A_popup_takes_its_buttons_only_after_opening_and_closes_once()
    {
        var game = DorovezWithScreen();
        var closes = 0;
        game.popupActionsSO.Value = new PopupActionsData { close = () => closes++ };
        game._score.Value = 1;
        game.hud!.ShowPopupEnd();
        var popup = game.hud.popupsVariable.popupLoseCur!;
        // No time has passed since the popup was shown, so it is still opening and must ignore
        // this click.
        popup.closeBtn!.OnClick.Invoke();
        Assert.Equal(0, closes);
        Host.StepSeconds(1);
        Assert.True(popup.canTouch);
        popup.closeBtn.OnClick.Invoke();
        // Both clicks come before any time is stepped, while the popup is still on screen; the
        // first has to lock out the second.
        popup.closeBtn.OnClick.Invoke();
        Assert.Equal(1, closes);
        // The close action has already run at the click; the popup itself is hidden only after its
        // closing time.
        Host.StepSeconds(1);
        Assert.False(popup.GameObject.ActiveSelf);
    }

    /// <summary>The game's screen without its scene or a run: enough for the end popups.</summary>
    private static DorovezController DorovezWithScreen()
    {
        var holder = new GameObject("Dorovez");
        holder.SetActive(false);
        var game = holder.AddComponent<DorovezController>();
        var camera = new GameObject("Camera").AddComponent<Engine.Rendering.Camera>();
        // Build fills in the hud, so Initialize has to come after it.
        DorovezLook.Build(game, holder.Transform, camera.GameObject.AddComponent<CamMovement>(), camera);
        game.hud!.Initialize(game);
        return game;
    }
}
