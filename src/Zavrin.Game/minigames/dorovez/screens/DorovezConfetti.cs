/*
 * Drops confetti pieces from above the screen in endless tweens, tagged with this component as
 * target so that Clear can end them together. Play clears first, so repeated calls do not stack
 * tweens. Stop only hides the object and resets IsPlaying, so ending the effect takes both Clear
 * and Stop.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Images;

namespace Zavrin.MiniGame.Dorovez;

/// <summary>The confetti of a won run: bright pieces that fall and spin across the screen until cleared.</summary>
public sealed class DorovezConfetti : Behaviour
{
    public List<Image> pieces = [];
    public float height = 800;

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        Clear();
        IsPlaying = true;
        GameObject.SetActive(true);
        // The fixed seed repeats the same draws on each Play, so adding or reordering a draw
        // shifts the later ones.
        var random = new Random(7);
        foreach (var piece in pieces)
        {
            var rect = piece.RectTransform;
            var x = random.NextSingle() * 1.0f;
            rect.AnchorMin = rect.AnchorMax = new Vector2(x, 1);
            // Starts 40 to 340 above the top anchor; with height 800 the piece falls to 900 below
            // it.
            rect.AnchoredPosition = new Vector2(0, 40 + random.NextSingle() * 300);
            var fall = 2.5f + random.NextSingle() * 2f;
            rect.Transform.LocalRotation = Quaternion.Identity;
            Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, new Vector2(random.NextSingle() * 80 - 40, -height - 100), fall)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetTarget(this);
            rect.Transform.LocalRotateBy(new Vector3(0, 0, 360), 1 + random.NextSingle()).SetLoops(-1, LoopType.Restart).SetTarget(this);
        }
    }

    public void Clear()
    {
        Tweens.Kill(this);
        foreach (var piece in pieces)
            piece.Transform.KillTweens();
    }

    public void Stop()
    {
        IsPlaying = false;
        GameObject.SetActive(false);
    }
}
