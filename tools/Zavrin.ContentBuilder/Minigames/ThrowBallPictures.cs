/*
 * Draws one small picture per call and returns it as PNG bytes. Generate makes a painter over a
 * fresh canvas of the item's size, and the item's shape picks the case that paints on it. Shapes
 * are laid down back to front, so the order of calls within a case decides what covers what. The
 * four balloon cases differ only in the colour they hand to Balloon, which paints on the same
 * painter before Generate encodes the result.
 */
namespace Zavrin.ContentBuilding.Minigames;

/// <summary>Throw ball's bright pictures ("throw-ball" items, the shape naming the picture): the field, the thrower, ball and balloons.</summary>
internal static class ThrowBallPictures
{
    public static byte[] Generate(GenerateItem item)
    {
        var p = new PicturePainter(new PictureCanvas(item.Width, item.Height));
        float w = item.Width, h = item.Height;
        switch (item.Shape)
        {
            case "field":
                p.Gradient(0, item.Height, new Rgba(120, 200, 255), new Rgba(225, 245, 255));
                // The fixed seed puts the clouds in the same places on every build. The ranges
                // below need a width of at least 80 and a height of at least 40, because Next
                // throws when its lower bound exceeds its upper one.
                var random = new Random(9);
                for (var i = 0; i < 6; i++)
                {
                    var cx = random.Next(40, item.Width - 40);
                    var cy = random.Next(20, item.Height / 2);
                    // Four overlapping puffs make one cloud, at -30, -10, 10 and 30 pixels from
                    // cx, with the second and fourth raised by 8.
                    for (var k = 0; k < 4; k++)
                        p.Ellipse(cx + (k - 1.5f) * 20, cy - (k % 2) * 8, 26, 18, new Rgba(255, 255, 255, 235));
                }
                p.Ellipse(w * 0.25f, h * 1.05f, w * 0.45f, h * 0.3f, new Rgba(120, 205, 90));
                p.Ellipse(w * 0.8f, h * 1.1f, w * 0.45f, h * 0.32f, new Rgba(100, 190, 80));
                break;
            case "thrower":
                p.Ellipse(w / 2, h * 0.78f, w * 0.26f, h * 0.2f, new Rgba(255, 112, 67));
                p.Disc(w / 2, h * 0.4f, w * 0.24f, new Rgba(255, 214, 170));
                p.Ellipse(w / 2, h * 0.22f, w * 0.26f, h * 0.12f, new Rgba(121, 85, 72));
                // The eyes and mouth have fixed pixel sizes while the body scales with the canvas,
                // so a much larger or smaller picture changes the face's proportions.
                p.Disc(w * 0.42f, h * 0.4f, 5, new Rgba(40, 40, 50));
                p.Disc(w * 0.58f, h * 0.4f, 5, new Rgba(40, 40, 50));
                // Dots trace a smile: y grows downwards, so the middle (x = 0) hangs 100 / 30,
                // about 3.3 pixels, below the corners at x = -10 and 10.
                for (var x = -10; x <= 10; x++)
                    p.Disc(w / 2 + x, h * 0.5f + (100 - x * x) / 30f, 2, new Rgba(200, 60, 60));
                p.Line(w * 0.7f, h * 0.7f, w * 0.82f, h * 0.45f, 10, new Rgba(255, 214, 170));
                break;
            case "ball":
                p.Disc(w / 2, h / 2, w * 0.46f, new Rgba(255, 152, 0));
                p.Line(w * 0.1f, h / 2, w * 0.9f, h / 2, 3, new Rgba(230, 81, 0));
                p.Disc(w * 0.36f, h * 0.34f, w * 0.1f, new Rgba(255, 255, 255, 150));
                break;
            case "balloon_red":
                Balloon(p, new Rgba(239, 83, 80));
                break;
            case "balloon_blue":
                Balloon(p, new Rgba(66, 165, 245));
                break;
            case "balloon_green":
                Balloon(p, new Rgba(102, 187, 106));
                break;
            case "balloon_yellow":
                Balloon(p, new Rgba(255, 202, 40));
                break;
            case "title":
                p.RoundBox(4, 4, w - 8, h - 8, 40, new Rgba(255, 213, 79));
                // Only a null label gets the default words; an empty one leaves the box without
                // text.
                p.Canvas.DrawCenteredText(item.Label ?? "THROW BALL", new Rgba(26, 79, 156));
                break;
            case "star":
                p.Star(w / 2, h / 2, w * 0.48f, new Rgba(255, 193, 7));
                p.Star(w / 2, h / 2, w * 0.36f, new Rgba(255, 224, 130));
                break;
            default:
                throw new InvalidDataException($"Throw-ball picture '{item.Key}' has an unknown shape '{item.Shape}'.");
        }
        return p.Png();
    }

    private static void Balloon(PicturePainter p, Rgba colour)
    {
        float w = p.Width, h = p.Height;
        p.Ellipse(w / 2, h * 0.4f, w * 0.45f, h * 0.38f, colour);
        p.Ellipse(w * 0.36f, h * 0.26f, w * 0.1f, h * 0.1f, new Rgba(255, 255, 255, 120));
        // The knot begins at 0.78 of the height, where the body ends (0.4 + 0.38), and its tip at
        // 0.84 is where the string starts.
        p.Polygon([(w * 0.44f, h * 0.78f), (w * 0.56f, h * 0.78f), (w * 0.5f, h * 0.84f)], colour);
        p.Line(w * 0.5f, h * 0.84f, w * 0.48f, h * 0.99f, 2, new Rgba(120, 120, 120));
    }
}
