using Zavrin.Engine.Logging;

namespace Zavrin.Engine.Device;

/// <summary>A reminder the app asks the system to show at a time.</summary>
public sealed record LocalNotification(string Channel, string Title, string Text, DateTimeOffset FireTime);

/// <summary>
/// Local notifications. The desktop has no notification centre the game may rely on, so scheduled
/// notifications are kept in a list and logged.
/// </summary>
public sealed class LocalNotifications
{
    private readonly List<LocalNotification> _scheduled = new();

    /// <summary>The notifications waiting to fire.</summary>
    public IReadOnlyList<LocalNotification> Scheduled => _scheduled;

    /// <summary>Adds a notification (and logs it: a desktop has no notification centre here).</summary>
    public void Schedule(LocalNotification notification)
    {
        _scheduled.Add(notification);
        EngineLog.Info($"Notification on \"{notification.Channel}\" at {notification.FireTime:u}: {notification.Title}: {notification.Text}");
    }

    /// <summary>Forgets every scheduled notification.</summary>
    public void CancelAll()
    {
        if (_scheduled.Count > 0)
            EngineLog.Info($"{_scheduled.Count} scheduled notification(s) cancelled.");
        _scheduled.Clear();
    }
}
