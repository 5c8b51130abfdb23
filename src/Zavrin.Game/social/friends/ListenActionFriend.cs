using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Model;

namespace Zavrin;

/// <summary>
/// Keeps the shared friend table current from the realtime friend notices while the player is online, and offers
/// a request that just arrived in its popup, wherever the player is.
/// </summary>
public sealed class ListenActionFriend : Behaviour
{
    private readonly TopicObserver[] _topics;

    public ListenActionFriend()
    {
        _topics =
        [
            EventName.NewRequestAddFriend.Observer(data => _ = NewRequest(data)),
            EventName.AcceptRequestAddFriend.Observer(data => Update(data, user => user.ChangeToFriend(user.UserId!))),
            EventName.DeclineRequestAddFriend.Observer(data => Update(data, user => user.ChangeRemoveFriend(user.UserId!))),
            EventName.CancelRequestAddFriend.Observer(data => Update(data, user => user.ChangeRemoveFriend(user.UserId!))),
            EventName.Unfriend.Observer(data => Update(data, user => user.ChangeRemoveFriend(user.UserId!))),
            EventName.FriendSendGift.Observer(data => Update(data, user => user.TakeStatus = FriendGiftTakeEnum.NOT_RECEIVED)),
        ];
    }

    public static ListenActionFriend Create()
    {
        var holder = new GameObject(nameof(ListenActionFriend));
        DontDestroyOnLoad(holder);
        return holder.AddComponent<ListenActionFriend>();
    }

    private static FriendTableSO? Table => MasterManager.DataManager?.RealtimeFriendTableSO;

    /// <summary>The search results a change of a found player would be shown in; none while no search table is given.</summary>
    public FriendTableSO? searchTableSO;

    /// <summary>Changes a found player's record in the search results and redraws its rows; nothing calls it.</summary>
    public void FindAndChangeInSearchData(string friendId, Action<FriendDataVariable>? onChange)
    {
        if (searchTableSO is null || !searchTableSO.TryGetValue(friendId, out var record) || record is null)
            return;
        onChange?.Invoke(record);
        record.Raise();
    }

    protected override void OnEnable()
    {
        foreach (var observer in _topics)
            EventManager.Instance.AddEvent(observer);
    }

    protected override void OnDisable()
    {
        foreach (var observer in _topics)
            EventManager.Instance.RemoveEvent(observer);
    }

    /// <summary>The requester's record joins the table and the request is offered.</summary>
    private static async Task NewRequest(string? userId)
    {
        if (string.IsNullOrEmpty(userId) || Table is not { } table)
            return;
        var record = await table.TryAddNotNotify(userId);
        record.Value.ChangeReceiveRequest(userId);
        record.Raise();
        table.Raise();
        ListenActionFriendOpenPopup.Offer(record);
    }

    /// <summary>Changes the user's record where the table holds it, so every row showing it redraws.</summary>
    private static void Update(string? userId, Action<UserModel> change)
    {
        if (string.IsNullOrEmpty(userId) || Table is not { } table)
            return;
        if (table.TryGetValue(userId, out var record) && record is not null)
        {
            change(record.Value);
            record.Raise();
            table.Raise();
        }
    }
}
