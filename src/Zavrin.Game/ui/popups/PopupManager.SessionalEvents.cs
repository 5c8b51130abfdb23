/*
 * Puts the event popups straight onto the shared panel instead of into the popup queue, so they
 * appear at once and end no queue step. Each show method gets its instance from GetPopup, which
 * destroys the kind's previous one and puts the new one on top, then hands over data and
 * callbacks. All of them return null when the template gives no usable instance, so callers must
 * check the result.
 */
using Zavrin.SessionalEvent;

namespace Zavrin.Popups;

// The sessional event's popups: exchanging a gift, the item's question, and credited resources.
public partial class PopupManager
{
    public CachePopup<PopupExchangeGifts> popupExchangeGifts = new(nameof(PopupExchangeGifts));
    public CachePopup<PopupQuestion> popupQuestionSessionalEvent = new(nameof(PopupQuestion));
    public CachePopup<ExchangeEventPopupReward> exchangeEventPopupreward = new(nameof(ExchangeEventPopupReward));
    public CachePopup<PopupSelectReward> popupSelectReward = new(nameof(PopupSelectReward));
    public CachePopup<PopupRules> popupRules = new(nameof(PopupRules));

    /// <summary>The choice of one of an event's gifts, none chosen yet.</summary>
    public PopupSelectReward? ShowPopupSelectReward(List<SessionalRewardDto> rewards, string eventId)
    {
        var popup = GetPopup(popupSelectReward, panel);
        if (popup is null)
            return null;
        popup.Popup?.Show();
        popup.Init(rewards, eventId);
        return popup;
    }

    /// <summary>
    /// Opening the rules again replaces the open popup with a new one, so a reference kept from an
    /// earlier call goes stale.
    /// </summary>
    public PopupRules? ShowPopupRules(string describe)
    {
        var popup = GetPopup(popupRules, panel);
        popup?.Init(describe);
        return popup;
    }

    /// <summary>The events feature tests whether the question is open.</summary>
    public CachePopup<PopupQuestion> PopupQuestionSessionalEvent => popupQuestionSessionalEvent;

    public PopupExchangeGifts? ShowPopupSessionalEventExchangeGifts(string eventId, SessionalRewardDto data, float currenAvailableGold,
        Action<SessionalRewardDto>? onExchangeDone)
    {
        var popup = GetPopup(popupExchangeGifts, panel);
        if (popup is null)
            return null;
        popup.Popup?.Show();
        // The callback is in place before Init hands over the gift and the gold, so nothing Init
        // starts can find it missing.
        popup.OnExchangeGiftsDone = onExchangeDone;
        popup.Init(eventId, data, currenAvailableGold);
        return popup;
    }

    public PopupQuestion? SessionalEventShowPopupQuestion(QuestionSessionalEvent learningQuestionModel, string eventId, string sessionalHistoryId,
        Action? onClose, Action<ItemAnswer>? onAnswerSelected)
    {
        var popup = GetPopup(popupQuestionSessionalEvent, panel);
        if (popup is null)
            return null;
        // Set before Init for the same reason; onAnswerSelected travels through Init instead.
        popup.OnClose = onClose;
        popup.Init(learningQuestionModel, eventId, sessionalHistoryId, onAnswerSelected);
        return popup;
    }

    /// <summary>
    /// Destroys the question instead of only hiding it; the next question is built anew anyway.
    /// </summary>
    public void SessionalEventHidePopupQuestion() => popupQuestionSessionalEvent.TryDestroyObject();

    /// <summary>The items the server credited, titled as a gift; closing hides the popup.</summary>
    public ExchangeEventPopupReward? ShowExchangeEventPopupReward(List<RewardItemModel> itemRewardItemModels, string description)
    {
        // No hold is checked here: ShowOrHoldExchangeEventPopupReward does that, and
        // ReleaseRewards comes here once the last hold is gone.
        var popup = GetPopup(exchangeEventPopupreward, panel);
        if (popup is null)
            return null;
        popup.Popup?.Show();
        var data = ExchangeEventPopupReward.ExchangeEventPopupRewardDataInit.CreateDefault();
        data.description = description;
        // The list is passed on as it is, not copied here, which is why ReleaseRewards hands in a
        // copy before clearing its own.
        data.GroupItems.rewardItems = itemRewardItemModels;
        data.GroupItems.monoRunCoroutine = popup;
        data.title = TextTerms.EXCHANGE_event_popup_get_item_title;
        // The closure keeps this very instance, so closing it cannot hide a later popup held by
        // the same record.
        data.onClose = () => popup.Popup?.Hide();
        popup.SetData(data);
        return popup;
    }
}
