using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

using Zavrin.Model;
using Zavrin.API;
using Zavrin.Login.Profile;

namespace Zavrin;

/// <summary>
/// A player's card in the waiting room: avatar, name, quiz-arena matches played and won, the friends-list row of the
/// player (online state and the actions of the relation), a friend request, the profile, and for the room's owner the
/// kick.
/// </summary>
public sealed class PopupDetailPlayer : Behaviour
{
    public AvatarDisplay? avatarDisplay;
    public ItemFriendView? itemFriendView;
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
    private bool isMine;
    private FriendDataVariable? shownRecord;

    private static FriendTableSO? Table => MasterManager.DataManager?.RealtimeFriendTableSO;

    public bool IsShown => GameObject.ActiveSelf;

    public string FriendId => friendId;

    protected override void Awake()
    {
        btKick?.OnClick.AddListener(Kick);
        btClose?.OnClick.AddListener(Close);
        btAddFriend?.OnClick.AddListener(() => AddFriend().Forget("Sending a friend request"));
        btnProfile?.OnClick.AddListener(OpenProfile);
        if (itemFriendView is { } row)
        {
            row.OnClickRemove = () => UnFriend().Forget("Unfriending from the player's card");
            row.OnSendAddFriendSuccess = () => Notify(TextTerms.FRIEND_notice_send_request_success);
            row.OnDoneAction = AfterAnswer;
            row.OnClickBtnCloseProfile = OnClickBtnCloseProfile;
        }
    }

    public async Task Show(UserModel friendData)
    {
        GameObject.SetActive(true);
        friendId = friendData.UserId ?? string.Empty;
        displayName = friendData.DisplayName ?? string.Empty;
        txtDisplayName.Write(displayName);
        txtLevel.Write(string.Empty);
        var arena = DerevUdeController.Instance;
        isMine = arena?.GetMyId() == friendId && friendId.Length > 0;
        if (btKick is not null)
        {
            btKick.GameObject.SetActive(arena is { } a && a.IsOwner() && !a.IsViewer() && !isMine);
            btKick.Interactable = friendId.Length > 0;
        }
        btnProfile?.GameObject.SetActive(friendId.Length > 0 && !IsBot(friendId));
        avatarDisplay?.InitOther(friendData);
        txtTotalMatch.Write("…");
        txtTotalWin.Write("…");
        var shownId = friendId;
        Bind(null);
        await BindFriendRow(friendData);
        if (IsDestroyed || shownId != friendId)
            return;
        var (played, won) = await Statistics(shownId);
        if (IsDestroyed || shownId != friendId)
            return;
        txtTotalMatch.Write(played < 0 ? "?" : played.ToString(CultureInfo.InvariantCulture));
        txtTotalWin.Write(won < 0 ? "?" : won.ToString(CultureInfo.InvariantCulture));
    }

    // The world's bots have no profile to open and take no friend requests.
    private static bool IsBot(string userId) => !Guid.TryParse(userId, out _);

    /// <summary>The row shows the friend table's record of the player; the player themself and the bots get none.</summary>
    private async Task BindFriendRow(UserModel friendData)
    {
        if (isMine || friendId.Length == 0 || IsBot(friendId) || Table is not { } table)
            return;
        var shownId = friendId;
        try
        {
            await table.TryAddsNotNotify([friendData]);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("The player's friend record failed: " + e.Message, LogLevel.WARNING);
        }
        if (!IsDestroyed && shownId == friendId && table.TryGetValue(shownId, out var record) && record is not null)
            Bind(record);
    }

    private void Bind(FriendDataVariable? record)
    {
        if (shownRecord is not null)
            shownRecord.Changed -= OnRelationChanged;
        shownRecord = record;
        if (record is not null)
            record.Changed += OnRelationChanged;
        if (itemFriendView is not null)
        {
            itemFriendView.TryRemoveListener();
            itemFriendView.GameObject.SetActive(record is not null);
            if (record is not null)
                itemFriendView.SetData([record]);
        }
        ShowAddFriend();
    }

    private void OnRelationChanged(UserModel user) => ShowAddFriend();

    // A request to a friend, or while one is waiting either way, can only fail: the row offers what fits instead.
    private void ShowAddFriend() => btAddFriend?.GameObject.SetActive(!isMine && friendId.Length > 0 && !IsBot(friendId)
        && (shownRecord is null || shownRecord.Value.GetRelationship() == ERelationshipType.NotFriend));

    private async Task UnFriend()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        if (itemFriendView?.Data is null)
            return;
        await itemFriendView.Remove();
        if (!IsDestroyed && shownRecord?.Value.GetRelationship() != ERelationshipType.Friend)
            Notify(TextTerms.FRIEND_notice_unfriend_success);
    }

    /// <summary>A request answered in the row: accepted, the two are friends now.</summary>
    private void AfterAnswer()
    {
        if (shownRecord?.Value.GetRelationship() == ERelationshipType.Friend)
            Notify(FriendTerms.FRIEND_now_friends);
    }

    private void Notify(string term) => toastNotify?.Show(TextTerms.Format(term, displayName), 4f);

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

    public void Hide()
    {
        Bind(null);
        GameObject.SetActive(false);
    }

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
        // Through the row the record and the tables learn of the request too, and the row shows its withdrawal.
        if (itemFriendView?.Data is not null)
        {
            await itemFriendView.SendRequest(string.Empty);
            return;
        }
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

    // The profile is the shown player's, and its back button closes it over the waiting room instead of taking the
    // child back to the city's interface.
    private void OpenProfile()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        var shownId = friendId;
        Hide();
        ProfileOpener.Open(shownId, OnClickBtnCloseProfile).Forget("Opening the player's profile");
    }

    public void OnClickBtnCloseProfile()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.CLOSE);
        UiApp.Current.CloseScene(SceneNameConfig.PROFILEUPDATE);
    }

    public void OnPlayerLeaveRoom(string playerId)
    {
        if (playerId == friendId)
            Hide();
    }

}
