using Zavrin.Engine.Core;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>Masks that feature tutorials keep on a screen of their own: each on its canvas, drawn over the screen.</summary>
public static class TutorialMasks
{
    /// <summary>How far above its screen a tutorial's mask is drawn.</summary>
    public const int AboveScreen = 50;

    /// <summary>A marker on an object of its own under <paramref name="parent"/>: a tutorial switches it off without touching the screen.</summary>
    public static T Marker<T>(Transform parent) where T : Behaviour, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.Transform.SetParent(parent, false);
        return go.AddComponent<T>();
    }

    /// <summary>A mask on a canvas of its own under <paramref name="parent"/>, hidden until a tutorial shows it.</summary>
    public static PopupMasking Hidden(Transform parent, int sortingOrder)
    {
        var canvas = UiFactory.Canvas("TutorialMask", sortingOrder, parent);
        var root = GameObject.CreateUI(nameof(PopupMasking), canvas.Transform);
        PopupMasking.Build(root);
        var mask = root.GetComponent<PopupMasking>()!;
        mask.HideAll();
        mask.SetDeactiveEffectFocus();
        root.SetActive(false);
        return mask;
    }
}
