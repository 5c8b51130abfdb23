namespace Zavrin;

/// <summary>Whether a feature's dot shows.</summary>
public enum RedDotStatus
{
    VISIBLE = 0,
    HIDDEN = 1,
}

/// <summary>The red-dot notices of the player by feature name.</summary>
public class NoticeRedDotTcpModel
{
    public Dictionary<string, NoticeRedDotItem> ListItemNotificationSystem { get; set; } = new();
}

/// <summary>One feature's red dot: shown or not, always shown for a system entry, and its new items.</summary>
public class NoticeRedDotItem
{
    public bool IsSystem { get; set; }
    public RedDotStatus Status { get; set; }
    public List<string> SubIds { get; set; } = new();
}
