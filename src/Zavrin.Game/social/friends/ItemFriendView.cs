using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.Model;

namespace Zavrin;

/// <summary>
/// One user with the friend actions that fit the player's relation to them. The row listens to its record, so a
/// change made anywhere (another row, a notice) redraws its buttons; each action calls the server first and
/// changes the record, the tables and the directory only when it answered.
/// </summary>
public sealed partial class ItemFriendView : Behaviour, ISetDatable
{
    public FriendTableSO? myFriendTableSO, addFriendTableSO, sendRequestTableSO;
    public Button? btnFriend;
    public AvatarDisplay? avatarDisplay;
    public Text? txtName;
    public GameObject? objOnline, objOffline;
    public Button? btnInfomation, btnVisited, btnRemove, btnChat;
    public GameObject? objNotifyChat;
    public Button? btnAcceptAddFriend, btnCancelAddFriend, btnCancelSendRequest, btnSendRequest;
    public Button? btnSendGift, btnDisableSendGift, btnReceiveGift;
    /// <summary>Where present, the words that came with the user's request, through the format.</summary>
    public Text? textSentRequestAddFriendMessage;
    public string formatSentRequestAddFriendMessage = "{0}";
    public bool isUnHandler;
    /// <summary>Where set, a request goes out through this dialog, with the child's words.</summary>
    public AddFriendScreen? addFriendScreen;
    /// <summary>Whether the send-gift button asks for the gift dialog first (the friends screen's rows).</summary>
    public bool chooseGiftFirst;
    public ERelationshipType relationship;
    private FriendDataVariable? _data;
    private bool isRegisted;
    private bool _wired;

    /// <summary>Set by the list cells: how a button of a user the row cannot act for is put away.</summary>
    public Action<bool, Button>? OnDisableButtonAction;

    public Action? OnSendAddFriendSuccess, OnClickRemove, OnClickVisit, OnClickInformation, OnRemoveDone, OnDoneAction, OnClickBtnCloseProfile;

    public FriendDataVariable? Data => _data;

    public Button? BtnRemove => btnRemove;

    public Button? BtnSendRequest => btnSendRequest;

    public Button? BtnAcceptAddFriend => btnAcceptAddFriend;

    public Button? BtnVisitHouse => btnVisited;

    public Button? BtnSendGift => btnSendGift;

    public Button? BtnInfomation => btnInfomation;

    public AvatarDisplay? AvatarDisplay => avatarDisplay;

    protected override void Start() => Wire();

    /// <summary>Each button present gets its action once.</summary>
    public void Wire()
    {
        if (_wired)
            return;
        _wired = true;
        Bind(btnFriend, ClickFriend);
        Bind(btnVisited, ClickVisited);
        Bind(btnChat, ClickChat);
        Bind(btnRemove, ClickRemove);
        Bind(btnAcceptAddFriend, () => _ = ClickAcceptFriend());
        Bind(btnCancelAddFriend, () => _ = ClickCancelAddFriend());
        Bind(btnCancelSendRequest, () => _ = ClickCancelSendRequest());
        Bind(btnSendRequest, () => _ = ClickSendRequest());
        Bind(btnReceiveGift, () => _ = ClickReceiveGift());
        Bind(btnSendGift, () => _ = ClickSendGift());
        Bind(btnInfomation, () => _ = ClickInformation());
    }

    private static void Bind(Button? button, Action action) => button?.OnClick.AddListener(action);

    /// <summary>Argument 0 is the record shown; anything else hides the row.</summary>
    public void SetData(object?[] args)
    {
        TryRemoveListener();
        _data = args is [FriendDataVariable record, ..] ? record : null;
        if (_data is null)
        {
            GameObject.SetActive(false);
            return;
        }
        Wire();
        TryAddListener();
        SetButtons();
        var user = _data.Value;
        try
        {
            avatarDisplay?.InitOther(user);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("A friend's avatar failed: " + e.Message, LogLevel.WARNING);
        }
        if (txtName is not null)
            txtName.Value = Text.Escape(user.DisplayName ?? string.Empty);
        if (textSentRequestAddFriendMessage is not null)
            textSentRequestAddFriendMessage.Value = string.Format(CultureInfo.InvariantCulture, formatSentRequestAddFriendMessage,
                Text.Escape(user.sentRequestAddFriendMessage ?? string.Empty));
        objOnline?.SetActive(user.IsOnline);
        objOffline?.SetActive(!user.IsOnline);
    }

