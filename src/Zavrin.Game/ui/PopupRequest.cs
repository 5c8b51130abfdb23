

namespace Zavrin;

public enum PopupKind
{
    Notice,
    FirstOrderNotice,
    Maintenance,
    FriendError,
    FriendSuccess,
    OutOfTime,
    UpComing,
    Choice,
}

/// <summary>One popup asked of the popup service: its texts and the actions of its buttons.</summary>
public sealed record PopupRequest(
    PopupKind Kind,
    string Title,
    string Content,
    string Confirm,
    Action? OnConfirm,
    int SortOrder = 0,
    string Time = "",
    string Cancel = "",
    Action? OnCancel = null);
