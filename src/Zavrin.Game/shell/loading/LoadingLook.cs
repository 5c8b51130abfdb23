using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>The picture behind the loading screen and the splash: a sky, hills, a sun and the game's name.</summary>
internal static class LoadingLook
{
    public static void Background(Transform parent)
    {
        ShellLook.Fill(parent, "Sky", ShellLook.Sky);
        var upper = ShellLook.Box(parent, "SkyTop", ShellLook.SkyDeep, new Vector2(0, 0), Vector2.Zero, new Vector2(0, 180));
        upper.AnchorMax = new Vector2(1, 0);
        ShellLook.Round(parent, "Glow", new Color(1f, 0.93f, 0.55f, 0.5f), new Vector2(0.84f, 0.2f), Vector2.Zero, new Vector2(170, 170));
        ShellLook.Round(parent, "Sun", ShellLook.Sun, new Vector2(0.84f, 0.2f), Vector2.Zero, new Vector2(120, 120));
        Cloud(parent, new Vector2(0.18f, 0.22f), 1f);
        Cloud(parent, new Vector2(0.62f, 0.14f), 0.8f);
        var hill = ShellLook.Box(parent, "Hills", ShellLook.Grass, new Vector2(0, 1), Vector2.Zero, new Vector2(0, 210));
        hill.AnchorMax = new Vector2(1, 1);
        var back = ShellLook.Box(parent, "HillsBack", ShellLook.GrassDark, new Vector2(0, 1), new Vector2(0, -210), new Vector2(0, 24));
        back.AnchorMax = new Vector2(1, 1);
        var title = GameObject.CreateUI("Title", parent).RectTransform!;
        title.AnchorMin = title.AnchorMax = title.Pivot = new Vector2(0.5f, 0.38f);
        title.SizeDelta = new Vector2(900, 140);
        var shadow = ShellLook.Label(title, "Zavrin", 112, new Color(0.1f, 0.2f, 0.5f, 0.45f));
        shadow.RectTransform.AnchoredPosition = new Vector2(5, 6);
        ShellLook.Label(title, "Zavrin", 112, Color.White);
    }

    private static void Cloud(Transform parent, Vector2 anchor, float scale)
    {
        var white = new Color(1f, 1f, 1f, 0.92f);
        ShellLook.Round(parent, "Cloud", white, anchor, new Vector2(-70, 6) * scale, new Vector2(100, 70) * scale);
        ShellLook.Round(parent, "Cloud", white, anchor, new Vector2(-10, -18) * scale, new Vector2(130, 110) * scale);
        ShellLook.Round(parent, "Cloud", white, anchor, new Vector2(60, 0) * scale, new Vector2(110, 80) * scale);
        ShellLook.Round(parent, "Cloud", white, anchor, new Vector2(0, 18) * scale, new Vector2(200, 56) * scale);
    }
}
