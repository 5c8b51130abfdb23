/*
 * Lays out the four plots under the scene root and returns one ItemLand per plot, ready for its
 * manager to drive. Each pass places a plot at its centre, builds the owned and the locked look
 * side by side, then adds the highlight, trees, buying popup and player area. Nothing here decides
 * who owns a plot: the looks are only handed to the ItemLand in its two object lists. The popup
 * hangs on the canvas and follows an anchor on the plot, so the anchor has to exist first.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin;

/// <summary>
/// The land's four plots in front of the house, 15 × 15 coarse cells each: grass with flowers when owned, tilled soil
/// behind a little locked sign when not, a yellow highlight while chosen, trees on their fixed blocks, and the area
/// that notices the player.
/// </summary>
public static class LandScenery
{
    public const int PlotCells = 15;

    /// <summary>
    /// Start is the plot's lowest corner in coarse cells, so the four plots tile a 30 × 30 square;
    /// land-4 begins at (15, 15).
    /// </summary>
    private static readonly (string Id, LandCell Start)[] Plots =
        [("land-1", new(0, 0)), ("land-2", new(PlotCells, 0)), ("land-3", new(0, PlotCells)), ("land-4", new(PlotCells, PlotCells))];

    // Along each plot's far edge: a tree on a near corner would stand on the path from the house's door.
    private static readonly LandCell[] Trees = [new(0, PlotCells - 1), new(PlotCells / 2, PlotCells - 1), new(PlotCells - 1, PlotCells - 1)];

    public static List<ItemLand> Build(Transform root, Transform canvas, GridMultiplication grid, TriggerCollection contacts)
    {
        var lands = new List<ItemLand>();
        // One coarse cell is two grid sizes wide, so a grid size of 0.5 would give a plot 15 units
        // across.
        var size = grid.Size * 2 * PlotCells;
        foreach (var (id, start) in Plots)
        {
            var go = new GameObject("Plot_" + id, root);
            var centre = ItemLand.Centre(grid, start, PlotCells);
            go.Transform.Position = centre;
            var land = go.AddComponent<ItemLand>();
            // The blocked cells stay relative to the plot, while StartIndex carries its offset.
            // The spread gives each config a list of its own, so changing one plot's blocks leaves
            // the others alone.
            land.landConfigSO = new LandConfigSO { LandId = id, StartIndex = start, BlockIndexs = [.. Trees] };
            var owned = new GameObject("Owned", go.Transform);
            LandModels.Part(owned.Transform, PrimitiveType.Cube, new Vector3(0, -0.03f, 0), new Vector3(size - 0.1f, 0.06f, size - 0.1f), new Color(0.48f, 0.78f, 0.4f));
            for (var i = 0; i < 9; i++)
            {
                // Remainders scatter the nine flowers without a random source, so each plot looks
                // the same on each run. Flower 1 has 37 % 13 = 11 and 53 % 11 = 9, which puts it
                // at x = 4.5, z = 4.4; no flower lies further than 5.5 from the centre on either
                // axis.
                var at = new Vector3(((i * 37) % 13 - 6) * 0.9f, 0.08f, ((i * 53) % 11 - 5) * 1.1f);
                LandModels.Part(owned.Transform, PrimitiveType.Sphere, at, new Vector3(0.22f, 0.16f, 0.22f), i % 2 == 0 ? new Color(1f, 0.85f, 0.3f) : new Color(0.95f, 0.5f, 0.7f));
            }
            var locked = new GameObject("Locked", go.Transform);
            LandModels.Part(locked.Transform, PrimitiveType.Cube, new Vector3(0, -0.03f, 0), new Vector3(size - 0.1f, 0.06f, size - 0.1f), new Color(0.62f, 0.45f, 0.3f));
            // Seven furrows, two units apart, run from z = -6 to z = 6.
            for (var row = -3; row <= 3; row++)
                LandModels.Part(locked.Transform, PrimitiveType.Cube, new Vector3(0, 0.03f, row * 2f), new Vector3(size - 1.5f, 0.06f, 0.35f), new Color(0.5f, 0.35f, 0.22f));
            LandModels.Part(locked.Transform, PrimitiveType.Cube, new Vector3(0, 0.6f, 0), new Vector3(0.12f, 1.2f, 0.12f), new Color(0.55f, 0.38f, 0.22f));
            LandModels.Part(locked.Transform, PrimitiveType.Cube, new Vector3(0, 1.25f, 0), new Vector3(1.2f, 0.7f, 0.1f), new Color(0.95f, 0.85f, 0.6f));
            LandModels.Part(locked.Transform, PrimitiveType.Cube, new Vector3(0, 1.2f, -0.07f), new Vector3(0.34f, 0.28f, 0.06f), new Color(0.9f, 0.7f, 0.2f));
            land.ownerObjects.Add(owned);
            land.nonOwnerObjects.Add(locked);
            var highlight = LandModels.Part(go.Transform, PrimitiveType.Cube, new Vector3(0, 0.02f, 0), new Vector3(size - 0.3f, 0.04f, size - 0.3f), new Color(1f, 0.92f, 0.3f, 0.45f), "Highlight");
            highlight.GetComponent<MeshRenderer>()!.Material.Unlit = true;
            highlight.SetActive(false);
            land.hightlightObject = highlight;
            // Trees hang under the root, not under the owned or locked look, so switching a plot's
            // look leaves them standing. The plot's start is added here: the middle tree (7, 14)
            // of land-2 stands on cell (22, 14).
            foreach (var tree in Trees)
                Tree(root, grid.GetPositionAtIndexMultiplication(start.x + tree.x, start.y + tree.y));
            land.positionToShowUI = new GameObject("UI", go.Transform).Transform;
            land.positionToShowUI.LocalPosition = new Vector3(0, 2.2f, 0);
            land.popupBuyingLand = PopupBuyingLand.Create(canvas, land.positionToShowUI);
            land.popupBuyingLand.GameObject.SetActive(false);
            land.triggerDetectPlayer = LandModels.Area(go, new Vector3(0, 1, 0), new Vector3(size, 2, size), BuyingLandManager.AreaTag);
            lands.Add(land);
            // Tracking takes the finished trigger, so it must come after the area has been made.
            LandArea.Track(land.triggerDetectPlayer, contacts);
        }
        return lands;
    }

    private static void Tree(Transform root, Vector3 at)
    {
        var tree = new GameObject("Tree", root);
        tree.Transform.Position = at;
        LandModels.Part(tree.Transform, PrimitiveType.Cylinder, new Vector3(0, 0.6f, 0), new Vector3(0.3f, 0.6f, 0.3f), new Color(0.5f, 0.33f, 0.2f));
        LandModels.Part(tree.Transform, PrimitiveType.Sphere, new Vector3(0, 1.6f, 0), new Vector3(1.4f, 1.3f, 1.4f), new Color(0.28f, 0.6f, 0.3f));
    }
}
