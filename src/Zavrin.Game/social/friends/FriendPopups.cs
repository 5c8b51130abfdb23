namespace Zavrin.Popups;

// The friend confirmations, queued so that they never cover another popup.
public static class FriendPopups
{
    extension(PopupManager popups)
    {
        public CachePopup<PopupConfrimAddFriend> popupConfrimAddFriend => popups.Feature<FriendPopupRecords>().popupConfrimAddFriend;

        public CachePopup<ConfirmUnFriendScreen> popupConfrimUnFriend => popups.Feature<FriendPopupRecords>().popupConfrimUnFriend;

        /// <summary>Queues the offer of a friend request that just arrived.</summary>
        public void ShowConfirmAddFriend(FriendDataVariable friendDataVariable) =>
            popups.ShowPopupByCache(popups.popupConfrimAddFriend, popups.panel, [friendDataVariable]);

        /// <summary>Queues the question before a friend is removed; <paramref name="onConfirm"/> runs only on its accept button.</summary>
        public void ShowConfirmUnFriend(FriendDataVariable friendDataVariable, Action? onConfirm) =>
            popups.ShowPopupByCache(popups.popupConfrimUnFriend, [friendDataVariable], screen => screen.Initialize(friendDataVariable.Value, onConfirm));
    }
}

/// <summary>The friend confirmations' live instances; a cleared queue drops the offer of a request.</summary>
internal sealed class FriendPopupRecords : FeaturePopups
{
    public CachePopup<PopupConfrimAddFriend> popupConfrimAddFriend = new(nameof(PopupConfrimAddFriend));
    public CachePopup<ConfirmUnFriendScreen> popupConfrimUnFriend = new(nameof(ConfirmUnFriendScreen));

    public override IEnumerable<Action> ClearedByNew => [popupConfrimAddFriend.TryDestroyObject, popupConfrimUnFriend.TryDestroyObject];

    public override void ClearWithQueue() => popupConfrimAddFriend.TryDestroyObject();
}
