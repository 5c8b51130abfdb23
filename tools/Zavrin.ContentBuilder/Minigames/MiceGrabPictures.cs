/*
 * Draws one picture of the mice-grab game and returns it as PNG bytes. Generate sets up a
 * PicturePainter over a canvas of the item's size, picks the drawing by shape name and encodes the
 * result at the end. Simple pictures are drawn inside the switch; the meadow, the crane's
 * operator, the hook and the mice have methods of their own, which draw on the same painter. Names
 * that differ only in a pose or a direction share one case, and the name itself then decides the
 * details. Later shapes lie over earlier ones.
 */
namespace Zavrin.ContentBuilding.Minigames;

/// <summary>Mice grab's bright pictures ("mice-grab" items, the shape naming the picture): the meadow, the crane, the mice and their bags, the helps.</summary>
internal static class MiceGrabPictures
{
    /// <summary>
    /// The fur, pink and sack colours are each used for several shapes of one figure, and Ink also
    /// for eyes, mouths, wheels and clock hands, so a change here shows in more than one place.
    /// </summary>
    private static readonly Rgba Fur = new(176, 178, 196);
    private static readonly Rgba Pink = new(255, 160, 190);
    private static readonly Rgba Ink = new(40, 40, 55);
    private static readonly Rgba Sack = new(240, 222, 170);
    private static readonly Rgba SackEdge = new(190, 150, 90);

