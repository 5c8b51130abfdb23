using Zavrin.Common;

namespace Zavrin;

/// <summary>Queues of rolling notices and news popups.</summary>
public class UpComingNotificationSO : DataAsset
{
    public List<object> upComingNotifications = new();
    public List<object> newsPopups = new();
    public int currentNotificationIndex;
    public int currentNewsPopupIndex;

    /// <summary>The oldest rolling notice still queued, or null.</summary>
    public UpComingModel? GetNextUpComingNotification() => upComingNotifications.OfType<UpComingModel>().FirstOrDefault();

    /// <summary>Drops the oldest rolling notice (the one that was just closed).</summary>
    public void RemoveFirstUpComingNotification()
    {
        if (upComingNotifications.Count > 0)
            upComingNotifications.RemoveAt(0);
    }

    public void RemoveAllNotification()
    {
        upComingNotifications.Clear();
        newsPopups.Clear();
        currentNotificationIndex = 0;
        currentNewsPopupIndex = 0;
    }
}
