using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>The pieces a feature tutorial places over its screen: hidden masks and idle gates, shown step by step.</summary>
public static class TutorialMasks
{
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
