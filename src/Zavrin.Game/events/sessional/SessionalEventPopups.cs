/*
 * Adds the sessional event's popup calls to PopupManager. The cache slots are fields of
 * SessionalEventPopupRecords, which the extension properties reach through Feature. A Show method
 * passes its slot and the panel to GetPopup, fills the popup it gets and returns it, or returns
 * null when there is none. The confirmations and notices go through Choice instead, which fixes
 * the title and leaves wording, colours and the confirm action to its caller.
 */
using Zavrin.SessionalEvent;

namespace Zavrin.Popups;

// The sessional event's popups: exchanging a gift, the item's question, credited resources, and its confirmations.
public static class SessionalEventPopups
{
    extension(PopupManager popups)
    {
        // Looked up through Feature on each read, so nothing about the slot is kept in this static
        // class.
        public CachePopup<PopupExchangeGifts> popupExchangeGifts => popups.Feature<SessionalEventPopupRecords>().popupExchangeGifts;

        public CachePopup<PopupQuestion> popupQuestionSessionalEvent => popups.Feature<SessionalEventPopupRecords>().popupQuestionSessionalEvent;

        public CachePopup<ExchangeEventPopupReward> exchangeEventPopupreward => popups.Feature<SessionalEventPopupRecords>().exchangeEventPopupreward;

        public CachePopup<PopupSelectReward> popupSelectReward => popups.Feature<SessionalEventPopupRecords>().popupSelectReward;

        public CachePopup<PopupRules> popupRules => popups.Feature<SessionalEventPopupRecords>().popupRules;

        /// <summary>The choice of one of an event's gifts, none chosen yet.</summary>
        public PopupSelectReward? ShowPopupSelectReward(List<SessionalRewardDto> rewards, string eventId)
        {
            var popup = popups.GetPopup(popups.popupSelectReward, popups.panel);
            if (popup is null)
                return null;
            popup.Popup?.Show();
            popup.Init(rewards, eventId);
            return popup;
        }

        public PopupRules? ShowPopupRules(string describe)
        {
            var popup = popups.GetPopup(popups.popupRules, popups.panel);
            // Only Init is called here, with no separate Show; a missing popup skips it and comes
            // back to the caller as null.
            popup?.Init(describe);
            return popup;
        }

        /// <summary>The events feature tests whether the question is open.</summary>
        public CachePopup<PopupQuestion> PopupQuestionSessionalEvent => popups.popupQuestionSessionalEvent;

        public PopupExchangeGifts? ShowPopupSessionalEventExchangeGifts(string eventId, SessionalRewardDto data, float currenAvailableGold,
            Action<SessionalRewardDto>? onExchangeDone)
        {
            var popup = popups.GetPopup(popups.popupExchangeGifts, popups.panel);
            if (popup is null)
                return null;
            popup.Popup?.Show();
            // Set before Init, so the callback is already in place while the popup fills itself.
            // Plain assignment replaces a callback left from an earlier opening, and null clears
            // it.
            popup.OnExchangeGiftsDone = onExchangeDone;
            popup.Init(eventId, data, currenAvailableGold);
            return popup;
        }

        public PopupQuestion? SessionalEventShowPopupQuestion(QuestionSessionalEvent learningQuestionModel, string eventId, string sessionalHistoryId,
            Action? onClose, Action<ItemAnswer>? onAnswerSelected)
        {
            var popup = popups.GetPopup(popups.popupQuestionSessionalEvent, popups.panel);
            if (popup is null)
                return null;
            // The close callback is assigned on the popup, whereas the answer callback travels
            // through Init with the question.
            popup.OnClose = onClose;
            popup.Init(learningQuestionModel, eventId, sessionalHistoryId, onAnswerSelected);
            return popup;
        }

        // Works on the cache slot, so the caller needs no reference to the popup that
        // SessionalEventShowPopupQuestion returned.
        public void SessionalEventHidePopupQuestion() => popups.popupQuestionSessionalEvent.TryDestroyObject();

