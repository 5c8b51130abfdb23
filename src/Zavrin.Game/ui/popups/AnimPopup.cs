using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin.Popups;

/// <summary>An opening effect: when enabled, the popup starts at 0.6 of its size and its animator grows it back.</summary>
public sealed class AnimPopup : Behaviour
{
    private const float StartScale = 0.6f;

    public PopupAnimator? animator;
    public GameObject? popup;

    protected override void OnEnable()
    {
        if (popup is null || animator is null)
            return;
        popup.Transform.LocalScale = new Vector3(StartScale, StartScale, StartScale);
        animator.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (animator is not null)
            animator.Enabled = false;
    }
}
