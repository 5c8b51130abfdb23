/*
 * Paints one opponent portrait from layered discs and an ellipse, placed as fractions of the
 * picture size, and returns it as PNG bytes; the number after "face_" picks both the skin and the
 * hair colour.
 */
namespace Zavrin.ContentBuilding.Minigames;

/// <summary>Basketball's pictures ("basketball" items, the shape naming the picture): the faces of the opponent-search reel.</summary>
internal static class BasketballPictures
{
    private static readonly Rgba[] Faces =
    [
        new(255, 140, 90), new(90, 190, 255), new(140, 230, 115), new(255, 205, 75), new(205, 140, 255), new(255, 128, 178),
    ];

    /// <summary>
    /// Read with the same index as Faces but never range-checked itself, so it needs at least as
    /// many entries.
    /// </summary>
    private static readonly Rgba[] Hair = [new(121, 85, 72), new(40, 40, 60), new(255, 170, 40), new(90, 60, 40), new(230, 80, 80), new(60, 90, 160)];

    public static byte[] Generate(GenerateItem item)
    {
        var p = new PicturePainter(new PictureCanvas(item.Width, item.Height));
        float w = item.Width, h = item.Height;
        // "face_3" gives index 3; "face_6", "face_x" or a null shape ends in the exception.
        if (item.Shape is not { } shape || !shape.StartsWith("face_", StringComparison.Ordinal)
            || !int.TryParse(shape["face_".Length..], out var index) || index < 0 || index >= Faces.Length)
        {
            throw new InvalidDataException($"Basketball has no picture '{item.Shape}'.");
        }
        p.Disc(w / 2, h / 2, w * 0.46f, new Rgba(255, 255, 255));
        p.Disc(w / 2, h * 0.54f, w * 0.36f, Faces[index]);
        p.Ellipse(w / 2, h * 0.28f, w * 0.3f, h * 0.13f, Hair[index]);
        p.Disc(w * 0.4f, h * 0.52f, w * 0.045f, new Rgba(40, 36, 52));
        p.Disc(w * 0.6f, h * 0.52f, w * 0.045f, new Rgba(40, 36, 52));
        p.Disc(w * 0.32f, h * 0.62f, w * 0.05f, new Rgba(255, 150, 150, 180));
        p.Disc(w * 0.68f, h * 0.62f, w * 0.05f, new Rgba(255, 150, 150, 180));
        // Overlapping discs trace a smile: the middle (x = 0) hangs 144/2400 = 0.06 of the height
        // below the corners (x = ±12).
        for (var x = -12; x <= 12; x++)
            p.Disc(w / 2 + x * w / 120, h * 0.66f + (144 - x * x) * h / 2400, w / 60, new Rgba(190, 50, 60));
        return p.Png();
    }
}
