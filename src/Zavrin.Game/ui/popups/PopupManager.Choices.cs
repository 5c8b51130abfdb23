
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
        if (!string.IsNullOrEmpty(cancel))
            buttonsSO.CreateButton(typeCancel, cancel, row, onCancel).OnClick.AddListener(popup.Hide);
        if (!string.IsNullOrEmpty(confirm))
            buttonsSO.CreateButton(typeConfirm, confirm, row, onConfirm).OnClick.AddListener(popup.Hide);
        popup.ShowHideEmoji(isShowEmoji);
        popup.ShowEmoji(isSuccess);
        if (!string.IsNullOrEmpty(emoji))
            popup.SetTextEmoji(emoji);
        popup.ShowHideButtonClose(hasBtnClose);
        Track(popup, new PopupRequest(PopupKind.Choice, tittle, content, confirm, onConfirm, Cancel: cancel, OnCancel: onCancel));
    }

    private void Choice(string content, string cancel, EButtonType cancelColour, string confirm, EButtonType confirmColour, Action? onConfirm) =>
        ShowPopupChoice(TextTerms.NOTICE, content, cancel, confirm, false, false, string.Empty, onConfirm, null, false, cancelColour, confirmColour);

    public void SessionalEventShowConfrimSkipQuestionPopup(Action? onConfrimSkip) =>
        Choice(TextTerms.EVENT_seasonal_confirm_question_skip, TextTerms.CLOSE, EButtonType.Rectangle_Orange, TextTerms.CONFIRM, EButtonType.Rectangle_Green, onConfrimSkip);

    public void ShowNoticeExitQuestion(Action? onConfrim) =>
        Choice(TextTerms.EVENT_seasonal_confirm_exit_question, TextTerms.Cancel, EButtonType.Rectangle_Green, TextTerms.CONFIRM, EButtonType.Rectangle_Red, onConfrim);

    /// <summary>The day's questions are all answered: its own words, not the leave-question ones.</summary>
    public void ShowNoticeEnoughAnswerInDay() =>
        Choice(TextTerms.EVENT_seasonal_notice_enough_answer_in_day, TextTerms.Cancel, EButtonType.Rectangle_Green, TextTerms.CONFIRM, EButtonType.Rectangle_Red, null);

    public void SessionalEventShowNoticeMaxQuestion(int maxQuestionInDay) =>
        Choice(TextTerms.Format(TextTerms.USER_MAX_QUESTION, maxQuestionInDay), string.Empty, EButtonType.None, TextTerms.CONFIRM, EButtonType.Rectangle_Green, null);

    public void SessionalEventShowQuestionExpiredPopup() =>
        Choice(TextTerms.EVENT_seasonal_notice_question_expired, string.Empty, EButtonType.None, TextTerms.CLOSE, EButtonType.Rectangle_Green, null);

    public void SessionalEventShowAlreadyAnsweredPopup() =>
        Choice(TextTerms.EVENT_seasonal_notice_question_already_answer, string.Empty, EButtonType.None, TextTerms.CONFIRM, EButtonType.Rectangle_Green, null);
}
