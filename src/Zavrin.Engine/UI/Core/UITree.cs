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
        into.Sort(Compare);
    }

    private static readonly Comparison<Canvas> Compare = static (a, b) =>
    {
        var (hostA, hostB) = (Host(a), Host(b));
        if (hostA != hostB)
            return ByOrder(hostA, hostB);
        if (a == b)
            return 0;
        // The root's own content is drawn before the layers that sort within it.
        return a == hostA ? -1 : b == hostB ? 1 : ByOrder(a, b);
    };

    private static int ByOrder(Canvas a, Canvas b) => a.SortingOrder != b.SortingOrder
        ? a.SortingOrder.CompareTo(b.SortingOrder)
        : a.CreationIndex.CompareTo(b.CreationIndex);

    /// <summary>The layer whose place in the drawing order a layer takes.</summary>
    private static Canvas Host(Canvas canvas) => canvas is { SortWithinRoot: true, OverrideSorting: true, IsRootCanvas: false } ? canvas.RootCanvas : canvas;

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

    /// <summary>
    /// Visits the enabled graphics of one layer in drawing order (bottom first), each with the clip, alpha and
    /// raycast blocking that the masks and groups above it give. A nested sorting root is left to its own
    /// layer. Drawing and hit testing both walk through here, so a click lands on what is drawn there.
    /// </summary>
    /// <param name="layer">The sorting root whose subtree is walked.</param>
    /// <param name="bounds">Clips everything further (the screen when drawing); null adds no clip.</param>
    /// <param name="visitor">Called for each graphic.</param>
    public static void Walk<TVisitor>(Canvas layer, RectF? bounds, TVisitor visitor) where TVisitor : IUIVisitor
    {
        var root = layer.RectTransform;
        if (!root.GameObject.ActiveInHierarchy)
            return;
        var clip = RectMask2D.ClipRectFor(root, includeSelf: false);
        if (bounds is { } outer)
            clip = clip.Intersect(outer);
        var (alpha, blocks) = InheritedGroups(root);
        Visit(root, layer, new UINodeState(clip, alpha, blocks), isLayerRoot: true, visitor);
    }

    private static void Visit<TVisitor>(Transform t, Canvas layer, UINodeState state, bool isLayerRoot, TVisitor visitor) where TVisitor : IUIVisitor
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
                    state = group.IgnoreParentGroups
                        ? state with { Alpha = group.Alpha, BlocksRaycasts = group.BlocksRaycasts }
                        : state with { Alpha = state.Alpha * group.Alpha, BlocksRaycasts = state.BlocksRaycasts && group.BlocksRaycasts };
                    break;
                case RectMask2D { IsActiveAndEnabled: true }:
                    masked = true;
                    break;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
                visitor.Visit(graphic, layer, state);
        }
        if (masked && t is RectTransform rect)
        {
            state = state with { Clip = state.Clip.Intersect(rect.WorldRect) };
            if (state.Clip.Width <= 0 || state.Clip.Height <= 0)
                return;
        }
        for (var i = 0; i < t.ChildCount; i++)
            Visit(t.GetChild(i), layer, state, isLayerRoot: false, visitor);
    }
}

/// <summary>What the masks and groups above a node give it: its clip, its alpha and whether it takes raycasts.</summary>
internal readonly record struct UINodeState(RectF Clip, float Alpha, bool BlocksRaycasts);

/// <summary>Receives the graphics of a <see cref="UITree.Walk"/>.</summary>
internal interface IUIVisitor
{
    void Visit(Graphic graphic, Canvas layer, in UINodeState state);
}

/// <summary>Collects the raycast targets under a point, in drawing order (bottom first).</summary>
internal sealed class HitCollector : IUIVisitor
{
    public Vector2 Point { get; set; }

    public List<RaycastResult> Hits { get; } = new();

    public void Visit(Graphic graphic, Canvas layer, in UINodeState state)
    {
        if (graphic.RaycastTarget && state.BlocksRaycasts && state.Clip.Contains(Point) && graphic.IsRaycastLocationValid(Point))
            Hits.Add(new RaycastResult(graphic.GameObject, graphic, layer, layer.SortingOrder));
    }
}

/// <summary>Collects the visible graphics under a point, in drawing order (bottom first), raycast targets or not.</summary>
internal sealed class DrawnCollector : IUIVisitor
{
    public Vector2 Point { get; set; }

    public List<RaycastResult> Hits { get; } = new();

    public void Visit(Graphic graphic, Canvas layer, in UINodeState state)
    {
        if (state.Alpha * graphic.Color.A > 0 && state.Clip.Contains(Point) && graphic.RectTransform.ContainsScreenPoint(Point))
            Hits.Add(new RaycastResult(graphic.GameObject, graphic, layer, layer.SortingOrder));
    }
}
