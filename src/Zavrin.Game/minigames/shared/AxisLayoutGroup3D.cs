using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>Places the pillars at equal steps along the row.</summary>
public sealed class AxisLayoutGroup3D : Behaviour
{
    public Vector3 root;
    public Vector3 distance = new(7.5f, 0, 0);

    public Vector3 Distance => distance;

    public Vector3 GetPosition(int index) => root + distance * index;
}
