using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>The knock-out room's banner counting down to the next question, a second at a time.</summary>
public sealed class CountDownNextQuestion : Behaviour
{
    public Text? txtContentCountDown;

    private Sequence? tweenCountDown;
    private int timeCountDown;
    private string content = string.Empty;

    public int TimeCountDown => timeCountDown;

    public void Show(int timeMs, string label)
    {
        GameObject.SetActive(true);
        tweenCountDown?.Kill();
        timeCountDown = timeMs / 1000;
        content = label;
        Write();
        tweenCountDown = Tweens.Sequence().AppendInterval(1f).AppendCallback(UpdateContent).SetLoops(-1);
    }

    /// <summary>One second less; below zero the banner goes.</summary>
    public void UpdateContent()
    {
        timeCountDown--;
        if (timeCountDown < 0)
        {
            Hide();
            return;
        }
        Write();
    }

    public void Hide()
    {
        tweenCountDown?.Kill();
        tweenCountDown = null;
        GameObject.SetActive(false);
    }

    // The label may hold the seconds' place itself ("Next question in {0}"); otherwise they follow it.
    private void Write()
    {
        if (txtContentCountDown is not null)
            txtContentCountDown.Value = content.Contains("{0}", StringComparison.Ordinal)
                ? string.Format(System.Globalization.CultureInfo.InvariantCulture, content, timeCountDown)
                : $"{content} {timeCountDown}";
    }
}
