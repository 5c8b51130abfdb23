namespace Zavrin;

public enum PopupKind
{
    Notice,
    FirstOrderNotice,
    Maintenance,
    FriendError,
    OutOfTime,
    UpComing,
    Version,
    Rating,
}

/// <summary>One popup asked of the popup service: its texts and the action of its button.</summary>
public sealed record PopupRequest(PopupKind Kind, string Title, string Content, string Confirm, Action? OnConfirm, int SortOrder = 0, string Time = "");
