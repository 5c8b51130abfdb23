/*
 * Plays the drag-and-drop lesson through pointer input at three screen sizes, where other tests
 * may call the drop directly. Each card is pressed at its centre, moved to its slot and released,
 * with frames stepped in between so that it can follow. Positions are read from the laid-out
 * rectangles, so they fit each size.
 */
using System.Numerics;
using Zavrin.Learning;

namespace Zavrin.Game.Tests.Learning;

/// <summary>The drag-and-drop lesson played with the pointer: each card follows it and drops where it is let go.</summary>
public sealed class DragDropPointerTests : LearningWorldTest
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Every_card_follows_the_pointer_and_drops_into_the_slot_it_is_let_go_over(int width, int height)
    {
        Host.Resize(width, height);
        OpenLearning();
        OpenUnit(English);
        OpenActivity(2);
        var question = Quiz.CurrentQuestion!.GetComponent<DragQuizQuestion>()!;
        // Lets the screen settle before centres are read from it.
        Host.Step(30);
        foreach (var (fixedText, movable) in new[] { ("cat", "meow"), ("dog", "woof"), ("cow", "moo") })
        {
            var card = question.answerDynamics.First(a => a.Answer.content == movable);
            var slot = question.answerStatics.First(a => a.Answer.content == fixedText).holdObject;
            var from = Centre(card);
            var to = Centre(slot);
            Host.Input.MoveTo(from);
            Host.Input.Press();
            // Eight moves from 1/8 to 8/8 of the way, so the pointer travels like a drag and ends
            // exactly on the slot.
            for (var i = 1; i <= 8; i++)
                Host.Input.MoveTo(Vector2.Lerp(from, to, i / 8f));
            Host.Step(12);
            // Checked before the release: afterwards the slot could have pulled the card in, and
            // lagging behind would not show.
            Assert.True(Vector2.Distance(Centre(card), to) < 12, $"\"{movable}\" is at {Centre(card)}, the pointer at {to}");
            Assert.True(card.GameObject.ActiveInHierarchy);
            Host.Input.Release();
            Host.StepSeconds(0.5);
            Assert.Same(card, slot.Contained);
        }
        Quiz.btnFinish!.OnClick.Invoke();
        Assert.True(Result().GameObject.ActiveInHierarchy);
    }

    private static Vector2 Centre(Zavrin.Engine.Core.Behaviour part) => part.GameObject.RectTransform!.WorldRect.Center;
}
