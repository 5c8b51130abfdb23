namespace Zavrin.Popups;

// The friend confirmations, queued so that they never cover another popup.
public partial class PopupManager
{
    public CachePopup<PopupConfrimAddFriend> popupConfrimAddFriend = new(nameof(PopupConfrimAddFriend));
    public CachePopup<ConfirmUnFriendScreen> popupConfrimUnFriend = new(nameof(ConfirmUnFriendScreen));

    /// <summary>Queues the offer of a friend request that just arrived.</summary>
    public void ShowConfirmAddFriend(FriendDataVariable friendDataVariable) =>
        ShowPopupByCache(popupConfrimAddFriend, panel, [friendDataVariable]);

    /// <summary>Queues the question before a friend is removed; <paramref name="onConfirm"/> runs only on its accept button.</summary>
    public void ShowConfirmUnFriend(FriendDataVariable friendDataVariable, Action? onConfirm) =>
        ShowPopupByCache(popupConfrimUnFriend, [friendDataVariable], screen => screen.Initialize(friendDataVariable.Value, onConfirm));
}
