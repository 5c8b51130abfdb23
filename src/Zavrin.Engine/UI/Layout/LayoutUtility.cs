using Zavrin.Engine.Core;

namespace Zavrin.Engine.UI.Layout;

/// <summary>Reads the combined layout sizes of an object (0 horizontal, 1 vertical).</summary>
public static class LayoutUtility
{
    /// <summary>The object's minimum size on an axis.</summary>
    public static float GetMinSize(RectTransform rect, int axis) =>
        axis == 0 ? GetProperty(rect, static e => e.MinWidth, 0) : GetProperty(rect, static e => e.MinHeight, 0);

    /// <summary>At least the minimum size.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0
        ? MathF.Max(GetMinSize(rect, 0), GetProperty(rect, static e => e.PreferredWidth, 0))
        : MathF.Max(GetMinSize(rect, 1), GetProperty(rect, static e => e.PreferredHeight, 0));

    /// <summary>The object's flexible size on an axis.</summary>
    public static float GetFlexibleSize(RectTransform rect, int axis) =>
        axis == 0 ? GetProperty(rect, static e => e.FlexibleWidth, 0) : GetProperty(rect, static e => e.FlexibleHeight, 0);

    /// <summary>The value of the highest-priority layout element of the object with an opinion, or the default.</summary>
    public static float GetProperty(RectTransform rect, Func<ILayoutElement, float> property, float defaultValue)
    {
        var value = defaultValue;
        var priority = int.MinValue;
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is not ILayoutElement element || component is Behaviour { IsActiveAndEnabled: false })
                continue;
            var v = property(element);
            if (v < 0)
                continue;
            if (element.LayoutPriority > priority)
            {
                priority = element.LayoutPriority;
                value = v;
            }
            else if (element.LayoutPriority == priority && v > value)
            {
                value = v;
            }
        }
        return value;
    }

    internal static bool IgnoresLayout(RectTransform rect)
    {
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is ILayoutIgnorer { IgnoreLayout: true } && component is not Behaviour { IsActiveAndEnabled: false })
                return true;
        }
        return false;
    }
}
