using Zavrin.Engine.Core;

namespace Zavrin.MiniGame.MemoryCards;

/// <summary>The colours of the board: six pair colours and the border's three states.</summary>
public static class MemoryCardColors
{
    public const string Neutral = "ffffff";
    public const string Matched = "00FF75";
    public const string Wrong = "FF3E3E";

    public static readonly IReadOnlyList<string> Pairs = ["FFDFC8", "8FE99A", "F4DCFF", "67D8E8", "FFED9A", "FFE1EB"];

    /// <summary>A hex "RRGGBB" colour, fully opaque; white when unreadable.</summary>
    public static Color Parse(string hex) => Color.TryParse("#" + hex, out var colour) ? colour : Color.White;
}
