/*
 * Measures whether the gap in a writing question can be seen and read, using the colours it is
 * actually drawn in. The test opens the question, finds the first gap, compares its plate with the
 * surface behind it, then types a word and compares each letter with the plate. Plate, Behind and
 * Over supply the colours, and the theme's contrast ratio judges them.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Learning.CompleteSentence;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.Learning;

/// <summary>The gap of a writing question as the child sees it: a place to fill on its card, and what is typed into it.</summary>
public sealed class WritingBlankTests : LearningWorldTest
{
    [Fact]
    public void The_gap_stands_out_from_its_card_and_the_letters_typed_into_it_read_on_it()
    {
        OpenLearning();
        OpenUnit(Vietnamese);
        WorldClock.Hold();
        OpenActivity(3);
        var writing = Quiz.CurrentQuestion!.GetComponent<QuizWritingQuestion>()!;
        // The part and its gaps may not exist yet when the activity opens, so each link is checked
        // for null until a gap appears.
        WaitFor(() => writing.CurrentPart?.GetComponent<CompleteSentenceManager>()?.Gaps.Any() == true, "the first part's gap");
        var gap = writing.CurrentPart!.GetComponent<CompleteSentenceManager>()!.Gaps.First();
        // Plate insists on a fully opaque background, so the frames have to turn before it is
        // read.
        Host.Step(45);

        var plate = Plate(gap);
        var card = Behind(gap);
        Assert.True(UiTheme.Contrast(plate, card) >= 1.3f, $"the gap's plate {plate} on its card {card}: {UiTheme.Contrast(plate, card):0.00}");

        Host.Input.Click(gap.GameObject.RectTransform!.WorldRect.Center);
        Host.Step(2);
        Host.Input.Type("gâu");
        Host.Step(5);
        // The pool also holds cells that are not filled in; only completed ones carry typed
        // letters.
        var typed = gap.PoolerCharacter.ExternalPool.Where(cell => cell.Data.IsComplete).ToList();
        Assert.Equal("gâu", string.Concat(typed.Select(cell => cell.textWord.Value)));
        foreach (var cell in typed)
        {
            // A letter fades by its own alpha times its group's, so the two are multiplied and the
            // result is laid over the plate before contrast is measured.
            var ink = Over(cell.textWord.Color.WithAlpha(cell.textWord.Color.A * cell.canvasGroup.Alpha), plate);
            Assert.True(UiTheme.Contrast(ink, plate) >= 4.5f, $"'{cell.textWord.Value}' in {ink} on {plate}: {UiTheme.Contrast(ink, plate):0.00}");
        }
    }

    /// <summary>The colour the gap's own plate is drawn in.</summary>
    private static Color Plate(WordsDisplay gap)
    {
        var plate = gap.canvasGroupBackground.GameObject.GetComponent<Image>()!;
        Assert.Equal(1f, gap.canvasGroupBackground.Alpha);
        return plate.Color;
    }

    /// <summary>The nearest drawn surface the gap lies on: the first opaque picture among its parents.</summary>
    private static Color Behind(WordsDisplay gap)
    {
        for (var parent = gap.Transform.Parent; parent is not null; parent = parent.Parent)
        {
            // Disabled or see-through images are passed over, since the colour seen there would
            // come from further up.
            if (parent.GameObject.GetComponent<Image>() is { Enabled: true } image && image.Color.A > 0.99f)
                return image.Color;
        }
        throw new InvalidOperationException("Nothing is drawn under the gap");
    }

    /// <summary>
    /// Ordinary alpha blending with an opaque lower colour: a channel of 1 at alpha 0.5 over 0
    /// gives 0.5.
    /// </summary>
    private static Color Over(Color top, Color under) =>
        new(top.R * top.A + under.R * (1 - top.A), top.G * top.A + under.G * (1 - top.A), top.B * top.A + under.B * (1 - top.A));
}
