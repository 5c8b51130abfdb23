/*
 * Shows a child's play time: totals on the left and a bar chart by day on the right. Build lays
 * out the hidden page, and CallApiInit later fetches the report, fills the totals and adds one
 * ItemPopupReport per day. Scale turns the largest day into a shared maximum, which each item's
 * SetData needs to size its bar, so it is worked out before the first bar is made. Each item holds
 * two overlapping bars, an ordinary one and one for today, and shows just one of them.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The play-time tab: today's date, the lessons done, the week's minutes and a bar per day, scaled to a whole hundred.</summary>
public sealed class ParentsPopupReport : Behaviour
{
    public const string LoadingKey = "OnClickbtnTabReport";
    public Text txtToday = null!, txtAmountActivity = null!, txtAmountTimeLearning = null!, txtMaxValue = null!;
    public RectTransform parentTransform = null!;
    /// <summary>
    /// Set when loading starts, not when it succeeds.
    /// </summary>
    public bool _isInitialized;
    /// <summary>
    /// Counts the days with play time above 0, so it can be smaller than the number of bars.
    /// </summary>
    public int _countColumn;
    public readonly List<ItemPopupReport> bars = new();

    public static ParentsPopupReport Build(Transform parent)
    {
        var page = UiFactory.Group(parent, "Report");
        page.GameObject.SetActive(false);
        var tab = page.GameObject.AddComponent<ParentsPopupReport>();
        // The totals stand in a column on the left, the week's chart fills the rest.
        tab.txtToday = ParentsKit.Line(page, string.Empty, new Vector2(-420, 20), new Vector2(220, 40), UiTheme.BodyText, UiTheme.Title, bold: true);
        ParentsKit.Line(page, ParentTerms.PARENT_activity_count, new Vector2(-420, 100), new Vector2(220, 30), UiTheme.SmallText, UiTheme.InkSoft);
        tab.txtAmountActivity = ParentsKit.Line(page, "0", new Vector2(-420, 134), new Vector2(200, 50), UiTheme.HeroText, UiTheme.Green.Fill, bold: true);
        ParentsKit.Line(page, ParentTerms.PARENT_learning_minutes, new Vector2(-420, 220), new Vector2(220, 30), UiTheme.SmallText, UiTheme.InkSoft);
        tab.txtAmountTimeLearning = ParentsKit.Line(page, "0", new Vector2(-420, 254), new Vector2(200, 50), UiTheme.HeroText, UiTheme.Orange.Fill, bold: true);
        ParentsKit.Line(page, ParentTerms.PARENT_play_time_chart, new Vector2(-420, 340), new Vector2(220, 60), UiTheme.SmallText, UiTheme.InkSoft);
        tab.txtMaxValue = ParentsKit.Line(page, "0", new Vector2(-300, 56), new Vector2(70, 30), UiTheme.SmallText, UiTheme.InkSoft);
        // The width fits a week: seven days of 100 and six gaps of 24 make 844.
        tab.parentTransform = UiFactory.Row(page, "Bars", new Vector2(0.5f, 0), new Vector2(100, 10), new Vector2(844, ItemPopupReport.Height), 24);
        page.GameObject.SetActive(false);
        return tab;
    }

    /// <summary>Loads once per opening of the area.</summary>
    public async Task CallApiInit()
    {
        if (_isInitialized)
            return;
        // Set before the await, so a second call made while the request is still running returns
        // at once instead of adding the days twice.
        _isInitialized = true;
        PopupManager.Instance.ShowLoading(LoadingKey, null, 30);
        var reply = await ParentNotices.OrDefault(APIMasterCall.ParentGetPlayTimeReport(), null!);
        // The page can be destroyed during the await, and its labels must not be written after
        // that.
        if (GameObject.IsDestroyed)
            return;
        // Written ahead of the null check, so the date appears even when no report came back.
        txtToday.Value = TextTerms.COMMON_today + " " + TimeProvider.System.GetLocalNow().ToString("dd/MM", CultureInfo.InvariantCulture);
        if (reply is null)
            return;
        txtAmountActivity.Value = reply.ActivityCount.ToString(CultureInfo.InvariantCulture);
        txtAmountTimeLearning.Value = reply.LearningMinuteTime.ToString(CultureInfo.InvariantCulture);
        // A report without a day list is treated as an empty one: no bars, and a scale of 0.
        var days = reply.PlayTime ?? new List<PlayTimeDto>();
        var scale = Scale(days.Select(day => day.UseTime));
        foreach (var day in days)
        {
            var bar = ItemPopupReport.Build(parentTransform);
            bars.Add(bar);
            if (day.UseTime > 0)
                _countColumn++;
            bar.SetData(day.UseTime, day.Date.ToString("dd/MM", CultureInfo.InvariantCulture), day.DayOfWeek, scale, day.Date);
        }
        txtMaxValue.Value = scale.ToString(CultureInfo.InvariantCulture);
        PopupManager.Instance.HideLoading(LoadingKey);
    }

    /// <summary>The largest value rounded up to a whole hundred (0 when nothing is above 0).</summary>
    public static long Scale(IEnumerable<long> values)
    {
        // DefaultIfEmpty keeps Max from throwing on an empty sequence.
        var largest = values.DefaultIfEmpty(0).Max();
        // Dividing by 100.0 keeps the fraction that Ceiling needs: 230 gives 2.3, then 3, then
        // 300. An exact 200 stays 200.
        return largest <= 0 ? 0 : (long)Math.Ceiling(largest / 100.0) * 100;
    }
}

/// <summary>One day's bar: its height against the scale, the minutes, the date and the weekday; today's bar stands out.</summary>
public sealed class ItemPopupReport : Behaviour
{
    public const float Height = 480;
    /// <summary>
    /// The height of a bar whose value equals the maximum. With its foot 66 above the bottom of the
    /// 480-tall column, such a bar ends at 64, below the minutes label, which takes the top 30.
    /// </summary>
    public const float BarRange = 350;
    public Image bars = null!, barsToday = null!;
    public Text txtTime = null!, txtDay = null!, txtDayMonth = null!;

    /// <summary>Today's local date, against which the today bar is chosen.</summary>
    public static Func<DateTime> Today { get => TodaySlot.Value; set => TodaySlot.Value = value; }
    /// <summary>
    /// The stored value is the function, not a date, so each SetData call asks for the day afresh
    /// and a session running past midnight does not keep the old one.
    /// </summary>
    private static readonly RuntimeLocal<Func<DateTime>> TodaySlot = new(initial: () => TimeProvider.System.GetLocalNow().Date);

    public static ItemPopupReport Build(Transform parent)
    {
        var go = GameObject.CreateUI("Day", parent);
        go.RectTransform!.SizeDelta = new Vector2(100, Height);
        var item = go.AddComponent<ItemPopupReport>();
        item.txtTime = ParentsKit.Line(go.Transform, string.Empty, new Vector2(0, 0), new Vector2(100, 30), UiTheme.SmallText, UiTheme.Ink, bold: true);
        item.bars = Bar(go.Transform, UiTheme.Blue.Fill);
        item.barsToday = Bar(go.Transform, UiTheme.Orange.Fill);
        item.txtDayMonth = ParentsKit.Line(go.Transform, string.Empty, new Vector2(0, Height - 62), new Vector2(130, 30), UiTheme.SmallText, UiTheme.Ink, bold: true);
        item.txtDay = ParentsKit.Line(go.Transform, string.Empty, new Vector2(0, Height - 32), new Vector2(120, 30), UiTheme.SmallText, UiTheme.InkSoft);
        return item;
    }

    /// <summary>
    /// Starts with height 0; SetData gives it its real height. Both bars of a day share this place,
    /// so they would overlap if shown together.
    /// </summary>
    private static Image Bar(Transform parent, Color color)
    {
        var image = UiFactory.Sliced(parent, "Bar", UiSprites.Pill, color);
        UiFactory.Place(image.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -66), new Vector2(56, 0));
        return image;
    }

    /// <summary>
    /// Expects the maximum to come from Scale over the same days, which keeps score at or below it
    /// and the bar within BarRange.
    /// </summary>
    public void SetData(long score, string dayAndMonth, DayOfWeek day, long maximum, DateTime currentDate)
    {
        txtTime.Value = score.ToString(CultureInfo.InvariantCulture);
        // With a maximum of 300, a score of 150 gives 350 / 300 * 150 = 175. The zero case is
        // handled apart because this float division would give infinity, and infinity times 0 is
        // NaN.
        var height = score == 0 && maximum == 0 ? 0 : (float)(BarRange / maximum * score);
        // Both bars get the height, including the one about to be hidden, so BarHeight is right on
        // today's column too.
        foreach (var bar in new[] { bars, barsToday })
            bar.RectTransform.SizeDelta = new Vector2(bar.RectTransform.SizeDelta.X, height);
        // txtDay takes the date in brackets, while txtDayMonth, placed just above it, takes the
        // weekday.
        txtDay.Value = "(" + dayAndMonth + ")";
        // The English enum name, such as "Monday", is the key for the localized text.
        txtDayMonth.Value = TextTerms.Localize(day.ToString());
        // Compares dates without the time of day, so any hour within today matches.
        var isToday = currentDate.Date == Today();
        bars.GameObject.SetActive(!isToday);
        barsToday.GameObject.SetActive(isToday);
        if (!isToday)
            bars.Color = UiTheme.Blue.Fill;
    }

    /// <summary>
    /// Reads the ordinary bar even when it is inactive; SetData keeps both at the same height.
    /// </summary>
    public float BarHeight => bars.RectTransform.SizeDelta.Y;
}
