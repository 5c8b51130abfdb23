namespace Zavrin.Engine.UI.Core;

/// <summary>Where content sits in its rectangle: upper row first, then middle, then lower.</summary>
public enum TextAnchor
{
    /// <summary>Top left.</summary>
    UpperLeft,
    /// <summary>Top centre.</summary>
    UpperCenter,
    /// <summary>Top right.</summary>
    UpperRight,
    /// <summary>Middle left.</summary>
    MiddleLeft,
    /// <summary>Centre.</summary>
    MiddleCenter,
    /// <summary>Middle right.</summary>
    MiddleRight,
    /// <summary>Bottom left.</summary>
    LowerLeft,
    /// <summary>Bottom centre.</summary>
    LowerCenter,
    /// <summary>Bottom right.</summary>
    LowerRight,
}

internal static class TextAnchorExtensions
{
    /// <summary>0, 0.5 or 1 along an axis (0 horizontal from the left, 1 vertical from the top).</summary>
    public static float Alignment(this TextAnchor anchor, int axis) =>
        axis == 0 ? (int)anchor % 3 * 0.5f : (int)anchor / 3 * 0.5f;
}
