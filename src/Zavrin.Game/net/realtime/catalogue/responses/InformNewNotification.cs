namespace Zavrin.SslSocket.Response;

/// <summary>Which kind of item a new-notification notice is about.</summary>
public enum ItemNotificationEnum : short
{
    EVENT = 0,
}

/// <summary>A notice that something new of a kind exists.</summary>
public class InformNewNotificationDTO
{
    public ItemNotificationEnum NotificationItem { get; set; }
}

/// <summary>Whether a notification's marker shows.</summary>
public enum VisibleNewNotificationStatus
{
    VISIBLE = 0,
    HIDDEN = 1,
}

/// <summary>One kind's notification: shown or not, a system one, and its new ids.</summary>
public class InformNewNotificationValue
{
    public VisibleNewNotificationStatus Status { get; set; }
    public bool IsSystem { get; set; }
    public List<string> SubIds { get; set; } = new();
}

/// <summary>The notifications by kind name (a <see cref="RedNotificationEnum"/> member name); the map may be missing.</summary>
public class InformNewNotificationSystemToClient
{
    public Dictionary<string, InformNewNotificationValue>? ListItemNotificationSystem { get; set; }
}

/// <summary>Small edits and questions on a notifications map, by kind.</summary>
public static class InformNewNotificationSystemToClientExtension
{
    public static void TryAddEmptyCatagory(this InformNewNotificationSystemToClient notices, RedNotificationEnum type)
    {
        var map = notices.ListItemNotificationSystem ??= new();
        if (map.TryGetValue(type.ToString(), out var value))
            value.Status = VisibleNewNotificationStatus.VISIBLE;
        else
            map[type.ToString()] = new InformNewNotificationValue();
    }

    public static void TryRemoveCatagory(this InformNewNotificationSystemToClient notices, RedNotificationEnum type)
    {
        var map = notices.ListItemNotificationSystem ??= new();
        map.Remove(type.ToString());
    }

    /// <summary>
    /// Takes the id out; an emptied kind goes only when asked to, while a kind that did not hold the id goes whenever
    /// it is empty.
    /// </summary>
    public static void TryRemoveNoticeSubID(this InformNewNotificationSystemToClient notices, RedNotificationEnum type, string id, bool isClearTypeWhenIdsNull)
    {
        if (notices.ListItemNotificationSystem is not { } map || !map.TryGetValue(type.ToString(), out var value))
            return;
        if (value.SubIds.Remove(id))
        {
            if (isClearTypeWhenIdsNull && value.SubIds.Count == 0)
                map.Remove(type.ToString());
        }
        else if (value.SubIds.Count == 0)
            map.Remove(type.ToString());
    }

    public static void TryAddNoticeSubId(this InformNewNotificationSystemToClient notices, RedNotificationEnum type, string id)
    {
        if (notices.ListItemNotificationSystem?.ContainsKey(type.ToString()) != true)
            notices.TryAddEmptyCatagory(type);
        var ids = notices.ListItemNotificationSystem![type.ToString()].SubIds;
        if (!ids.Contains(id))
            ids.Add(id);
    }

    /// <summary>Whether the kind shows; with an id, whether it also lists that id.</summary>
    public static bool GetNoticeNumber(this InformNewNotificationSystemToClient? notices, RedNotificationEnum type, string id)
    {
        if (notices?.ListItemNotificationSystem is not { } map || !map.TryGetValue(type.ToString(), out var value)
            || value.Status != VisibleNewNotificationStatus.VISIBLE)
            return false;
        return string.IsNullOrEmpty(id) || value.SubIds.Contains(id);
    }

    public static bool GetNoticeNumber(this InformNewNotificationSystemToClient? notices, IEnumerable<RedNotificationEnum> types) =>
        notices?.ListItemNotificationSystem is { } map
        && types.Any(type => map.TryGetValue(type.ToString(), out var value) && value.Status == VisibleNewNotificationStatus.VISIBLE);
}
