using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;

namespace Zavrin.Popups;

/// <summary>The two tween players of a popup: one that shows it, one that hides it.</summary>
public sealed class TweenPlayerAnimationPopup : Behaviour
{
    public TweenPlayer? tweenShow;
    public TweenPlayer? tweenHide;

    /// <summary>Wires the shared grow and shrink motions to a card and the fade of its group.</summary>
    public void Use(Transform card, CanvasGroup? group)
    {
        tweenShow = new TweenPlayer(() => PopupTweens.Show(card, group));
        tweenHide = new TweenPlayer(() => PopupTweens.Hide(card, group));
    }

    public void AnimationShow(Action? onDone) => tweenShow?.Play();

    public void AnimationHide(Action? onDone)
    {
        if (tweenHide is null)
        {
            onDone?.Invoke();
            return;
        }
        if (onDone is not null)
        {
            void Once()
            {
                tweenHide.EndReached -= Once;
                onDone();
            }
            tweenHide.EndReached += Once;
        }
        tweenHide.Play();
    }
}
