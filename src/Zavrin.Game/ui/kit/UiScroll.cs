using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI;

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
}
