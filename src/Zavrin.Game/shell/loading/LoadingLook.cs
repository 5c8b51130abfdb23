using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The picture behind the loading screen and the splash: a sky, hills, a sun and the game's name.</summary>
internal static class LoadingLook
{
    private const float LogoSize = 96;

    private static readonly Color Sky = new(0.45f, 0.76f, 0.98f);
    private static readonly Color Grass = new(0.42f, 0.8f, 0.4f);
    private static readonly Color GrassDark = new(0.32f, 0.7f, 0.34f);

    /// <summary>A root canvas of the 1280x720 layout kept under an object that is not part of the interface (a service's own object).</summary>
    public static Canvas Canvas(Transform? owner, string name, int sortingOrder)
    {
        var canvas = UiFactory.Canvas(name, sortingOrder);
        if (owner is not null)
            canvas.Transform.SetParent(owner, false);
        return canvas;
    }

    public static void Background(Transform parent)
    {
        var sky = GameObject.CreateUI("Sky", parent);
        sky.RectTransform!.StretchToParent();
        var skyImage = sky.AddComponent<Image>();
        skyImage.Color = Sky;
        skyImage.RaycastTarget = false;
        var upper = Shape(parent, "SkyTop", UiTheme.HudBar, new Vector2(0, 0), Vector2.Zero, new Vector2(0, 180), round: false, centred: false);
        upper.AnchorMax = new Vector2(1, 0);
        Shape(parent, "Glow", new Color(1f, 0.93f, 0.55f, 0.5f), new Vector2(0.84f, 0.2f), Vector2.Zero, new Vector2(170, 170));
        Shape(parent, "Sun", UiTheme.Gold, new Vector2(0.84f, 0.2f), Vector2.Zero, new Vector2(120, 120));
        Cloud(parent, new Vector2(0.18f, 0.22f), 1f);
        Cloud(parent, new Vector2(0.62f, 0.14f), 0.8f);
        var hill = Shape(parent, "Hills", Grass, new Vector2(0, 1), Vector2.Zero, new Vector2(0, 210), round: false, centred: false);
        hill.AnchorMax = new Vector2(1, 1);
        var back = Shape(parent, "HillsBack", GrassDark, new Vector2(0, 1), new Vector2(0, -210), new Vector2(0, 24), round: false, centred: false);
        back.AnchorMax = new Vector2(1, 1);
        var title = GameObject.CreateUI("Title", parent).RectTransform!;
        title.AnchorMin = title.AnchorMax = title.Pivot = new Vector2(0.5f, 0.38f);
        title.SizeDelta = new Vector2(900, 140);
        // The login screen's size: each text size is rasterised once for the whole font, and this one is large.
        var shadow = UiFactory.Label(title, "Zavrin", LogoSize, new Color(0.1f, 0.2f, 0.5f, 0.45f), bold: true);
        shadow.RectTransform.AnchoredPosition = new Vector2(5, 6);
        UiFactory.Label(title, "Zavrin", LogoSize, Color.White, bold: true);
    }

    /// <summary>A flat shape (round unless told otherwise) at an anchor, centred on it unless told otherwise.</summary>
    public static RectTransform Shape(Transform parent, string name, Color color, Vector2 anchor, Vector2 offset, Vector2 size, bool round = true, bool centred = true)
    {
        var go = GameObject.CreateUI(name, parent);
        var rect = UiFactory.Place(go.RectTransform!, anchor, offset, size);
        if (centred)
            rect.Pivot = new Vector2(0.5f, 0.5f);
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        if (round)
            image.Sprite = UiSprites.Circle;
        return rect;
    }

    private static void Cloud(Transform parent, Vector2 anchor, float scale)
    {
        var white = new Color(1f, 1f, 1f, 0.92f);
        Shape(parent, "Cloud", white, anchor, new Vector2(-70, 6) * scale, new Vector2(100, 70) * scale);
        Shape(parent, "Cloud", white, anchor, new Vector2(-10, -18) * scale, new Vector2(130, 110) * scale);
        Shape(parent, "Cloud", white, anchor, new Vector2(60, 0) * scale, new Vector2(110, 80) * scale);
        Shape(parent, "Cloud", white, anchor, new Vector2(0, 18) * scale, new Vector2(200, 56) * scale);
    }
}
