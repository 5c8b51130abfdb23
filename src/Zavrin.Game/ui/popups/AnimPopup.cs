using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.UiKit;

namespace Zavrin.Popups;

/// <summary>An opening effect: when enabled, the popup starts at 0.6 of its size and its animator grows it back.</summary>
public sealed class AnimPopup : Behaviour
{
    public PopupAnimator? animator;
    public GameObject? popup;

    /// <summary>Gives a template's root the opening effect over its animator and card; the animator waits switched off until the effect starts it.</summary>
    public static AnimPopup Attach(GameObject root, PopupAnimator animator, GameObject popup)
    {
        animator.Enabled = false;
        return root.AddComponent<AnimPopup>(opening =>
        {
            opening.animator = animator;
            opening.popup = popup;
        });
    }

    protected override void OnEnable()
    {
        if (popup is null || animator is null)
            return;
        popup.Transform.LocalScale = new Vector3(UiTheme.PopupStartScale, UiTheme.PopupStartScale, UiTheme.PopupStartScale);
        animator.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (animator is not null)
            animator.Enabled = false;
    }
}
