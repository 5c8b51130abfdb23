using Zavrin.Common;

namespace Zavrin.Popups;

public partial class PopupManager
{
    /// <summary>A queued one-button notice.</summary>
    public void ShowNotice(string tittle, string content, string confirm, Action? onConfirm, bool showEmoji) =>
        EnqueueAndActionStart<NoticePopup>(PopupType.NoticePopup,
            notice => notice.ShowOneButton(tittle, content, confirm, onConfirm, showEmoji),
            new PopupRequest(PopupKind.Notice, tittle, content, confirm, onConfirm));

    /// <summary>A queued one-button notice with a happy or sad face and a word under it.</summary>
    public void ShowNotice(string tittle, string content, bool isSuccess, string emoji, string confirm, Action? onConfirm, bool showEmoji) =>
        EnqueueAndActionStart<NoticePopup>(PopupType.NoticePopup,
            notice => notice.ShowOneButton(tittle, content, isSuccess, emoji, confirm, onConfirm, showEmoji),
            new PopupRequest(PopupKind.Notice, tittle, content, confirm, onConfirm));

    /// <summary>A queued two-button notice; only the pressed button's action runs.</summary>
    public void ShowNotice(string tittle, string content, string confirm, string cancel, Action? onConfirm, Action? onCancel, bool showEmoji) =>
        EnqueueAndActionStart<NoticePopup>(PopupType.NoticePopup,
            notice => notice.ShowTwoButton(tittle, content, confirm, cancel, onConfirm, onCancel, showEmoji),
            new PopupRequest(PopupKind.Notice, tittle, content, confirm, onConfirm, Cancel: cancel, OnCancel: onCancel));

    /// <summary>
    /// The general notice of one or two buttons: a button whose text is empty is not made; with one button the face
    /// shows success or failure and its word when given.
    /// </summary>
    public void ShowPopupSubScription(string title, string content, string cancelText, string confirmText, bool isShowEmoji, bool isSuccess, string emojiText,
        Action? onConfirm, Action? onCancel)
    {
        if (cancelText.Length == 0)
            ShowNotice(title, content, isSuccess, emojiText, confirmText, onConfirm, isShowEmoji);
        else if (confirmText.Length == 0)
            ShowNotice(title, content, isSuccess, emojiText, cancelText, onCancel, isShowEmoji);
        else
            ShowNotice(title, content, confirmText, cancelText, onConfirm, onCancel, isShowEmoji);
    }

    public void ShowNoInternet(Action? onConfrim) =>
        ShowNotice(TextTerms.COMMON_notification, TextTerms.ERROR_network_connection, TextTerms.COMMON_button_close, onConfrim, true);

    public void ShowNoticeConfirmExit(Action? onConfirm) =>
        ShowNotice(TextTerms.COMMON_notification, TextTerms.COMMON_confirm_quit_game, TextTerms.COMMON_yes, TextTerms.COMMON_no, onConfirm, null, true);

    /// <summary>Clears the queue, then shows a one-button notice above everything at the given sorting order.</summary>
    public void ShowNoticeFirstOrder(string tittle, string content, string confirm, Action? onConfirm, int sortOrder)
    {
        try
        {
            ClearAllPopup();
            var notice = CreateOnCanvas(popupFirstOrder);
            if (notice is null)
                return;
            notice.ShowOneButton(tittle, content, confirm, onConfirm, showEmoji: true);
            notice.SetCanvasSortOrder(sortOrder);
            Track(notice, new PopupRequest(PopupKind.FirstOrderNotice, tittle, content, confirm, onConfirm, SortOrder: sortOrder));
        }
        catch (Exception e)
        {
            Debugger.LogException(e, "MainThreadQueue.Instance.StartAnAction: ShowNoticeFirstOrder ClearAllPopup Exception");
        }
    }

    /// <summary>
    /// Above every queued popup: the failed call that brought maintenance goes on to its caller, whose own failure
    /// notice must not hide the one way on.
    /// </summary>
    public const int MaintenanceSortOrder = 10100;

    public void ShowPopupMaintance(string tittle, string content, string confirm, string time, Action? onConfirm)
    {
        // Every call made during maintenance brings one: the child sees one popup, not a stack of them. One already
        // up stays and only takes the newest words: made again, it would grow in anew and let the tap on its button
        // that the child had aimed pass unseen.
        if (popupMaintance.IsExist() && popupMaintance.Cache is { } up)
        {
            up.ShowOneButton(tittle, content, confirm, time, onConfirm);
            return;
        }
        ClearAllPopup();
        popupMaintance.TryDestroyObject();
        var popup = CreateOnCanvas(popupMaintance);
        if (popup is null)
            return;
        popup.notice?.SetCanvasSortOrder(MaintenanceSortOrder);
        popup.ShowOneButton(tittle, content, confirm, time, onConfirm);
        Track(popup, new PopupRequest(PopupKind.Maintenance, tittle, content, confirm, onConfirm, Time: time));
    }

    public void ShowPopupNoticeFriendSuccess(string content)
    {
        var popup = GetPopup(popupNoticeFriend, panel);
        popup?.SetStateSuccess().SetTitleSuccess().SetContent(content).Show();
        Track(popup, new PopupRequest(PopupKind.FriendSuccess, TextTerms.COMMON_success, content, string.Empty, null));
    }

    public void ShowPopupNoticeFriendError(string message)
    {
        var popup = GetPopup(popupNoticeFriend, panel);
        popup?.SetTitleFail().SetContent(message).Show();
        Track(popup, new PopupRequest(PopupKind.FriendError, TextTerms.COMMON_error_popup_fail_title, message, string.Empty, null));
    }

    public void ShowPopupNoticeWithoutButtonConfrim(string title, string content, bool isSuccess)
    {
        var popup = GetPopup(popupNoticeFriend, panel);
        popup?.SetContent(content).SetTitle(title).SetObjStateResult(isSuccess).Show();
        Track(popup, new PopupRequest(isSuccess ? PopupKind.FriendSuccess : PopupKind.FriendError, title, content, string.Empty, null));
    }

    /// <summary>Only creates the friend notice, as its template has it.</summary>
    public void ShowNoticeFriendError() => GetPopup(popupNoticeFriend, panel);
}
