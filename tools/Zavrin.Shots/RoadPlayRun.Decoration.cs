using System.Numerics;
using Zavrin.Common;
using Zavrin.MyHouse;

namespace Zavrin.Shots;

internal sealed partial class RoadPlayDirector
{
    /// <summary>The kinds of piece in a new house's storage: chairs, a bookshelf, a rug, a clock, a ceiling lamp and a plant.</summary>
    private const int StoredKinds = 6;

    // Spots of a new house that its placed pieces leave free, in half cells: on the floor (x, z) and on the back wall (x, y).
    private static readonly (int X, int Z)[] FloorSpots = [(4, 4), (-1, 4), (2, 4), (5, -1), (-6, -4), (3, -2), (-2, -2), (1, 3), (5, 3), (-6, 4), (-2, 4)];
    private static readonly (int X, int Y)[] WallSpots = [(-5, 6), (5, 6), (-1, 3), (4, 3), (-5, 3), (2, 6), (0, 3), (5, 2)];

    private static BuildHouseSystem? Placement => MyHouse.MyHouse.Instance?.Placement;

    private static UIBuildHouse? DecorationPanel => MyHouse.MyHouse.Instance?.Screen.UIBuildHouse is { GameObject.ActiveInHierarchy: true } panel ? panel : null;

    /// <summary>
    /// Decoration with the pointer: into the house by "Vào nhà", "Trang trí", then one piece of each kind in storage tapped in "Tất cả", dragged
    /// by the pointer to a free spot when where it starts is taken, and placed with "Đặt"; then "Xong".
    /// </summary>
    private void Decorate()
    {
        var placed = new HashSet<string>(StringComparer.Ordinal);
        // The child comes home to the garden; the furniture is inside.
        Tap(() => MyHouse.MyHouse.Instance?.Screen.btnGoHome, "\"Vào nhà\"");
        Until(() => MyHouse.MyHouse.Instance?.Screen.btnDecorate is { GameObject.ActiveInHierarchy: true }, 3000, "inside the house");
        Wait(60);
        Picture("inside-the-house");
        Tap(() => MyHouse.MyHouse.Instance?.Screen.btnDecorate, "\"Trang trí\"");
        Until(() => DecorationPanel is { Cells.Count: StoredKinds } panel && panel.Cells.All(c => c.IsReady), "the stored pieces in \"Tất cả\"");
        Wait(30);
        Picture("decoration-panel");
        for (var kind = 1; kind <= StoredKinds; kind++)
        {
            var name = "decoration-piece-" + kind.ToString(System.Globalization.CultureInfo.InvariantCulture);
            UIBuildHouseItem? cell = null;
            Until(() => (cell = DecorationPanel?.Cells.FirstOrDefault(c => c.GameObject.ActiveInHierarchy && c.IsReady
                && !placed.Contains(c.InventoryItemVariable!.Value.ItemId!))) is not null, "a piece not placed yet");
            Tap(() => cell?.btnSelect, "a stored piece's cell");
            Until(() => Placement?.Selected is not null, "the tapped piece to be picked");
            Wait(20);
            Picture(name + "-picked");
            DragToFreeSpot();
            Tap(() => Placement?.uIBuildHouseSystem?.btnPlaceItem, "\"Đặt\"");
            Until(() => Placement is { Selected: null, State: not BuildHouseSystemState.CallingApi }, "the piece to be placed");
            Do(() =>
            {
                if (cell?.InventoryItemVariable?.Value.ItemId is { } id)
                {
                    placed.Add(id);
                    Debugger.Log("Road play: placed " + id, LogLevel.NORMAL);
                }
            });
            Wait(30);
            Picture(name + "-placed");
        }
        Tap(() => MyHouse.MyHouse.Instance?.Screen.btnDone, "\"Xong\"");
        Until(() => !MyHouseData.Instance.IsShowUIBuilder, "decoration to end on \"Xong\"");
        Wait(30);
        Picture("house-decorated");
    }

    /// <summary>
    /// While the picked piece may not stand where it is, it is pressed and dragged with the pointer to the next spot
    /// a new house leaves free, until one is.
    /// </summary>
    private void DragToFreeSpot()
    {
        var spot = 0;
        var frame = 0;
        Vector2 from = default, to = default;
        Until(() =>
        {
            if (Placement is not { Selected: { } piece, mainCamera: { } camera } placement)
                return false;
            if (frame == 0)
            {
                if (placement.IsValid && placement.State == BuildHouseSystemState.SelectItem)
                    return true;
                var wall = piece.GetPositionSetFurniture() == PositionSetFurnitureEnum.HANG_ON_THE_WALL;
                if (spot >= (wall ? WallSpots.Length : FloorSpots.Length))
                    throw new InvalidOperationException("No free spot took " + piece.userHouseWareModel?.ItemId);
                var half = placement.myHouseConfigSo.CellSize * 0.5f;
                var cell = wall ? new Vector3(WallSpots[spot].X, WallSpots[spot].Y, -placement.sizeZ) : new Vector3(FloorSpots[spot].X, 0, FloorSpots[spot].Z);
                spot++;
                var target = camera.WorldToScreenPoint(placement.Transform.Position + cell * half);
                to = new Vector2(target.X, target.Y);
                var box = piece.boxCollider?.Center ?? Vector3.Zero;
                var grip = camera.WorldToScreenPoint(piece.Transform.Position + box);
                from = new Vector2(grip.X, grip.Y);
                RealInput.MoveTo(from);
            }
            frame++;
            if (frame == 3)
                RealInput.Down();
            else if (frame is > 5 and <= 13)
                RealInput.MoveTo(Vector2.Lerp(from, to, (frame - 5) / 8f));
            else if (frame == 16)
                RealInput.Up();
            else if (frame == 30)
                frame = 0;
            return false;
        }, 3600, "the picked piece to stand on a free spot");
    }
}
