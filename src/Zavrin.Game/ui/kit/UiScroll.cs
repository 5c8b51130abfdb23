using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;

namespace Zavrin.UiKit;

/// <summary>A placed, clipped list that scrolls up and down; rows stack from the top at the preferred height their layout element gives.</summary>
public static class UiScroll
{
    public static (ScrollRect Scroll, RectTransform Content) Vertical(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float spacing)
    {
        var (scroll, content) = Frame(parent, name, anchor, position, size);
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return (scroll, content);
    }

    /// <summary>The clipped, vertically scrolling frame with an empty content growing from the top, for the caller's layout.</summary>
    public static (ScrollRect Scroll, RectTransform Content) Frame(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var frame = GameObject.CreateUI(name, parent).RectTransform!;
        UiFactory.Place(frame, anchor, position, size);
        frame.GameObject.AddComponent<Image>().Color = Color.Clear;
        var scroll = frame.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var viewport = GameObject.CreateUI("Viewport", frame).RectTransform!;
        viewport.StretchToParent();
        viewport.GameObject.AddComponent<RectMask2D>();
        var content = GameObject.CreateUI("Content", viewport).RectTransform!;
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(1, 0);
        content.Pivot = new Vector2(0.5f, 0);
        content.SizeDelta = Vector2.Zero;
        scroll.Viewport = viewport;
        scroll.Content = content;
        return (scroll, content);
    }

    /// <summary>
    /// A bar down the right edge of a vertical list that shows how much of it is in view and drags it; it shows only
    /// while the list holds more than its view, so that rows below the view are not hidden from the child.
    /// </summary>
    public static Scrollbar VerticalBar(ScrollRect scroll, float width = 12)
    {
        var frame = scroll.GameObject.RectTransform!;
        var track = UiFactory.Sliced(frame, "Scrollbar", UiSprites.Pill, UiTheme.Gray.Fill.WithAlpha(0.35f));
        var rect = track.RectTransform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f));
        (rect.AnchoredPosition, rect.SizeDelta) = (Vector2.Zero, new Vector2(width, 0));
        track.RaycastTarget = true;
        var area = UiFactory.Group(rect, "Sliding Area");
        var handle = UiFactory.Sliced(area, "Handle", UiSprites.Pill, UiTheme.Blue.Fill);
        // The bar sets the handle's anchors; its own size adds nothing to them.
        handle.RectTransform.StretchToParent();
        handle.RaycastTarget = true;
        var bar = track.GameObject.AddComponent<Scrollbar>();
        bar.TargetGraphic = handle;
        // The direction first: the bar anchors the handle along its own axis only.
        bar.Direction = SliderDirection.BottomToTop;
        bar.HandleRect = handle.RectTransform;
        scroll.VerticalScrollbar = bar;
        scroll.GameObject.AddComponent<ScrollbarWhenNeeded>().bar = bar;
        return bar;
    }
}

/// <summary>Shows a list's scroll bar only while the list holds more than its view.</summary>
public sealed class ScrollbarWhenNeeded : Behaviour
{
    public Scrollbar? bar;

    protected override void LateUpdate()
    {
        if (bar is not null)
            bar.GameObject.SetActive(bar.Size < 0.999f);
    }
}
