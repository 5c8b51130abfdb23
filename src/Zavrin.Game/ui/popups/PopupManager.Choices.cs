
/*
 * Builds a confirmation popup at once on the shared panel, not through the queue. Texts go in
 * first, then the buttons, then the emoji and the close button, and last the popup is tracked with
 * a request. The second public method only forwards its arguments unchanged.
 */
namespace Zavrin.Popups;

public partial class PopupManager
{
    public ButtonsSO buttonsSO = new();

    /// <summary>A confirmation with buttons of chosen colours (cancel first); a new one replaces the shown one.</summary>
    public void ShowPopupChoice(string tittle, string content, string cancel, string confirm, bool isShowEmoji, bool isSuccess, string emoji,
        Action? onConfirm, Action? onCancel, bool hasBtnClose, EButtonType typeCancel, EButtonType typeConfirm)
    {
        var popup = GetPopup(popupChoice, panel);
        if (popup is null)
            return;
        popup.SetTittle(tittle).SetContent(content);
        var row = popup.TranfromButton() ?? popup.Transform;
        // An empty text means no button: cancel "" with confirm "OK" gives one button. Creation
        // order puts cancel first, and each button also hides the popup, even when its action is
        // null.
        if (!string.IsNullOrEmpty(cancel))
            buttonsSO.CreateButton(typeCancel, cancel, row, onCancel).OnClick.AddListener(popup.Hide);
        if (!string.IsNullOrEmpty(confirm))
            buttonsSO.CreateButton(typeConfirm, confirm, row, onConfirm).OnClick.AddListener(popup.Hide);
        popup.ShowHideEmoji(isShowEmoji);
        popup.ShowEmoji(isSuccess);
        if (!string.IsNullOrEmpty(emoji))
            popup.SetTextEmoji(emoji);
        popup.ShowHideButtonClose(hasBtnClose);
        // The request holds the texts and both actions, but not the emoji, button colours or
        // close-button flag.
        Track(popup, new PopupRequest(PopupKind.Choice, tittle, content, confirm, onConfirm, Cancel: cancel, OnCancel: onCancel));
    }

    /// <summary>The same confirmation under the name the learning area's speaking questions call it by.</summary>
    public void ShowPopupSubScription(string tittle, string content, string cancel, string confirm, bool isShowEmoji, bool isSuccess, string emoji,
        Action? onConfirm, Action? onCancel, bool hasBtnClose, EButtonType typeCancel, EButtonType typeConfirm) =>
        ShowPopupChoice(tittle, content, cancel, confirm, isShowEmoji, isSuccess, emoji, onConfirm, onCancel, hasBtnClose, typeCancel, typeConfirm);
}
