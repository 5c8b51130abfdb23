/*
 * Shows a message and hides it after timeHide seconds, unaffected by the time scale.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>A short message that hides itself after a while.</summary>
public sealed class Toast : Behaviour
{
    public Text? txtContent;

    private Sequence? tweenHide;

    public void Show(string content, float timeHide)
    {
        // Without this, the previous message's timer would hide the new one too early.
        tweenHide?.Kill();
        GameObject.SetActive(true);
        if (txtContent is not null)
            txtContent.Value = content;
        tweenHide = Tweens.DelayedCall(timeHide, Hide, ignoreTimeScale: true);
    }

    public void Hide() => GameObject.SetActive(false);
}
