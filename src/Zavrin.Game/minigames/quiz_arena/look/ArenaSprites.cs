/*
 * Paints the arena's icons in code on 128 by 128 textures, so no image files are needed. Each
 * property paints on first use and keeps the result in a static field, so later reads return the
 * same sprite. All painting goes through Paint, which makes the texture, runs the drawing steps
 * and applies them; later shapes cover earlier ones, so the order of the calls matters.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Images;

namespace Zavrin;

/// <summary>The arena's own pictures, painted once: medals for the first three places, a badge for the others, and the mascot.</summary>
internal static class ArenaSprites
{
    /// <summary>
    /// The shapes use fixed coordinates for a 128 canvas with its centre at 64, so changing this
    /// alone would not scale them.
    /// </summary>
    private const int Size = 128;
    private static List<Sprite>? _medals;
    private static Sprite? _zavibot;
    private static Sprite? _play;
    private static Sprite? _pause;
    private static Sprite? _replay;

    public static readonly Color Gold = new(1f, 0.77f, 0.12f);
    public static readonly Color Silver = new(0.72f, 0.78f, 0.86f);
    public static readonly Color Bronze = new(0.85f, 0.52f, 0.28f);

    /// <summary>The rank icons: gold, silver and bronze medals, then a plain badge for every other rank.</summary>
    public static List<Sprite> RankIcons => _medals ??= [Medal(Gold), Medal(Silver), Medal(Bronze), Badge()];

    public static Sprite Zavibot => _zavibot ??= PaintZavibot();

    /// <summary>
    /// The glyphs are plain white, so one sprite works on a button of any colour.
    /// </summary>
    public static Sprite PlayGlyph => _play ??= Paint(p => p.FillPolygon([new Vector2(40, 26), new Vector2(104, 64), new Vector2(40, 102)], Color.White));

    /// <summary>
    /// The bars cover 34 to 56 and 72 to 94, which is symmetric about 64 with a gap of 16.
    /// </summary>
    public static Sprite PauseGlyph => _pause ??= Paint(p =>
    {
        p.FillRoundedRect(new RectF(34, 28, 22, 72), 6, Color.White);
        p.FillRoundedRect(new RectF(72, 28, 22, 72), 6, Color.White);
    });

    public static Sprite ReplayGlyph => _replay ??= Paint(p =>
    {
        p.FillRing(new Vector2(64, 66), 34, 12, Color.White);
        p.FillPolygon([new Vector2(58, 14), new Vector2(86, 32), new Vector2(58, 50)], Color.White);
    });

    /// <summary>
    /// The ribbons come first because they end at 50 while the disc starts at 82 - 42 = 40, so the
    /// disc hides their lower ends.
    /// </summary>
    private static Sprite Medal(Color colour) => Paint(p =>
    {
        p.FillPolygon([new Vector2(40, 4), new Vector2(60, 4), new Vector2(70, 50), new Vector2(50, 50)], new Color(0.9f, 0.2f, 0.3f));
        p.FillPolygon([new Vector2(68, 4), new Vector2(88, 4), new Vector2(78, 50), new Vector2(58, 50)], new Color(0.2f, 0.45f, 0.9f));
        p.FillCircle(new Vector2(64, 82), 42, colour);
        p.FillStar(new Vector2(64, 82), 24, 11, 5, Color.White.WithAlpha(0.85f));
    });

    private static Sprite Badge() => Paint(p =>
    {
        p.FillCircle(new Vector2(64, 64), 52, new Color(0.33f, 0.55f, 0.95f));
        p.FillRing(new Vector2(64, 64), 52, 8, Color.White.WithAlpha(0.8f));
    });

    /// <summary>
    /// Painted from back to front: antenna, head, dark face, then eyes and mouth. The face would
    /// hide the eyes if it came later.
    /// </summary>
    private static Sprite PaintZavibot() => Paint(p =>
    {
        p.FillCapsule(new Vector2(64, 14), new Vector2(64, 30), 5, new Color(1f, 0.6f, 0.2f));
        p.FillCircle(new Vector2(64, 10), 9, new Color(1f, 0.45f, 0.2f));
        p.FillRoundedRect(new RectF(14, 30, 100, 80), 30, new Color(0.36f, 0.78f, 0.95f));
        p.FillRoundedRect(new RectF(28, 46, 72, 44), 20, new Color(0.12f, 0.22f, 0.4f));
        p.FillCircle(new Vector2(48, 66), 10, new Color(0.5f, 1f, 0.9f));
        p.FillCircle(new Vector2(80, 66), 10, new Color(0.5f, 1f, 0.9f));
        p.FillCapsule(new Vector2(52, 82), new Vector2(76, 82), 3, new Color(0.5f, 1f, 0.9f));
    });

    private static Sprite Paint(Action<ShapePainter> draw)
    {
        var texture = new Texture2D(Size, Size);
        draw(new ShapePainter(texture));
        // Apply must follow the drawing, as it is what passes the changed pixels on to the texture
        // in use.
        texture.Apply();
        return new Sprite(texture);
    }
}
