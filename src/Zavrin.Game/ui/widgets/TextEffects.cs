using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// A warning line that fades in each time it is enabled and, when <see cref="IsAutoHide"/>, hides itself
/// <see cref="TimeHide"/> seconds of real time later, whatever the game's time scale.
/// </summary>
public sealed class ZaviTextWarningEffect : Behaviour
{
    private const float PlainFade = 0.3f;
    private const float RichFade = 0.5f;

    public Text? textMesh;
    public Text? text;
    public bool IsAutoHide;
    public float TimeHide = 2f;

    protected override void OnEnable()
    {
        Show(text, PlainFade);
        Show(textMesh, RichFade);
    }

    private void Show(Text? label, float fade)
    {
        if (label is null)
            return;
        label.Alpha = 0;
        label.GameObject.SetActive(true);
        Tweens.Kill(label);
        label.FadeTo(1, fade).SetEase(Ease.Linear).SetTarget(label);
        if (!IsAutoHide)
            return;
        var owner = GameObject;
        Tweens.DelayedCall(TimeHide, () =>
        {
            if (!label.IsAlive())
                return;
            label.FadeTo(0, fade).SetEase(Ease.Linear).SetTarget(label);
            if (owner.IsAlive())
                owner.SetActive(false);
        }, ignoreTimeScale: true).SetTarget(label);
    }
}

/// <summary>Shows a text one second (of game time) after it starts.</summary>
public sealed class DisplayTextAfterDelay : Behaviour
{
    public Text? displayText;

    protected override void Start() => Tweens.DelayedCall(1f, () =>
    {
        Debugger.Log("DisplayTextAfterDelay", LogLevel.NORMAL);
        if (displayText.IsAlive())
            displayText!.GameObject.SetActive(true);
    }).SetTarget(this);
}
