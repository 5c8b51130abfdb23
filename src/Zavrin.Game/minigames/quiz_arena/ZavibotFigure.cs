using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;

namespace Zavrin;

/// <summary>The arena's mascot, shown where a viewer has no answer to confirm and beside a question without a title; it bobs gently.</summary>
public sealed class ZavibotFigure : Behaviour
{
    public GameObject? skeletonGraphic;

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    protected override void OnEnable()
    {
        if (skeletonGraphic is not { } figure)
            return;
        figure.Transform.KillTweens();
        figure.Transform.LocalScale = System.Numerics.Vector3.One;
        figure.Transform.ScaleTo(1.06f, 0.7f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
    }

    protected override void OnDisable() => skeletonGraphic?.Transform.KillTweens();
}
