using Zavrin.Common;

namespace Zavrin;

/// <summary>The play-time limit of each weekday as the manage tab last read it; -1 minutes is no limit.</summary>
public class ParentDaysItemSO : DataAsset
{
    public List<DataDaysItem> Data = new();

    /// <summary>Rebuilds <see cref="Data"/> from the settings reply, in the reply's order.</summary>
    public void Map(SettingManageDto settings)
    {
        Data.Clear();
        foreach (var (day, minutes) in settings.LimitationTimeOfWeek ?? new Dictionary<DayOfWeek, int>())
            Data.Add(new DataDaysItem { name = day.ToString(), minute = minutes });
    }

    /// <summary>One weekday: its English name (also its localization term), its limit and the change callback of the rows bound to it.</summary>
    public sealed class DataDaysItem
    {
        public string name = string.Empty;
        public int minute = -1;
        public Action? OnChange;

        public void SetMinute(int value) => minute = value;

        /// <summary>The day has a finite limit.</summary>
        public bool IsMax() => minute != -1;
    }
}
