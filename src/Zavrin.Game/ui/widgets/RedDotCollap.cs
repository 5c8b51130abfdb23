using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// The red dot of a collapse button: while its group is folded away it shows when any button of the group shows
/// its own dot. It is worked out only when the group folds, not on later changes.
/// </summary>
public sealed class RedDotCollap : Behaviour
{
    /// <summary>The dots of the buttons in the collapsible group.</summary>
    public List<GameObject> redDots = new();
    public GameObject? redDotCollap;

    public void SetActiveRedDotCollap()
    {
        redDotCollap?.SetActive(false);
        // A dot counts while it and its button are switched on; the fold itself may put the whole group away.
        if (redDots.Any(dot => dot.ActiveSelf && dot.Transform.Parent?.GameObject.ActiveSelf != false))
            redDotCollap?.SetActive(true);
    }

    public void HideRedDot() => redDotCollap?.SetActive(false);
}
