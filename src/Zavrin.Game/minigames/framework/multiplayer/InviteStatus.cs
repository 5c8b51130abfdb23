using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.UIGlobal;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The invitation icon of the head-up display: shown while any room invitation is pending; it opens the invitation
/// popup, and its small cross dismisses every invitation.
/// </summary>
public sealed class InviteStatus : Behaviour
{
    public Button? btOpenListInvite;
    public Button? btClose;

    protected override void Start()
    {
        btOpenListInvite?.OnClick.AddListener(OpenListinvite);
        btClose?.OnClick.AddListener(Close);
        InviteFriendRoomManager.Instance.SetInviteStatus(this);
    }

    protected override void OnDestroy()
    {
        if (InviteFriendRoomManager.IsActive)
            InviteFriendRoomManager.Instance.ForgetInviteStatus(this);
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public void OpenListinvite()
    {
        PopupManager.Instance.ShowPopupNoticeInviteRoom();
        AnalyticsManager.Instance.LogEvent("ClickIconInvitation");
    }

    public void Close()
    {
        InviteFriendRoomManager.Instance.ClearAllInvite();
        Hide();
    }

    /// <summary>The icon on the head-up display, under the game buttons' corner.</summary>
    public static InviteStatus? Attach(UIGlobalScreen hud)
    {
        if (hud.AvatarSlot?.Parent is not { } bar)
            return null;
        var open = UiFactory.IconButton(bar, UiIcon.Mail, UiTheme.Pink, null, UiTheme.IconButtonSize, LobbyTerms.ROOM_invitations);
        UiFactory.Place(open.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(12, 130), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        var status = open.GameObject.AddComponent<InviteStatus>();
        status.btOpenListInvite = open;
        status.btClose = UiFactory.IconButton(open.Transform, UiIcon.Close, UiTheme.Red, null, 34);
        UiFactory.Place(status.btClose.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(8, -8), new Vector2(34, 34));
        return status;
    }
}
