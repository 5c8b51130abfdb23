using Zavrin.Common;

namespace Zavrin;

/// <summary>The queues of rolling notices and news popups, for the whole run; emptied at login, logout and maintenance.</summary>
public class UpComingNotificationSO : DataAsset
{
    public List<UpComingModel> ListUpComingNotification { get; } = new();
    public List<UpComingModel> ListNewsPopupNotification { get; } = new();

    /// <summary>The count of rolling notices when the newest was last taken.</summary>
    public int currentUpComingIndex;

    /// <summary>The position of the next news popup to show.</summary>
    public int currentNewsPopupIndex;

    public int countUpComingAppear;
    public int countNewsAppear;

    public void AddUpComingNotification(UpComingModel model) => ListUpComingNotification.Add(model);

    /// <summary>The newest rolling notice, or none.</summary>
    public UpComingModel? GetNextUpComingNotification()
    {
        currentUpComingIndex = ListUpComingNotification.Count;
        return ListUpComingNotification.Count > 0 ? ListUpComingNotification[^1] : null;
    }

    /// <summary>Drops the oldest rolling notice (the one whose first showing just ended).</summary>
    public void RemoveFirstUpComingNotification()
    {
        if (ListUpComingNotification.Count == 0)
            return;
        ListUpComingNotification.RemoveAt(0);
        if (currentUpComingIndex > 0)
            currentUpComingIndex--;
    }

    public int GetUpComingNotificationAppear() => countUpComingAppear = ListUpComingNotification.Count;

    public void AddNewsPopupNotification(UpComingModel model) => ListNewsPopupNotification.Add(model);

    public UpComingModel? FindPopupById(string? id) => ListNewsPopupNotification.FirstOrDefault(n => n.Id == id);

    public void RemovePopupNotification(UpComingModel? model)
    {
        if (model is not null)
            ListNewsPopupNotification.Remove(model);
    }

    /// <summary>The news popup at the current position, moving the position on; none past the end.</summary>
    public UpComingModel? GetNextNewsPopupNotification()
    {
        if (ListNewsPopupNotification.Count == 0)
        {
            currentNewsPopupIndex = 0;
            return null;
        }
        currentNewsPopupIndex = Math.Max(currentNewsPopupIndex, 0);
        return currentNewsPopupIndex < ListNewsPopupNotification.Count ? ListNewsPopupNotification[currentNewsPopupIndex++] : null;
    }

    /// <summary>Drops the news popup taken last (one that must stay on the main view is kept) and steps the position back.</summary>
    public void RemoveFirstNewsPopupNotification()
    {
        if (ListNewsPopupNotification.Count == 0 || currentNewsPopupIndex <= 0)
            return;
        var index = Math.Min(currentNewsPopupIndex, ListNewsPopupNotification.Count) - 1;
        if (!ListNewsPopupNotification[index].CustomNotificationConfig.IsViewMain)
            ListNewsPopupNotification.RemoveAt(index);
        currentNewsPopupIndex--;
        Debugger.Log("News popup index " + currentNewsPopupIndex, LogLevel.NORMAL);
    }

    public int GetNewsPopupNotificationAppear() => countNewsAppear = ListNewsPopupNotification.Count;

    public void RemoveAllNotification()
    {
        if (ListUpComingNotification.Count > 0)
            currentUpComingIndex = 0;
        if (ListNewsPopupNotification.Count > 0)
            currentNewsPopupIndex = 0;
        ListUpComingNotification.Clear();
        ListNewsPopupNotification.Clear();
    }
}
