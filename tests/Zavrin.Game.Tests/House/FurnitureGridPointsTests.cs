/*
 * Checks how MyHouseData turns saved coordinates into vectors and grid points, and which points
 * HouseItem.GetPositionButton returns for each placement kind. The second test needs only a
 * HouseItem with a config and a footprint set by hand.
 */
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.House;

/// <summary>A saved furniture record's grid points, and the points just beyond a piece's footprint in its own plane.</summary>
public sealed class FurnitureGridPointsTests : GameTest
{
    [Fact]
    public void Saved_positions_truncate_toward_zero_and_the_floor_point_drops_the_height()
    {
        Assert.Equal(new System.Numerics.Vector3(1.5f, -2.25f, 3f), MyHouseData.ConvertPosition(1.5, -2.25, 3));
        // Truncation takes -3.7 to -3, where rounding down would give -4.
        Assert.Equal(new Vector3Int(1, 0, -3), MyHouseData.ConvertGridPosition(1.9, 4.2, -3.7));
        Assert.Equal(new Vector3Int(1, 4, -3), MyHouseData.ConverGridPositionInWall(1.9, 4.2, -3.7));
    }

    /// <summary>
    /// Order matters in the comparison: right, near z, left, far z for floor and ceiling kinds;
    /// right, top, left, bottom on a wall. The wall's bottom point equals the pivot because the
    /// piece reaches 0 below it.
    /// </summary>
    public static TheoryData<PositionSetFurnitureEnum, Vector3Int[]> Kinds => new()
    {
        // The footprint: pivot (4, 2, 6), x from 3 to 7, y from 2 to 5, z from 5 to 8.
        { PositionSetFurnitureEnum.PUT_ON_THE_FLOOR, [new(7, 2, 6), new(4, 2, 5), new(3, 2, 6), new(4, 2, 8)] },
        { PositionSetFurnitureEnum.PUT, [new(7, 2, 6), new(4, 2, 5), new(3, 2, 6), new(4, 2, 8)] },
        { PositionSetFurnitureEnum.HANG_ON_THE_CEILING, [new(7, 2, 6), new(4, 2, 5), new(3, 2, 6), new(4, 2, 8)] },
        { PositionSetFurnitureEnum.HANG_ON_THE_WALL, [new(7, 2, 6), new(4, 5, 6), new(3, 2, 6), new(4, 2, 6)] },
        { (PositionSetFurnitureEnum)9, [] },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_points_round_a_piece_lie_in_its_plane_right_then_round(PositionSetFurnitureEnum kind, Vector3Int[] points)
    {
        var item = new GameObject("Piece").AddComponent<HouseItem>();
        item.userHouseWareModel = new UserHouseWareModel { Config = new ItemConfigModel { PositionSetFurniture = kind } };
        // Positive reach comes before negative, so 3, 1 on x spans 3 to 7 around pivot 4.
        item.data = new Item3DData(new Vector3Int(4, 2, 6), 3, 1, 3, 0, 2, 1);
        Assert.Equal(points, item.GetPositionButton());
    }
}
