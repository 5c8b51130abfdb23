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
        ShellLook.Centered(parent, "Sun", ShellLook.Sun, new Vector2(0.84f, 0.2f), Vector2.Zero, new Vector2(120, 120));
        Cloud(parent, new Vector2(0.18f, 0.22f), 1f);
        Cloud(parent, new Vector2(0.62f, 0.14f), 0.8f);
        var hill = ShellLook.Box(parent, "Hills", ShellLook.Grass, new Vector2(0, 1), Vector2.Zero, new Vector2(0, 210));
        hill.AnchorMax = new Vector2(1, 1);
        var back = ShellLook.Box(parent, "HillsBack", new Color(0.3f, 0.68f, 0.34f), new Vector2(0, 1), new Vector2(0, -210), new Vector2(0, 24));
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
        ShellLook.Centered(parent, "Cloud", white, anchor, Vector2.Zero, new Vector2(220, 52) * scale);
        ShellLook.Centered(parent, "Cloud", white, anchor, new Vector2(-30, -30) * scale, new Vector2(110, 60) * scale);
        ShellLook.Centered(parent, "Cloud", white, anchor, new Vector2(40, -22) * scale, new Vector2(90, 48) * scale);
    }
}
