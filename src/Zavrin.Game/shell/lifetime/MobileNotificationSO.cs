/*
 * Keeps the reminder offsets and check-in modes that SetTimeNotification takes over from a
 * configuration; each call replaces all four values, and the getters hand out the stored list
 * itself, not a copy.
 */
using Zavrin.Common;

namespace Zavrin;

/// <summary>Minute offsets of local reminders and the daily check-in modes, from the game configuration.</summary>
public class MobileNotificationSO : DataAsset
{
    public List<int> AndroidNoticeOfflinePeriod = new();
    public List<int> IosNoticeOfflinePeriod = new();
    public int DailyCheckinModeAndroid;
    public int DailyCheckinModeIOS;

    public void SetTimeNotification(ZaviConfigModel value)
    {
        // ToList detaches the stored list from the model's; a missing one becomes empty, not null.
        AndroidNoticeOfflinePeriod = value.AndroidNoticeOfflinePeriod?.ToList() ?? new List<int>();
        IosNoticeOfflinePeriod = value.IosNoticeOfflinePeriod?.ToList() ?? new List<int>();
        DailyCheckinModeAndroid = value.DailyCheckinModeAndroid;
        DailyCheckinModeIOS = value.DailyCheckinModeIOS;
    }

    public List<int> GetTimeNotificationAndroid() => AndroidNoticeOfflinePeriod;

    public List<int> GetTimeNotificationIOS() => IosNoticeOfflinePeriod;
}
