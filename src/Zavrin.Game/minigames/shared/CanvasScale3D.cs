using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;

namespace Zavrin;

/// <summary>
/// Measures how a world-space canvas lies over the 3D world: rays from the camera through the canvas's left,
/// right and bottom anchors find the world under them, and the reference cube's width against the width
/// the side rays span gives the canvas size that fits the view.
/// </summary>
public sealed class CanvasScale3D : Behaviour
{
    private const float MaxDistance = 10000;

    public Transform? cube1;
    public RectTransform? rectLeft;
    public RectTransform? rectRight;
    public RectTransform? rectBottom;
    public RectTransform? root;
    public RectTransform? setWidth;
    public int layer = Physics.DefaultRaycastLayers;
    public Ray ray;
    public bool raycast1;
    public bool raycast2;
    public float SizeCanvas;
    public Vector3 BottomPosition;
    public Vector3 OffsetHorizontalCamera;
    public Transform? leftPoint;
    public Transform? rightPoint;
    public Vector3 BottomPositionCanvas;

    /// <summary>The world x of the canvas's right anchor.</summary>
    public float GetXRight() => rectRight?.Transform.Position.X ?? 0;

    public void OnUpdate()
    {
        BottomPositionCanvas = rectBottom?.Transform.Position ?? Vector3.Zero;
        (raycast1, raycast2) = (false, false);
        if (Camera.Main is not { } camera || rectLeft is null || rectRight is null || rectBottom is null)
            return;
        var eye = camera.Transform.Position;
        raycast1 = Cast(eye, rectLeft, out var left);
        raycast2 = Cast(eye, rectRight, out var right);
        if (raycast2)
            OffsetHorizontalCamera = right.Point - eye;
        if (Cast(eye, rectBottom, out var bottom))
            BottomPosition = bottom.Point;
        if (!raycast1 || !raycast2 || cube1 is null || root is null)
            return;
        var span = MathF.Abs(right.Point.X - left.Point.X);
        var depthRatio = (root.Transform.Position.Z - eye.Z) / (cube1.Position.Z - eye.Z);
        // A degenerate view (no span, or the cube in the camera's plane) keeps the last size.
        var size = cube1.LocalScale.X / span / depthRatio * root.Size.X;
        if (float.IsFinite(size))
            SizeCanvas = size;
    }

    private bool Cast(Vector3 eye, RectTransform anchor, out RaycastHit hit)
    {
        var towards = anchor.Transform.Position - eye;
        var length = towards.Length();
        // A ray with no direction hits nothing.
        ray = new Ray(eye, length <= 0.00001f ? Vector3.Zero : towards / length);
        if (length > 0.00001f)
            return Physics.Raycast(ray, out hit, MaxDistance, layer);
        hit = default;
        return false;
    }
}
