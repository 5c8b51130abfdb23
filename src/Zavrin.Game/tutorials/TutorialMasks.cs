using Zavrin.Engine.Core;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The pieces a feature tutorial places over its screen: hidden masks (on a canvas of their own, or inside the
/// screen), markers and idle gates, shown step by step.
/// </summary>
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

    /// <summary>A mask inside the screen under <paramref name="parent"/>, hidden until a tutorial shows it.</summary>
    public static PopupMasking Hidden(Transform parent, string name)
    {
        var root = GameObject.CreateUI(name, parent);
        PopupMasking.Build(root);
        var mask = root.GetComponent<PopupMasking>()!;
        mask.HideAll();
        return mask;
    }

    /// <summary>A gate on its own object, inactive until the tutorial's first step shows it.</summary>
    public static T Gate<T>(Transform parent, string name) where T : Behaviour, new()
    {
        var gate = GameObject.CreateUI(name, parent).AddComponent<T>();
        gate.GameObject.SetActive(false);
        return gate;
    }
}
