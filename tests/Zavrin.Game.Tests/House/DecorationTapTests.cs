/*
 * Runs one pass of pick, move and place for each item id listed in the decoration panel, at two
 * screen sizes. Each pass scrolls the cell into view, taps it, moves the piece if its first spot
 * is invalid, then places it and compares the server's record count. A pass must end with nothing
 * selected before the next tap.
 */
using System.Numerics;
using Zavrin.MyHouse;

namespace Zavrin.Game.Tests.House;

/// <summary>Decoration with the pointer: every piece in storage, tapped in the panel's "Tất cả", is picked and placed.</summary>
public sealed class DecorationTapTests : HouseTest
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Every_stored_piece_tapped_in_the_panel_is_picked_and_placed(int width, int height)
    {
        var house = GoHome();
        var panel = OpenDecoration(house, width, height);
        var placement = house.Placement;
        // ToList copies the ids first, and each pass finds its cell again by id, so changes to
        // panel.Cells after a placement neither break the loop nor leave a stale cell.
        foreach (var id in panel.Cells.Select(c => c.InventoryItemVariable!.Value.ItemId!).ToList())
        {
            var cell = panel.Cells.First(c => c.InventoryItemVariable!.Value.ItemId == id);
            ScrollIntoView(panel, cell);
            PointerTap(cell.btnSelect!);
            WaitFor(() => placement.Selected is not null, "\"" + id + "\" to be picked");
            Assert.Equal(id, placement.Selected!.userHouseWareModel!.ItemId);
            Host.Step(10);
            // Where it starts may be taken: the child drags it to a free spot first.
            if (!placement.IsValid)
                MoveToFreeSpot(placement);
            Assert.True(placement.IsValid, "\"" + id + "\" finds no free spot");
            // Counted per id and compared as before + 1, because the house may already hold pieces
            // with the same id.
            var before = ServerHouse().ListFurniture!.Count(r => r.ItemId == id);
            PointerTap(placement.uIBuildHouseSystem!.btnPlaceItem!);
            WaitFor(() => placement.Selected is null && placement.State != BuildHouseSystemState.CallingApi, "\"" + id + "\" to be placed");
            Assert.Equal(before + 1, ServerHouse().ListFurniture!.Count(r => r.ItemId == id));
            Host.StepSeconds(0.5);
        }
    }

    /// <summary>
    /// Tries grid points half a cell apart and stops at the first where IsValid turns true, leaving
    /// the piece there. Wall pieces scan x and height, others x and z: with sizeZ 4, other runs 0
    /// to 8 and z from -4 to 4. If no point fits, the caller's assert fails.
    /// </summary>
    private static void MoveToFreeSpot(BuildHouseSystem placement)
    {
        var half = placement.myHouseConfigSo.CellSize * 0.5f;
        var wall = placement.Selected!.GetPositionSetFurniture() == PositionSetFurnitureEnum.HANG_ON_THE_WALL;
        for (var x = -placement.sizeX; x <= placement.sizeX && !placement.IsValid; x++)
        {
            for (var other = 0; other <= (wall ? (int)(placement.sizeY * 2) : placement.sizeZ * 2) && !placement.IsValid; other++)
            {
                var cell = wall ? new Vector3(x, other, 0) : new Vector3(x, 0, other - placement.sizeZ);
                placement.DetectPosition(placement.Transform.Position + cell * half);
            }
        }
    }

    private void ScrollIntoView(UIBuildHouse panel, UIBuildHouseItem cell)
    {
        var frame = panel.scrollbar!.GameObject.RectTransform!.WorldRect;
        var at = cell.GameObject.RectTransform!.WorldRect;
        if (at.X >= frame.X && at.X + at.Width <= frame.X + frame.Width)
            return;
        // Max keeps the divisor positive when the content is no wider than the frame, and Clamp
        // keeps the result within 0 to 1.
        panel.scrollbar.HorizontalNormalizedPosition = Math.Clamp((at.X - frame.X) / Math.Max(1, panel.scrollbar.Content!.Rect.Width - frame.Width), 0, 1);
        Host.Step(4);
    }
}
