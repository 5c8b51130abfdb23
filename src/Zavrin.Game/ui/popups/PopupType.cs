namespace Zavrin.Popups;

/// <summary>The kinds of queued popups; a member's name is its template's name.</summary>
public enum PopupType
{
    LoadingPopup = 1,
    ConfirmPopup = 2,
    RewardPopup = 3,
    NoticePopup = 4,
    RewardPopupAvatarFrame = 5,
    RewardPopupAchievement = 6,
    RewardPopupItemsTCP = 7,
    LevelUpPopup = 8,
    VersionPopup = 9,
    NewsPopup = 10,
    EventRewardPopup = 11,
    ItemToInventoryPopup = 12,
    PopupNotificationTournament = 13,
}
