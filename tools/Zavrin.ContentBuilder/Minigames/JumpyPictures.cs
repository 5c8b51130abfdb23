/*
 * Paints one picture per call and returns it as PNG bytes: Generate makes the painter, picks a
 * drawing method by the item's shape, and encodes once that method has returned. The drawing
 * methods share nothing but the colours below and the painter they are given. Later strokes cover
 * earlier ones, so their order matters. Scattered details come from random generators with fixed
 * seeds, which keeps them the same on each build.
 */
namespace Zavrin.ContentBuilding.Minigames;

/// <summary>Jumpy's bright pictures ("jumpy" items, the shape naming the picture): the river, the logs, the banks and the frog.</summary>
internal static class JumpyPictures
{
    private static readonly Rgba Bark = new(150, 92, 44);
    private static readonly Rgba BarkDark = new(104, 60, 26);
    private static readonly Rgba Wood = new(236, 190, 122);
    private static readonly Rgba Grass = new(120, 205, 80);
    private static readonly Rgba GrassLight = new(160, 226, 110);
    private static readonly Rgba Frog = new(86, 196, 72);
    private static readonly Rgba FrogLight = new(170, 236, 120);

    public static byte[] Generate(GenerateItem item)
    {
        var painter = new PicturePainter(new PictureCanvas(item.Width, item.Height));
        switch (item.Shape)
        {
            case "background": Background(painter); break;
            case "waves": Waves(painter); break;
            case "log": Log(painter); break;
            case "bridge": Bridge(painter); break;
            case "bank": Bank(painter, finish: false); break;
            case "finish": Bank(painter, finish: true); break;
            case "jumper_idle": Jumper(painter, JumperPose.Idle); break;
            case "jumper_jump": Jumper(painter, JumperPose.Jump); break;
            case "jumper_splash": Jumper(painter, JumperPose.Splash); break;
            case "jumper_search": Jumper(painter, JumperPose.Search); break;
            case "confetti": Confetti(painter); break;
            case "hand": Hand(painter); break;
            case "title":
                painter.RoundBox(4, 4, painter.Width - 8, painter.Height - 8, 40, new Rgba(255, 213, 79));
                painter.Canvas.DrawCenteredText(item.Label ?? "JUMPY", new Rgba(26, 79, 156));
                break;
            // A null shape also ends here, before anything is encoded.
            default:
                throw new InvalidDataException($"Jumpy picture '{item.Key}' has an unknown shape '{item.Shape}'.");
        }
        return painter.Png();
    }

    private static void Background(PicturePainter p)
    {
        p.Gradient(0, p.Height, new Rgba(120, 200, 255), new Rgba(210, 240, 255));
        var random = new Random(7);
        for (var i = 0; i < 6; i++)
        {
            var cx = random.Next(40, p.Width - 40);
            // The bounds must not cross or Next throws, so the picture needs a width of at least
            // 80 and a height of at least 40.
            var cy = random.Next(20, p.Height / 2);
            for (var k = 0; k < 4; k++)
                p.Ellipse(cx + (k - 1.5f) * 22, cy + (k % 2) * -8, 28, 20, new Rgba(255, 255, 255, 230));
        }
    }

    private static void Waves(PicturePainter p)
    {
        // Crests that meet at both ends, so side-by-side tiles read as one wave.
        for (var x = 0; x < p.Width; x++)
        {
            // Two full sine periods across the width, so the curve is at mid-height at both ends.
            // A picture 100 high swings between 30 and 70. The cast to float matters: whole-number
            // division would give 0 for each x.
            var y = p.Height / 2f + MathF.Sin(x / (float)p.Width * 4 * MathF.PI) * p.Height / 5f;
            p.Disc(x, y, 3.5f, new Rgba(255, 255, 255, 170));
        }
    }

    private static void Log(PicturePainter p)
    {
        float w = p.Width, h = p.Height;
        // The lighter bark goes on top, 2 in from the sides and 4 up from the bottom, leaving a
        // dark rim that is heaviest below. A radius of half the height makes the ends round.
        p.RoundBox(4, 6, w - 8, h - 10, (h - 10) / 2, BarkDark);
        p.RoundBox(6, 6, w - 12, h - 14, (h - 14) / 2, Bark);
        for (var i = 1; i < 6; i++)
            p.Line(w * i / 6f - 10, h * 0.35f, w * i / 6f + 10, h * 0.35f, 3, BarkDark with { A = 160 });
        // The cut end: centre plus radius comes to w - 6, flush with the right edge of the lighter
        // bark.
        p.Ellipse(w - h / 2 + 2, h / 2, h / 2 - 8, h / 2 - 6, Wood);
        p.Ellipse(w - h / 2 + 2, h / 2, h / 4 - 2, h / 4, Bark with { A = 120 });
        p.RoundBox(16, 10, w - 60, 6, 3, new Rgba(255, 255, 255, 60));
    }

    private static void Bridge(PicturePainter p)
    {
        p.RoundBox(0, 10, p.Width, p.Height - 20, 8, BarkDark);
        // Planks 36 wide in steps of 40 leave dark gaps of 4. The colour follows the plank's
        // number, x / 40: even ones are Wood, odd ones darker.
        for (var x = 0; x < p.Width; x += 40)
            p.RoundBox(x + 2, 12, 36, p.Height - 24, 6, x / 40 % 2 == 0 ? Wood : new Rgba(222, 172, 104));
        // The rails come last because they overlap the planks' ends by 2.
        p.RoundBox(0, 4, p.Width, 10, 5, Bark);
        p.RoundBox(0, p.Height - 14, p.Width, 10, 5, Bark);
    }

