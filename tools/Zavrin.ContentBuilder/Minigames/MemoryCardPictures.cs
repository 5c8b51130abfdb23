/*
 * Draws one picture of the memory-cards game and returns it as PNG bytes. Generate wraps a canvas
 * of the item's size in a PicturePainter, lets the item's shape choose the drawing, and encodes
 * the canvas after the switch. Drawing order is layering, so a later shape lies over an earlier
 * one. Measures written as fractions of w and h scale with the picture, while plain numbers are
 * pixels and stay the same at any size.
 */
namespace Zavrin.ContentBuilding.Minigames;

/// <summary>The memory-cards game's bright flat pictures ("memory-cards" items, the shape naming the picture).</summary>
internal static class MemoryCardPictures
{
    public static byte[] Generate(GenerateItem item)
    {
        var p = new PicturePainter(new PictureCanvas(item.Width, item.Height));
        float w = item.Width, h = item.Height;
        switch (item.Shape)
        {
            case "backdrop":
                // A playroom: a sunny wall with stripes and stars, a wooden table edge at the foot.
                p.Gradient(0, item.Height, new Rgba(255, 236, 179), new Rgba(255, 204, 188));
                for (var x = 0; x < item.Width; x += 80)
                    p.RoundBox(x, 0, 40, h * 0.8f, 0, new Rgba(255, 255, 255, 40));
                // The fixed seed repeats the same stars on each build. Next throws when its upper
                // bound is below its lower one, so the picture must be at least 40 wide and
                // (int)(h * 0.7f) at least 20.
                var stars = new Random(5);
                Rgba[] tints = [new(255, 213, 79), new(129, 212, 250), new(244, 143, 177), new(165, 214, 167)];
                for (var i = 0; i < 18; i++)
                    p.Star(stars.Next(20, item.Width - 20), stars.Next(20, (int)(h * 0.7f)), stars.Next(8, 16), tints[i % tints.Length] with { A = 170 });
                p.RoundBox(0, h * 0.84f, w, h * 0.16f, 0, new Rgba(188, 125, 80));
                p.RoundBox(0, h * 0.84f, w, h * 0.025f, 0, new Rgba(141, 92, 58));
                break;
            case "back":
                // The card's back: a rounded white frame around a soft pattern of dots and a big question mark.
                p.RoundBox(0, 0, w, h, w * 0.12f, new Rgba(255, 255, 255));
                p.RoundBox(w * 0.07f, h * 0.07f, w * 0.86f, h * 0.86f, w * 0.09f, new Rgba(255, 255, 255, 90));
                // The steps 0.2, 0.4, 0.6 and 0.8 give 4 by 4 dots. The bound 0.9 lies midway
                // between 0.8 and 1.0, so float rounding in the running sum can't add or drop a
                // row.
                for (var y = 0.2f; y < 0.9f; y += 0.2f)
                    for (var x = 0.2f; x < 0.9f; x += 0.2f)
                        p.Disc(w * x, h * y, w * 0.035f, new Rgba(255, 255, 255, 120));
                p.Disc(w * 0.5f, h * 0.5f, w * 0.24f, new Rgba(255, 255, 255, 210));
                p.Canvas.DrawCenteredText("?", new Rgba(255, 112, 67));
                break;
            case "face":
                p.RoundBox(0, 0, w, h, w * 0.12f, new Rgba(255, 255, 255));
                break;
            case "sound":
                // A speaker with three waves.
                p.RoundBox(w * 0.16f, h * 0.38f, w * 0.16f, h * 0.24f, 4, new Rgba(66, 133, 244));
                p.Polygon([(w * 0.3f, h * 0.38f), (w * 0.52f, h * 0.18f), (w * 0.52f, h * 0.82f), (w * 0.3f, h * 0.62f)], new Rgba(66, 133, 244));
                for (var k = 0; k < 3; k++)
                {
                    // Each wave is two lines meeting at a tip on the middle row. For w = 100, r is
                    // 14, 24 and 34, which puts the tips at x = 72, 82 and 92.
                    var r = w * (0.14f + k * 0.1f);
                    p.Line(w * 0.58f + r * 0.5f, h * 0.5f - r, w * 0.58f + r, h * 0.5f, 5, new Rgba(255, 112, 67));
                    p.Line(w * 0.58f + r, h * 0.5f, w * 0.58f + r * 0.5f, h * 0.5f + r, 5, new Rgba(255, 112, 67));
                }
                break;
            case "waiting":
                // A picture still on its way: a small landscape drawn in soft grey.
                p.RoundBox(w * 0.15f, h * 0.2f, w * 0.7f, h * 0.6f, 10, new Rgba(207, 216, 220));
                p.Disc(w * 0.35f, h * 0.38f, w * 0.07f, new Rgba(255, 255, 255));
                p.Polygon([(w * 0.2f, h * 0.75f), (w * 0.45f, h * 0.45f), (w * 0.62f, h * 0.75f)], new Rgba(176, 190, 197));
                p.Polygon([(w * 0.5f, h * 0.75f), (w * 0.66f, h * 0.55f), (w * 0.8f, h * 0.75f)], new Rgba(144, 164, 174));
                break;
            case "title":
                p.RoundBox(4, 4, w - 8, h - 8, 40, new Rgba(124, 77, 255));
                p.RoundBox(12, 12, w - 24, h - 24, 34, new Rgba(149, 117, 205));
                // Only a null label falls back to the default; an empty one is passed on as it is.
                p.Canvas.DrawCenteredText(item.Label ?? "MEMORY", new Rgba(255, 255, 255));
                break;
            case "hand":
                p.Hand(w, h);
                break;
            case "sparkle":
                Rgba[] sparks = [new(255, 213, 79), new(105, 240, 174), new(64, 196, 255), new(244, 143, 177)];
                for (var i = 0; i < 8; i++)
                {
                    // Eight stars stand 45 degrees apart. With four tints, star i and star i + 4
                    // share a colour, so opposite stars match.
                    var angle = i * MathF.PI / 4;
                    p.Star(w / 2 + MathF.Cos(angle) * w * 0.36f, h / 2 + MathF.Sin(angle) * h * 0.36f, w * 0.07f, sparks[i % sparks.Length]);
                }
                break;
            case "confetti":
                p.Confetti(23, 160, item.Width, item.Height);
                break;
            case "clock":
                p.Disc(w / 2, h / 2, w * 0.46f, new Rgba(255, 255, 255));
                p.Disc(w / 2, h / 2, w * 0.38f, new Rgba(255, 243, 224));
                // The longer hand points up and the shorter one right, so the clock reads three.
                p.Line(w / 2, h / 2, w / 2, h * 0.22f, 5, new Rgba(66, 66, 66));
                p.Line(w / 2, h / 2, w * 0.7f, h / 2, 5, new Rgba(66, 66, 66));
                p.Disc(w / 2, h * 0.06f, w * 0.08f, new Rgba(255, 112, 67));
                break;
            default:
                // A null shape matches no case and ends here too, so a bad item stops with its key
                // named instead of yielding a blank picture.
                throw new InvalidDataException($"Memory-cards picture '{item.Key}' has an unknown shape '{item.Shape}'.");
        }
        return p.Png();
    }
}
