/*
 * Edits one weekday entry at a time inside the list shared through ParentsSO. SetData picks the
 * entry and loads its minutes into the stepper, Step writes the new limit straight back, and
 * OnClickConfirm sends the whole record. A successful send raises ON_CLICK_CONFIRM_EXTEND, on
 * which the manage tab redraws and reloads.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The weekday editor with step buttons: each step changes the edited weekday's limit at once (past 300 minutes it
/// is no limit, as it reads); confirming sends the whole settings record and the manage tab reloads once the service
/// has it.
/// </summary>
public sealed class ParentsPopupExtend : StepperPopup
{
    public Button btnPreDay = null!, btnNextDay = null!;
    /// <summary>
    /// Read in Start for the arrows, so it has to be set before Start runs.
    /// </summary>
    public bool hasControlDays = true;
    public int _currentIndex = -1;
    public DateTime currentDate;
    private ParentsSO parentso = null!;

    public static ParentsPopupExtend Build(Transform parent)
    {
        var (panel, card, _) = ParentsKit.Popup(parent, "WeekdayLimitSteps", ParentTerms.PARENT_weekday_limits, new Vector2(720, 450));
        var editor = panel.AddComponent<ParentsPopupExtend>();
        editor.parentso = MasterManager.DataManager!.ParentsSO;
        editor.BuildSteps(card);
        editor.btnPreDay = ParentsKit.Button(card, "<", UiTheme.Blue, new Vector2(-240, 72), new Vector2(64, 60));
        editor.btnNextDay = ParentsKit.Button(card, ">", UiTheme.Blue, new Vector2(240, 72), new Vector2(64, 60));
        panel.SetActive(false);
        return editor;
    }

    private List<ParentDaysItemSO.DataDaysItem> Days => parentso.parentDaysItemSO.Data;

    /// <summary>
    /// Null until SetData has chosen a day, or if the list has shrunk below the index; Step and
    /// confirm then write nothing.
    /// </summary>
    private ParentDaysItemSO.DataDaysItem? Edited => _currentIndex >= 0 && _currentIndex < Days.Count ? Days[_currentIndex] : null;

    protected override void Start()
    {
        base.Start();
        btnPreDay.OnClick.AddListener(() => SetData(_currentIndex - 1));
        btnNextDay.OnClick.AddListener(() => SetData(_currentIndex + 1));
        // An unreadable current day falls back to the date of the local clock.
        currentDate = DateTime.TryParse(parentso.GetCurrentDay(), CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ? day : TimeProvider.System.GetLocalNow().Date;
        btnPreDay.GameObject.SetActive(hasControlDays);
        btnNextDay.GameObject.SetActive(hasControlDays);
        if (!hasControlDays)
            txtDay.Value = "Hom nay";
    }

    public void SetData(int index)
    {
        if (Days.Count == 0)
            return;
        // Clamping makes the arrows stop at the first and last day instead of wrapping.
        _currentIndex = Math.Clamp(index, 0, Days.Count - 1);
        var entry = Days[_currentIndex];
        if (hasControlDays)
            txtDay.Value = TextTerms.Localize(entry.name);
        // A stored negative means no limit and is shown as Cap, the stepper's top amount.
        _currentAmout = entry.minute < 0 ? Cap : entry.minute;
        ShowAmount();
    }

    public override void Step(int by)
    {
        base.Step(by);
        if (Edited is { } entry)
            entry.SetMinute(Limit);
    }

    public override void OnClickConfirm()
    {
        if (Edited is { } entry)
            entry.SetMinute(Limit);
        Hide();
        // Not awaited: the popup is already hidden, and Send touches no control of it.
        _ = Send();
    }

    private static async Task Send()
    {
        var parents = MasterManager.DataManager!.ParentsSO;
        if (await ParentSettingsRecord.Send(parents, parents.CurrentAge))
            EventManager.Instance.Notify(EventName.ON_CLICK_CONFIRM_EXTEND);
    }
}
