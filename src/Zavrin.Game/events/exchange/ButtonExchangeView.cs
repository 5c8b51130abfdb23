using System.Globalization;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.ExchangeEvent;

/// <summary>The exchange button of a row, with the count of exchanges made against the cap, or the mark of no cap.</summary>
public sealed class ButtonExchangeView : Behaviour
{
    public Button? btn;
    public List<ExchangeEventSlider> sliders = [];
    public List<GameObject> objLimitDisplays = [], objUnlimitedDisplays = [];

    public Button? Btn => btn;

    public void SetMaxSliders(int max) => sliders.ForEach(s => s.Max = max);

    public void SetImmediateValue(int value) => sliders.ForEach(s => s.SetImmediate(value));

    public void SetObjectUnlimited(bool active) => objUnlimitedDisplays.ForEach(o => o.SetActive(active));

    public void SetObjectLimited(bool active) => objLimitDisplays.ForEach(o => o.SetActive(active));
}

/// <summary>A count against a maximum, as a filled bar and "current/max".</summary>
public sealed class ExchangeEventSlider : Behaviour
{
    public Image? imageProgress;
    public Text? txtProgress;
    private int _current;

    public int Max { get; set; }

    public Action? OnComplete { get; set; }

    public void SetImmediate(float current)
    {
        _current = (int)current;
        SetImageProgress(current);
        SetTextProgress();
    }

    public void SetImageProgress(float current)
    {
        if (imageProgress is not null)
            imageProgress.FillAmount = Max > 0 ? Math.Clamp(current / Max, 0, 1) : 0;
    }

    public void SetTextProgress()
    {
        if (txtProgress is not null)
            txtProgress.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _current, Max);
    }
}
