using Zavrin.Login.Security;

namespace Zavrin.Popups;

// The notice of the password-reset and e-mail flows: shown at once over everything, never queued.
public partial class PopupManager
{
    public CachePopup<NoticePopupResetPW> popupResetPW = new(nameof(NoticePopupResetPW));

    /// <summary>
    /// Shows the notice with its title and text; an action button of <paramref name="typeCancel"/> runs
    /// <paramref name="onCancel"/> and closes it when <paramref name="cancel"/> is not empty; the blue close
    /// button shows when <paramref name="hasBtnClose"/> is set.
    /// </summary>
    public NoticePopupResetPW ShowPopupResetPW(string tittle, string content, string cancel, Action? onCancel, bool hasBtnClose, EButtonType typeCancel)
    {
        popupResetPW.TryDestroyObject();
        var notice = NoticePopupResetPW.Show(tittle, content, cancel, onCancel, hasBtnClose, typeCancel);
        popupResetPW.Cache = notice;
        return notice;
    }
}