        /// <summary>The items the server credited, titled as a gift; closing hides the popup.</summary>
        public ExchangeEventPopupReward? ShowExchangeEventPopupReward(List<RewardItemModel> itemRewardItemModels, string description)
        {
            var popup = popups.GetPopup(popups.exchangeEventPopupreward, popups.panel);
            if (popup is null)
                return null;
            popup.Popup?.Show();
            // Starts from the default data and overwrites just the values below; whatever else
            // CreateDefault sets stays as it is.
            var data = ExchangeEventPopupReward.ExchangeEventPopupRewardDataInit.CreateDefault();
            data.description = description;
            data.GroupItems.rewardItems = itemRewardItemModels;
            // The popup itself is handed over as the coroutine runner for the item group.
            data.GroupItems.monoRunCoroutine = popup;
            data.title = TextTerms.EXCHANGE_event_popup_get_item_title;
            // The lambda captures this popup instance, so closing hides the one being filled here
            // and not whatever the slot holds later.
            data.onClose = () => popup.Popup?.Hide();
            popup.SetData(data);
            return popup;
        }

        // The arguments to ShowPopupChoice are positional, so keep cancel before confirm for both
        // captions and colours. A notice with a single choice passes an empty cancel caption with
        // EButtonType.None, as SessionalEventShowNoticeMaxQuestion does.
        private void Choice(string content, string cancel, EButtonType cancelColour, string confirm, EButtonType confirmColour, Action? onConfirm) =>
            popups.ShowPopupChoice(TextTerms.NOTICE, content, cancel, confirm, false, false, string.Empty, onConfirm, null, false, cancelColour, confirmColour);

        public void SessionalEventShowConfrimSkipQuestionPopup(Action? onConfrimSkip) =>
            popups.Choice(TextTerms.EVENT_seasonal_confirm_question_skip, TextTerms.CLOSE, EButtonType.Rectangle_Orange, TextTerms.CONFIRM, EButtonType.Rectangle_Green, onConfrimSkip);

        // Confirm is red and cancel green here, while the skip confirmation above has a green
        // confirm and an orange cancel.
        public void ShowNoticeExitQuestion(Action? onConfrim) =>
            popups.Choice(TextTerms.EVENT_seasonal_confirm_exit_question, TextTerms.Cancel, EButtonType.Rectangle_Green, TextTerms.CONFIRM, EButtonType.Rectangle_Red, onConfrim);

        /// <summary>The day's questions are all answered: its own words, not the leave-question ones.</summary>
        public void ShowNoticeEnoughAnswerInDay() =>
            popups.Choice(TextTerms.EVENT_seasonal_notice_enough_answer_in_day, TextTerms.Cancel, EButtonType.Rectangle_Green, TextTerms.CONFIRM, EButtonType.Rectangle_Red, null);

        // The daily limit is formatted into the text before Choice sees it. The null action means
        // that confirming runs no callback.
        public void SessionalEventShowNoticeMaxQuestion(int maxQuestionInDay) =>
            popups.Choice(TextTerms.Format(TextTerms.USER_MAX_QUESTION, maxQuestionInDay), string.Empty, EButtonType.None, TextTerms.CONFIRM, EButtonType.Rectangle_Green, null);

        // The CLOSE caption sits in the confirm position, because the cancel side is left empty.
        public void SessionalEventShowQuestionExpiredPopup() =>
            popups.Choice(TextTerms.EVENT_seasonal_notice_question_expired, string.Empty, EButtonType.None, TextTerms.CLOSE, EButtonType.Rectangle_Green, null);

        public void SessionalEventShowAlreadyAnsweredPopup() =>
            popups.Choice(TextTerms.EVENT_seasonal_notice_question_already_answer, string.Empty, EButtonType.None, TextTerms.CONFIRM, EButtonType.Rectangle_Green, null);
    }
}

/// <summary>The live instances of the sessional event's popups.</summary>
internal sealed class SessionalEventPopupRecords : FeaturePopups
{
    /// <summary>
    /// Each slot is given its popup class's name through nameof, so renaming a class also changes
    /// the string its slot is created with.
    /// </summary>
    public CachePopup<PopupExchangeGifts> popupExchangeGifts = new(nameof(PopupExchangeGifts));
    /// <summary>
    /// The string is the plain class name, without the event suffix that the field carries.
    /// </summary>
    public CachePopup<PopupQuestion> popupQuestionSessionalEvent = new(nameof(PopupQuestion));
    public CachePopup<ExchangeEventPopupReward> exchangeEventPopupreward = new(nameof(ExchangeEventPopupReward));
    public CachePopup<PopupSelectReward> popupSelectReward = new(nameof(PopupSelectReward));
    public CachePopup<PopupRules> popupRules = new(nameof(PopupRules));
}
