using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Still;
using Zavrin.Engine.UI.Typography;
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

    /// <summary>The picture under <paramref name="parent"/>, a root canvas of the 1280x720 layout.</summary>
    public static void Background(Transform parent) => StillPicture.Build(parent, BackgroundPieces());

    /// <summary>The picture's pieces, back to front, in the 1280x720 layout.</summary>
    public static List<StillPiece> BackgroundPieces()
    {
        var pieces = new List<StillPiece>
        {
            new StillShape("Sky", StillPlace.Stretched, Sky),
            Piece("SkyTop", UiTheme.HudBar, new Vector2(0, 0), Vector2.Zero, new Vector2(0, 180), round: false, centred: false, across: true),
            Piece("Glow", new Color(1f, 0.93f, 0.55f, 0.5f), new Vector2(0.84f, 0.2f), Vector2.Zero, new Vector2(170, 170)),
            Piece("Sun", UiTheme.Gold, new Vector2(0.84f, 0.2f), Vector2.Zero, new Vector2(120, 120)),
        };
        Cloud(pieces, new Vector2(0.18f, 0.22f), 1f);
        Cloud(pieces, new Vector2(0.62f, 0.14f), 0.8f);
        pieces.Add(Piece("Hills", Grass, new Vector2(0, 1), Vector2.Zero, new Vector2(0, 210), round: false, centred: false, across: true));
        pieces.Add(Piece("HillsBack", GrassDark, new Vector2(0, 1), new Vector2(0, -210), new Vector2(0, 24), round: false, centred: false, across: true));
        // The login screen's size: each text size is rasterised once for the whole font, and this one is large.
        var title = new Vector2(0.5f, 0.38f);
        var titleSize = new Vector2(900, 140);
        pieces.Add(new StillText("TitleShadow", StillPlace.At(title, new Vector2(5, 6), titleSize), "Zavrin", LogoSize, new Color(0.1f, 0.2f, 0.5f, 0.45f)) with
        {
            Style = FontStyle.Bold,
            LineSpacing = UiFactory.LabelLineSpacing,
        });
        pieces.Add(new StillText("Title", StillPlace.At(title, Vector2.Zero, titleSize), "Zavrin", LogoSize, Color.White) with
        {
            Style = FontStyle.Bold,
            LineSpacing = UiFactory.LabelLineSpacing,
        });
        return pieces;
    }

    /// <summary>A flat shape (round unless told otherwise) at an anchor, centred on it unless told otherwise.</summary>
    public static RectTransform Shape(Transform parent, string name, Color color, Vector2 anchor, Vector2 offset, Vector2 size, bool round = true, bool centred = true)
        => StillPicture.Build(parent, [Piece(name, color, anchor, offset, size, round, centred)])[0].RectTransform;

    /// <summary>
    /// A flat shape at an anchor (its pivot too unless <paramref name="centred"/>); <paramref name="across"/>
    /// stretches it from the anchor to the same height on the right edge.
    /// </summary>
    private static StillShape Piece(string name, Color color, Vector2 anchor, Vector2 offset, Vector2 size, bool round = true, bool centred = true, bool across = false)
    {
        var place = StillPlace.At(anchor, offset, size, centred ? new Vector2(0.5f, 0.5f) : null);
        if (across)
            place = place with { AnchorMax = new Vector2(1, anchor.Y) };
        return new StillShape(name, place, color, round ? UiSprites.Circle : null);
    }

    private static void Cloud(List<StillPiece> pieces, Vector2 anchor, float scale)
    {
        var white = new Color(1f, 1f, 1f, 0.92f);
        pieces.Add(Piece("Cloud", white, anchor, new Vector2(-70, 6) * scale, new Vector2(100, 70) * scale));
        pieces.Add(Piece("Cloud", white, anchor, new Vector2(-10, -18) * scale, new Vector2(130, 110) * scale));
        pieces.Add(Piece("Cloud", white, anchor, new Vector2(60, 0) * scale, new Vector2(110, 80) * scale));
        pieces.Add(Piece("Cloud", white, anchor, new Vector2(0, 18) * scale, new Vector2(200, 56) * scale));
    }
}
