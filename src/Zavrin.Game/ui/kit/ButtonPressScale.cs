using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Events;

namespace Zavrin.UiKit;

/// <summary>Squashes a button a little while it is pressed and springs it back, so a tap feels answered.</summary>
public sealed class ButtonPressScale : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public float PressedScale { get; set; } = 0.92f;

    public void OnPointerDown(PointerEventData eventData) => ScaleTo(PressedScale, 0.08f, Ease.OutQuad);

    public void OnPointerUp(PointerEventData eventData) => ScaleTo(1f, 0.2f, Ease.OutBack);

    protected override void OnDisable()
    {
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
    }

    private void ScaleTo(float scale, float seconds, Ease ease)
    {
        Transform.KillTweens();
        Transform.ScaleTo(new Vector3(scale, scale, 1), seconds).SetEase(ease).SetUpdate(true);
    }
}
