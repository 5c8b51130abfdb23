using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// Today's extension: more minutes from now on, or no limit for the rest of today. The weekday limits stay as they
/// are; the time left is read back from the service and the countdown restarts from it.
/// </summary>
public sealed class PopupExtendTodayToggle : TimePickerPopup
{
    public int _currentAmout;

    public static PopupExtendTodayToggle Build(Transform parent)
    {
        var (panel, card, _) = ParentsKit.Popup(parent, "ExtendToday", ParentTerms.PARENT_extend_today, new Vector2(820, 640));
        var popup = panel.AddComponent<PopupExtendTodayToggle>();
        popup.BuildLists(card);
        popup.txtDay.Value = TextTerms.COMMON_today;
        panel.SetActive(false);
        return popup;
    }

    public void SetData(int minutes)
    {
        var limited = minutes >= 0;
        SetLimitSwitch(limited);
        var shown = limited ? minutes : ProposalMinutes;
        InitHours(shown / 60);
        InitMinute(shown % 60);
        PopupManager.Instance.HideLoading(LoadingKey);
    }

    public override void OnClickConfirm()
    {
        ParentArea.Sound();
        if (!GameManager.Instance.HasInternet(true))
            return;
        var choice = allowLimit.Value > 0 ? indexHours * 60 + indexMinute : -1;
        if (choice == 0)
        {
            ZeroNotice();
            return;
        }
        Hide();
        _ = CallAPIExtendToday(choice);
    }

    /// <summary>Remaining minutes from the settings' time left: none, exactly 0 or exactly minus one minute is no limit; other negatives are used up.</summary>
    public static int MinutesFrom(TimeSpan? remaining) => remaining switch
    {
        null => -1,
        { } left when left > TimeSpan.Zero => (int)left.TotalMinutes,
        { } left when left == TimeSpan.Zero || left == TimeSpan.FromMinutes(-1) => -1,
        _ => 0,
    };

    /// <summary>
    /// After a granted extension: today's time left as the service now counts it becomes the remaining minutes, the
    /// manage tab restarts the countdown and the head-up display its clock; null when it could not be read.
    /// </summary>
    public static async Task<int?> ReadBack()
    {
        var settings = await ParentNotices.OrDefault(APIMasterCall.ParentGetManageSetting(), null!);
        if (settings is null)
            return null;
        var left = MinutesFrom(settings.RemainingTime);
        MasterManager.DataManager!.RemainTime.Value = left;
        EventManager.Instance.Notify(EventName.ON_CONFIRM_SET_TIME_LEFT);
        EventManager.Instance.Notify(EventName.SET_UI_CLOCK_UIGLOBAL);
        return left;
    }

    public async Task CallAPIExtendToday(int choice)
    {
        if (choice == -1)
            _currentAmout = -1;
        var extended = await ParentNotices.OrDefault(APIMasterCall.ParentExtendTimePlay(choice, ParentNotices.LogRefusal("extend-time-play")), false);
        if (!extended)
            return;
        if (await ReadBack() is not { } left)
            return;
        _currentAmout = left;
        AnalyticsManager.Instance.LogEventWithParameter("UpdateLimitTimeRemain",
            new Dictionary<string, object?> { ["UpdateLimitTime"] = ParentSettingsRecord.AnalyticsTime(choice) });
    }
}
