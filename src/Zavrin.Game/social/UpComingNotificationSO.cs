using Zavrin.Common;

namespace Zavrin;

/// <summary>Queues of rolling notices and news popups.</summary>
public class UpComingNotificationSO : DataAsset
{
    public List<object> upComingNotifications = new();
    public List<object> newsPopups = new();
    public int currentNotificationIndex;
    public int currentNewsPopupIndex;

    public void RemoveAllNotification()
    {
        upComingNotifications.Clear();
        newsPopups.Clear();
        currentNotificationIndex = 0;
        currentNewsPopupIndex = 0;
    }
}
