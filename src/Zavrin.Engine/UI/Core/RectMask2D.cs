using Zavrin.Engine.Core;

namespace Zavrin.Engine.UI.Core;

/// <summary>
/// Clips the drawing and the hit testing of everything below to this rectangle. Nested masks
/// intersect. Clipping is by the axis-aligned screen rectangle, so rotated masks clip by their bounds.
/// </summary>
public sealed class RectMask2D : Behaviour
{
    /// <summary>The screen rectangle that the masks above and including this object leave visible.</summary>
    public static RectF ClipRectFor(Transform transform, bool includeSelf)
    {
        var clip = new RectF(float.MinValue / 4, float.MinValue / 4, float.MaxValue / 2, float.MaxValue / 2);
        for (var t = includeSelf ? transform : transform.Parent; t is not null; t = t.Parent)
        {
            if (t is RectTransform rect && t.GameObject.GetComponent<RectMask2D>() is { IsActiveAndEnabled: true })
                clip = clip.Intersect(rect.WorldRect);
        }
        return clip;
    }
}
