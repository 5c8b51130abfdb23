using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;

namespace Zavrin.Game.Tests.Ui.Lists;

/// <summary>Places interface rectangles in screen pixels (a canvas without scaling): by top-left corner and size.</summary>
internal static class ListScreen
{
    public static Canvas Canvas() => GameObject.CreateUI("Canvas").AddComponent<Canvas>();

    public static RectTransform Rect(string name, Component parent, float x, float y, float width, float height)
    {
        var rect = GameObject.CreateUI(name, parent.Transform).RectTransform!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        // Something to hit, so drags over it reach the list.
        rect.GameObject.AddComponent<Image>();
        return rect;
    }
}
