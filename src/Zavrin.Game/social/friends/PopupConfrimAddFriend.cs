using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// Offers a friend request that just arrived: the sender's avatar and name with accept and decline. Answering
/// replies to the server, updates the shared record and closes the popup, which lets the popup queue move on.
/// </summary>
public sealed class PopupConfrimAddFriend : Behaviour, ISetDatable, IShowable
{
    public AnimationPopup? popup;
    public List<Button> btnsClose = new();
    public Button? btnAccept, btnDecline;
    public AvatarDisplay? avatarDisplay;
    public Text? txtContent;
    private FriendDataVariable? _data;
    private bool _answering;

    public FriendDataVariable? Data => _data;

    public static void Build(GameObject root)
    {
        var card = FriendCard.Build(root, FriendTerms.FRIEND_popup_request_title,
            FriendTerms.FRIEND_button_decline, UiTheme.Orange, FriendTerms.FRIEND_button_accept, UiTheme.Green);
        var view = root.AddComponent<PopupConfrimAddFriend>();
        view.popup = card.Popup;
        view.avatarDisplay = card.Avatar;
        view.txtContent = card.Content;
        view.btnsClose.Add(card.Close);
        view.btnDecline = card.Left;
        view.btnAccept = card.Right;
    }

    protected override void Start()
    {
        foreach (var button in btnsClose)
            button.OnClick.AddListener(Close);
        btnAccept?.OnClick.AddListener(() => _ = ClickAccept());
        btnDecline?.OnClick.AddListener(() => _ = ClickDecline());
    }

    /// <summary>Argument 0 is the record offered; anything else leaves the popup as it is.</summary>
    public void SetData(object?[] args)
    {
        if (args is not [FriendDataVariable record, ..])
            return;
        _data = record;
        if (txtContent is not null)
            txtContent.Value = TextTerms.Format(TextTerms.FRIEND_popup_friend_request, Text.Escape(record.Value.DisplayName));
        avatarDisplay?.InitOther(record.Value);
    }

    public void Show() => popup?.Show();

    public void Close() => popup?.Hide();

    /// <summary>Accepts the request; a failed reply shows the friend error notice and keeps the popup open.</summary>
    public async Task ClickAccept()
    {
        if (_data?.Value.UserId is not { Length: > 0 } id || _answering || !GameManager.Instance.HasInternet(true))
            return;
        if (!await Answer(() => APIMasterCall.FriendAcceptAddFriend(id, APIMasterCall.OnErrorAPIInFriend)))
            return;
        _data.Value.ChangeToFriend(id);
        _data.Raise();
        Close();
        EventManager.Instance.Notify(EventName.AcceptFriendDone, id);
    }

    /// <summary>Declines the request (answered as not accepted).</summary>
    public async Task ClickDecline()
    {
        if (_data?.Value.UserId is not { Length: > 0 } id || _answering)
            return;
        if (!await Answer(() => APIMasterCall.FriendCancelAddFriend(id, APIMasterCall.OnErrorAPIInFriend)))
            return;
        _data.Value.ChangeRemoveFriend(id);
        _data.Raise();
        Close();
    }

    // One answer at a time: a second tap while the reply is on its way sends nothing.
    private async Task<bool> Answer(Func<Task> reply)
    {
        _answering = true;
        try
        {
            await reply();
            return true;
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Friend reply failed: " + e.Message, LogLevel.WARNING);
            return false;
        }
        finally
        {
            _answering = false;
        }
    }
}
