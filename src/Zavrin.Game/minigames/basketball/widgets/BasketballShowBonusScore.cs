/*
 * Shows the score label at the target, then runs two tweens of equal duration, one raising it and
 * one fading it out; the fade hides the label when it completes.
 */
using System.Globalization;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>The points of a hit without combo, rising and fading from the hoop.</summary>
public sealed class BasketballShowBonusScore : Behaviour
{
    public Text? txtScore;
    public Transform? targetPostion;
    public float moveDistance = 60;
    public float duration = 1.75f;

    public void ShowBonusScore(int score)
    {
        if (txtScore is null)
            return;
        txtScore.GameObject.SetActive(true);
        SetTextScore(score);
        // Running tweens must go before the reset, or they would keep overwriting the restored
        // position and alpha. SetTarget below ties the new ones to the label so that this call can
        // find them.
        Tweens.Kill(txtScore);
        ResetTextScore();
        var label = txtScore;
        // The end height is absolute: a target at 200 with moveDistance 60 gives 260.
        var top = (targetPostion?.Position.Y ?? label.Transform.Position.Y) + moveDistance;
        Tweens.To(() => label.Transform.Position.Y, y => label.Transform.Position = label.Transform.Position with { Y = y }, top, duration).SetTarget(label);
        Tweens.To(() => label.Color.A, a => label.Color = label.Color with { A = a }, 0f, duration).SetTarget(label)
            .OnComplete(() => label.GameObject.SetActive(false));
    }

    public void SetTextScore(int score)
    {
        if (txtScore is not null)
            txtScore.Value = string.Format(CultureInfo.InvariantCulture, "+{0} pts!", score);
    }

    public void ResetTextScore()
    {
        if (txtScore is null)
            return;
        if (targetPostion is not null)
            txtScore.Transform.Position = targetPostion.Position;
        txtScore.Color = txtScore.Color with { A = 1 };
    }
}
