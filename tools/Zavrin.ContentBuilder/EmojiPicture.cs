using System.Globalization;

namespace Zavrin.ContentBuilding;

/// <summary>
/// Pictures drawn from the emoji set: "emoji" lays one or several colour drawings on a background (with a label
/// under them when the item has one), "icon" draws the line drawing in white on clear, for the interface to tint.
/// </summary>
internal static class EmojiPicture
{
    /// <summary>Pixels by which an icon's lines are thickened at 128 pixels, so they still read at button size.</summary>
    private const int IconStroke = 2;

    public static void Draw(PictureCanvas canvas, GenerateItem item, EmojiSet set)
    {
        // Several emoji in one item are different things shown side by side, each as often as the count says.
        var things = Things(EmojiOf(item));
        var background = Rgba.Parse(item.Color);
        canvas.FillRect(0, 0, canvas.Width, canvas.Height, background);
        var label = string.IsNullOrWhiteSpace(item.Label) ? null : item.Label;
        // A label takes the lower fifth; the drawings share what is left.
        var area = label is null ? canvas : new PictureCanvas(canvas.Width, canvas.Height * 4 / 5);
        var index = 0;
        foreach (var (x, y, radius) in area.DotPlaces(Math.Clamp(Math.Max(1, item.Count) * things.Count, 1, 20)))
        {
            var size = (int)(radius * 2 * 1.25);
            canvas.DrawPixels(set.Draw(things[index++ % things.Count], size), size, size, (int)(x - size / 2.0), (int)(y - size / 2.0));
        }
        if (label is not null)
            canvas.DrawTextAt(label, canvas.Height * 9 / 10, background.Contrasting);
    }

    public static void DrawIcon(PictureCanvas canvas, GenerateItem item, EmojiSet set)
    {
        var emoji = EmojiOf(item);
        int size = Math.Min(canvas.Width, canvas.Height), left = (canvas.Width - size) / 2, top = (canvas.Height - size) / 2;
        // The set's drawings leave a margin inside their square, each its own: an icon's drawing is fitted to its square.
        var drawn = size * 2;
        var pixels = set.Draw(emoji, drawn, line: true);
        var (x0, y0, x1, y1) = (drawn, drawn, -1, -1);
        for (var y = 0; y < drawn; y++)
        {
            for (var x = 0; x < drawn; x++)
            {
                if (pixels[(y * drawn + x) * 4 + 3] <= 16)
                    continue;
                (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
            }
        }
        if (x1 < 0)
            throw new InvalidDataException($"Icon '{item.Key}': the drawing of {emoji} is empty.");
        var stroke = Math.Max(1, IconStroke * size / 128);
        var span = Math.Max(x1 - x0, y1 - y0) + 1;
        var scale = span / (double)(size - 2 * stroke - 2);
        double cx = (x0 + x1) / 2.0, cy = (y0 + y1) / 2.0;
        var alpha = new byte[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // The mean of the drawing's pixels under this one: the drawing shrinks without losing thin lines.
                double sx = cx + (x - size / 2.0) * scale, sy = cy + (y - size / 2.0) * scale;
                int ax = (int)Math.Floor(sx - scale / 2), ay = (int)Math.Floor(sy - scale / 2), n = Math.Max(1, (int)Math.Ceiling(scale));
                int sum = 0, count = 0;
                for (var dy = 0; dy < n; dy++)
                {
                    for (var dx = 0; dx < n; dx++)
                    {
                        int px = ax + dx, py = ay + dy;
                        if (px >= 0 && py >= 0 && px < drawn && py < drawn)
                            sum += pixels[(py * drawn + px) * 4 + 3];
                        count++;
                    }
                }
                alpha[y * size + x] = (byte)(sum / count);
            }
        }
        var thick = Thicken(alpha, size, stroke);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                canvas.Blend(left + x, top + y, new Rgba(255, 255, 255, thick[y * size + x]));
    }

    /// <summary>The emoji of a text, each sequence (a person and their job, a flag) kept whole.</summary>
    public static List<string> Things(string emoji)
    {
        var things = new List<string>();
        var e = StringInfo.GetTextElementEnumerator(emoji);
        while (e.MoveNext())
            things.Add((string)e.Current);
        return things;
    }

    private static string EmojiOf(GenerateItem item) => string.IsNullOrEmpty(item.Emoji)
        ? throw new InvalidDataException($"Picture '{item.Key}' of shape '{item.Shape}' names no emoji.")
        : item.Emoji;

    /// <summary>Each pixel takes the strongest alpha within <paramref name="radius"/> of it: lines grow by the radius on each side.</summary>
    private static byte[] Thicken(byte[] alpha, int size, int radius)
    {
        var result = new byte[alpha.Length];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                byte most = 0;
                for (var dy = -radius; dy <= radius; dy++)
                {
                    for (var dx = -radius; dx <= radius; dx++)
                    {
                        int sx = x + dx, sy = y + dy;
                        if (dx * dx + dy * dy <= radius * radius && sx >= 0 && sy >= 0 && sx < size && sy < size)
                            most = Math.Max(most, alpha[sy * size + sx]);
                    }
                }
                result[y * size + x] = most;
            }
        }
        return result;
    }
}
