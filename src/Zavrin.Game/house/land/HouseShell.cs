using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>Fits a house's walls with their plane checks, so that a wall between the camera and the room hides itself (seen from the land behind or beside the house).</summary>
public static class HouseShell
{
    public static DisableWallCoverCamera HideWallsFacing(Transform house, Transform camera, float height, params string[] walls)
    {
        var hider = camera.GameObject.AddComponent<DisableWallCoverCamera>();
        var inside = new GameObject("PointInSide", house).Transform;
        inside.LocalPosition = new Vector3(0, height / 2, 0);
        hider.pointInSide = inside;
        hider.Target = camera;
        foreach (var name in walls)
        {
            if (house.Find(name) is not { } wall)
                continue;
            var checker = wall.GameObject.AddComponent<PlaneSideChecker>();
            // Three points on the wall's face: its centre and a step along each of its long sides.
            checker.pointOnPlaneA = Anchor(wall, Vector3.Zero);
            checker.pointOnPlaneB = Anchor(wall, name == "BackWall" ? Vector3.UnitX * 0.5f : Vector3.UnitZ * 0.5f);
            checker.pointOnPlaneC = Anchor(wall, Vector3.UnitY * 0.5f);
            hider.planeSideCheckers.Add(checker);
        }
        return hider;
    }

    private static Transform Anchor(Transform wall, Vector3 local)
    {
        var anchor = new GameObject("PlanePoint", wall).Transform;
        anchor.LocalPosition = local;
        return anchor;
    }
}
