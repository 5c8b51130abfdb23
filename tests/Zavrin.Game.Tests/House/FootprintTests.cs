/*
 * Checks Item3DData and MyHouseConfigSO by plain calls, with no scene or host. A footprint is a
 * pivot plus its reach to the negative and positive side of each axis, all in half cells; the
 * tests turn such boxes, intersect them, and convert between world distances and grid numbers.
 */
using Zavrin.Engine.Core;

namespace Zavrin.Game.Tests.House;

/// <summary>Furniture footprints on the half-cell grid: their quarter turns, their overlaps and the grid's rounding.</summary>
public sealed class FootprintTests
{
    /// <summary>
    /// Takes each axis as negative then positive, while the Item3DData constructor takes positive
    /// first; the pivot's height is 0.
    /// </summary>
    private static Item3DData Box(int x, int z, int negX, int posX, int negY, int posY, int negZ, int posZ) =>
        new(new Vector3Int(x, 0, z), posX, negX, posY, negY, posZ, negZ);

    [Fact]
    public void A_quarter_turn_about_up_carries_z_into_x_flipped_and_four_turns_come_back()
    {
        var item = Box(0, 0, 1, 3, 0, 2, 2, 5);
        item.RotateSquare(AxisEnum.Z, AxisEnum.X);
        // Old X (1, 3) comes to Z flipped; old Z (2, 5) goes to X as it was.
        Assert.Equal((2, 5, 3, 1), (item.NegativeX, item.PositiveX, item.NegativeZ, item.PositiveZ));
        // From the turned state both pairs swap ends: X (2, 5) becomes (5, 2) and Z (3, 1) becomes
        // (1, 3), which is the opposite quarter turn of the starting box.
        item.RotateReverse(AxisEnum.X, AxisEnum.Z);
        Assert.Equal((5, 2, 1, 3), (item.NegativeX, item.PositiveX, item.NegativeZ, item.PositiveZ));

        var turning = Box(0, 0, 1, 3, 0, 2, 2, 5);
        for (var i = 0; i < 4; i++)
            turning.RotateSquare(AxisEnum.Z, AxisEnum.X);
        // The X pair goes (1, 3), (2, 5), (3, 1), (5, 2) and back to (1, 3); Y never changes.
        Assert.Equal((1, 3, 0, 2, 2, 5), (turning.NegativeX, turning.PositiveX, turning.NegativeY, turning.PositiveY, turning.NegativeZ, turning.PositiveZ));
    }

    /// <summary>
    /// Touching is not overlap: x from 0 to 2 and from 2 to 4 share only an edge. Flat pieces are
    /// the special case: two rugs at the same height collide, but a rug at 0 and a table from 0 to
    /// 2 do not.
    /// </summary>
    public static TheoryData<string, Item3DData, Item3DData, bool> Pairs => new()
    {
        { "side by side, touching", Box(1, 0, 1, 1, 0, 2, 1, 1), Box(3, 0, 1, 1, 0, 2, 1, 1), false },
        { "one half cell into each other", Box(1, 0, 1, 1, 0, 2, 1, 1), Box(2, 0, 1, 1, 0, 2, 1, 1), true },
        { "two flat rugs over each other", Box(0, 0, 2, 2, 0, 0, 2, 2), Box(1, 1, 2, 2, 0, 0, 2, 2), true },
        { "a flat rug under a table (the table starts where the rug ends)", Box(0, 0, 2, 2, 0, 0, 2, 2), new(new Vector3Int(0, 0, 0), 2, 2, 2, 0, 2, 2), false },
        { "a lamp above a table", new(new Vector3Int(0, 7, 0), 1, 1, 2, 0, 1, 1), new(new Vector3Int(0, 0, 0), 2, 2, 2, 0, 2, 2), false },
        { "corners touching", Box(0, 0, 1, 1, 0, 2, 1, 1), Box(2, 2, 1, 1, 0, 2, 1, 1), false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Boxes_overlap_only_when_every_axis_overlaps(string what, Item3DData a, Item3DData b, bool overlap)
    {
        Assert.True(overlap == a.CheckCollider(b), what);
        Assert.True(overlap == b.CheckCollider(a), what + " (the other way)");
    }

    /// <summary>
    /// With CellSize 1 the distance is counted in halves: 0.75 is 1.5 and 1.25 is 2.5, and both
    /// ties go to 2.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0)]
    [InlineData(0.75f, 2)]
    [InlineData(1.25f, 2)]
    [InlineData(-0.75f, -2)]
    [InlineData(0.24f, 0)]
    [InlineData(0.76f, 2)]
    public void A_world_distance_rounds_to_the_nearest_half_cell_halves_to_even(float real, int grid) =>
        Assert.Equal(grid, new MyHouseConfigSO { CellSize = 1 }.ConvertPositionToPositionAPI(real));

    /// <summary>
    /// Grid numbers are halved and x changes sign, as does z on the floor, while height stays
    /// positive: (2, 0, 3) gives (-1, 0, -1.5).
    /// </summary>
    [Fact]
    public void Model_offsets_put_the_models_origin_at_the_pieces_corner_or_top() =>
        Assert.Equal((new System.Numerics.Vector3(-1, 0.5f, 0), new System.Numerics.Vector3(-1, 0, -1.5f)),
            (new MyHouseConfigSO { CellSize = 1 }.GetPositionWallRealFromAPI(2, 1, 0), new MyHouseConfigSO { CellSize = 1 }.GetPositionFloorRealFromAPI(2, 0, 3)));
}
