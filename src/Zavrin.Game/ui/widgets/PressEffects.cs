using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Events;

namespace Zavrin.Login;

/// <summary>Shrinks a button while it is pressed and springs it back when released; a blocked button does not move.</summary>
public sealed class ZaviButtonEffect : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Button? btn;
    public float percentScaleDown = 0.8f;
    public float defaultScale = 1f;

    protected override void Awake() => btn ??= GameObject.GetComponent<Button>();

    protected override void Start()
    {
        btn ??= GameObject.GetComponent<Button>();
        defaultScale = Transform.LocalScale.X;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (btn is { Interactable: true })
            ScaleTo(defaultScale * percentScaleDown, 0.2f, Tweens.DefaultEase);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (btn is { Interactable: true })
            ScaleTo(defaultScale, 0.3f, Ease.InOutBack);
    }

    protected override void OnDisable()
    {
        Transform.KillTweens();
        Transform.LocalScale = new Vector3(defaultScale, defaultScale, defaultScale);
    }

    // Real time: a paused game's popups still answer a press.
    private void ScaleTo(float scale, float seconds, Ease ease)
    {
        Transform.KillTweens();
        Transform.ScaleTo(scale, seconds).SetEase(ease).SetUpdate(true);
    }
}

/// <summary>The press effect of a toggle: 0.8 of its scale while pressed, back when released.</summary>
public sealed class ZaviToggleEffect : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Toggle? toggle;
    public float defaultScale = 1f;

    protected override void OnEnable() => defaultScale = Transform.LocalScale.X;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (toggle is { Interactable: true })
            ScaleTo(defaultScale - 0.2f * defaultScale, 0.2f, Tweens.DefaultEase);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (toggle is { Interactable: true })
            ScaleTo(defaultScale, 0.3f, Ease.InOutBack);
    }

    // Real time: a paused game's popups still answer a press.
    private void ScaleTo(float scale, float seconds, Ease ease)
    {
        Transform.KillTweens();
        Transform.ScaleTo(scale, seconds).SetEase(ease).SetUpdate(true);
    }
}
