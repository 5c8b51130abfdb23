/*
 * Builds the claim text, its pop tween and the claim button on a given card, and returns all three
 * for the popup to keep. The text starts empty and the button has no listener, so the caller must
 * supply both.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The foot every reward popup's card shares: the tap-to-continue text with its pop, and the claim button under it.</summary>
public static class RewardPopupLook
{
    public static (Text Claim, Popups.TweenPlayer ClaimTween, Button Close) ClaimFoot(RectTransform card)
    {
        var claim = UiFactory.Label(card, string.Empty, UiTheme.SmallText, UiTheme.InkSoft);
        // Both parts hang from the card's lower edge (anchor y of 1): the text 104 above it, the
        // button 32 above it.
        UiFactory.Place(claim.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -104), new Vector2(600, 30));
        var rect = claim.RectTransform;
        var tween = new Popups.TweenPlayer(() =>
        {
            // Shrunk before the tween is made, so that the growth to 1 has somewhere to start
            // from.
            rect.LocalScale = new Vector3(0.6f, 0.6f, 1);
            return rect.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack).SetUpdate(true);
        });
        var close = UiFactory.Button(card, TextTerms.REWARD_claim, UiTheme.Green, null, new Vector2(240, UiTheme.ButtonHeight));
        UiFactory.Place(close.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -32), new Vector2(240, UiTheme.ButtonHeight));
        return (claim, tween, close);
    }
}
