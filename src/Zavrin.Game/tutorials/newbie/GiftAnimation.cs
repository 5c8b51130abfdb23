using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;

namespace Zavrin;

/// <summary>The gift box's opening ("AnimationGift"): it hops, spins and swells, then tells its trigger that the clip ended.</summary>
public sealed class GiftAnimation : Behaviour
{
    public const string AnimationGift = "AnimationGift";
    public const float Seconds = 1.2f;

    public EventAnimationTrigger? trigger;

    public void Play(string state)
    {
        if (state != AnimationGift)
            return;
        var start = Transform.LocalScale;
        var sequence = Tweens.Sequence();
        sequence.Append(Transform.LocalMoveTo(Transform.LocalPosition + new Vector3(0, 0.8f, 0), Seconds / 2).SetLoops(2, LoopType.Yoyo));
        sequence.Join(Transform.ScaleTo(start * 1.35f, Seconds));
        sequence.OnComplete(() => trigger?.OnEndAnimation());
    }
}
