namespace Zavrin.Popups;

// The room invitations, on the canvas above the queued popups.
public static class InviteRoomPopup
{
    extension(PopupManager popups)
    {
        public CachePopup<PopupNoticeInviteRoom> popupNoticeInviteRoom => popups.Feature<InviteRoomPopupRecord>().popupNoticeInviteRoom;

        /// <summary>A fresh invitation popup; an open one is destroyed first.</summary>
        public PopupNoticeInviteRoom? ShowPopupNoticeInviteRoom()
        {
            popups.popupNoticeInviteRoom.TryDestroyObject();
            popups.popupNoticeInviteRoom.Cache = null;
            var popup = popups.CreateOnCanvas(popups.popupNoticeInviteRoom);
            popup?.Show();
            return popup;
        }

        public void HidePopupNoticeInviteRoom() => popups.popupNoticeInviteRoom.TryDestroyObject();
    }
}

/// <summary>The live invitation, which a clean screen drops.</summary>
internal sealed class InviteRoomPopupRecord : FeaturePopups
{
    public CachePopup<PopupNoticeInviteRoom> popupNoticeInviteRoom = new(nameof(PopupNoticeInviteRoom));

    public override IEnumerable<Action> ClearedByNew => [popupNoticeInviteRoom.TryDestroyObject];
}
