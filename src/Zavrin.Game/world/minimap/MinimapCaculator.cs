using System.Numerics;
using Zavrin.Engine.Core;

/// <summary>
/// Maps world positions onto the minimap and back from the four corner markers of the mapped area: the
/// map's top-to-bottom runs along world x and its left-to-right along world z.
/// </summary>
public sealed class MinimapCaculator : Behaviour
{
    public GameObject? topLeftPosition;
    public GameObject? topRightPosition;
    public GameObject? bottomLeftPosition;
    public GameObject? bottomRightPosition;

    private static Vector3 At(GameObject? marker) => marker?.Transform.Position ?? Vector3.Zero;

    public float GetHeight() => MathF.Abs(At(topLeftPosition).X - At(bottomLeftPosition).X);

    public float GetWidth() => MathF.Abs(At(topLeftPosition).Z - At(topRightPosition).Z);

    public Vector3 GetCenter() => (At(topLeftPosition) + At(topRightPosition) + At(bottomLeftPosition) + At(bottomRightPosition)) * 0.25f;

    /// <summary>(1, 1) at the top-left corner, (-1, -1) at the bottom-right, (0, 0) at the centre; a degenerate area gives (0, 0).</summary>
    public Vector2 GetRatioPosition(Vector3 position)
    {
        var c = GetCenter();
        var width = GetWidth();
        var height = GetHeight();
        return new Vector2(width <= 0 ? 0 : -(position.X - c.X) / width * 2, height <= 0 ? 0 : -(position.Z - c.Z) / height * 2);
    }

    public Vector3 GetPositionFromRatio(Vector2 ratio)
    {
        var c = GetCenter();
        return new Vector3(c.X + ratio.X * GetWidth() * 0.5f, c.Y, c.Z + ratio.Y * GetHeight() * 0.5f);
    }
}
