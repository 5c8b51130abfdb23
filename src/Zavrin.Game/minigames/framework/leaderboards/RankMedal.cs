using Zavrin.Engine.Core;

namespace Zavrin.MiniGame;

/// <summary>
/// The trophy of a board's first three places: gold, silver and bronze, each dark enough to stand out on the pale
/// tint of its row, the child's own highlighted row too.
/// </summary>
public static class RankMedal
{
    private static readonly Color First = Color.FromBytes(0x9A, 0x67, 0x00);
    private static readonly Color Second = Color.FromBytes(0x66, 0x71, 0x7D);
    private static readonly Color Third = Color.FromBytes(0xA0, 0x58, 0x2A);

    /// <summary>The trophy's colour at a rank from 1 to 3.</summary>
    public static Color ColorOf(int rank) => rank switch { 1 => First, 2 => Second, _ => Third };
}
