using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin.Engine.UI.Core;

/// <summary>A hit of the interface hit test.</summary>
public readonly record struct RaycastResult(GameObject GameObject, Graphic Graphic, Canvas Canvas, int SortingOrder);

/// <summary>
/// Walks canvases the way they are drawn: sorting roots by sorting order (then creation), each
/// subtree depth first with later siblings and children on top. Shared by hit testing and drawing.
/// </summary>
internal static class UITree
{
    /// <summary>The canvases that draw as separate layers, bottom first.</summary>
    public static void SortingRoots(List<Canvas> canvases, List<Canvas> into)
    {
        into.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas.IsActiveAndEnabled && canvas.IsSortingRoot)
                into.Add(canvas);
        }
        into.Sort(static (a, b) => a.SortingOrder != b.SortingOrder
            ? a.SortingOrder.CompareTo(b.SortingOrder)
            : a.CreationIndex.CompareTo(b.CreationIndex));
    }

    /// <summary>Alpha and raycast blocking that the groups above a layer's root give it.</summary>
    public static (float Alpha, bool Blocks) InheritedGroups(Transform root)
    {
        var alpha = 1f;
        var blocks = true;
        for (var t = root.Parent; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is not { IsActiveAndEnabled: true })
                continue;
            alpha *= group.Alpha;
            blocks &= group.BlocksRaycasts;
            if (group.IgnoreParentGroups)
                break;
        }
        return (alpha, blocks);
    }

    /// <summary>Adds the raycast targets under the point in drawing order (bottom first).</summary>
    public static void CollectHits(Canvas layer, Vector2 point, List<RaycastResult> into)
    {
        var root = layer.RectTransform;
        if (!root.GameObject.ActiveInHierarchy)
            return;
        var clip = RectMask2D.ClipRectFor(root, includeSelf: false);
        var (_, blocks) = InheritedGroups(root);
        Collect(root, layer, point, clip, blocks, true, into);
    }

    private static void Collect(Transform t, Canvas layer, Vector2 point, RectF clip, bool blocks, bool isLayerRoot, List<RaycastResult> into)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf)
            return;
        var components = go.Components;
        var masked = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { IsActiveAndEnabled: true, OverrideSorting: true } when !isLayerRoot:
                    return;
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
                    break;
                case RectMask2D { IsActiveAndEnabled: true }:
                    masked = true;
                    break;
            }
        }
        if (blocks && clip.Contains(point))
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic && graphic.IsRaycastLocationValid(point))
                    into.Add(new RaycastResult(go, graphic, layer, layer.SortingOrder));
            }
        }
        if (masked && t is RectTransform rect)
        {
            clip = clip.Intersect(rect.WorldRect);
            if (clip.Width <= 0 || clip.Height <= 0)
                return;
        }
        for (var i = 0; i < t.ChildCount; i++)
            Collect(t.GetChild(i), layer, point, clip, blocks, false, into);
    }
}
