/*
 * Keeps one sprite for each interface icon, painted from simple shapes the first time it is asked
 * for. Get is the way in: it looks in the shared cache and, on a miss, has Paint draw into a new
 * texture, then stores the sprite wrapped round it. UseDrawing later writes a loaded picture into
 * that same texture, so code already holding the sprite need not fetch it again. The two may be
 * called in either order, because UseDrawing obtains its texture through Get.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Images;

namespace Zavrin.UiKit;

/// <summary>The interface's pictograms. Most are white shapes meant to sit on a coloured button; coin, gem and star keep their own colours.</summary>
public enum UiIcon
{
    /// <summary>
    /// Member names are data as well as identifiers: DrawingKey lower-cases them, so renaming one
    /// changes the content key its drawing is looked up by. A new member also needs a case in
    /// Paint, whose switch has no default; without one, Get would cache a sprite with no shapes
    /// painted on it.
    /// </summary>
    Shop,
    Bag,
    Friends,
    Chat,
    Mail,
    Quest,
    Event,
    Settings,
    Map,
    House,
    Pet,
    Profile,
    Coin,
    Gem,
    Star,
    Back,
    Close,
    Check,
    Trophy,
    Gift,
    Bell,
    Book,
    Game,
    Heart,
    Plus,
    Calendar,
    Camera,
    Sound,
    Bulb,
    Pencil,
    Parents,
    Hand,
    Up,
    Microphone,
    Lock,
    Eye,
    EyeClosed,
    Refresh,
    Ticket,
    Clock,
    /// <summary>
    /// Lower-casing puts no separator between words, so this member's key is "icons/teddybear", and
    /// EyeClosed gives "icons/eyeclosed".
    /// </summary>
    TeddyBear,
    Cards,
    Balloon,
    Frog,
    Mouse,
    Keyboard,
    Ninja,
    Target,
    Basketball,
    Door,
    /// <summary>
    /// Wood and Stone keep their own colours too: Paint gives them browns and greys, and IsColored
    /// lists them with Coin, Gem and Star.
    /// </summary>
    Wood,
    Stone,
}

/// <summary>
/// Paints each icon once (128x128) from a few shapes and hands out the shared sprite; once the content's drawing
/// of an icon has loaded, the same sprite shows the drawing instead.
/// </summary>
public static class UiIcons
{
    /// <summary>The icons' side in pixels, painted and drawn alike.</summary>
    public const int Size = 128;

    /// <summary>The content key of an icon's drawing: "icons/" and its name in lower case ("icons/lock").</summary>
    public static string DrawingKey(UiIcon icon) => "icons/" + icon.ToString().ToLowerInvariant();
    /// <summary>
    /// Holds the cache, with the lambda supplying its empty dictionary. Get alone adds entries and
    /// nothing here removes them, so there is one entry for each icon requested so far, whether
    /// through Get directly or through UseDrawing.
    /// </summary>
    private static readonly RuntimeLocal<Dictionary<UiIcon, Sprite>> SpritesSlot = new(() => new());
    private static Dictionary<UiIcon, Sprite> Sprites => SpritesSlot.Value;
    private static readonly Color W = Color.White;

    /// <summary>
    /// Callers share the returned sprite, so a change to its texture shows wherever the icon is
    /// used. UseDrawing depends on that: the cached instance must stay the same one rather than be
    /// replaced when a drawing arrives.
    /// </summary>
    public static Sprite Get(UiIcon icon)
    {
        if (Sprites.TryGetValue(icon, out var sprite))
            return sprite;
        var texture = new Texture2D(Size, Size);
        Paint(icon, new ShapePainter(texture));
        texture.Apply();
        sprite = new Sprite(texture);
        // The sprite is stored only once painting has finished. If Paint throws, no half-painted
        // icon stays in the cache and the next call starts afresh.
        Sprites[icon] = sprite;
        return sprite;
    }

    /// <summary>Puts the content's drawing of an icon into its sprite, which every image already showing it then shows.</summary>
    public static void UseDrawing(UiIcon icon, Texture2D drawing)
    {
        // Going through Get means an icon nobody has requested yet is painted and cached first, so
        // there is a texture to write into. Later Get calls find that cache entry and do not paint
        // the shapes over the drawing.
        var texture = Get(icon).Texture;
        var target = texture.Pixels;
        ReadOnlySpan<byte> source = drawing.Pixels;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Picks the nearest source pixel, without blending, so a drawing of another size
                // is stretched to fit the square. The division by Size must come before the
                // multiplication by the width, because it yields a whole row number. For a 256x256
                // drawing, x = 10 and y = 3 give row 6 and column 20, hence byte (6 * 256 + 20) *
                // 4 = 6224. With height 100, the last y, 127, gives row 99, still inside the
                // drawing.
                var from = (y * drawing.Height / Size * drawing.Width + x * drawing.Width / Size) * 4;
                // Both buffers are read as four bytes a pixel, row after row with no padding. The
                // pixel x = 10, y = 3 therefore lands at byte (3 * 128 + 10) * 4 = 1576 of the
                // icon.
                source.Slice(from, 4).CopyTo(target[((y * Size + x) * 4)..]);
            }
        }
        // One call after both loops covers the whole copy, in the same order as in Get: pixels
        // first, then Apply.
        texture.Apply();
    }

    /// <summary>Icons drawn in their own colours rather than white.</summary>
    public static bool IsColored(UiIcon icon) => icon is UiIcon.Coin or UiIcon.Gem or UiIcon.Star or UiIcon.Wood or UiIcon.Stone;

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Samples taken along each eye curve, used by both the open eye and the closed lid. It must be
    /// at least 2, since the curves divide by EyePoints - 1. At 16 the open outline has 32 points
    /// and the lid 15 segments.
    /// </summary>
    private const int EyePoints = 16;

    // An almond across the icon: its upper curve left to right, then its lower curve right to left.
    private static Vector2[] EyeOutline()
    {
        var points = new Vector2[EyePoints * 2];
        for (var i = 0; i < EyePoints; i++)
        {
            // Runs from 0 to 1 with both ends included; the float divisor keeps this from being
            // integer division.
            var t = i / (EyePoints - 1f);
            var x = 12 + t * 104;
            // Half a sine wave: zero at both corners and greatest in the middle, so the two curves
            // meet at (12, 64) and (116, 64). The samples nearest the middle reach about 37.8,
            // putting the lids near y 26 and y 102.
            var bulge = MathF.Sin(t * MathF.PI) * 38;
            points[i] = V(x, 64 - bulge);
            // Filling from the end of the array keeps the outline one continuous loop. Sample 0
            // goes to index 31 and sample 15 to index 16, right beside the upper curve's last
            // point; in the other order the outline would cross itself.
            points[EyePoints * 2 - 1 - i] = V(x, 64 + bulge);
        }
        return points;
    }

    /// <summary>
    /// Coordinates are pixels on the 128 square, with y growing downwards: the Up arrow has its tip
    /// at y 44 and its ends at y 80. Shapes are applied in the order written, so details and holes
    /// must come after the body they sit on. Positions are fixed numbers, so changing Size alone
    /// would not scale the pictures.
    /// </summary>
    private static void Paint(UiIcon icon, ShapePainter p)
    {
        switch (icon)
        {
            // The games' own pictures have only their drawings; until it loads each shows the game pad.
            case UiIcon.TeddyBear or UiIcon.Cards or UiIcon.Balloon or UiIcon.Frog or UiIcon.Mouse or UiIcon.Keyboard
                or UiIcon.Ninja or UiIcon.Target or UiIcon.Basketball or UiIcon.Door:
                Paint(UiIcon.Game, p);
                break;
            case UiIcon.Clock:
                p.FillRing(V(64, 68), 44, 12, W);
                p.FillCapsule(V(64, 68), V(64, 42), 6, W);
                p.FillCapsule(V(64, 68), V(84, 78), 6, W);
                break;
            case UiIcon.Shop:
                p.FillRing(V(64, 44), 24, 9, W);
                // The rectangle is left, top, width, height, so it spans x 22 to 106. Its top is
                // level with the ring's centre, hiding the lower half of the ring in white and
                // leaving the upper arc as a handle.
                p.FillRoundedRect(new RectF(22, 44, 84, 66), 12, W);
                p.EraseCircle(V(46, 62), 5);
                p.EraseCircle(V(82, 62), 5);
                break;
            case UiIcon.Bag:
                p.FillRoundedRect(new RectF(26, 34, 76, 78), 18, W);
                p.FillRing(V(64, 34), 16, 8, W);
                p.FillRoundedRect(new RectF(42, 62, 44, 10), 5, new Color(0, 0, 0, 0.35f));
                break;
            case UiIcon.Friends:
                p.FillCircle(V(44, 46), 16, W);
                p.FillRoundedRect(new RectF(18, 68, 52, 40), 20, W);
                p.FillCircle(V(86, 42), 18, W);
                p.FillRoundedRect(new RectF(58, 66, 58, 44), 22, W);
                break;
            case UiIcon.Chat:
                p.FillRoundedRect(new RectF(16, 22, 96, 68), 24, W);
                p.FillPolygon([V(34, 80), V(58, 88), V(28, 110)], W);
                p.EraseCircle(V(42, 56), 7);
                p.EraseCircle(V(64, 56), 7);
                p.EraseCircle(V(86, 56), 7);
                break;
            case UiIcon.Mail:
                p.FillRoundedRect(new RectF(14, 30, 100, 70), 12, W);
                p.FillCapsule(V(22, 40), V(64, 70), 5, new Color(0.2f, 0.2f, 0.2f, 0.45f));
                p.FillCapsule(V(106, 40), V(64, 70), 5, new Color(0.2f, 0.2f, 0.2f, 0.45f));
                break;
            case UiIcon.Quest:
                p.FillRoundedRect(new RectF(30, 14, 68, 100), 14, W);
                p.FillCapsule(V(64, 34), V(64, 74), 8, new Color(0.1f, 0.2f, 0.35f, 0.7f));
                p.FillCircle(V(64, 94), 8, new Color(0.1f, 0.2f, 0.35f, 0.7f));
                break;
            case UiIcon.Event:
            case UiIcon.Star:
                // Event and Star share the outer star. Event stays white, in step with IsColored,
                // while Star is gold and gets a smaller, lighter star on top.
                var gold = icon == UiIcon.Star ? new Color(1f, 0.8f, 0.2f) : W;
                p.FillStar(V(64, 68), 52, 23, 5, gold);
                if (icon == UiIcon.Star)
                    p.FillStar(V(64, 68), 34, 15, 5, new Color(1f, 0.9f, 0.45f));
                break;
            case UiIcon.Settings:
                for (var i = 0; i < 8; i++)
                {
                    // Eight teeth, 45 degrees apart. For i = 1 the direction is about (0.71,
                    // 0.71), so the tooth runs from about (85, 85) to (95, 95). Each starts 30
                    // from the centre, inside the disc of radius 36 painted next, so no gap shows
                    // at its root.
                    var a = MathF.PI * i / 4;
                    var dir = V(MathF.Cos(a), MathF.Sin(a));
                    p.FillCapsule(V(64, 64) + dir * 30, V(64, 64) + dir * 44, 10, W);
                }
                p.FillCircle(V(64, 64), 36, W);
                p.EraseCircle(V(64, 64), 15);
                break;
            case UiIcon.Map:
                p.FillCircle(V(64, 50), 34, W);
                p.FillPolygon([V(36, 66), V(92, 66), V(64, 118)], W);
                p.EraseCircle(V(64, 50), 14);
                break;
            case UiIcon.House:
                p.FillPolygon([V(64, 14), V(118, 62), V(10, 62)], W);
                p.FillRoundedRect(new RectF(26, 56, 76, 56), 8, W);
                p.FillRoundedRect(new RectF(54, 78, 20, 34), 6, new Color(0.1f, 0.2f, 0.35f, 0.6f));
                break;
            case UiIcon.Pet:
                p.FillCircle(V(64, 84), 28, W);
                p.FillCircle(V(30, 58), 13, W);
                p.FillCircle(V(50, 34), 13, W);
                p.FillCircle(V(78, 34), 13, W);
                p.FillCircle(V(98, 58), 13, W);
                break;
            case UiIcon.Profile:
                p.FillCircle(V(64, 42), 26, W);
                p.FillRoundedRect(new RectF(22, 76, 84, 42), 22, W);
                break;
            case UiIcon.Parents:
                p.FillCircle(V(48, 38), 20, W);
                p.FillRoundedRect(new RectF(16, 64, 64, 50), 22, W);
                p.FillCircle(V(92, 62), 13, W);
                p.FillRoundedRect(new RectF(72, 80, 40, 34), 14, W);
                break;
            case UiIcon.Wood:
                p.FillRoundedRect(new RectF(14, 40, 100, 48), 22, new Color(0.55f, 0.33f, 0.14f));
                p.FillCircle(V(92, 64), 22, new Color(0.87f, 0.66f, 0.4f));
                p.FillRing(V(92, 64), 12, 4, new Color(0.62f, 0.4f, 0.2f));
                break;
            case UiIcon.Stone:
                p.FillPolygon([V(22, 96), V(16, 64), V(40, 34), V(80, 28), V(110, 56), V(108, 96)], new Color(0.5f, 0.53f, 0.58f));
                p.FillPolygon([V(40, 44), V(78, 38), V(92, 56), V(52, 60)], new Color(0.72f, 0.75f, 0.8f));
                break;
            case UiIcon.Coin:
                p.FillCircle(V(64, 64), 54, new Color(0.85f, 0.55f, 0.05f));
                // The centre sits 2 higher than the outer disc's, which makes the dark rim 4 thick
                // at the top and 8 at the bottom.
                p.FillCircle(V(64, 62), 48, new Color(1f, 0.78f, 0.16f));
                p.FillCircle(V(64, 62), 32, new Color(1f, 0.86f, 0.38f));
                p.FillStar(V(64, 64), 22, 10, 5, new Color(0.9f, 0.6f, 0.08f));
                break;
            case UiIcon.Gem:
                // The whole outline goes down first in the darkest blue. The two lighter facets
                // then cover its top and middle, leaving this colour at the left and right sides.
                p.FillPolygon([V(34, 22), V(94, 22), V(118, 50), V(64, 114), V(10, 50)], new Color(0.1f, 0.6f, 0.95f));
                p.FillPolygon([V(34, 22), V(94, 22), V(84, 50), V(44, 50)], new Color(0.55f, 0.85f, 1f));
                p.FillPolygon([V(44, 50), V(84, 50), V(64, 114)], new Color(0.3f, 0.72f, 1f));
                break;
            case UiIcon.Back:
                p.FillCapsule(V(38, 64), V(94, 64), 11, W);
                p.FillCapsule(V(38, 64), V(66, 34), 11, W);
                p.FillCapsule(V(38, 64), V(66, 94), 11, W);
                break;
            case UiIcon.Close:
                p.FillCapsule(V(36, 36), V(92, 92), 12, W);
                p.FillCapsule(V(92, 36), V(36, 92), 12, W);
                break;
            case UiIcon.Check:
                p.FillCapsule(V(28, 66), V(54, 92), 12, W);
                p.FillCapsule(V(54, 92), V(102, 38), 12, W);
                break;
            case UiIcon.Plus:
                p.FillCapsule(V(64, 26), V(64, 102), 12, W);
                p.FillCapsule(V(26, 64), V(102, 64), 12, W);
                break;
            case UiIcon.Trophy:
                p.FillRoundedRect(new RectF(32, 14, 64, 56), 26, W);
                // The handles are centred on the cup's side edges, x 32 and 96, so their inner
                // halves fall mainly on white and the outer halves stand out.
                p.FillRing(V(32, 38), 18, 8, W);
                p.FillRing(V(96, 38), 18, 8, W);
                p.FillRoundedRect(new RectF(54, 64, 20, 26), 4, W);
                p.FillRoundedRect(new RectF(34, 90, 60, 22), 8, W);
                break;
            case UiIcon.Gift:
                p.FillRoundedRect(new RectF(18, 50, 92, 26), 8, W);
                p.FillRoundedRect(new RectF(26, 76, 76, 40), 8, W);
                p.FillRoundedRect(new RectF(58, 50, 12, 66), 0, new Color(0.1f, 0.2f, 0.35f, 0.5f));
                p.FillRing(V(48, 38), 14, 8, W);
                p.FillRing(V(80, 38), 14, 8, W);
                break;
            case UiIcon.Bell:
                p.FillCircle(V(64, 56), 36, W);
                p.FillRoundedRect(new RectF(28, 56, 72, 40), 6, W);
                p.FillRoundedRect(new RectF(18, 88, 92, 14), 7, W);
                p.FillCircle(V(64, 110), 10, W);
                p.FillCircle(V(64, 18), 8, W);
                break;
            case UiIcon.Book:
                p.FillPolygon([V(12, 28), V(62, 38), V(62, 112), V(12, 100)], W);
                p.FillPolygon([V(66, 38), V(116, 28), V(116, 100), V(66, 112)], W);
                break;
            case UiIcon.Game:
                // The game icons sent here by the first case show this picture too, so a change
                // alters them as well. Each still has its own texture, so a drawing loaded for one
                // leaves the others as they are.
                p.FillRoundedRect(new RectF(10, 36, 108, 60), 30, W);
                p.FillCapsule(V(38, 54), V(38, 78), 5, new Color(0.1f, 0.2f, 0.35f, 0.7f));
                p.FillCapsule(V(26, 66), V(50, 66), 5, new Color(0.1f, 0.2f, 0.35f, 0.7f));
                p.EraseCircle(V(86, 58), 7);
                p.EraseCircle(V(98, 74), 7);
                break;
            case UiIcon.Heart:
                p.FillCircle(V(44, 48), 28, W);
                p.FillCircle(V(84, 48), 28, W);
                p.FillPolygon([V(18, 60), V(110, 60), V(64, 112)], W);
                break;
            case UiIcon.Calendar:
                p.FillRoundedRect(new RectF(16, 24, 96, 90), 14, W);
                p.FillRoundedRect(new RectF(16, 24, 96, 26), 12, new Color(0.1f, 0.2f, 0.35f, 0.35f));
                p.FillCapsule(V(40, 14), V(40, 32), 6, W);
                p.FillCapsule(V(88, 14), V(88, 32), 6, W);
                // Squares start at x 32, 56 and 80 and at y 62 and 86. The last one ends at (94,
                // 100), inside the page, which ends at (112, 114).
                for (var row = 0; row < 2; row++)
                    for (var col = 0; col < 3; col++)
                        p.FillRoundedRect(new RectF(32 + col * 24, 62 + row * 24, 14, 14), 3, new Color(0.1f, 0.2f, 0.35f, 0.6f));
                break;
            case UiIcon.Camera:
                p.FillRoundedRect(new RectF(12, 38, 104, 70), 16, W);
                p.FillRoundedRect(new RectF(42, 26, 44, 20), 6, W);
                // Erasing radius 24 and then filling radius 14 leaves a clear band 10 wide round
                // the lens. Swapped, the erase would remove the lens as well.
                p.EraseCircle(V(64, 72), 24);
                p.FillCircle(V(64, 72), 14, W);
                break;
            case UiIcon.Sound:
                p.FillRoundedRect(new RectF(14, 48, 28, 32), 6, W);
                p.FillPolygon([V(34, 50), V(70, 22), V(70, 106), V(34, 78)], W);
                p.FillRing(V(70, 64), 28, 8, W);
                p.FillRing(V(70, 64), 46, 8, W);
                break;
            case UiIcon.Bulb:
                p.FillCircle(V(64, 52), 38, W);
                p.FillRoundedRect(new RectF(44, 78, 40, 22), 6, W);
                p.FillRoundedRect(new RectF(48, 102, 32, 12), 6, W);
                break;
            case UiIcon.Up:
                p.FillCapsule(V(30, 80), V(64, 44), 12, W);
                p.FillCapsule(V(64, 44), V(98, 80), 12, W);
                break;
            case UiIcon.Hand:
                p.FillCapsule(V(40, 22), V(40, 74), 13, W);
                p.FillRoundedRect(new RectF(26, 58, 78, 60), 22, W);
                p.FillCapsule(V(62, 62), V(62, 76), 10, W);
                p.FillCapsule(V(82, 64), V(82, 78), 10, W);
                break;
            case UiIcon.Microphone:
                p.FillCapsule(V(64, 26), V(64, 62), 20, W);
                p.FillCapsule(V(32, 56), V(40, 82), 6, W);
                p.FillCapsule(V(96, 56), V(88, 82), 6, W);
                p.FillCapsule(V(40, 82), V(64, 94), 6, W);
                p.FillCapsule(V(88, 82), V(64, 94), 6, W);
                p.FillCapsule(V(64, 94), V(64, 110), 6, W);
                p.FillCapsule(V(42, 112), V(86, 112), 6, W);
                break;
            case UiIcon.Pencil:
                p.FillCapsule(V(36, 92), V(96, 32), 14, W);
                p.FillPolygon([V(18, 110), V(26, 80), V(48, 102)], W);
                break;
            case UiIcon.Lock:
                p.FillRing(V(64, 50), 26, 10, W);
                p.FillRoundedRect(new RectF(28, 54, 72, 60), 12, W);
                p.EraseCircle(V(64, 80), 8);
                break;
            case UiIcon.Eye:
                p.FillPolygon(EyeOutline(), W);
                p.EraseCircle(V(64, 64), 22);
                p.FillCircle(V(64, 64), 13, W);
                break;
            case UiIcon.EyeClosed:
                // The lid shut: a curve smiling downwards, three lashes hanging from it.
                Vector2 Lid(float t) => V(14 + t * 100, 50 + MathF.Sin(t * MathF.PI) * 28);
                // Starts at 1 because each capsule joins the previous sample to this one, and
                // neighbours share an end so the lid has no breaks.
                for (var i = 1; i < EyePoints; i++)
                    p.FillCapsule(Lid((i - 1) / (EyePoints - 1f)), Lid(i / (EyePoints - 1f)), 6, W);
                // The lashes fan outwards: their ends shift sideways by -8.4, 0 and 8.4 while
                // dropping 20. The middle one runs from (64, 78), the lid's lowest point, to (64,
                // 98).
                foreach (var t in new[] { 0.22f, 0.5f, 0.78f })
                    p.FillCapsule(Lid(t), Lid(t) + V((t - 0.5f) * 30, 20), 5, W);
                break;
            case UiIcon.Refresh:
                p.FillRing(V(64, 64), 40, 12, W);
                // Opens a gap in the ring for the arrowhead. The arrowhead overlaps this circle,
                // so it has to be painted afterwards or part of it would be erased.
                p.EraseCircle(V(96, 34), 16);
                p.FillPolygon([V(78, 14), V(112, 26), V(86, 50)], W);
                break;
            case UiIcon.Ticket:
                p.FillRoundedRect(new RectF(12, 34, 104, 60), 10, W);
                // Both circles are centred on the card's side edges, x 12 and 116, so only their
                // inner halves bite into it, leaving notches 12 deep.
                p.EraseCircle(V(12, 64), 12);
                p.EraseCircle(V(116, 64), 12);
                p.FillRoundedRect(new RectF(84, 42, 4, 44), 2, new Color(0.1f, 0.2f, 0.35f, 0.5f));
                break;
        }
    }
}