    public static byte[] Generate(GenerateItem item)
    {
        var p = new PicturePainter(new PictureCanvas(item.Width, item.Height));
        float w = item.Width, h = item.Height;
        // A null shape becomes an empty string, which matches no case and so reaches the exception
        // at the end.
        var shape = item.Shape ?? string.Empty;
        switch (shape)
        {
            case "field":
                Field(p);
                break;
            case "title":
                p.RoundBox(4, 4, w - 8, h - 8, 40, new Rgba(255, 213, 79));
                p.Canvas.DrawCenteredText(item.Label ?? "MICE GRAB", new Rgba(26, 79, 156));
                break;
            case "crane":
                p.RoundBox(0, h * 0.3f, w, h * 0.34f, 14, new Rgba(255, 179, 0));
                // A row of downward triangles, each 38 wide and starting where the last one ended.
                // For w = 400 they start at 20, 58 and so on up to 362, the last x below 380.
                for (var x = 20f; x < w - 20; x += 38)
                    p.Polygon([(x, h * 0.34f), (x + 19, h * 0.6f), (x + 38, h * 0.34f)], new Rgba(255, 143, 0));
                p.Disc(w * 0.88f, h * 0.62f, h * 0.22f, new Rgba(120, 120, 130));
                p.Disc(w * 0.88f, h * 0.62f, h * 0.1f, new Rgba(200, 200, 210));
                break;
            case "cabin":
                p.RoundBox(6, 10, w - 12, h - 20, 22, new Rgba(66, 165, 245));
                p.RoundBox(22, 22, w - 44, h * 0.45f, 16, new Rgba(200, 235, 255));
                p.RoundBox(6, h * 0.72f, w - 12, h * 0.2f, 10, new Rgba(30, 110, 200));
                break;
            // The names listed here must agree with those Operator tests; there, a pose without an
            // arm position of its own gets the lowered arm.
            case "man_idle" or "man_release" or "man_pull" or "man_happy" or "man_strong":
                Operator(p, shape);
                break;
            case "hook":
                Hook(p, new Rgba(150, 155, 170), new Rgba(90, 95, 110));
                break;
            // The same drawing as the hook in warm colours, and not the pointing hand that
            // PicturePainter.Hand draws.
            case "hand":
                Hook(p, new Rgba(255, 183, 77), new Rgba(230, 120, 20));
                break;
            case "link":
                p.Disc(w / 2, h / 2, w * 0.48f, new Rgba(255, 255, 255));
                p.Disc(w / 2, h / 2, w * 0.22f, new Rgba(200, 200, 200));
                break;
            case "coil":
                for (var i = 0; i < 3; i++)
                    p.Ellipse(w / 2, h * (0.3f + i * 0.2f), w * 0.4f, h * 0.08f, new Rgba(255, 200, 40, 200));
                break;
            case "mouse_run_l" or "mouse_run_r" or "mouse_cry_l" or "mouse_cry_r" or "mouse_grab_l" or "mouse_grab_r":
                Mouse(p, shape);
                break;
            // All three bags share these proportions. The insets of 2 and 6 pixels are fixed, and
            // the corner radius follows the height, so a wider picture gives a longer bag with the
            // same ends.
            case "bag_short" or "bag_long" or "bag_cabin":
                p.RoundBox(2, h * 0.12f, w - 4, h * 0.86f, h * 0.3f, SackEdge);
                p.RoundBox(6, h * 0.16f, w - 12, h * 0.76f, h * 0.26f, Sack);
                p.Ellipse(w / 2, h * 0.12f, w * 0.12f, h * 0.1f, SackEdge);
                break;
            case "support_bag":
                p.Ellipse(w / 2, h * 0.62f, w * 0.42f, h * 0.36f, new Rgba(236, 64, 122));
                p.Ellipse(w / 2, h * 0.26f, w * 0.16f, h * 0.1f, new Rgba(194, 24, 91));
                p.Star(w / 2, h * 0.62f, w * 0.22f, new Rgba(255, 235, 59));
                break;
            case "rock1" or "rock2":
                // The two rocks differ in this grey alone.
                var grey = shape == "rock1" ? new Rgba(141, 134, 128) : new Rgba(120, 113, 108);
                p.Ellipse(w / 2, h * 0.58f, w * 0.46f, h * 0.38f, grey);
                p.Ellipse(w * 0.4f, h * 0.45f, w * 0.16f, h * 0.1f, new Rgba(190, 185, 180));
                break;
            case "smoke":
                for (var i = 0; i < 4; i++)
                    p.Disc(w * (0.25f + i * 0.17f), h * (0.55f - (i % 2) * 0.12f), h * 0.3f, new Rgba(255, 255, 255, 200));
                break;
            case "glow":
                // Goes from the largest ellipse to the smallest while alpha rises from 30 to 80 in
                // steps of 10. The centre lies under all six layers and the rim under one, which
                // makes the light fade outwards.
                for (var i = 6; i >= 1; i--)
                    p.Ellipse(w / 2, h / 2, w * 0.08f * i, h * 0.08f * i, new Rgba(255, 241, 118, (byte)(30 + 10 * (6 - i))));
                break;
            case "sp_time":
                p.Disc(w / 2, h / 2, w * 0.44f, new Rgba(66, 165, 245));
                p.Disc(w / 2, h / 2, w * 0.36f, new Rgba(255, 255, 255));
                p.Line(w / 2, h / 2, w / 2, h * 0.22f, 8, Ink);
                p.Line(w / 2, h / 2, w * 0.7f, h * 0.56f, 8, Ink);
                break;
            case "sp_strong":
                p.Polygon([(w * 0.58f, h * 0.05f), (w * 0.22f, h * 0.56f), (w * 0.48f, h * 0.56f), (w * 0.38f, h * 0.95f), (w * 0.8f, h * 0.4f), (w * 0.54f, h * 0.4f)], new Rgba(255, 202, 40));
                break;
            case "sp_collect":
                p.Disc(w / 2, h / 2, w * 0.44f, new Rgba(239, 83, 80));
                p.Disc(w / 2, h / 2, w * 0.3f, new Rgba(255, 255, 255));
                p.Disc(w / 2, h / 2, w * 0.16f, new Rgba(239, 83, 80));
                break;
            case "sp_swap":
                p.Line(w * 0.2f, h * 0.8f, w * 0.72f, h * 0.28f, 14, new Rgba(126, 87, 194));
                p.Star(w * 0.74f, h * 0.26f, w * 0.2f, new Rgba(255, 213, 79));
                p.Star(w * 0.3f, h * 0.3f, w * 0.08f, new Rgba(255, 236, 179));
                break;
            case "car":
                p.RoundBox(w * 0.05f, h * 0.35f, w * 0.9f, h * 0.38f, 20, new Rgba(229, 57, 53));
                p.RoundBox(w * 0.25f, h * 0.1f, w * 0.45f, h * 0.34f, 18, new Rgba(229, 57, 53));
                p.RoundBox(w * 0.3f, h * 0.15f, w * 0.35f, h * 0.22f, 10, new Rgba(200, 235, 255));
                p.Disc(w * 0.25f, h * 0.76f, h * 0.17f, Ink);
                p.Disc(w * 0.75f, h * 0.76f, h * 0.17f, Ink);
                p.Disc(w * 0.25f, h * 0.76f, h * 0.07f, new Rgba(200, 200, 210));
                p.Disc(w * 0.75f, h * 0.76f, h * 0.07f, new Rgba(200, 200, 210));
                break;
            case "confetti":
                // The seed keeps the scatter the same on each build. Next excludes its upper
                // bound, so a piece 12 wide starts at Width - 15 at the latest and ends 3 pixels
                // inside the edge; the height works out alike. A picture narrower than 14 or lower
                // than 10 makes Next throw.
                var random = new Random(5);
                Rgba[] colours = [new(239, 83, 80), new(255, 213, 79), new(102, 187, 106), new(66, 165, 245), new(171, 71, 188)];
                for (var i = 0; i < 120; i++)
                    p.RoundBox(random.Next(0, item.Width - 14), random.Next(0, item.Height - 10), 12, 8, 3, colours[i % colours.Length]);
                break;
            case "star":
                p.Star(w / 2, h / 2, w * 0.48f, new Rgba(255, 193, 7));
                p.Star(w / 2, h / 2, w * 0.34f, new Rgba(255, 224, 130));
                break;
            case "happy" or "sad":
                p.Disc(w / 2, h / 2, w * 0.46f, new Rgba(255, 213, 79));
                p.Disc(w * 0.36f, h * 0.4f, w * 0.06f, Ink);
                p.Disc(w * 0.64f, h * 0.4f, w * 0.06f, Ink);
                // The mouth is a row of 29 overlapping dots along a parabola, reaching 14/60 of
                // the width to each side of the centre.
                for (var x = -14; x <= 14; x++)
                {
                    // The bend is 0 at both ends and 196 / 40 = 4.9 in the middle. For h = 120
                    // that moves the middle by 9.8 pixels: down for a smile, since y grows
                    // downwards, and up for the sad face.
                    var bend = (196 - x * x) / 40f * (shape == "happy" ? 1 : -1);
                    p.Disc(w / 2 + x * w / 60, h * 0.66f + bend * h / 60, w * 0.025f, Ink);
                }
                break;
            default:
                throw new InvalidDataException($"Mice grab picture '{item.Key}' has an unknown shape '{item.Shape}'.");
        }
        return p.Png();
    }

