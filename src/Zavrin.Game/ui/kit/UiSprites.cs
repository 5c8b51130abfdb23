using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Images;

namespace Zavrin.UiKit;

/// <summary>
/// The rounded nine-slice pictures of the interface, painted once and shared. They are white (with
/// grey where a shade belongs), so an image's colour tints them into any palette colour.
/// </summary>
public static class UiSprites
{
    private static Sprite? _panel;
    private static Sprite? _button;
    private static Sprite? _pill;
    private static Sprite? _circle;
    private static Sprite? _circleButton;
    private static Sprite? _shadow;
    private static Sprite? _field;
    private static Sprite? _downArrow;

    /// <summary>Shadow pictures reach this far beyond the shape that casts them.</summary>
    public const float ShadowSpread = 22;

    /// <summary>A rounded card, corner radius 28.</summary>
    public static Sprite Panel => _panel ??= Rounded(96, 96, 28, null);

    /// <summary>A rounded button with a darker lip along its bottom, so it looks pressable.</summary>
    public static Sprite Button => _button ??= MakeButton();

    /// <summary>Fully round ends at any width: badges, bars, chips.</summary>
    public static Sprite Pill => _pill ??= Rounded(64, 64, 32, null, border: 31);

    public static Sprite Circle => _circle ??= MakeCircle(lip: false);

    /// <summary>A round button with a lip, for icon buttons.</summary>
    public static Sprite CircleButton => _circleButton ??= MakeCircle(lip: true);

    /// <summary>A soft dark blur around a card of radius 28, reaching <see cref="ShadowSpread"/> beyond it.</summary>
    public static Sprite Shadow => _shadow ??= MakeShadow();

    /// <summary>A white box with a grey rim, for text fields.</summary>
    public static Sprite Field => _field ??= Rounded(64, 64, 18, new Color(0.78f, 0.8f, 0.84f), border: 22);

    /// <summary>A triangle pointing down, as wide as it is twice tall: a bubble's tail.</summary>
    public static Sprite DownArrow => _downArrow ??= MakeDownArrow();

    private static Sprite MakeDownArrow()
    {
        const int width = 64;
        const int height = 32;
        var texture = new Texture2D(width, height);
        new ShapePainter(texture).FillPolygon([new Vector2(0, 0), new Vector2(width, 0), new Vector2(width / 2f, height)], Color.White);
        texture.Apply();
        return new Sprite(texture);
    }

    private static Sprite Rounded(int width, int height, float radius, Color? rim, float border = -1)
    {
        var texture = new Texture2D(width, height);
        var painter = new ShapePainter(texture);
        var full = new RectF(0, 0, width, height);
        if (rim is { } rimColor)
        {
            painter.FillRoundedRect(full, radius, rimColor);
            painter.FillRoundedRect(new RectF(3, 3, width - 6, height - 6), radius - 3, Color.White);
        }
        else
        {
            painter.FillRoundedRect(full, radius, Color.White);
        }
        texture.Apply();
        var b = border < 0 ? radius + 4 : border;
        return new Sprite(texture, border: new Vector4(b, b, b, b));
    }

    private static Sprite MakeButton()
    {
        const int size = 96;
        const int lip = 6;
        var texture = new Texture2D(size, size);
        var painter = new ShapePainter(texture);
        painter.FillRoundedRect(new RectF(0, 0, size, size), 24, new Color(0.7f, 0.7f, 0.7f));
        painter.FillRoundedRect(new RectF(0, 0, size, size - lip), 24, Color.White);
        // A faint shine on the upper half.
        painter.FillRoundedRect(new RectF(8, 5, size - 16, 24), 12, new Color(1, 1, 1, 0.25f));
        texture.Apply();
        return new Sprite(texture, border: new Vector4(28, 28, 28, 28 + lip));
    }

    private static Sprite MakeCircle(bool lip)
    {
        const int size = 128;
        var texture = new Texture2D(size, size);
        var painter = new ShapePainter(texture);
        if (lip)
        {
            painter.FillCircle(new Vector2(size / 2f, size / 2f + 3), size / 2f - 3, new Color(0.7f, 0.7f, 0.7f));
            painter.FillCircle(new Vector2(size / 2f, size / 2f - 3), size / 2f - 3, Color.White);
        }
        else
        {
            painter.FillCircle(new Vector2(size / 2f, size / 2f), size / 2f, Color.White);
        }
        texture.Apply();
        return new Sprite(texture);
    }

    private static Sprite MakeShadow()
    {
        const int size = 144;
        var spread = (int)ShadowSpread;
        var texture = new Texture2D(size, size);
        var painter = new ShapePainter(texture);
        painter.SoftRoundedRect(new RectF(spread, spread, size - spread * 2, size - spread * 2), 28, spread * 1.6f, Color.Black);
        texture.Apply();
        var b = spread + 30;
        return new Sprite(texture, border: new Vector4(b, b, b, b));
    }
}
