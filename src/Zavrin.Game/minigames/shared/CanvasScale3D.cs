using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;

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

    /// <summary>The world the canvas lies over: the 3D one unless the scene measures its own.</summary>
    public ICanvasWorld World { get; set; } = PhysicsCanvasWorld.Instance;

    /// <summary>The world x of the canvas's right anchor.</summary>
    public float GetXRight() => rectRight is null ? 0 : World.PositionOf(rectRight.Transform).X;

    public void OnUpdate()
    {
        BottomPositionCanvas = rectBottom is null ? Vector3.Zero : World.PositionOf(rectBottom.Transform);
        (raycast1, raycast2) = (false, false);
        if (World.Eye is not { } eye || rectLeft is null || rectRight is null || rectBottom is null)
            return;
        raycast1 = Cast(eye, rectLeft, out var left);
        raycast2 = Cast(eye, rectRight, out var right);
        if (raycast2)
            OffsetHorizontalCamera = right - eye;
        if (Cast(eye, rectBottom, out var bottom))
            BottomPosition = bottom;
        if (!raycast1 || !raycast2 || cube1 is null || root is null)
            return;
        var span = MathF.Abs(right.X - left.X);
        var depthRatio = (World.PositionOf(root.Transform).Z - eye.Z) / (World.PositionOf(cube1).Z - eye.Z);
        // A degenerate view (no span, or the cube in the camera's plane) keeps the last size.
        var size = cube1.LocalScale.X / span / depthRatio * root.Size.X;
        if (float.IsFinite(size))
            SizeCanvas = size;
    }

    private bool Cast(Vector3 eye, RectTransform anchor, out Vector3 hit)
    {
        var towards = World.PositionOf(anchor.Transform) - eye;
        var length = towards.Length();
        // A ray with no direction hits nothing.
        ray = new Ray(eye, length <= 0.00001f ? Vector3.Zero : towards / length);
        if (length > 0.00001f)
            return World.Raycast(ray, MaxDistance, layer, out hit);
        hit = Vector3.Zero;
        return false;
    }
}
