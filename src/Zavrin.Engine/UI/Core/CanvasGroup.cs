using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;

namespace Zavrin.Engine.UI.Core;

/// <summary>
/// Fades and locks a whole subtree: alpha multiplies into every graphic below, and nested groups
/// combine (alphas multiply, any group that is not interactable or does not block raycasts wins).
/// </summary>
public sealed class CanvasGroup : Behaviour, IHasAlpha
{
    private float _alpha = 1f;

    /// <summary>Multiplies the opacity of everything below.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the controls below may be used.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the graphics below take clicks.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When set, groups above this one have no effect on its subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>True when every enabled group from the object up to the root (or an ignoring group) allows interaction.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is not { IsActiveAndEnabled: true })
                continue;
            if (!group.Interactable)
                return false;
            if (group.IgnoreParentGroups)
                return true;
        }
        return true;
    }
}