    private static void Field(PicturePainter p)
    {
        float w = p.Width, h = p.Height;
        // Sky and grass use the same expression for the row where they meet, so changing one alone
        // would leave a gap or an overlap.
        p.Gradient(0, (int)(h * 0.36f), new Rgba(120, 200, 255), new Rgba(210, 240, 255));
        p.Gradient((int)(h * 0.36f), p.Height, new Rgba(139, 205, 90), new Rgba(104, 170, 70));
        // One seeded sequence serves the clouds first and the flowers after them, so adding a
        // cloud or a call to Next also moves every flower.
        var random = new Random(3);
        for (var i = 0; i < 5; i++)
        {
            // A cloud keeps 30 pixels from either side, so the picture must be at least 60 wide or
            // Next throws. Its four puffs sit at -24, -8, 8 and 24 from this point, every second
            // one 6 higher.
            var cx = random.Next(30, p.Width - 30);
            var cy = random.Next(10, (int)(h * 0.2f));
            for (var k = 0; k < 4; k++)
                p.Ellipse(cx + (k - 1.5f) * 16, cy - (k % 2) * 6, 20, 14, new Rgba(255, 255, 255, 235));
        }
        // Two flat hills, drawn after the gradients so that they break the straight horizon at
        // 0.36 of the height.
        p.Ellipse(w * 0.15f, h * 0.4f, w * 0.3f, h * 0.08f, new Rgba(120, 190, 80));
        p.Ellipse(w * 0.85f, h * 0.41f, w * 0.3f, h * 0.08f, new Rgba(110, 185, 75));
        // Flowers in the grass.
        Rgba[] petals = [new(255, 235, 59), new(255, 255, 255), new(244, 143, 177)];
        for (var i = 0; i < 40; i++)
        {
            var x = random.Next(0, p.Width);
            // Starts at 0.42 of the height, below the horizon, so no flower is centred in the sky.
            var y = random.Next((int)(h * 0.42f), p.Height);
            p.Disc(x, y, 3.5f, petals[i % petals.Length]);
            p.Disc(x, y, 1.5f, new Rgba(255, 152, 0));
        }
    }

