using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Core;
using Zavrin.UiKit;

namespace Zavrin.Popups;

/// <summary>The popups' shared motion: a springy grow with a fade in, and a quick shrink with a fade out.</summary>
public static class PopupTweens
{
    /// <summary>The grow in from the popup's start size.</summary>
    public static Tween Show(Transform card, CanvasGroup? group)
    {
        card.KillTweens();
        card.LocalScale = new Vector3(UiTheme.PopupStartScale, UiTheme.PopupStartScale, 1);
        return Grow(card, group);
    }

    /// <summary>The grow in from wherever the card stands (an opening effect has set its start).</summary>
    public static Tween Grow(Transform card, CanvasGroup? group)
    {
        card.KillTweens();
        var sequence = Tweens.Sequence().SetUpdate(true).SetTarget(card);
        sequence.Join(card.ScaleTo(new Vector3(1, 1, 1), UiTheme.ShowSeconds).SetEase(Ease.OutBack));
        if (group is not null)
        {
            group.Alpha = 0;
            sequence.Join(group.FadeTo(1, UiTheme.ShowSeconds * 0.7f));
        }
        return sequence;
    }

    public static Tween Hide(Transform card, CanvasGroup? group)
    {
        card.KillTweens();
        var sequence = Tweens.Sequence().SetUpdate(true).SetTarget(card);
        sequence.Join(card.ScaleTo(new Vector3(0.85f, 0.85f, 1), UiTheme.HideSeconds).SetEase(Ease.InQuad));
        if (group is not null)
            sequence.Join(group.FadeTo(0, UiTheme.HideSeconds));
        return sequence;
    }
}
