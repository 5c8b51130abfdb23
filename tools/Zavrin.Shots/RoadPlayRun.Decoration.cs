using System.Numerics;
using Zavrin.Common;
using Zavrin.MyHouse;

namespace Zavrin.Shots;

internal sealed partial class RoadPlayDirector
{
    /// <summary>The kinds of piece in a new house's storage: chairs, a bookshelf, a rug, a clock, a ceiling lamp and a plant.</summary>
    private const int StoredKinds = 6;

    private static BuildHouseSystem? Placement => MyHouse.MyHouse.Instance?.Placement;

    private static UIBuildHouse? DecorationPanel => MyHouse.MyHouse.Instance?.Screen.UIBuildHouse is { GameObject.ActiveInHierarchy: true } panel ? panel : null;

    /// <summary>
    /// Decoration with the pointer: into the house by "Vào nhà", "Trang trí", then one piece of each kind in storage tapped in "Tất cả", dragged
    /// by the pointer to a free spot when where it starts is taken, and placed with "Đặt"; then "Xong".
    /// </summary>
    private void Decorate()
    {
        var placed = new HashSet<string>(StringComparer.Ordinal);
        OpenDecorationPanel();
        for (var kind = 1; kind <= StoredKinds; kind++)
        {
            var name = "decoration-piece-" + kind.ToString(System.Globalization.CultureInfo.InvariantCulture);
            UIBuildHouseItem? cell = null;
            string? piece = null;
            // The panel builds its cells again after each placing: the piece is known by its id, not by its cell.
            Until(() => (cell = DecorationPanel?.Cells.FirstOrDefault(c => c.GameObject.ActiveInHierarchy && c.IsReady
                && !placed.Contains(c.InventoryItemVariable!.Value.ItemId!))) is not null && (piece = cell.InventoryItemVariable!.Value.ItemId) is not null,
                "a piece not placed yet");
            Tap(() => cell?.btnSelect, "a stored piece's cell");
            Until(() => Placement?.Selected is not null, "the tapped piece to be picked");
            Wait(20);
            Picture(name + "-picked");
            DragToFreeSpot();
            Tap(() => Placement?.uIBuildHouseSystem?.btnPlaceItem, "\"Đặt\"");
            Until(() => Placement is { Selected: null, State: not BuildHouseSystemState.CallingApi }, "the piece to be placed");
            Do(() =>
            {
                placed.Add(piece!);
                Debugger.Log("Road play: placed " + piece, LogLevel.NORMAL);
            });
            Wait(30);
            Picture(name + "-placed");
        }
        Tap(() => MyHouse.MyHouse.Instance?.Screen.btnDone, "\"Xong\"");
        Until(() => !MyHouseData.Instance.IsShowUIBuilder, "decoration to end on \"Xong\"");
        Wait(30);
        Picture("house-decorated");
    }

    /// <summary>The child comes home to the garden; inside by "Vào nhà", where the furniture is, and "Trang trí" with the stored pieces.</summary>
    private void OpenDecorationPanel()
    {
        Tap(() => MyHouse.MyHouse.Instance?.Screen.btnGoHome, "\"Vào nhà\"");
        Until(() => MyHouse.MyHouse.Instance?.Screen.btnDecorate is { GameObject.ActiveInHierarchy: true }, 3000, "inside the house");
        Wait(60);
        Picture("inside-the-house");
        Tap(() => MyHouse.MyHouse.Instance?.Screen.btnDecorate, "\"Trang trí\"");
        Until(() => DecorationPanel is { Cells.Count: StoredKinds } panel && panel.Cells.All(c => c.IsReady), "the stored pieces in \"Tất cả\"");
        Wait(30);
        Picture("decoration-panel");
    }

    /// <summary>
    /// While the picked piece may not stand where it is, it is pressed and dragged with the pointer to a spot where
    /// it may: the first such spot, found by the placement's own check, left to right and back to front.
    /// </summary>
    private void DragToFreeSpot()
    {
        var tries = 0;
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
                // A spot the drag did not reach is looked for again; after a few, the step times out naming itself.
                if (tries >= 3 || FreeSpot(placement, piece) is not { } spot)
                {
                    if (tries++ == 3)
                        Debugger.Log("Road play: no free spot took " + piece.userHouseWareModel?.ItemId, LogLevel.WARNING);
                    return false;
                }
                tries++;
                var target = camera.WorldToScreenPoint(spot);
                to = new Vector2(target.X, target.Y);
                var grip = camera.WorldToScreenPoint(piece.Transform.Position + (piece.boxCollider?.Center ?? Vector3.Zero));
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

    /// <summary>The first point where the picked piece may stand, tried with the placement's own check; the piece is put back after.</summary>
    private static Vector3? FreeSpot(BuildHouseSystem placement, HouseItem piece)
    {
        var half = placement.myHouseConfigSo.CellSize * 0.5f;
        var wall = piece.GetPositionSetFurniture() == PositionSetFurnitureEnum.HANG_ON_THE_WALL;
        var start = piece.Transform.Position;
        Vector3? found = null;
        for (var a = -placement.sizeX; a <= placement.sizeX && found is null; a++)
        {
            for (var b = wall ? 0 : -placement.sizeZ; b <= (wall ? (int)(placement.sizeY * 2) : placement.sizeZ) && found is null; b++)
            {
                var point = placement.Transform.Position + (wall ? new Vector3(a, b, -placement.sizeZ) : new Vector3(a, 0, b)) * half;
                placement.DetectPosition(point);
                if (placement.IsValid)
                    found = point;
            }
        }
        placement.DetectPosition(start);
        return found;
    }
}
