/*
 * Shows an answer in a bubble whose resting state is scale zero. Show empties the labels, bounces
 * the bubble in and only then sets the text and starts the countdown, which Update runs down until
 * it calls Hide.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.MemoryCards;

/// <summary>An answer bubble that bounces in, shows its text for two seconds and shrinks away.</summary>
public sealed class AnswerMemoryCard : Behaviour
{
    public Text? txtFake;
    public Text? txtAnswer;
    public float timeHideAnswer = 2f;
    private bool _showing;
    private bool _hiding;

    public void Show(string text)
    {
        SetSizeDefaul();
        timeHideAnswer = 2f;
        GameObject.SetActive(true);
        // Stops tweens still scaling the bubble, so a new answer does not compete with the last
        // one.
        Transform.KillTweens();
        Tweens.Sequence()
            .Append(Transform.ScaleTo(new Vector3(1.7f, 1.7f, 0), 0.25f))
            .Append(Transform.ScaleTo(new Vector3(0.75f, 0.75f, 0), 0.2f).SetEase(Ease.InOutBack))
            .Append(Transform.ScaleTo(Vector3.One, 0.15f).SetEase(Ease.InOutBack))
            .AppendCallback(() =>
            {
                SetContent(text);
                _showing = true;
            })
            .SetTarget(Transform);
    }

    protected override void Update()
    {
        if (!_showing)
            return;
        timeHideAnswer -= Zavrin.Engine.Runtime.Time.DeltaTime;
        // Hide waits 0.5 s and then shrinks for 0.2 s while Update keeps running; the flag stops
        // it from being called again each frame.
        if (timeHideAnswer < 0 && !_hiding)
            Hide();
    }

    public void Hide()
    {
        _hiding = true;
        SetSizeDefaul();
        Tweens.DelayedCall(0.5f, () => Transform.ScaleTo(Vector3.Zero, 0.2f).OnComplete(() =>
        {
            timeHideAnswer = 2f;
            _showing = false;
            _hiding = false;
        }));
    }

    public void SetSizeDefaul()
    {
        // This label is transparent, so the placeholder digit is not seen.
        if (txtFake is not null)
            txtFake.Value = "0";
        if (txtAnswer is not null)
            txtAnswer.Value = string.Empty;
    }

    public void SetContent(string text)
    {
        var shown = Text.Escape(text);
        if (txtFake is not null)
            txtFake.Value = shown;
        if (txtAnswer is not null)
            txtAnswer.Value = shown;
    }
}
