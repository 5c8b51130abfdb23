using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>A furniture footprint: an integer box around a pivot, in half cells, that turns a quarter at a time.</summary>
public sealed class Item3DData
{
    public Vector3Int pivot;
    public AxisDistance[] axis = new AxisDistance[3];

    public Item3DData(Vector3Int pivot, int positiveX, int negativeX, int positiveY, int negativeY, int positiveZ, int negativeZ)
    {
        this.pivot = pivot;
        axis[(int)AxisEnum.X] = new AxisDistance(negativeX, positiveX);
        axis[(int)AxisEnum.Y] = new AxisDistance(negativeY, positiveY);
        axis[(int)AxisEnum.Z] = new AxisDistance(negativeZ, positiveZ);
    }

    public int NegativeX => axis[0].negative;
    public int PositiveX => axis[0].positive;
    public int NegativeY => axis[1].negative;
    public int PositiveY => axis[1].positive;
    public int NegativeZ => axis[2].negative;
    public int PositiveZ => axis[2].positive;
    public int MinX => pivot.X - NegativeX;
    public int MaxX => pivot.X + PositiveX;
    public int MinY => pivot.Y - NegativeY;
    public int MaxY => pivot.Y + PositiveY;
    public int MinZ => pivot.Z - NegativeZ;
    public int MaxZ => pivot.Z + PositiveZ;
    public int SizeX => NegativeX + PositiveX;
    public int SizeY => NegativeY + PositiveY;
    public int SizeZ => NegativeZ + PositiveZ;

    public void Move(Vector3Int direction) => pivot += direction;

    /// <summary>A quarter turn exchanging two axes: <paramref name="axisFrom"/> takes the other's extents flipped, <paramref name="axisTo"/> takes its old ones.</summary>
    public void RotateSquare(AxisEnum axisFrom, AxisEnum axisTo)
    {
        var from = axis[(int)axisFrom];
        var to = axis[(int)axisTo];
        axis[(int)axisFrom] = new AxisDistance(to.positive, to.negative);
        axis[(int)axisTo] = from;
    }

    /// <summary>A half turn: both axes flip.</summary>
    public void RotateReverse(AxisEnum axis1, AxisEnum axis2)
    {
        axis[(int)axis1] = new AxisDistance(axis[(int)axis1].positive, axis[(int)axis1].negative);
        axis[(int)axis2] = new AxisDistance(axis[(int)axis2].positive, axis[(int)axis2].negative);
    }

    /// <summary>Whether the boxes overlap; touching boxes do not, and an axis where both are flat separates nothing.</summary>
    public bool CheckCollider(Item3DData other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return !Apart(SizeX, other.SizeX, MinX, MaxX, other.MinX, other.MaxX)
            && !Apart(SizeY, other.SizeY, MinY, MaxY, other.MinY, other.MaxY)
            && !Apart(SizeZ, other.SizeZ, MinZ, MaxZ, other.MinZ, other.MaxZ);
    }

    private static bool Apart(int size, int otherSize, int min, int max, int otherMin, int otherMax) =>
        !(size == 0 && otherSize == 0) && (min >= otherMax || otherMin >= max);

    public Item3DData Clone() => new(pivot, PositiveX, NegativeX, PositiveY, NegativeY, PositiveZ, NegativeZ);
}