    public void TryAddListener()
    {
        if (isRegisted || _data is null)
            return;
        _data.Changed += ChangeRelationShip;
        isRegisted = true;
    }

    public void TryRemoveListener()
    {
        if (!isRegisted || _data is null)
            return;
        _data.Changed -= ChangeRelationShip;
        isRegisted = false;
    }

    protected override void OnDestroy() => TryRemoveListener();

    public void SetIsUnHandler(bool value) => isUnHandler = value;

    /// <summary>The record changed: new buttons, and the directory learns the relation.</summary>
    public void ChangeRelationShip(UserModel user)
    {
        SetButtons();
        if (user.UserId is { Length: > 0 } id)
            SocketDataManager.Instance.ChangeStatusFriend(id, user.FriendStatus, user.IsMyRequest);
    }

    public void HandleChangeFriendData() => SetButtons();

    /// <summary>Shows the buttons of the relation; a user without an id gets them greyed.</summary>
    public void SetButtons()
    {
        if (IsDestroyed || _data is null)
            return;
        var user = _data.Value;
        relationship = user.GetRelationship();
        var id = !string.IsNullOrEmpty(user.UserId);
        var friend = relationship == ERelationshipType.Friend;
        Set(btnChat, friend, id);
        Set(btnCancelSendRequest, relationship == ERelationshipType.SendRequest, id);
        if (!isUnHandler)
            Set(btnAcceptAddFriend, relationship == ERelationshipType.ReceiveRequest, id);
        Set(btnCancelAddFriend, relationship == ERelationshipType.ReceiveRequest, id);
        if (!isUnHandler)
            Set(btnRemove, friend, id);
        Set(btnSendGift, friend && !user.IsSent, !user.IsSent && id);
        Set(btnReceiveGift, friend, user.TakeStatus == FriendGiftTakeEnum.NOT_RECEIVED && id);
        Set(btnInfomation, true, id);
        Set(btnDisableSendGift, friend && user.IsSent, id);
        if (!isUnHandler)
            Set(btnSendRequest, relationship is ERelationshipType.NotFriend or ERelationshipType.SendRequest && !friend,
                relationship == ERelationshipType.NotFriend && id);
        if (!isUnHandler && !FriendScenes.InMultiplayerGame())
            Set(btnVisited, true, id);
    }

    private void Set(Button? button, bool shown, bool interactable)
    {
        if (button is null)
            return;
        button.GameObject.SetActive(shown);
        button.Interactable = interactable;
        OnDisableButtonAction?.Invoke(string.IsNullOrEmpty(_data?.Value.UserId), button);
    }

    /// <summary>A tap on the avatar does what a tap on the row does.</summary>
    public void RegisterClickAvatarAsClickItem()
    {
        if (avatarDisplay is null || btnFriend is null)
            return;
        var face = avatarDisplay.GetComponent<Button>() ?? avatarDisplay.GameObject.AddComponent<Button>();
        face.OnClick.RemoveAllListeners();
        face.OnClick.AddListener(() => btnFriend.OnClick.Invoke());
    }

    /// <summary>Hides the button when told to.</summary>
    public static void OnDisableButton(bool isControl, Button button)
    {
        if (isControl)
            button.GameObject.SetActive(false);
    }

    /// <summary>Leaves the button in sight but not pressable when told to.</summary>
    public static void OnUnInteractableButtonButton(bool isControl, Button button)
    {
        if (isControl)
            button.Interactable = false;
    }

    /// <summary>The row leaves the new-message mark alone: the list's badge follows the red dots.</summary>
    public void SetNotifyChat()
    {
    }

    /// <summary>The bound user on the inventory log channel, for a look at a row that shows the wrong buttons.</summary>
    public void LogInfo() => Debugger.LogInventory(_data?.Value.UserId, _data?.Value.FriendStatus, _data?.Value.IsMyRequest);
}
