/*
 * Adds the event popups to PopupManager as extension members. The properties read their cache
 * entries from EventPopupRecords, obtained through Feature, and each Show method passes its entry
 * to GetPopup together with the manager's panel. When that gives null, the method returns null and
 * shows nothing; otherwise it fills the popup and hands it back to the caller.
 */
using Zavrin.ExchangeEvent;

namespace Zavrin.Popups;

// The event popups the manager opens for the events feature.
public static class EventPopups
{
    extension(PopupManager popups)
    {
        public CachePopup<EventRewardPopup> eventRewardPopup => popups.Feature<EventPopupRecords>().eventRewardPopup;

        public CachePopup<ExchangeEventPopupInfomation> exchangeEventPopupInfomation => popups.Feature<EventPopupRecords>().exchangeEventPopupInfomation;

        public CachePopup<Event.CollectLetterEvent.PopupCongrationCollectLetter> popupCongrationCollectLetter => popups.Feature<EventPopupRecords>().popupCongrationCollectLetter;

        /// <summary>The cheer for a completed word, which plays once and hides itself.</summary>
        public Event.CollectLetterEvent.PopupCongrationCollectLetter? ShowPopupCongrationCollectLetter(string namePickUp, int amount)
        {
            var popup = popups.GetPopup(popups.popupCongrationCollectLetter, popups.panel);
            if (popup is null)
                return null;
            popup.GameObject.SetActive(true);
            popup.SetData(namePickUp, amount);
            // The panel is reset before the tween starts, since a cached popup may have played
            // already.
            popup.ResetPanel();
            popup.TweenPlayer?.Play();
            return popup;
        }

        /// <summary>The exchange's reward, shown at once outside the queue under the exchange's own title.</summary>
        public EventRewardPopup? ShowEventRewardPopup(List<RewardItemModel> itemDatas, Action? onClaim, object? data)
        {
            var popup = popups.GetPopup(popups.eventRewardPopup, popups.panel);
            if (popup is null)
                return null;
            // SetData takes its values by position: the items, the claim callback, then the extra
            // data.
            popup.SetData([itemDatas, onClaim, data]);
            // Written after SetData, so this title is the last one set.
            popup.SetTextTitle(TextTerms.ExchangeEvent_Title_Success);
            return popup;
        }

        public ExchangeEventPopupInfomation? ShowExchangeEventPopupInformation(ResourceConfigRespone resourceConfig, Action? onClickGoTo)
        {
            var popup = popups.GetPopup(popups.exchangeEventPopupInfomation, popups.panel);
            if (popup is null)
                return null;
            popup.GameObject.SetActive(true);
            popup.Popup?.Show();
            popup.SetData(resourceConfig);
            // Overwritten on every call, even with null, so a callback from an earlier opening
            // does not linger.
            popup.OnClickGoTo = onClickGoTo;
            return popup;
        }
    }
}

/// <summary>The live instances of the event popups the manager opens.</summary>
internal sealed class EventPopupRecords : FeaturePopups
{
    public CachePopup<EventRewardPopup> eventRewardPopup = new(PopupManager.GetPath(PopupType.EventRewardPopup));
    public CachePopup<ExchangeEventPopupInfomation> exchangeEventPopupInfomation = new(nameof(ExchangeEventPopupInfomation));
    /// <summary>
    /// nameof keeps only the last identifier, so the key is PopupCongrationCollectLetter without
    /// its namespace, and renaming the class changes the key.
    /// </summary>
    public CachePopup<Event.CollectLetterEvent.PopupCongrationCollectLetter> popupCongrationCollectLetter = new(nameof(Event.CollectLetterEvent.PopupCongrationCollectLetter));
}
