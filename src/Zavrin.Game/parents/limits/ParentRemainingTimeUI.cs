using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UIGlobal;

namespace Zavrin;

/// <summary>
/// The play time left today as a clock, hours and minutes: on the head-up display's time button and in the
/// play-time notice it opens, following the shared remaining minutes while it is enabled.
/// </summary>
public sealed class ParentRemainingTimeUI : Behaviour
{
    public ValueAsset<int>? remainingTimeSO;
    public Text? txtRemaining;
    public Text? txtUIGlobal;

    /// <summary>The head-up display's clock: the button's caption and the notice's first line.</summary>
    public static ParentRemainingTimeUI Attach(UIGlobalScreen hud)
    {
        var clock = hud.GameObject.AddComponent<ParentRemainingTimeUI>();
        clock.remainingTimeSO = MasterManager.DataManager?.RemainTime;
        clock.txtUIGlobal = hud.txtTime;
        clock.txtRemaining = hud.txtRemainingClock;
        if (clock.Enabled)
            clock.Listen();
        return clock;
    }

    // Attach sets the source after the component was first enabled: it listens from then on.
    private ValueAsset<int>? _listened;

    protected override void OnEnable() => Listen();

    protected override void OnDisable()
    {
        if (_listened is not null)
            _listened.Changed -= OnChanged;
        _listened = null;
    }

    private void Listen()
    {
        if (remainingTimeSO is null || _listened == remainingTimeSO)
            return;
        OnDisable();
        _listened = remainingTimeSO;
        _listened.Changed += OnChanged;
        UpdateTime();
    }

    private void OnChanged(int _) => UpdateTime();

    public void UpdateTime()
    {
        if (remainingTimeSO is null)
            return;
        var text = ConvertToHHMM(remainingTimeSO.Value);
        if (txtRemaining is not null)
            txtRemaining.Value = text;
        if (txtUIGlobal is not null)
            txtUIGlobal.Value = text;
    }

    public static string ConvertToHHMM(int minutes)
        => string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", minutes / 60, minutes % 60);
}
