using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.MyHouse;

namespace Zavrin.Game.Tests.House;

/// <summary>
/// Decoration with the pointer where pieces meet: a piece dragged onto another may not be placed, and a piece placed
/// where the child stands in the room leaves the child beside it, not inside it, once decoration ends.
/// </summary>
public sealed class DecorationDropTests : HouseTest
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_piece_on_another_is_refused_and_one_placed_where_the_child_stands_leaves_the_child_clear(int width, int height)
    {
        var house = GoHome();
        var panel = OpenDecoration(house, width, height);
        var placement = house.Placement;
        PointerTap(panel.Cells.First(c => c.InventoryItemVariable!.Value.ItemId == "bookshelf-wood").btnSelect!);
        WaitFor(() => placement.Selected is not null, "the bookshelf to be picked");
        Host.Step(10);
        var shelf = placement.Selected!;
        var place = placement.uIBuildHouseSystem!.btnPlaceItem!;
        var home = house.GetCurrentHouse()!.PosPlayerInHome!.Position;
        var childSpot = placement.GetPivotFromPosition(home) with { Y = 0 };
        var table = placement.Items.Values.Single(i => i.userHouseWareModel!.ItemId == "table-round").data!.pivot;

        // Where the child stands is free floor for furniture; the table's spot is not.
        foreach (var (spot, free) in new[] { (childSpot, true), (table, false), (childSpot, true) })
        {
            Drag(placement, shelf, spot);
            Assert.Equal(spot, shelf.data!.pivot);
            Assert.Equal(free, place.Interactable);
            Assert.Equal(free, placement.IsValid);
        }
        PointerTap(place);
        WaitFor(() => placement.Selected is null && placement.State != BuildHouseSystemState.CallingApi, "the bookshelf to be placed");
        PointerTap(house.Screen.btnDone!);
        WaitFor(() => !MyHouseData.Instance.IsShowUIBuilder, "decoration to end");
        Host.StepSeconds(1);

        var child = MyHousePlayer.Instance!.Transform.Position;
        var half = placement.myHouseConfigSo.CellSize * 0.5f;
        foreach (var piece in placement.Items.Values.Where(i => i.GetPositionSetFurniture() == PositionSetFurnitureEnum.PUT))
        {
            var d = piece.data!;
            var at = (child - placement.Transform.Position) / half;
            Assert.False(at.X > d.MinX && at.X < d.MaxX && at.Z > d.MinZ && at.Z < d.MaxZ,
                "the child at " + child + " stands inside " + piece.userHouseWareModel!.ItemId);
        }
    }

    /// <summary>Presses on the picked piece, drags it with the pointer to a grid point on the floor and lets go.</summary>
    private void Drag(BuildHouseSystem placement, HouseItem piece, Vector3Int pivot)
    {
        var camera = placement.mainCamera!;
        var half = placement.myHouseConfigSo.CellSize * 0.5f;
        var grip = camera.WorldToScreenPoint(piece.Transform.Position + (piece.boxCollider?.Center ?? Vector3.Zero));
        var target = camera.WorldToScreenPoint(placement.Transform.Position + pivot.ToVector3() * half);
        Vector2 from = new(grip.X, grip.Y), to = new(target.X, target.Y);
        Host.Input.MoveTo(from);
        Host.Step(2);
        Host.Input.Press();
        Host.Step(2);
        Assert.Equal(BuildHouseSystemState.DragItem, placement.State);
        for (var i = 1; i <= 8; i++)
        {
            Host.Input.MoveTo(Vector2.Lerp(from, to, i / 8f));
            Host.Step(1);
        }
        Host.Input.Release();
        Host.Step(3);
        Assert.Equal(BuildHouseSystemState.SelectItem, placement.State);
    }
}
