/*
 * Shows one weekday with its play-time limit and reports taps by position. Build creates the row
 * empty; SetData then binds it to an entry, subscribes to the entry's changes and picks the
 * colours, and may be called again to bind another day. Later changes arrive through
 * ChangeDataRealtime, which rewrites the texts only. A tap goes from the button to OnClickItem,
 * which passes the stored index to whoever set OnClick.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>One weekday row of the manage tab: the day and its limit; today's row is yellow; a tap opens the editor.</summary>
public sealed class ParentItemDay : Behaviour
{
    public static readonly Color TodayBack = new(0.996f, 0.992f, 0.886f, 1), TodayMinute = new(0.996f, 0.925f, 0.557f, 1);
    public static readonly Color OtherBack = new(0.886f, 0.972f, 0.996f, 1), OtherMinute = new(184 / 255f, 232 / 255f, 245 / 255f, 1);

    public Text txtDay = null!, txtTime = null!;
    public Image img = null!, imgMinute = null!;
    public Button btnItem = null!;
    public ParentDaysItemSO.DataDaysItem? _data;
    public int _index;
    /// <summary>
    /// Set by the row's owner; while it is null a tap only plays the sound.
    /// </summary>
    public Action<int>? OnClick;

    /// <summary>The weekday of the local clock.</summary>
    public static Func<DayOfWeek> Today { get => TodaySlot.Value; set => TodaySlot.Value = value; }
    /// <summary>
    /// Holds a function rather than a day, so the clock is read anew at each SetData call, and a
    /// replacement set through Today is used from the next call on.
    /// </summary>
    private static readonly RuntimeLocal<Func<DayOfWeek>> TodaySlot = new(initial: () => TimeProvider.System.GetLocalNow().DayOfWeek);

    public static ParentItemDay Build(Transform parent, Vector2 size)
    {
        var go = GameObject.CreateUI("Day", parent);
        go.RectTransform!.SizeDelta = size;
        var row = go.AddComponent<ParentItemDay>();
        row.img = UiFactory.Sliced(go.Transform, "Back", UiSprites.Button, OtherBack);
        row.img.RectTransform.StretchToParent();
        row.img.RaycastTarget = true;
        row.btnItem = go.AddComponent<Button>();
        row.btnItem.TargetGraphic = row.img;
        row.txtDay = UiFactory.Label(go.Transform, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        row.txtDay.RectTransform.SizeDelta = new Vector2(-40, 0);
        row.imgMinute = UiFactory.Sliced(go.Transform, "Limit", UiSprites.Pill, OtherMinute);
        UiFactory.Place(row.imgMinute.RectTransform, new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(220, size.Y - 14));
        row.txtTime = UiFactory.Label(row.imgMinute.Transform, string.Empty, UiTheme.SmallText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        // One line: "no limit" in Vietnamese is the longest.
        row.txtTime.HorizontalOverflow = HorizontalWrapMode.Overflow;
        return row;
    }

    protected override void Start() => btnItem.OnClick.AddListener(OnClickItem);

    protected override void OnDestroy() => btnItem.OnClick.RemoveListener(OnClickItem);

    public void SetData(ParentDaysItemSO.DataDaysItem entry, int index)
    {
        // A reused row must let go of its former entry, or that day's changes would keep
        // triggering it. Binding the same entry again still leaves one subscription.
        if (_data is not null)
            _data.OnChange -= ChangeDataRealtime;
        _index = index;
        _data = entry;
        entry.OnChange += ChangeDataRealtime;
        // The event reports only later changes, so the present values are written once by hand.
        ChangeDataRealtime();
        // The entry's name has to be the English weekday name in any casing: "monday" and
        // DayOfWeek.Monday both become "MONDAY". The test runs only here, so the colours stay as
        // they are until the next SetData.
        var isToday = string.Equals(entry.name.ToUpperInvariant(), Today().ToString().ToUpperInvariant(), StringComparison.Ordinal);
        img.Color = isToday ? TodayBack : OtherBack;
        imgMinute.Color = isToday ? TodayMinute : OtherMinute;
    }

    public void ChangeDataRealtime()
    {
        if (_data is null)
            return;
        txtDay.Value = TextTerms.Localize(_data.name);
        // A limit of -1 means unlimited and gets its own text. Other values are shown as minutes,
        // so 90 reads as 90 and the minutes term, and 0 is a real limit.
        txtTime.Value = _data.minute == -1 ? TextTerms.PARENT_control_time_unlimit : _data.minute + " " + TextTerms.COMMON_mins;
    }

    public void OnClickItem()
    {
        ParentArea.Sound();
        OnClick?.Invoke(_index);
    }
}
