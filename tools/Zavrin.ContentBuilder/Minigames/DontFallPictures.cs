/*
 * Draws one picture per call, chosen by the item's shape, and returns it as PNG bytes. Each case
 * paints back to front on the same painter, so the order of calls decides what covers what. Most
 * positions are fractions of the item's width and height, while clouds, line widths and corner
 * radii are in pixels and do not scale with it.
 */
namespace Zavrin.ContentBuilding.Minigames;

/// <summary>Don't Fall's bright pictures ("dont-fall" items, the shape naming the picture): sky, balloon, bird and the board.</summary>
internal static class DontFallPictures
{
    public static byte[] Generate(GenerateItem item)
    {
        var p = new PicturePainter(new PictureCanvas(item.Width, item.Height));
        float w = item.Width, h = item.Height;
        switch (item.Shape)
        {
            case "sky":
                p.Gradient(0, item.Height, new Rgba(100, 190, 255), new Rgba(220, 245, 255));
                // The fixed seed puts the clouds in the same places on each build.
                var random = new Random(3);
                for (var i = 0; i < 7; i++)
                {
                    // Clouds stay clear of both edges, so two tiles side by side join without a seam.
                    var cx = random.Next(70, item.Width - 70);
                    // Next throws when its lower bound exceeds the upper, so a sky must be at
                    // least 140 wide and 70 high.
                    var cy = random.Next(30, item.Height - 40);
                    // Puffs sit at -30, -10, 10 and 30 from the centre, the odd ones 8 higher;
                    // with their radius of 26 they reach 56 sideways, inside the 70 kept free.
                    for (var k = 0; k < 4; k++)
                        p.Ellipse(cx + (k - 1.5f) * 20, cy - (k % 2) * 8, 26, 18, new Rgba(255, 255, 255, 235));
                }
                // The hill's centre lies 40 below the picture, so only the top 50 of its 90 radius
                // shows. It is centred, so it has the same height at both edges and tiles join.
                p.Ellipse(w * 0.5f, h + 40, w * 0.7f, 90, new Rgba(130, 210, 100));
                break;
            case "balloon":
                var stripes = new[] { new Rgba(255, 82, 82), new Rgba(255, 213, 79), new Rgba(64, 196, 255), new Rgba(255, 138, 101) };
                p.Ellipse(w / 2, h * 0.36f, w * 0.46f, h * 0.34f, stripes[0]);
                // Widest first: the half-widths 0.46, 0.35, 0.24 and 0.13 of the width leave a
                // band of each colour beside the next one.
                for (var s = 0; s < 4; s++)
                    p.Ellipse(w / 2, h * 0.36f, w * 0.46f * (1 - s * 0.24f), h * 0.34f, stripes[s]);
                p.Ellipse(w / 2 - w * 0.15f, h * 0.25f, w * 0.06f, h * 0.08f, new Rgba(255, 255, 255, 140));
                p.Line(w * 0.3f, h * 0.66f, w * 0.4f, h * 0.82f, 3, new Rgba(120, 80, 40));
                p.Line(w * 0.7f, h * 0.66f, w * 0.6f, h * 0.82f, 3, new Rgba(120, 80, 40));
                // Painted after the ropes, since the basket's top at 0.8 hides their ends at 0.82.
                p.RoundBox(w * 0.36f, h * 0.8f, w * 0.28f, h * 0.16f, 8, new Rgba(170, 110, 50));
                p.RoundBox(w * 0.36f, h * 0.8f, w * 0.28f, h * 0.04f, 4, new Rgba(120, 75, 30));
                break;
            case "bird":
                p.Ellipse(w * 0.45f, h * 0.55f, w * 0.32f, h * 0.3f, new Rgba(66, 165, 245));
                p.Ellipse(w * 0.5f, h * 0.62f, w * 0.18f, h * 0.16f, new Rgba(187, 222, 251));
                p.Disc(w * 0.3f, h * 0.42f, w * 0.08f, new Rgba(255, 255, 255));
                p.Disc(w * 0.28f, h * 0.42f, w * 0.04f, new Rgba(30, 30, 40));
                p.Polygon([(w * 0.12f, h * 0.5f), (w * 0.0f, h * 0.58f), (w * 0.14f, h * 0.6f)], new Rgba(255, 167, 38));
                p.Polygon([(w * 0.45f, h * 0.35f), (w * 0.75f, h * 0.05f), (w * 0.7f, h * 0.45f)], new Rgba(30, 136, 229));
                break;
            case "crack":
                p.Line(w * 0.5f, h * 0.1f, w * 0.45f, h * 0.45f, 5, new Rgba(60, 30, 30));
                // Both branches start where the first line ends, at (0.45, 0.45), so the crack
                // forks without a gap.
                p.Line(w * 0.45f, h * 0.45f, w * 0.7f, h * 0.7f, 4, new Rgba(60, 30, 30));
                p.Line(w * 0.45f, h * 0.45f, w * 0.2f, h * 0.85f, 4, new Rgba(60, 30, 30));
                break;
            case "patch":
                p.RoundBox(2, 2, w - 4, h - 4, 8, new Rgba(255, 236, 179));
                p.Line(w * 0.2f, h * 0.3f, w * 0.8f, h * 0.7f, 3, new Rgba(141, 110, 99));
                p.Line(w * 0.2f, h * 0.7f, w * 0.8f, h * 0.3f, 3, new Rgba(141, 110, 99));
                break;
            case "smoke":
                foreach (var (x, y, r) in new[] { (0.35f, 0.55f, 0.25f), (0.6f, 0.5f, 0.28f), (0.5f, 0.3f, 0.22f), (0.45f, 0.7f, 0.2f) })
                    p.Disc(w * x, h * y, w * r, new Rgba(236, 239, 241, 200));
                break;
            case "title":
                p.RoundBox(4, 4, w - 8, h - 8, 40, new Rgba(255, 213, 79));
                // Only a null label falls back to the default; an empty one is passed on as it is.
                p.Canvas.DrawCenteredText(item.Label ?? "DON'T FALL", new Rgba(26, 79, 156));
                break;
            case "hand":
                p.Hand(w, h);
                break;
            case "confetti":
                p.Confetti(17, 140, item.Width, item.Height);
                break;
            case "cell":
                p.RoundBox(2, 2, w - 4, h - 4, 12, new Rgba(255, 255, 255));
                p.RoundBox(10, h - 14, w - 20, 5, 2, new Rgba(100, 181, 246));
                break;
            default:
                throw new InvalidDataException($"Don't Fall picture '{item.Key}' has an unknown shape '{item.Shape}'.");
        }
        return p.Png();
    }
}
