/*
 * Applies the server's friend notices to the player's local state, one handler class per notice
 * type, named in its attribute. Apply receives the typed body and passes it to a static method,
 * which drops a body without a user id, writes a log line and raises an event carrying that id.
 * Depending on the notice, it also updates the user's friend status, the player's friend list or
 * the gift state. The work is finished when the method returns, so the returned ValueTask is
 * already complete.
 */
using Zavrin.Common;
using Zavrin.Model;

namespace Zavrin.SslSocket.Handler;

/// <summary>Someone asked to be the player's friend.</summary>
[EventMessageHandler(NotifyType.N_NEW_REQUEST_ADD_FRIEND)]
public sealed class NewRequestAddFriendHandle : NoticeHandler<UserModel>
{
    /// <summary>
    /// This notice carries a whole UserModel rather than just an id, because the words of the
    /// request are needed below.
    /// </summary>
    protected override ValueTask Apply(UserModel user) => HandleUpdateUserInfo(user);

    private static ValueTask HandleUpdateUserInfo(UserModel user)
    {
        // The pattern rejects both a null and an empty id, so neither can reach the event or the
        // lookups that use it as a key.
        if (user.UserId is not { Length: > 0 } id)
            return default;
        // Only a record that already exists is changed; for an unknown id none is added here.
        Debugger.LogTCP("N_NEW_REQUEST_ADD_FRIEND: ", id);
        // An online requester's record is already known, from before the request: it learns the request's words here.
        if (SocketDataManager.Instance.Users.TryGetValue(id, out var known))
            known.sentRequestAddFriendMessage = user.sentRequestAddFriendMessage;
        // Raised after the request's words are stored, so a listener that looks up a known
        // requester finds the new message.
        EventManager.Instance.Notify(EventName.NewRequestAddFriend, id);
        SocketDataManager.Instance.ChangeStatusFriend(id, EFriendStatus.REQUESTED, false);
        return default;
    }
}

/// <summary>The player's request was accepted: a friend from now on.</summary>
[EventMessageHandler(NotifyType.N_ACCEPT_REQUEST_ADD_FRIEND)]
public sealed class AcceptRequestAddFriendHandle : NoticeHandler<ResponeFriendModel>
{
    protected override ValueTask Apply(ResponeFriendModel body) => HandleAddFriendHandle(body);

    private static ValueTask HandleAddFriendHandle(ResponeFriendModel body)
    {
        if (body.UserId is not { Length: > 0 } id)
            return default;
        // The status changes before the event is raised, so a listener that reads it already finds
        // ACCEPTED. The friend list follows only after the event.
        SocketDataManager.Instance.ChangeStatusFriend(id, EFriendStatus.ACCEPTED, false);
        Debugger.LogTCP("N_ACCEPT_REQUEST_ADD_FRIEND: ", id);
        EventManager.Instance.Notify(EventName.AcceptRequestAddFriend, id);
        // Without a DataManager only this step is skipped; the status and the event have already
        // gone through.
        MasterManager.DataManager?.myFriend.AddFriend(id);
        return default;
    }
}

/// <summary>The player's request was declined.</summary>
[EventMessageHandler(NotifyType.N_DECLINE_REQUEST_ADD_FRIEND)]
public sealed class DeclineRequestAddFriendHandle : NoticeHandler<ResponeFriendModel>
{
    protected override ValueTask Apply(ResponeFriendModel body) => HandleUpdateUserInfo(body);

    private static ValueTask HandleUpdateUserInfo(ResponeFriendModel body)
    {
        if (body.UserId is not { Length: > 0 } id)
            return default;
        Debugger.LogTCP("N_DECLINE_REQUEST_ADD_FRIEND: ", id);
        EventManager.Instance.Notify(EventName.DeclineRequestAddFriend, id);
        // NONE ends the pending request, leaving the two users with no relation.
        SocketDataManager.Instance.ChangeStatusFriend(id, EFriendStatus.NONE, false);
        return default;
    }
}

/// <summary>A request to the player was withdrawn.</summary>
[EventMessageHandler(NotifyType.N_CANCEL_REQUEST_ADD_FRIEND)]
public sealed class CancelRequestAddFriendHandle : NoticeHandler<UserModel>
{
    protected override ValueTask Apply(UserModel user) => HandleUpdateUserInfo(user);

    private static ValueTask HandleUpdateUserInfo(UserModel user)
    {
        if (user.UserId is not { Length: > 0 } id)
            return default;
        Debugger.LogTCP("N_CANCEL_REQUEST_ADD_FRIEND: ", id);
        EventManager.Instance.Notify(EventName.CancelRequestAddFriend, id);
        return default;
    }
}

/// <summary>A friend removed the player.</summary>
[EventMessageHandler(NotifyType.N_UNFRIEND)]
public sealed class UnfriendHandle : NoticeHandler<ResponeFriendModel>
{
    protected override ValueTask Apply(ResponeFriendModel body) => HandleUnfriendHandle(body);

    private static ValueTask HandleUnfriendHandle(ResponeFriendModel body)
    {
        if (body.UserId is not { Length: > 0 } id)
            return default;
        Debugger.LogTCP("N_UNFRIEND: ", id);
        EventManager.Instance.Notify(EventName.Unfriend, id);
        // The event comes first, then the removal from the friend list, then the status. A missing
        // DataManager skips the removal, but the status is still reset.
        MasterManager.DataManager?.myFriend.RemoveFriend(id);
        SocketDataManager.Instance.ChangeStatusFriend(id, EFriendStatus.NONE, false);
        return default;
    }
}

/// <summary>A friend sent the player today's gift.</summary>
[EventMessageHandler(NotifyType.N_FRIEND_SEND_GIFT)]
public sealed class FriendSendGiftHandle : NoticeHandler<ResponeFriendModel>
{
    protected override ValueTask Apply(ResponeFriendModel body) => HandleUpdateUserInfo(body);

    private static ValueTask HandleUpdateUserInfo(ResponeFriendModel body)
    {
        if (body.UserId is not { Length: > 0 } id)
            return default;
        Debugger.LogTCP("N_FRIEND_SEND_GIFT: ", id);
        EventManager.Instance.Notify(EventName.FriendSendGift, id);
        // Marks the gift by the sender's id; friend status and friend list are not touched.
        SocketDataManager.Instance.ChangeReceiveGift(id);
        return default;
    }
}
