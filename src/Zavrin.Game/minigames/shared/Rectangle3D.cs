/*
 * Answers geometric questions about a four-cornered shape and moves an eye model along its edges.
 * The corner transforms are read again on each query, so a moved corner counts from the next call
 * on. Nearest-point and crossing queries walk the same four edges and hand each one to a static
 * segment helper. Once per frame the follower asks for the edge point nearest its target and moves
 * the model part of the way there.
 */
using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>A rectangle given by its four corners; the edges run top-left, top-right, bottom-right, bottom-left and back.</summary>
public sealed class Rectangle3D : Behaviour
{
    public Transform? topRightPosition;
    public Transform? topLeftPosition;
    public Transform? bottomRightPosition;
    public Transform? bottomLeftPosition;

    public Transform? TopRightPosition => topRightPosition;

    public Transform? TopLeftPosition => topLeftPosition;

    public Transform? BottomRightPosition => bottomRightPosition;

    public Transform? BottomLeftPosition => bottomLeftPosition;

    /// <summary>
    /// Neighbours in this array must share an edge, since the edge loops join each corner to the
    /// next; swapping two would turn sides into diagonals.
    /// </summary>
    private Vector3[] Corners() =>
        [P(topLeftPosition), P(topRightPosition), P(bottomRightPosition), P(bottomLeftPosition)];

    /// <summary>
    /// A corner that is not set counts as the world origin, which pulls the centre and two edges
    /// towards it.
    /// </summary>
    private static Vector3 P(Transform? t) => t?.Position ?? Vector3.Zero;

    public Vector3 GetCenter()
    {
        var c = Corners();
        return (c[0] + c[1] + c[2] + c[3]) / 4f;
    }

    /// <summary>
    /// The x is local to each corner's parent, while the queries read world positions. A missing
    /// corner is skipped.
    /// </summary>
    public void SetXLeft(float x)
    {
        if (topLeftPosition is not null)
            StickUtils.TransformChangeLocalPositonKeepYZ(topLeftPosition, x);
        if (bottomLeftPosition is not null)
            StickUtils.TransformChangeLocalPositonKeepYZ(bottomLeftPosition, x);
    }

    public void SetXRight(float x)
    {
        if (topRightPosition is not null)
            StickUtils.TransformChangeLocalPositonKeepYZ(topRightPosition, x);
        if (bottomRightPosition is not null)
            StickUtils.TransformChangeLocalPositonKeepYZ(bottomRightPosition, x);
    }

    /// <summary>
    /// Projects the point on the segment's direction and clamps the distance to the segment. From
    /// (0,0,0) to (4,0,0), the point (6,3,0) projects to 6, is clamped to 4 and gives (4,0,0).
    /// </summary>
    public static Vector3 ClosestPointOnLineSegment(Vector3 point, Vector3 segmentStart, Vector3 segmentEnd)
    {
        var d = segmentEnd - segmentStart;
        var length = d.Length();
        // A segment of almost no length gets a zero direction, so there is no division by zero and
        // the result is its start.
        var unit = length <= 0.00001f ? Vector3.Zero : d / length;
        var t = Math.Clamp(Vector3.Dot(point - segmentStart, unit), 0f, length);
        return segmentStart + unit * t;
    }

    /// <summary>The point of the edges nearest the given one; on a tie the earlier edge.</summary>
    public Vector3 GetClosestPointOnRectangle(Vector3 pointOutside)
    {
        var c = Corners();
        var best = Vector3.Zero;
        // Infinity lets the first edge's finite distance win, whatever it is.
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < 4; i++)
        {
            // The remainder closes the loop: for i = 3 the edge runs from bottom-left back to
            // top-left. A target inside the rectangle is also sent to an edge.
            var candidate = ClosestPointOnLineSegment(pointOutside, c[i], c[(i + 1) % 4]);
            var distance = Vector3.Distance(candidate, pointOutside);
            if (distance < bestDistance)
                (best, bestDistance) = (candidate, distance);
        }
        return best;
    }

    public static bool LineSegmentIntersection(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4, out Vector3 intersection)
    {
        intersection = Vector3.Zero;
        var d1 = p2 - p1;
        var d2 = p4 - p3;
        var w = p1 - p3;
        var c = Vector3.Cross(d1, d2).Length();
        // Parallel or zero-length segments give a zero cross product; leaving here avoids dividing
        // by it.
        if (c < float.Epsilon)
            return false;
        var u = Vector3.Cross(w, d1).Length() / c;
        // t is the share of the way from p1 to p2, u from p3 to p4. For (0,0)-(4,0) and
        // (2,-1)-(2,1), c is 8 and both shares are 4 / 8 = 0.5, giving (2,0).
        var t = Vector3.Cross(w, d2).Length() / c;
        if (u is < 0 or > 1 || t is < 0 or > 1)
            return false;
        intersection = p1 + d1 * t;
        return true;
    }

    /// <summary>Where the way from the point to the centre crosses an edge first, in edge order.</summary>
    public bool GetIntersectionPoint(Vector3 pointOutside, out Vector3 intersectionPoint)
    {
        var c = Corners();
        var center = GetCenter();
        for (var i = 0; i < 4; i++)
        {
            if (LineSegmentIntersection(pointOutside, center, c[i], c[(i + 1) % 4], out intersectionPoint))
                return true;
        }
        intersectionPoint = Vector3.Zero;
        return false;
    }
}

/// <summary>Eyes that look at their target from the edge of a rectangle: a tenth of the way there each frame.</summary>
public sealed class EyeFollower : Behaviour
{
    public Transform? model;
    public Transform? Target { get; set; }
    public Rectangle3D? rectangle3D;

    public Rectangle3D? Rectangle3D
    {
        get => rectangle3D;
        set => rectangle3D = value;
    }

    protected override void Update()
    {
        if (Target is null || model is null || rectangle3D is null)
            return;
        var p = rectangle3D.GetClosestPointOnRectangle(Target.Position);
        // The step follows the time scale, not the frame time: scale 1 shrinks a gap of 10 to 9,
        // then 8.1; scale 0 freezes the eyes, and 10 or more arrives at once.
        var step = Math.Min(1f, Math.Max(0f, Engine.Runtime.Time.TimeScale * 0.1f));
        if (model is Engine.Core.RectTransform rect && rect.Parent is { } parent)
        {
            // An interface rectangle is placed by its layout: move its anchored position by the local step.
            var local = parent.InverseTransformPoint(p) - rect.LocalPosition;
            rect.AnchoredPosition += new Vector2(local.X, local.Y) * step;
        }
        else
            model.Position = Vector3.Lerp(model.Position, p, step);
    }
}
