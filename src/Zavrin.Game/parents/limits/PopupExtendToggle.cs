/*
 * Edits the limit of one weekday in the list shared through ParentsSO. SetData selects the entry
 * and fills the lists, the arrows move to a neighbouring day through it, and OnClickConfirm writes
 * the choice into the entry before SendSettings sends the whole week. Choices are not stored when
 * the day is changed, so a day has to be confirmed before moving on.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The weekday limit editor: one weekday's limit in hours and minutes, or none; confirming sends the whole
/// settings record, then the manage tab reloads and the head-up display's clock is refreshed.
/// </summary>
public sealed class PopupExtendToggle : TimePickerPopup
{
    public Button btnPreviousDay = null!, btnNextDay = null!;
    public int _currentIndex = -1;
    /// <summary>
    /// The very object in the shared list, not a copy, so writing its minutes changes what the next
    /// record sends.
    /// </summary>
    public ParentDaysItemSO.DataDaysItem? _currentDataItemSelected;

    /// <summary>The weekday of the local clock, by which today's entry is found.</summary>
    public Func<DayOfWeek> Today { get; set; } = () => TimeProvider.System.GetLocalNow().DayOfWeek;

    public static PopupExtendToggle Build(Transform parent)
    {
        var (panel, card, _) = ParentsKit.Popup(parent, "WeekdayLimit", ParentTerms.PARENT_weekday_limits, new Vector2(820, 640));
        var editor = panel.AddComponent<PopupExtendToggle>();
        editor.BuildLists(card);
        editor.btnPreviousDay = ParentsKit.Button(card, "<", UiTheme.Blue, new Vector2(-240, 68), new Vector2(64, 60));
        editor.btnNextDay = ParentsKit.Button(card, ">", UiTheme.Blue, new Vector2(240, 68), new Vector2(64, 60));
        panel.SetActive(false);
        return editor;
    }

    protected override void Start()
    {
        base.Start();
        btnPreviousDay.OnClick.AddListener(OnClickBtnPreDay);
        btnNextDay.OnClick.AddListener(OnClickBtnNextDay);
    }

    private List<ParentDaysItemSO.DataDaysItem> Days => parentso.parentDaysItemSO.Data;

    public void SetData(int index)
    {
        if (Days.Count == 0)
        {
            // Callers put up the loading cover before SetData, so it has to come down on this way
            // out too.
            PopupManager.Instance.HideLoading(LoadingKey);
            return;
        }
        _currentIndex = Math.Clamp(index, 0, Days.Count - 1);
        _currentDataItemSelected = Days[_currentIndex];
        txtDay.Value = TextTerms.Localize(_currentDataItemSelected.name);
        var limited = _currentDataItemSelected.minute >= 0;
        SetLimitSwitch(limited);
        // A day without a limit has no time to show, so the lists offer the proposal in case the
        // limit is switched on.
        SetHourAndMinute(limited ? _currentDataItemSelected.minute : ProposalMinutes);
        PopupManager.Instance.HideLoading(LoadingKey);
    }

    public void OnClickBtnPreDay() => Step(-1);

    public void OnClickBtnNextDay() => Step(1);

    private void Step(int by)
    {
        ParentArea.Sound();
        var next = _currentIndex + by;
        // The week does not wrap: back from index 0 and forward from index 6 do nothing.
        if (next < 0 || next > 6)
            return;
        PopupManager.Instance.ShowLoading(LoadingKey, null, 30);
        SetData(next);
    }

    public override void OnClickConfirm()
    {
        ParentArea.Sound();
        if (!GameManager.Instance.HasInternet(true) || _currentDataItemSelected is not { } entry)
            return;
        // No limit is stored as -1. If the edited day is today, the time left is set at once as
        // well, without waiting for the service.
        if (allowLimit.Value <= 0)
        {
            entry.minute = -1;
            // Entries are named after DayOfWeek, such as Monday, so the comparison does not depend
            // on the display language.
            if (entry.name == Today().ToString())
                MasterManager.DataManager!.RemainTime.Value = -1;
        }
        else if (_currentIndex >= 0 && _currentIndex < Days.Count)
        {
            var chosen = indexHours * 60 + indexMinute;
            // Checked before the entry is written, so a refused 0 leaves the old limit in place; 1
            // hour 30 is stored as 90.
            if (chosen == 0)
            {
                ZeroNotice();
                return;
            }
            entry.minute = chosen;
        }
        _ = SendSettings(entry);
    }

    /// <summary>
    /// Runs on after the click. The popup stays open until the settings have been sent and read
    /// again, and a failure of either leaves it open.
    /// </summary>
    private async Task SendSettings(ParentDaysItemSO.DataDaysItem entry)
    {
        if (!await ParentSettingsRecord.Send(parentso, parentso.CurrentAge) || GameObject.IsDestroyed)
            return;
        // Raised first so that the manage tab starts its own reload. The reply fetched next is
        // used here just as a sign that the service answered, before the clock is refreshed.
        EventManager.Instance.Notify(EventName.ON_CLICK_CONFIRM_EXTEND);
        var settings = await ParentNotices.OrDefault(APIMasterCall.ParentGetManageSetting(), null!);
        if (settings is null || GameObject.IsDestroyed)
            return;
        EventManager.Instance.Notify(EventName.SET_UI_CLOCK_UIGLOBAL);
        LogAnalyticsParentTime(entry);
        Hide();
    }

    /// <summary>
    /// Expects the English DayOfWeek name an entry carries, not its localized text.
    /// </summary>
    public static string AnalyticsEvent(string name) => name switch
    {
        "Sunday" => "SunLimitTime",
        "Monday" => "MonLimitTime",
        "Tuesday" => "TueLimitTime",
        "Wednesday" => "WedLimitTime",
        "Thursday" => "ThuLimitTime",
        "Friday" => "FriLimitTime",
        "Saturday" => "SatLimitTime",
        _ => string.Empty,
    };

    /// <summary>
    /// The limit goes out as text: 90 gives 01:30 and -1 gives unlimited.
    /// </summary>
    public static void LogAnalyticsParentTime(ParentDaysItemSO.DataDaysItem entry)
        => AnalyticsManager.Instance.LogEventWithParameter(AnalyticsEvent(entry.name),
            new Dictionary<string, object?> { ["LimitTime"] = ParentSettingsRecord.AnalyticsTime(entry.minute) });
}