    private static void Bank(PicturePainter p, bool finish)
    {
        p.Gradient(0, p.Height, GrassLight, Grass);
        // Different seeds give the two banks different flower positions.
        var random = new Random(finish ? 3 : 5);
        // One flower per 40 of width: 400 gives 10, and under 40 gives none.
        for (var i = 0; i < p.Width / 40; i++)
        {
            var x = random.Next(0, p.Width);
            var y = random.Next(16, p.Height - 16);
            var petal = i % 3 == 0 ? new Rgba(255, 235, 59) : i % 3 == 1 ? new Rgba(255, 138, 170) : new Rgba(255, 255, 255);
            // 1.256 radians is about a fifth of a turn, which spaces five petals evenly around the
            // centre.
            for (var k = 0; k < 5; k++)
                p.Disc(x + 6 * MathF.Cos(k * 1.256f), y + 6 * MathF.Sin(k * 1.256f), 4, petal);
            p.Disc(x, y, 3, new Rgba(255, 160, 0));
        }
        if (!finish)
            return;
        // A checkered finish line across the bank.
        const int cell = 16;
        for (var x = 0; x < p.Width; x += cell)
        {
            // Three rows of 16 make a band of 48, centred by starting 24 above the middle. The sum
            // of column and row decides the colour, so neighbouring squares differ.
            for (var row = 0; row < 3; row++)
                p.Canvas.FillRect(x, p.Height / 2 - 24 + row * cell, cell, cell, (x / cell + row) % 2 == 0 ? new Rgba(255, 255, 255) : new Rgba(40, 40, 60));
        }
    }

    /// <summary>
    /// The poses share one body; only the legs, eyes and mouth depend on them.
    /// </summary>
    private enum JumperPose
    {
        Idle,
        Jump,
        Splash,
        Search,
    }

    private static void Jumper(PicturePainter p, JumperPose pose)
    {
        float w = p.Width, h = p.Height;
        // y grows downwards, so the larger fraction stretches the legs lower for the jump.
        var legY = pose == JumperPose.Jump ? h * 0.92f : h * 0.84f;
        p.Ellipse(w * 0.22f, legY, w * 0.16f, h * 0.08f, Frog);
        p.Ellipse(w * 0.78f, legY, w * 0.16f, h * 0.08f, Frog);
        p.Ellipse(w / 2, h * 0.64f, w * 0.36f, h * 0.26f, Frog);
        p.Ellipse(w / 2, h * 0.7f, w * 0.22f, h * 0.16f, FrogLight);
        // In pixels, so unlike the eye itself the upward glance does not scale with the picture.
        var lookUp = pose == JumperPose.Search ? -5 : 0;
        foreach (var side in new[] { -1, 1 })
        {
            var ex = w / 2 + side * w * 0.18f;
            var ey = h * 0.36f;
            p.Disc(ex, ey, w * 0.13f, Frog);
            p.Disc(ex, ey, w * 0.1f, new Rgba(255, 255, 255));
            if (pose == JumperPose.Splash)
                p.Line(ex - w * 0.06f, ey, ex + w * 0.06f, ey, 4, new Rgba(30, 40, 30));
            else
                p.Disc(ex, ey + lookUp, w * 0.05f, new Rgba(30, 40, 30));
        }
        if (pose == JumperPose.Splash)
        {
            p.Ellipse(w / 2, h * 0.6f, w * 0.08f, h * 0.05f, new Rgba(200, 60, 60));
            // Six drops across the top, alternately at 0.12 and 0.22 of the height.
            for (var i = 0; i < 6; i++)
                p.Disc(w * (0.12f + i * 0.15f), h * (0.12f + (i % 2) * 0.1f), 5, new Rgba(120, 200, 255));
        }
        else
        {
            // A smile of dots whose middle hangs 196 / 40 = 4.9 pixels below its ends; its size is
            // fixed too.
            for (var x = -14; x <= 14; x++)
                p.Disc(w / 2 + x, h * 0.56f + (196 - x * x) / 40f, 2, new Rgba(40, 90, 30));
            p.Disc(w / 2 - w * 0.25f, h * 0.55f, 6, new Rgba(255, 150, 160, 180));
            p.Disc(w / 2 + w * 0.25f, h * 0.55f, 6, new Rgba(255, 150, 160, 180));
        }
    }

    private static void Confetti(PicturePainter p)
    {
        var random = new Random(11);
        Rgba[] colours = [new(255, 82, 82), new(255, 213, 79), new(105, 240, 174), new(64, 196, 255), new(224, 64, 251), new(255, 171, 64)];
        for (var i = 0; i < 140; i++)
        {
            var colour = colours[i % colours.Length];
            var x = random.Next(0, p.Width);
            var y = random.Next(0, p.Height);
            // Each third piece is a star. As there are six colours, stars only get the first and
            // fourth, and the strips get the other four.
            if (i % 3 == 0)
                p.Star(x, y, 9, colour);
            else
                p.RoundBox(x, y, 10, 16, 3, colour);
        }
    }

    private static void Hand(PicturePainter p)
    {
        var skin = new Rgba(255, 214, 170);
        var edge = new Rgba(200, 140, 100);
        // Fixed pixel positions reaching x = 94 and y = 114, so a smaller picture cannot hold the
        // hand. Each skin box lies 2 inside its edge box, and the finger comes after the palm so
        // that its outline runs on into it.
        p.RoundBox(38, 54, 56, 60, 20, edge);
        p.RoundBox(40, 56, 52, 56, 18, skin);
        p.RoundBox(52, 8, 20, 60, 10, edge);
        p.RoundBox(54, 10, 16, 56, 8, skin);
    }
}
