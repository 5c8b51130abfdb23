using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;

/// <summary>
/// The look and closing of a popup, whoever shows it: a close button, show and hide actions set by the
/// owner, and optional tween animations. It never deactivates or destroys its object; the owner's
/// <see cref="OnHide"/> decides.
/// </summary>
public class Popup : Behaviour
{
    public bool hasBtnClose;
    public Button? btnClose;

    /// <summary>Raised last, once the popup has been hidden.</summary>
    public UIEvent onClose { get; } = new();

    public Action? OnShow { get; set; }

    public Action? OnHide { get; set; }

    public bool hasAnimation;
    public TweenPlayerAnimationPopup? animationPopup;

    protected override void Start() => RegiterEventButtonClose();

    private void RegiterEventButtonClose()
    {
        if (hasBtnClose && btnClose is not null)
            btnClose.OnClick.AddListener(ClickClose);
    }

    public void ClickClose()
    {
        if (hasAnimation)
            HideWithAnimation();
        else
            HideWithoutAnimation();
    }

    public void HideWithAnimation()
    {
        if (animationPopup is null)
        {
            HideWithoutAnimation();
            return;
        }
        animationPopup.AnimationHide(HideWithoutAnimation);
    }

    public void HideWithoutAnimation()
    {
        OnHide?.Invoke();
        onClose.Invoke();
    }

    public void ShowWithAnimation()
    {
        OnShow?.Invoke();
        animationPopup?.tweenShow?.Play();
    }

    public void ShowWithoutAnimation() => OnShow?.Invoke();

    public void Show()
    {
        if (hasAnimation)
            ShowWithAnimation();
        else
            OnShow?.Invoke();
    }
}
