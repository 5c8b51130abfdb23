using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Game.Tests.Core;
using Zavrin.Game.Tests.Ui.Lists;

namespace Zavrin.Game.Tests.Tutorials;

/// <summary>The tutorials' small pointer pieces on a bare canvas: the drag detector of an area and the hint hand that follows an element.</summary>
public sealed class TutorialPointerTests : GameTest
{
    private static RectTransform Area(Component parent, Vector2 at, float size) => ListScreen.Rect("Area", parent, at.X, at.Y, size, size);

    private void Drag(Vector2 from, Vector2 to)
    {
        // One scripted input step a frame: the move, the press, the move and the release.
        Host.Input.Drag(from, to, 1);
        Host.Step(5);
    }

    [Fact]
    public void A_drag_longer_than_the_distance_fires_the_action_once_per_setting()
    {
        var canvas = ListScreen.Canvas();
        var area = Area(canvas, Vector2.Zero, 400);
        var detector = area.GameObject.AddComponent<Zavrin.World.DetectDragInput>();
        var camera = area.GameObject.AddComponent<AreaDetectMoveCamera>();
        camera.input = detector;
        var fired = 0;
        camera.SetAction(() => fired++);
        Host.Step();

        var start = new Vector2(100, 200);
        foreach (var (length, expected) in new[] { (30f, 0), (31f, 1), (120f, 1) })
        {
            Drag(start, start + new Vector2(length, 0));
            Assert.True(fired == expected, $"after a drag of {length}: fired {fired} times");
        }
        camera.SetAction(() => fired++);
        Drag(start, start + new Vector2(0, 40));
        Assert.Equal(2, fired);
    }

    [Fact]
    public void The_hint_hand_stays_on_the_element_it_was_put_on_until_a_display_hint_takes_it()
    {
        var canvas = ListScreen.Canvas();
        var learning = Area(canvas, new Vector2(600, 40), 80);
        var element = Area(canvas, new Vector2(200, 300), 80);
        var hand = GameObject.CreateUI("Hand", canvas.Transform).RectTransform!;
        var pointer = canvas.GameObject.AddComponent<HandMovementHintPopup>();
        pointer.hand = hand;
        pointer.image = Area(hand, Vector2.Zero, 10).GameObject.GetComponent<Image>();
        pointer.image1 = Area(hand, Vector2.Zero, 10).GameObject.GetComponent<Image>();
        Host.Step();

        // Without its display buttons it points at nothing.
        pointer.SetPositionHand(element);
        Assert.Null(pointer.Target);

        pointer.listTargetBtns = [learning, learning, learning, learning, learning];
        pointer.SetPositionHand(element);
        Assert.True(pointer.image!.GameObject.ActiveSelf && !pointer.image1!.GameObject.ActiveSelf);
        element.AnchoredPosition = new Vector2(260, 340);
        Host.Step();
        Assert.Equal(new Vector2(element.Position.X, element.Position.Y), new Vector2(hand.Position.X, hand.Position.Y));

        // A display hint places the hand itself (and bobs it there): the element no longer takes it along.
        pointer.SetHandHintButtonLearning();
        element.AnchoredPosition = new Vector2(100, 100);
        Host.Step(3);
        Assert.InRange(hand.Position.X, learning.WorldRect.X, learning.WorldRect.XMax + 20);
        Assert.InRange(hand.Position.Y, learning.WorldRect.Y, learning.WorldRect.YMax + 20);

        // The button still sliding in (the side menu unfolds as the hint starts) takes the hand along.
        learning.AnchoredPosition = new Vector2(300, 500);
        Host.Step(3);
        Assert.InRange(hand.Position.X, learning.WorldRect.X, learning.WorldRect.XMax + 20);
        Assert.InRange(hand.Position.Y, learning.WorldRect.Y, learning.WorldRect.YMax + 20);
    }
}
