using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>Tells whether two objects are on the same side of a wall's plane, given by three points on it; a plane of points in a line counts as no side.</summary>
public sealed class PlaneSideChecker : Behaviour
{
    public List<Action> onSameSideEvent = [];
    public List<Action> onNotSameSideEvent = [];
    public Transform? pointOnPlaneA, pointOnPlaneB, pointOnPlaneC;

    public bool Check(Transform object1, Transform object2)
    {
        if (pointOnPlaneA is null || pointOnPlaneB is null || pointOnPlaneC is null)
            return true;
        var p = pointOnPlaneA.Position;
        var normal = Vector3.Cross(pointOnPlaneB.Position - p, pointOnPlaneC.Position - p);
        var length = normal.Length();
        normal = length <= 0.00001f ? Vector3.Zero : normal / length;
        var same = Vector3.Dot(normal, object1.Position - p) * Vector3.Dot(normal, object2.Position - p) > 0;
        foreach (var action in same ? onSameSideEvent : onNotSameSideEvent)
            action();
        return same;
    }
}
