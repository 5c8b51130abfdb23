using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// The quarter and half turns of a piece: each turns its footprint and turns the piece about an axis of a
/// reference frame, in world space (Y up; a quarter turn about up carries +Z to +X).
/// </summary>
public static class Item3DHelper
{
    /// <summary>[axis][direction]: the footprint's change and the piece's turn.</summary>
    public static readonly Action<HouseItem, Transform>[][] RotateActions =
    [
        [
            (i, f) => Turn(i, f.Right, 90, d => d.RotateSquare(AxisEnum.Y, AxisEnum.Z)),
            (i, f) => Turn(i, f.Right, 180, d => d.RotateReverse(AxisEnum.Z, AxisEnum.Y)),
            (i, f) => Turn(i, f.Right, -90, d => d.RotateSquare(AxisEnum.Z, AxisEnum.Y)),
        ],
        [
            (i, f) => Turn(i, f.Up, 90, d => d.RotateSquare(AxisEnum.Z, AxisEnum.X)),
            (i, f) => Turn(i, f.Up, 180, d => d.RotateReverse(AxisEnum.X, AxisEnum.Z)),
            (i, f) => Turn(i, f.Up, -90, d => d.RotateSquare(AxisEnum.X, AxisEnum.Z)),
        ],
        [
            // The frame's forward is -Z in this engine; the turn is about the frame's own +Z.
            (i, f) => Turn(i, -f.Forward, 90, d => d.RotateSquare(AxisEnum.X, AxisEnum.Y)),
            (i, f) => Turn(i, -f.Forward, 180, d => d.RotateReverse(AxisEnum.X, AxisEnum.Y)),
            (i, f) => Turn(i, -f.Forward, -90, d => d.RotateSquare(AxisEnum.Y, AxisEnum.X)),
        ],
    ];

    public static void Rotate(HouseItem item, AxisEnum axis, DirectionRotate direction, Transform frame) =>
        RotateActions[(int)axis][(int)direction](item, frame);

    private static void Turn(HouseItem item, Vector3 axis, float degrees, Action<Item3DData> footprint)
    {
        if (item.data is { } data)
            footprint(data);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        item.Transform.Rotation = Quaternion.Normalize(turn * item.Transform.Rotation);
    }
}
