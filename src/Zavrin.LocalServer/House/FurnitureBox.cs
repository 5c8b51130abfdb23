namespace Zavrin.LocalServer.House;

/// <summary>The half-cell box a furniture piece fills at its pivot, turned by whole quarter turns about the vertical axis.</summary>
internal readonly record struct FurnitureBox(long MinX, long MaxX, long MinY, long MaxY, long MinZ, long MaxZ)
{
    public static FurnitureBox Of(Seed.SeedItemConfig footprint, double x, double y, double z, double rotate)
    {
        long length = (long)footprint.Length, width = (long)footprint.Width, height = (long)footprint.Height;
        long px = (long)x, py = (long)y, pz = (long)z;
        if (footprint.PositionSetFurniture == 2)
            return new FurnitureBox(px - length, px + length, py - width, py + width, pz, pz + height);
        // Footprints are symmetric in X and Z, so an odd number of quarter turns only swaps the two.
        var quarter = ((int)Math.Round(rotate / 90, MidpointRounding.ToEven) % 4 + 4) % 4;
        var (ex, ez) = quarter % 2 == 1 ? (width, length) : (length, width);
        return new FurnitureBox(px - ex, px + ex, py, py + height, pz - ez, pz + ez);
    }

    /// <summary>
    /// Whether a pivot and turn are finite and the pivot lies within the house, as every box inside the house holds its
    /// pivot; only such a pivot is turned into whole half cells, so no cast saturates and no sum overflows.
    /// </summary>
    public static bool OnGrid(HouseSeed.Shell house, double x, double y, double z, double rotate) =>
        double.IsFinite(rotate) && double.IsFinite(x) && double.IsFinite(y) && double.IsFinite(z)
        && Math.Abs(x) <= house.Length && y >= 0 && y <= house.Height * 2 && Math.Abs(z) <= house.Width;

    public bool Inside(HouseSeed.Shell house) =>
        MinX >= -(long)house.Length && MaxX <= (long)house.Length && MinY >= 0 && MaxY <= house.Height * 2
        && MinZ >= -(long)house.Width && MaxZ <= (long)house.Width;

    /// <summary>Boxes that only touch do not overlap; two flat boxes on one level do.</summary>
    public bool Overlaps(FurnitureBox other) =>
        Apart(MinX, MaxX, other.MinX, other.MaxX) is false && Apart(MinY, MaxY, other.MinY, other.MaxY) is false
        && Apart(MinZ, MaxZ, other.MinZ, other.MaxZ) is false;

    private static bool Apart(long min, long max, long otherMin, long otherMax) =>
        !(min == max && otherMin == otherMax) && (min >= otherMax || otherMin >= max);
}