    private static void Operator(PicturePainter p, string pose)
    {
        float w = p.Width, h = p.Height;
        p.Ellipse(w / 2, h * 0.85f, w * 0.3f, h * 0.18f, new Rgba(255, 112, 67));
        p.Disc(w / 2, h * 0.48f, w * 0.27f, new Rgba(255, 214, 170));
        p.Ellipse(w / 2, h * 0.24f, w * 0.3f, h * 0.12f, new Rgba(255, 193, 7));
        p.RoundBox(w * 0.2f, h * 0.26f, w * 0.6f, h * 0.06f, 3, new Rgba(255, 160, 0));
        p.Disc(w * 0.4f, h * 0.46f, 4, Ink);
        p.Disc(w * 0.6f, h * 0.46f, 4, Ink);
        // Multiplies the depth of the mouth's curve: its middle hangs 81 / 30 = 2.7 pixels below
        // the ends normally and about 5.9 for the two cheerful poses. The mouth and eyes are sized
        // in pixels and don't grow with the picture.
        var smile = pose is "man_happy" or "man_strong" ? 2.2f : 1f;
        for (var x = -9; x <= 9; x++)
            p.Disc(w / 2 + x, h * 0.6f + (81 - x * x) / 30f * smile, 1.8f, new Rgba(200, 60, 60));
        // Where the hand ends. The shoulder stays at (0.68, 0.78), so this point alone sets the
        // arm's direction: up for the cheerful poses, halfway for release, and low otherwise.
        var arm = pose switch
        {
            "man_release" => (w * 0.86f, h * 0.5f),
            "man_pull" => (w * 0.82f, h * 0.72f),
            "man_happy" or "man_strong" => (w * 0.86f, h * 0.2f),
            _ => (w * 0.8f, h * 0.8f),
        };
        p.Line(w * 0.68f, h * 0.78f, arm.Item1, arm.Item2, 8, new Rgba(255, 214, 170));
        if (pose == "man_strong")
            p.Star(w * 0.16f, h * 0.22f, w * 0.12f, new Rgba(255, 235, 59));
    }

    /// <summary>
    /// Draws the dark shaft first, then the body and two claws in the lighter metal. Each claw is
    /// two lines meeting at 0.95 of the height, the second turning inwards.
    /// </summary>
    private static void Hook(PicturePainter p, Rgba metal, Rgba dark)
    {
        float w = p.Width, h = p.Height;
        p.RoundBox(w * 0.36f, 0, w * 0.28f, h * 0.4f, 8, dark);
        p.Polygon([(w * 0.12f, h * 0.4f), (w * 0.88f, h * 0.4f), (w * 0.72f, h * 0.62f), (w * 0.28f, h * 0.62f)], metal);
        p.Line(w * 0.24f, h * 0.6f, w * 0.12f, h * 0.95f, 8, metal);
        p.Line(w * 0.76f, h * 0.6f, w * 0.88f, h * 0.95f, 8, metal);
        p.Line(w * 0.12f, h * 0.95f, w * 0.3f, h * 0.9f, 7, metal);
        p.Line(w * 0.88f, h * 0.95f, w * 0.7f, h * 0.9f, 7, metal);
    }

    private static void Mouse(PicturePainter p, string shape)
    {
        float w = p.Width, h = p.Height;
        // The ending chooses the side the nose points to; any name without "_l" is drawn facing
        // right.
        var left = shape.EndsWith("_l", StringComparison.Ordinal);
        // The mouse is laid out facing left, and this mirrors it for the other side. For w = 100
        // the nose at 0.1 falls at x = 10 or x = 90. Every horizontal position has to go through
        // it, or that part would stay behind when the mouse turns.
        float X(float fraction) => left ? w * fraction : w * (1 - fraction);
        var cry = shape.Contains("cry", StringComparison.Ordinal);
        var grab = shape.Contains("grab", StringComparison.Ordinal);
        // Tail, body, ears, head, nose, eye, feet.
        for (var i = 0; i < 12; i++)
            p.Disc(X(0.82f + i * 0.013f), h * (0.7f - MathF.Sin(i * 0.5f) * 0.12f), 2.4f, Pink);
        // Comes after the tail, whose first dots it covers: the body reaches 0.85 and the tail
        // starts at 0.82.
        p.Ellipse(X(0.55f), h * 0.62f, w * 0.3f, h * 0.26f, Fur);
        p.Disc(X(0.3f), h * 0.3f, w * 0.1f, Fur);
        p.Disc(X(0.3f), h * 0.3f, w * 0.06f, Pink);
        p.Ellipse(X(0.26f), h * 0.52f, w * 0.16f, h * 0.2f, Fur);
        p.Disc(X(0.1f), h * 0.56f, w * 0.035f, Pink);
        p.Disc(X(0.24f), h * 0.46f, w * 0.03f, Ink);
        if (cry)
        {
            p.Disc(X(0.24f), h * 0.58f, w * 0.022f, new Rgba(100, 181, 246));
            p.Disc(X(0.25f), h * 0.66f, w * 0.018f, new Rgba(100, 181, 246));
        }
        // Running and crying mice spread each pair of feet, from 0.38 and 0.44 to 0.32 and 0.50; a
        // grabbing mouse keeps them together and gets a raised arm instead.
        var stride = grab ? 0 : 0.06f;
        foreach (var foot in new[] { 0.38f - stride, 0.44f + stride, 0.66f - stride, 0.72f + stride })
            p.Ellipse(X(foot), h * 0.88f, w * 0.045f, h * 0.05f, Pink);
        if (grab)
            p.Line(X(0.36f), h * 0.6f, X(0.2f), h * 0.2f, 5, Fur);
    }
}
