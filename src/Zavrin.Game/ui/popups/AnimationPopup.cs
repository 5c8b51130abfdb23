using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;

namespace Zavrin;

/// <summary>
/// A popup shown by activating its object and hidden by its "Close" animation, after which the object is
/// deactivated (0.5 s of real time later). An optional dark background fades in and out with it.
/// </summary>
public sealed class AnimationPopup : Behaviour
{
    private const float DeactivateDelay = 0.5f;
    private const float BackgroundInSeconds = 0.4f;
    private const float BackgroundOutSeconds = 0.2f;

    public Popups.PopupAnimator? animator;
    public bool hasBtnClose;
    public Button? btnClose;
    public bool hasBlackBackground;
    public Image? imgBlackBackground;

    public Button? BtnClose => btnClose;

    protected override void Start() => RegisterButtonClose();

    private void RegisterButtonClose()
    {
        if (hasBtnClose && btnClose is not null)
            btnClose.OnClick.AddListener(Hide);
    }

    public void Show()
    {
        GameObject.SetActive(true);
        AnimationShowBlackBackground();
    }

    public void Hide()
    {
        animator?.Play(Popups.PopupAnimator.Close);
        var target = GameObject;
        Tweens.DelayedCall(DeactivateDelay, () =>
        {
            if (target.IsAlive())
                target.SetActive(false);
        }, ignoreTimeScale: true);
        AnimationHideBlackBackground();
    }

    public void AnimationShowBlackBackground()
    {
        if (!hasBlackBackground || imgBlackBackground is null)
            return;
        var fade = Fade(imgBlackBackground);
        fade.Alpha = 0;
        Tweens.Kill(fade);
        fade.FadeTo(1, BackgroundInSeconds);
    }

    public void AnimationHideBlackBackground()
    {
        if (!hasBlackBackground || imgBlackBackground is null)
            return;
        var fade = Fade(imgBlackBackground);
        Tweens.Kill(fade);
        fade.FadeTo(0, BackgroundOutSeconds);
    }

    // The rendered alpha multiplies the image's own colour, so a half-dark background stays half dark at full.
    private static CanvasGroup Fade(Image image) =>
        image.GameObject.GetComponent<CanvasGroup>() ?? image.GameObject.AddComponent<CanvasGroup>();

    public void SetDeactiveBackground() => imgBlackBackground?.GameObject.SetActive(false);
}
