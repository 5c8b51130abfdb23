/*
 * Checks a vertical scroll view through wheel, drag, elastic pull and scrollbar. The constructor
 * builds 30 button rows inside a content whose height comes from layout, then runs a frame so that
 * sizes are ready before any test reads them. Scrolling down makes the content's anchored Y
 * negative, from 0 at the top to -900 at the bottom, while the normalized position runs from 1 to
 * 0.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;

namespace Zavrin.Engine.Tests.UI;

public sealed class ScrollRectTests : UITest
{
    private const int Rows = 30;
    private const float RowHeight = 40;
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;
    private readonly List<Button> _rows = new();
    /// <summary>
    /// Shared by all the rows, so a click on any of them shows up.
    /// </summary>
    private int _rowClicks;

    // A 400x300 viewport at (100, 100) over 30 rows of 40: 1200 tall, 900 hidden.
    public ScrollRectTests()
    {
        var canvas = MakeCanvas();
        var view = MakeImage("scroll", canvas, 100, 100, 400, 300);
        _scroll = view.GameObject.AddComponent<ScrollRect>();
        _content = Place("content", view, 0, 0, 400, 0);
        _content.AnchorMin = Vector2.Zero;
        // Anchored across the full width of the viewport's top edge. With a zero size delta the
        // width follows the viewport, and the height is left to the ContentSizeFitter.
        _content.AnchorMax = new Vector2(1, 0);
        _content.SizeDelta = Vector2.Zero;
        var group = _content.GameObject.AddComponent<VerticalLayoutGroup>();
        // Keeps the rows at their preferred 40, which the 1200 pixel total depends on.
        group.ChildForceExpandHeight = false;
        _content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < Rows; i++)
        {
            var row = MakeButton($"row{i}", _content, 0, 0, 400, RowHeight);
            row.GameObject.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
            row.OnClick.AddListener(() => _rowClicks++);
            _rows.Add(row);
        }
        _scroll.Content = _content;
        _scroll.Horizontal = false;
        _scroll.MovementType = MovementType.Clamped;
        Host.Step();
    }

    [Fact]
    public void Rows_outside_the_viewport_are_clipped_and_not_hit()
    {
        Assert.Equal(Rows * RowHeight, _content.Size.Y);
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition);
        Assert.False(_rows[0].GetComponent<Image>()!.IsClipped);
        Assert.False(_rows[7].GetComponent<Image>()!.IsClipped); // 280..320: partly visible
        Assert.True(_rows[8].GetComponent<Image>()!.IsClipped);
        // Row 9 lies at screen y 460..500, below the viewport.
        Assert.Empty(HitNames(200, 470));
        // Row 1 covers screen y 140 to 180, so the point at 150 is inside it.
        Assert.Equal("row1", HitNames(200, 150)[0]);
    }

    [Fact]
    public void The_wheel_scrolls_and_clamps_at_both_ends()
    {
        Host.Input.MoveTo(new Vector2(200, 200));
        Host.Input.Scroll(new Vector2(0, 1)); // up, already at the top
        Host.Step(3);
        Assert.Equal(0, _content.AnchoredPosition.Y);

        Host.Input.Scroll(new Vector2(0, -2));
        Host.Step(2);
        Assert.Equal(-2 * _scroll.ScrollSensitivity, _content.AnchoredPosition.Y, 3);
        // Two wheel steps move 60 pixels of the 900 hidden, so this also pins the sensitivity at
        // 30 a step.
        Assert.Equal(1 - 60f / 900f, _scroll.VerticalNormalizedPosition, 3);

        // Asks for far more than the 840 pixels left, so the content must stop at -900. Row 29
        // then covers screen y 360 to 400, which holds the point at 390.
        Host.Input.Scroll(new Vector2(0, -100));
        Host.Step(2);
        Assert.Equal(-900, _content.AnchoredPosition.Y, 3);
        Assert.Equal(0, _scroll.VerticalNormalizedPosition, 3);
        Assert.Equal("row29", HitNames(200, 390)[0]);
    }

    [Fact]
    public void Dragging_moves_the_content_and_cancels_the_row_click()
    {
        Host.Input.Drag(new Vector2(200, 350), new Vector2(200, 150), steps: 5);
        Host.Step(8);
        Assert.Equal(0, _rowClicks);
        // The drag starts once past the threshold (at y 310), so the content follows 160 px of it, plus coasting.
        Assert.True(_content.AnchoredPosition.Y <= -160, $"content at {_content.AnchoredPosition.Y}");

        // Gives the coasting time to die out completely. The velocity must be exactly zero,
        // because any remainder would move the content in the next five frames.
        Host.StepSeconds(5);
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
        var rest = _content.AnchoredPosition.Y;
        Host.Step(5);
        Assert.Equal(rest, _content.AnchoredPosition.Y);
    }

    [Fact]
    public void Elastic_content_pulled_past_the_top_springs_back()
    {
        _scroll.MovementType = MovementType.Elastic;
        Host.Input.Drag(new Vector2(200, 120), new Vector2(200, 380), steps: 4);
        Host.Step(5);
        // A positive Y means the content hangs below the top, which clamped movement would not
        // allow. It must also stay short of the 260 pixels the pointer travelled.
        Assert.True(_content.AnchoredPosition.Y > 10, $"content at {_content.AnchoredPosition.Y}");
        Assert.True(_content.AnchoredPosition.Y < 260, "the pull is damped");

        Host.StepSeconds(2);
        Assert.Equal(0, _content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Normalized_position_and_scrollbar_follow_each_other()
    {
        var canvas = _scroll.GetComponentInParent<Canvas>()!;
        var barRect = Place("bar", canvas, 510, 100, 20, 300);
        var handle = Place("handle", barRect, 0, 0, 0, 0);
        handle.SizeDelta = Vector2.Zero;
        var bar = barRect.GameObject.AddComponent<Scrollbar>();
        // Puts the bar's value 1 at the top, the same way round as the normalized position.
        bar.Direction = SliderDirection.BottomToTop;
        bar.HandleRect = handle;
        _scroll.VerticalScrollbar = bar;

        _scroll.VerticalNormalizedPosition = 0.5f;
        Host.Step();
        Assert.Equal(-450, _content.AnchoredPosition.Y, 2);
        Assert.Equal(0.5f, bar.Value, 3);
        // The handle's size is the visible share of the content, 300 / 1200.
        Assert.Equal(0.25f, bar.Size, 3);

        // The bar drives the content as soon as its value is set, with no frame in between.
        bar.Value = 0;
        Assert.Equal(-900, _content.AnchoredPosition.Y, 2);
    }
}
