/*
 * Shows the outcome of a throw by growing one of two pictures from nothing to full size.
 * PlayCollisionEffect writes the points and picks the picture, and Pop places and scales it. The
 * picture stays at full size until DisableEffect kills its tween and shrinks it to zero. posCol
 * and bonusScore are value objects filled elsewhere, so they must hold the new hit's values before
 * PlayCollisionEffect reads them.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.ThrowBall;

/// <summary>The pop of a hit (the points) or of a miss, where it happened.</summary>
public class ThrowBallEffect : Behaviour
{
    public ValueAsset<Vector2> posCol = new();
    public GameObject? effectCorrect;
    public GameObject? effectInCorrect;
    public Text? correctContent;
    public ValueAsset<int> bonusScore = new();

    public void PlayCollisionEffect(ThrowBallCollisionType collisionType)
    {
        if (correctContent is not null)
            correctContent.Value = "+" + bonusScore.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        switch (collisionType)
        {
            case ThrowBallCollisionType.InCorrect:
                Pop(effectInCorrect, posCol.Value, 0.2f);
                break;
            case ThrowBallCollisionType.Missing:
                Pop(effectInCorrect, null, 0.2f);
                break;
            case ThrowBallCollisionType.Correct:
                Pop(effectCorrect, posCol.Value, 0.5f);
                break;
        }
    }

    private static void Pop(GameObject? effect, Vector2? at, float seconds)
    {
        if (effect is null)
            return;
        // With no place given, as for Missing, the picture goes to its parent's position, or to
        // the origin when it has no parent.
        effect.Transform.Position = at is { } place ? new Vector3(place, 0) : effect.Transform.Parent?.Position ?? Vector3.Zero;
        effect.Transform.LocalScale = Vector3.Zero;
        effect.Transform.ScaleTo(1, seconds).SetEase(Ease.OutBack);
    }

    public void DisableEffect()
    {
        foreach (var effect in new[] { effectCorrect, effectInCorrect })
        {
            if (effect is null)
                continue;
            effect.Transform.KillTweens();
            effect.Transform.LocalScale = Vector3.Zero;
        }
    }
}
