using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Engine.UI.Still;

/// <summary>
/// Where a piece of a still picture sits in its canvas, held as a rectangle transform holds it: anchors and
/// pivot (0,0 top-left to 1,1 bottom-right), the pivot's position from the anchors and the size beyond them,
/// in canvas units.
/// </summary>
public readonly record struct StillPlace(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size)
{
    /// <summary>The whole canvas.</summary>
    public static StillPlace Stretched => new(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>At one anchor, which is also the pivot unless <paramref name="pivot"/> says otherwise.</summary>
    public static StillPlace At(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
        => new(anchor, anchor, pivot ?? anchor, position, size);

    /// <summary>The rectangle in a canvas of that size, in canvas units from its top-left corner.</summary>
    public RectF In(Vector2 canvas)
    {
        var min = AnchorMin * canvas;
        var max = AnchorMax * canvas;
        var size = max - min + Size;
        var pivot = min + (max - min) * Pivot + Position;
        return new RectF(pivot.X - Pivot.X * size.X, pivot.Y - Pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>Gives a rectangle transform this place.</summary>
    public void ApplyTo(RectTransform rect)
    {
        rect.AnchorMin = AnchorMin;
        rect.AnchorMax = AnchorMax;
        rect.Pivot = Pivot;
        rect.AnchoredPosition = Position;
        rect.SizeDelta = Size;
    }
}

/// <summary>A piece of a still picture: a named place in the canvas.</summary>
public abstract record StillPiece(string Name, StillPlace Place);

/// <summary>A flat colour, or a sprite tinted by it, stretched over its place.</summary>
public sealed record StillShape(string Name, StillPlace Place, Color Color, Sprite? Sprite = null) : StillPiece(Name, Place);

/// <summary>A text laid out in its place in the default font.</summary>
public sealed record StillText(string Name, StillPlace Place, string Text, float FontSize, Color Color) : StillPiece(Name, Place)
{
    /// <summary>Where the text sits in its place.</summary>
    public TextAnchor Alignment { get; init; } = TextAnchor.MiddleCenter;

    /// <summary>Bold, italic or neither.</summary>
    public FontStyle Style { get; init; }

    /// <summary>Line height as a share of the font's.</summary>
    public float LineSpacing { get; init; } = 1f;

    /// <summary>Whether lines below the place still show.</summary>
    public VerticalWrapMode VerticalOverflow { get; init; } = VerticalWrapMode.Overflow;

    /// <summary>The plain text and its runs, as a text component with rich text on reads them.</summary>
    internal string Parse(List<TextRun> runs)
    {
        runs.Clear();
        if (Text.Contains('<'))
            return RichText.Parse(Text, runs);
        runs.Add(new TextRun(0, Text.Length, FontStyle.Normal, null, null));
        return Text;
    }

    /// <summary>The layout's settings, as a text component with these values has them.</summary>
    internal TextSettings Settings => new(Font.Default, FontSize, Style, Alignment, HorizontalWrapMode.Wrap, VerticalOverflow, LineSpacing);
}

/// <summary>
/// A picture of flat shapes and texts on a canvas scaled from a reference size so that all of it shows (as a
/// canvas scaler that expands). It can be drawn before any scene or interface object exists (the window's
/// first frame), and built as interface objects that draw the same picture, to take over from it unseen.
/// </summary>
public sealed class StillPicture
{
    /// <summary>A picture of <paramref name="pieces"/> laid out for <paramref name="referenceResolution"/>.</summary>
    public StillPicture(Vector2 referenceResolution, IReadOnlyList<StillPiece> pieces)
    {
        if (referenceResolution.X <= 0 || referenceResolution.Y <= 0)
            throw new ArgumentOutOfRangeException(nameof(referenceResolution), referenceResolution, "The reference resolution must be positive.");
        ReferenceResolution = referenceResolution;
        Pieces = pieces;
    }

    /// <summary>The size the pieces are laid out for.</summary>
    public Vector2 ReferenceResolution { get; }

    /// <summary>The pieces, drawn in this order (later ones on top).</summary>
    public IReadOnlyList<StillPiece> Pieces { get; }

    /// <summary>Canvas units to screen pixels on a screen of that size, as an expanding canvas scaler has it.</summary>
    public float ScaleFor(int screenWidth, int screenHeight)
        => CanvasScaler.ScaleFactor(ScreenMatchMode.Expand, 0f, ReferenceResolution, screenWidth, screenHeight);

    /// <summary>
    /// Builds the pieces as interface objects under <paramref name="parent"/>, a root canvas that expands from
    /// the same reference size; returns their graphics in the pieces' order.
    /// </summary>
    public static List<Graphic> Build(Transform parent, IEnumerable<StillPiece> pieces)
    {
        var built = new List<Graphic>();
        foreach (var piece in pieces)
        {
            var go = GameObject.CreateUI(piece.Name, parent);
            piece.Place.ApplyTo(go.RectTransform!);
            Graphic graphic = piece switch
            {
                StillShape shape => Shape(go, shape),
                StillText text => Label(go, text),
                _ => throw new ArgumentException($"'{piece.Name}' is a piece of no known kind.", nameof(pieces)),
            };
            graphic.RaycastTarget = false;
            built.Add(graphic);
        }
        return built;
    }

    private static Image Shape(GameObject go, StillShape shape)
    {
        var image = go.AddComponent<Image>();
        image.Color = shape.Color;
        image.Sprite = shape.Sprite;
        return image;
    }

    private static Text Label(GameObject go, StillText text)
    {
        var label = go.AddComponent<Text>();
        label.Value = text.Text;
        label.FontSize = text.FontSize;
        label.FontStyle = text.Style;
        label.Color = text.Color;
        label.Alignment = text.Alignment;
        label.VerticalOverflow = text.VerticalOverflow;
        label.LineSpacing = text.LineSpacing;
        return label;
    }
}
