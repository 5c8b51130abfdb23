namespace Zavrin;

/// <summary>
/// Offers a request that just arrived in its popup, except over the profile editor, where a popup would sit on top of
/// the child's own editing; the request still waits in the requests tab.
/// </summary>
public static class ListenActionFriendOpenPopup
{
    public static void Offer(FriendDataVariable record)
    {
        if (!SceneGameManager.Instance.IsSceneOpen(SceneNameConfig.PROFILEUPDATE, null))
            PopupManager.Instance.ShowConfirmAddFriend(record);
    }
}
