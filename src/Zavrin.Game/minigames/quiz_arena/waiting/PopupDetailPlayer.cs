using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

using Zavrin.Model;
using Zavrin.API;

namespace Zavrin;

/// <summary>
/// A player's card in the waiting room: name, quiz-arena matches played and won, a friend request, the profile, and
/// for the room's owner the kick.
/// </summary>
public sealed class PopupDetailPlayer : Behaviour
{
    public Text? txtDisplayName;
    public Text? txtLevel;
    public Text? txtTotalMatch;
    public Text? txtTotalWin;
    public Button? btKick;
    public Button? btnProfile;
    public Button? btAddFriend;
    public Button? btClose;
    public Toast? toastNotify;

    private string friendId = string.Empty;
    private string displayName = string.Empty;

    public bool IsShown => GameObject.ActiveSelf;

    public string FriendId => friendId;

    protected override void Awake()
    {
        btKick?.OnClick.AddListener(Kick);
        btClose?.OnClick.AddListener(Close);
        btAddFriend?.OnClick.AddListener(() => AddFriend().Forget("Sending a friend request"));
        btnProfile?.OnClick.AddListener(OpenProfile);
    }

    public async Task Show(UserModel friendData)
    {
        GameObject.SetActive(true);
        friendId = friendData.UserId ?? string.Empty;
        displayName = friendData.DisplayName ?? string.Empty;
        txtDisplayName.Write(displayName);
        txtLevel.Write(string.Empty);
        var arena = DerevUdeController.Instance;
        var isMine = arena?.GetMyId() == friendId && friendId.Length > 0;
        if (btKick is not null)
        {
            btKick.GameObject.SetActive(arena is { } a && a.IsOwner() && !a.IsViewer() && !isMine);
            btKick.Interactable = friendId.Length > 0;
        }
        btAddFriend?.GameObject.SetActive(!isMine && friendId.Length > 0 && !IsBot(friendId));
        btnProfile?.GameObject.SetActive(friendId.Length > 0 && !IsBot(friendId));
        txtTotalMatch.Write("…");
        txtTotalWin.Write("…");
        var shownId = friendId;
        var (played, won) = await Statistics(shownId);
        if (IsDestroyed || shownId != friendId)
            return;
        txtTotalMatch.Write(played < 0 ? "?" : played.ToString(CultureInfo.InvariantCulture));
        txtTotalWin.Write(won < 0 ? "?" : won.ToString(CultureInfo.InvariantCulture));
    }

    // The world's bots have no profile to open and take no friend requests.
    private static bool IsBot(string userId) => !Guid.TryParse(userId, out _);

    private static async Task<(int Played, int Won)> Statistics(string userId)
    {
        try
        {
            var info = await APIMasterCall.MultiplayerGetUserGameInfo(userId);
            return (info.GameCount, info.WinCount);
        }
        catch (RestCallException)
        {
            Debugger.Log("Get MULTIPLAYER_GET_USER_GAME_INFO Fail", LogLevel.ERROR);
            return (-1, -1);
        }
    }

    public void Hide() => GameObject.SetActive(false);

    public void Close()
    {
        Debugger.Log("Close", LogLevel.NORMAL);
        Hide();
        SoundManager.Instance.PlaySFX(SFX_NAME.CLOSE);
    }

    public void Kick()
    {
        Debugger.Log("kick " + friendId, LogLevel.NORMAL);
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        if (friendId.Length > 0)
            DerevUdeController.Instance?.SendKick(friendId);
    }

    public async Task AddFriend()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        try
        {
            await APIMasterCall.FriendSendFriendRequest(friendId, string.Empty);
            toastNotify?.Show(TextTerms.Format(TextTerms.FRIEND_notice_send_request_success, displayName), 4f);
            btAddFriend?.GameObject.SetActive(false);
        }
        catch (RestCallException e)
        {
            Debugger.Log("Friend request failed " + e.Message, LogLevel.ERROR);
        }
    }

    private void OpenProfile()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        PopupManager.Instance.ShowPopupProfile(false, friendId);
        Hide();
    }

    public void OnPlayerLeaveRoom(string playerId)
    {
        if (playerId == friendId)
            Hide();
    }

}
