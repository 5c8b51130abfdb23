using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;

namespace Zavrin;

/// <summary>Sets the drawing order of a group of flat pieces (each drawn by a canvas of its own).</summary>
public sealed class SortOrderRenderer : Behaviour
{
    public List<Canvas> renderers = [];

    /// <summary>Takes every drawing piece of the object and its children.</summary>
    public void Get()
    {
        renderers.Clear();
        renderers.AddRange(GameObject.GetComponentsInChildren<Canvas>());
    }

    public void Set(int order)
    {
        foreach (var renderer in renderers)
            SetOn(renderer, order);
    }

    /// <summary>Draws the piece at that order among the other pieces of its screen, never over the screens above it.</summary>
    public static void SetOn(Canvas renderer, int order)
    {
        renderer.OverrideSorting = true;
        renderer.SortWithinRoot = true;
        renderer.SortingOrder = order;
    }

    /// <summary>One order drawn between the two, both included, for all.</summary>
    public void SetRandomInRange(int orderBegin, int orderEnd) => Set(Random.Shared.Next(Math.Min(orderBegin, orderEnd), Math.Max(orderBegin, orderEnd) + 1));
}
