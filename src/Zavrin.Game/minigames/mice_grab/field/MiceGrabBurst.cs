/*
 * Pops the content up to full size and hides it again through a delayed Stop, which both methods
 * can cancel.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;

namespace Zavrin.MiniGame.MiceGrab;

/// <summary>A burst of pictures (confetti, smoke): shown popping out, then gone after its time.</summary>
public class MiceGrabBurst : Behaviour
{
    public float seconds = 1.2f;
    public GameObject? content;

    public bool IsPlaying => content?.ActiveSelf ?? false;

    public void Play()
    {
        if (content is null)
            return;
        content.Transform.KillTweens();
        content.SetActive(true);
        content.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
        content.Transform.ScaleTo(Vector3.One, 0.35f).SetEase(Ease.OutBack);
        // Drops the Stop still pending from an earlier Play; otherwise a replay at 1.0 s would be
        // hidden 0.2 s later by the first 1.2 s timer.
        Tweens.Kill(this);
        Tweens.DelayedCall(seconds, Stop).SetTarget(this);
    }

    public void Stop()
    {
        Tweens.Kill(this);
        content?.SetActive(false);
    }
}
