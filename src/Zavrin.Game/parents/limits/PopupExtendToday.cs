using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// Today's extension with step buttons: the amount is sent as today's extra time (no limit past 300 minutes);
/// a granted extension is told with the amount, and the time left is read back as the toggle look does.
/// </summary>
public sealed class PopupExtendToday : StepperPopup
{
    public static PopupExtendToday Build(Transform parent)
    {
        var (panel, card, _) = ParentsKit.Popup(parent, "ExtendTodaySteps", ParentTerms.PARENT_extend_today, new Vector2(720, 450));
        var popup = panel.AddComponent<PopupExtendToday>();
        popup.BuildSteps(card);
        popup.txtDay.Value = TextTerms.COMMON_today;
        panel.SetActive(false);
        return popup;
    }

    public override void OnClickConfirm() => _ = Confirm();

    private async Task Confirm()
    {
        var amount = _currentAmout;
        var extended = await ParentNotices.OrDefault(APIMasterCall.ParentExtendTimePlay(Limit, ParentNotices.LogRefusal("extend-time-play")), false);
        if (extended)
        {
            EventManager.Instance.Notify(EventName.SET_TIME_LEFT);
            // The amount is the extra time, not the time left: the time left is read back, or the countdown would
            // go on from the minutes before the extension.
            await PopupExtendTodayToggle.ReadBack();
        }
        if (!GameObject.IsDestroyed)
            Hide();
    }
}
