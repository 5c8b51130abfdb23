namespace Zavrin.Engine.UI.Typography;

/// <summary>The characters the interface loads from a font: what Vietnamese, English and prices need.</summary>
public static class TextCodepoints
{
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x0020, 0x007E), // Basic Latin
        (0x00A0, 0x00FF), // Latin-1 Supplement
        (0x0100, 0x024F), // Latin Extended-A and B
        (0x0300, 0x0323), // combining diacritics Vietnamese uses
        (0x1E00, 0x1EFF), // Latin Extended Additional (ạ ả ấ ầ ẩ ẫ ậ ... ỹ)
        (0x2010, 0x205E), // general punctuation: dashes, quotes, bullets, ellipsis
        (0x20AB, 0x20AC), // ₫ €
        (0x25A1, 0x25A1), // □ for missing glyphs
    ];

    /// <summary>The characters a Vietnamese text needs, for font atlases.</summary>
    public static int[] Vietnamese()
    {
        var list = new List<int>();
        foreach (var (first, last) in Ranges)
        {
            for (var c = first; c <= last; c++)
                list.Add(c);
        }
        return list.ToArray();
    }

    /// <summary>Whether the character is a combining accent.</summary>
    public static bool IsCombiningMark(int codepoint) => codepoint is >= 0x0300 and <= 0x036F;
}
