using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;

namespace Zavrin.UiKit;

/// <summary>Turns a template's root into a screen of its own: a canvas scaled from the 1280x720 layout.</summary>
public static class UiRoots
{
    public static Canvas Screen(GameObject root, int sortingOrder)
    {
        var canvas = root.GetComponent<Canvas>() ?? root.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        var scaler = root.GetComponent<CanvasScaler>() ?? root.AddComponent<CanvasScaler>();
        UiTheme.ScaleFromLayout(scaler);
        return canvas;
    }
}
