using Zavrin.Engine.Logging;

namespace Zavrin.Engine.Device;

/// <summary>A reminder the app asks the system to show at a time.</summary>
public sealed record LocalNotification(string Channel, string Title, string Text, DateTimeOffset FireTime);

/// <summary>How insistently the system shows a channel's notifications, from silent to high.</summary>
public enum NotificationImportance
{
    /// <summary>Never shown.</summary>
    None = 0,

    /// <summary>Shown only in the list, without a sound.</summary>
    Min = 1,

    /// <summary>Shown without a sound.</summary>
    Low = 2,

    /// <summary>Shown with a sound.</summary>
    Default = 3,

    /// <summary>Shown with a sound and over what is on screen.</summary>
    High = 4,
}

/// <summary>A named kind of notification that the user may treat apart from the others.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);

/// <summary>
/// Local notifications. The desktop has no notification centre the game may rely on, so scheduled
/// notifications are kept in a list and logged.
/// </summary>
public sealed class LocalNotifications
{
    private readonly List<LocalNotification> _scheduled = new();
    private readonly Dictionary<string, NotificationChannel> _channels = new();

    /// <summary>The registered channels by id.</summary>
    public IReadOnlyDictionary<string, NotificationChannel> Channels => _channels;

    /// <summary>Registers a channel, or replaces the one of the same id.</summary>
    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentException.ThrowIfNullOrEmpty(channel.Id);
        _channels[channel.Id] = channel;
    }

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
