namespace Zavrin.Popups;

// The room invitations, on the canvas above the queued popups.
public partial class PopupManager
{
    public CachePopup<PopupNoticeInviteRoom> popupNoticeInviteRoom = new(nameof(PopupNoticeInviteRoom));

    /// <summary>A fresh invitation popup; an open one is destroyed first.</summary>
    public PopupNoticeInviteRoom? ShowPopupNoticeInviteRoom()
    {
        popupNoticeInviteRoom.TryDestroyObject();
        popupNoticeInviteRoom.Cache = null;
        var popup = CreateOnCanvas(popupNoticeInviteRoom);
        popup?.Show();
        return popup;
    }

    public void HidePopupNoticeInviteRoom() => popupNoticeInviteRoom.TryDestroyObject();
}
