using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Layout;

namespace Zavrin.Engine.UI.Controls;

/// <summary>Which way a slider's or scroll bar's value grows on screen.</summary>
public enum SliderDirection
{
    /// <summary>Grows to the right.</summary>
    LeftToRight,
    /// <summary>Grows to the left.</summary>
    RightToLeft,
    /// <summary>Grows upwards.</summary>
    BottomToTop,
    /// <summary>Grows downwards.</summary>
    TopToBottom,
}

internal static class SliderDirectionExtensions
{
    public static int Axis(this SliderDirection d) => d is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    /// <summary>True when the value grows against the rectangle's axis (leftwards, or upwards with Y down).</summary>
    public static bool Reversed(this SliderDirection d) => d is SliderDirection.RightToLeft or SliderDirection.BottomToTop;

    /// <summary>The pointer's position along the axis in the rectangle, 0 at its top or left, 1 at the other side.</summary>
    public static float PointerFraction(RectTransform rect, Vector2 screenPoint, int axis)
    {
        var local = rect.InverseTransformPoint(new Vector3(screenPoint, 0));
        var r = rect.Rect;
        var size = r.Size.GetAxis(axis);
        return size <= 0 ? 0 : (new Vector2(local.X, local.Y).GetAxis(axis) - r.Min.GetAxis(axis)) / size;
    }
}
