using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin.MyHouse;

/// <summary>
/// The room around the furniture grid: the garden outside, the two grids decoration drags pieces over (floor and back
/// wall) each with its cursor, and the house's own shell (a wooden floor, a back wall and two side walls, skirting).
/// </summary>
public static class HouseRoom
{
    public const float WallThickness = 0.2f;
    private static readonly Color FloorWood = Hex("#C98B4F");
    private static readonly Color WallPaint = Hex("#FBE7C6");
    private static readonly Color SideWallPaint = Hex("#F7D9A8");
    private static readonly Color Skirting = Hex("#8A5A2E");
    private static readonly Color Garden = Hex("#7CC46A");

    internal static Color Hex(string text) => Color.TryParse(text, out var color) ? color : Color.White;

    /// <summary>Builds the room for half extents in world units; the grid origin is the root's origin on the floor.</summary>
    public static void Build(Transform root, BuildHouseSystem placement, float halfX, float halfZ, float height)
    {
        Box(root, "Garden", new Vector3(0, -0.06f, 0), new Vector3(60, 0.1f, 60), Garden, collider: true);
        placement.walls = root;

        placement.floor = Grid(root, "FloorGrid", new Vector3(0, 0.005f, 0), new Vector3(halfX * 2, 0.01f, halfZ * 2), placement.sizeX * 2, placement.sizeZ * 2);
        placement.forwardWall = Grid(root, "WallGrid", new Vector3(0, height / 2, -halfZ + 0.005f), new Vector3(halfX * 2, height, 0.01f), placement.sizeX * 2, (int)(placement.sizeY * 2));
        placement.floor.SetActive(false);
        placement.forwardWall.SetActive(false);
        (placement.cursorIndicatorFloor, placement.cursorIndicatorRendererFloor) = Cursor(root, "CursorFloor");
        (placement.cursorIndicatorWall, placement.cursorIndicatorRendererWall) = Cursor(root, "CursorWall");
    }

    /// <summary>
    /// The house's own walls and floor under <paramref name="parent"/>: papered with the house's pattern when its
    /// model gives one, plain paint otherwise.
    /// </summary>
    public static GameObject Shell(Transform parent, string name, float halfX, float halfZ, float height, Texture2D? paper)
    {
        var shell = new GameObject(name, parent);
        var root = shell.Transform;
        Box(root, "Floor", new Vector3(0, -0.04f, 0), new Vector3(halfX * 2, 0.08f, halfZ * 2), FloorWood, collider: true);
        Paper(Box(root, "BackWall", new Vector3(0, height / 2, -halfZ - WallThickness / 2), new Vector3(halfX * 2 + WallThickness * 2, height, WallThickness), WallPaint, collider: true), paper);
        Paper(Box(root, "LeftWall", new Vector3(-halfX - WallThickness / 2, height / 2, 0), new Vector3(WallThickness, height, halfZ * 2), SideWallPaint, collider: true), paper);
        Paper(Box(root, "RightWall", new Vector3(halfX + WallThickness / 2, height / 2, 0), new Vector3(WallThickness, height, halfZ * 2), SideWallPaint, collider: true), paper);
        Box(root, "Skirting", new Vector3(0, 0.08f, -halfZ + 0.02f), new Vector3(halfX * 2, 0.16f, 0.04f), Skirting, collider: false);
        return shell;
    }

    internal static void Paper(GameObject wall, Texture2D? paper)
    {
        if (paper is not null && wall.GetComponent<MeshRenderer>() is { } renderer)
            renderer.Material = new Material(Color.White) { Texture = paper };
    }

    internal static GameObject Box(Transform root, string name, Vector3 at, Vector3 size, Color color, bool collider)
    {
        var box = Primitive.Create(PrimitiveType.Cube, name, root, color, withCollider: collider);
        box.Transform.LocalPosition = at;
        box.Transform.LocalScale = size;
        return box;
    }

    /// <summary>A see-through plane with the half-cell lines drawn on it, on the layer a dragged piece follows.</summary>
    private static GameObject Grid(Transform root, string name, Vector3 at, Vector3 size, int cellsAcross, int cellsDown)
    {
        var grid = Primitive.Create(PrimitiveType.Cube, name, root, Color.White);
        grid.Transform.LocalPosition = at;
        grid.Transform.LocalScale = size;
        grid.Layer = BuildHouseInput.LAYER_HOUSE_WALL;
        grid.AddComponent<BoxCollider>();
        var renderer = grid.GetComponent<MeshRenderer>()!;
        renderer.Material = new Material(new Color(1, 1, 1, 0.55f), unlit: true) { Texture = Lines(cellsAcross, cellsDown) };
        return grid;
    }

    private static Texture2D Lines(int across, int down)
    {
        const int Cell = 16;
        var texture = new Texture2D(Math.Max(1, across) * Cell, Math.Max(1, down) * Cell);
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                var line = x % Cell == 0 || y % Cell == 0 || x == texture.Width - 1 || y == texture.Height - 1;
                var major = (x % (Cell * 2) == 0) || (y % (Cell * 2) == 0);
                texture.SetPixel(x, y, line ? new Color(0.25f, 0.35f, 0.55f, major ? 0.8f : 0.35f) : new Color(1, 1, 1, 0.08f));
            }
        }
        texture.Apply();
        return texture;
    }

    private static (GameObject, MeshRenderer) Cursor(Transform root, string name)
    {
        var cursor = Primitive.Create(PrimitiveType.Cube, name, root, BuildHouseSystem.Valid);
        var renderer = cursor.GetComponent<MeshRenderer>()!;
        renderer.Material.Unlit = true;
        cursor.SetActive(false);
        return (cursor, renderer);
    }
}
