using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Logging;
using Zavrin.Model;
using Zavrin.SslSocket;

namespace Zavrin;

/// <summary>
/// The client's directory of other users: one shared record per user id with profile, presence and relation to
/// the player. Records are added if absent and then updated in place, so whoever holds one sees later changes.
/// </summary>
public sealed class SocketDataManager : Singleton<SocketDataManager>
{
    public const int OnlinePageSize = 50;
    public const int FriendChatFeature = 13;

    private static ILogger Log => EngineLog.For("Directory");

    public ConcurrentDictionary<string, UserModel> Users { get; } = new(StringComparer.Ordinal);

    /// <summary>The REST calls the directory fetches with.</summary>
    public IUserDirectoryApi Api { get; set; } = new RestUserDirectoryApi();

    private readonly UserLookupBatch _lookups;

    public SocketDataManager() => _lookups = new UserLookupBatch(ids => Api.GetUsers(ids));

    /// <summary>Someone's presence changed or the directory was filled; raised on the main thread.</summary>
    public event Action? Changed;

    /// <summary>Tells the lists built from the directory to refresh; safe from any thread.</summary>
    public void RaiseChanged() => RealtimeMainThread.Post(() => Changed?.Invoke());

    public UserModel? GetImmediately(string userId)
    {
        if (Users.TryGetValue(userId, out var user))
        {
            return user;
        }
        Log.UserNotFound(userId);
        return null;
    }

    /// <summary>The cached record, else the fetched one (then cached), else an uncached default; none for an empty id.</summary>
    public async Task<UserModel?> TryGetUser(string? userId)
    {
        if (string.IsNullOrEmpty(userId))
        {
            return null;
        }
        if (Users.TryGetValue(userId, out var cached))
        {
            return cached;
        }
        // Lookups of the same turn share one request (a crowd entering the map asks once).
        if (await _lookups.Fetch(userId) is { } fetched)
        {
            return Users.GetOrAdd(fetched.UserId ?? userId, fetched);
        }
        return GetUserModelDefault(userId);
    }

    public async Task<List<UserModel>> TryGetListUser(List<string> userIds)
    {
        var result = new List<UserModel>();
        var missing = new List<string>();
        foreach (var id in userIds.Where(id => !string.IsNullOrEmpty(id)))
        {
            if (Users.TryGetValue(id, out var cached))
            {
                result.Add(cached);
            }
            else
            {
                missing.Add(id);
            }
        }
        if (missing.Count > 0 && await Api.GetUsers(missing) is { } fetched)
        {
            result.AddRange(fetched);
        }
        return result;
    }

    public static UserModel GetUserModelDefault(string userId) => new() { UserId = userId };

    public void ClearCache() => Users.Clear();

    public void AddUserOnline(string? userId) => SetOnline(userId).Forget("AddUserOnline");

    private async Task SetOnline(string? userId)
    {
        if (await TryGetUser(userId) is { } user)
        {
            user.IsOnline = true;
            RaiseChanged();
        }
    }

    public void ChangeInfo(UserModel model)
    {
        if (model.UserId is not { } id || !Users.TryGetValue(id, out var user))
        {
            return;
        }
        user.DisplayName = model.DisplayName;
        user.Equipments = model.Equipments;
        user.Level = model.Level;
        user.PetId = model.PetId;
        user.Title = model.Title;
        user.TitleId = model.TitleId;
        user.vehicleId = model.vehicleId;
    }

    public void ChangeStatusFriend(string userId, EFriendStatus status, bool isMyRequest) =>
        ApplyFriendStatus(userId, status, isMyRequest).Forget("ChangeStatusFriend");

    private async Task ApplyFriendStatus(string userId, EFriendStatus status, bool isMyRequest)
    {
        if ((Users.TryGetValue(userId, out var cached) ? cached : await TryGetUser(userId)) is { } user)
        {
            user.FriendStatus = status;
            user.IsMyRequest = isMyRequest;
        }
    }

    public void ChangeReceiveGift(string friendId)
    {
        if (Users.TryGetValue(friendId, out var user))
        {
            user.TakeStatus = FriendGiftTakeEnum.NOT_RECEIVED;
        }
    }

    /// <summary>A friend has private messages the player has not read; true when the directory holds the friend.</summary>
    public bool AddFriendNoticeChat(string friendId)
    {
        if (!Users.TryGetValue(friendId, out var user))
            return false;
        user.HasNotifyNew = true;
        return true;
    }

    /// <summary>The player read a friend's private messages; true while some other friend's are still unread.</summary>
    public bool SeenPrivateChat(string friendId)
    {
        if (Users.TryGetValue(friendId, out var user))
            user.HasNotifyNew = false;
        return Users.Values.Any(other => other.HasNotifyNew);
    }

    /// <summary>Fills the directory with every online user and every user related to the player.</summary>
    public async Task GetAllUser()
    {
        await GetAllUserOnline();
        var relations = await Api.GetUserIdsHasRelationship() ?? new GetChatFriendIdsModel();
        await GetAllFriend(relations);
        GetFriendsHasNewMessage(relations);
        InitMyFriendInMapSo();
        await GetUsersWaitMyFriendAccept(relations);
        await GetUsersNotAcceptMyFriendRequest(relations);
        GetFriendsReceivedMyGift(relations);
        GetFriendsSendGiftButNotReceive(relations);
        RaiseChanged();
    }

    /// <summary>The minimap's friend markers start from the accepted friends just loaded.</summary>
    public static void InitMyFriendInMapSo() => MasterManager.DataManager?.InitMyFriendInMap();

    public async Task GetAllUserOnline()
    {
        var first = await Api.GetAllUserOnline(0, OnlinePageSize);
        var pages = new List<GetPlayersQueryResultModel?> { first };
        for (var index = 1; index < (first?.TotalPages ?? 0); index++)
        {
            pages.Add(await Api.GetAllUserOnline(index, OnlinePageSize));
        }
        foreach (var player in pages.SelectMany(page => page?.Players ?? []))
        {
            if (player.Status == UserStatusEnum.QUIT || player.UserId is not { Length: > 0 } id)
            {
                continue;
            }
            player.IsOnline = true;
            Users.TryAdd(id, player);
        }
    }

    /// <summary>Users not in the directory after the online list are offline: fetched, marked so and cached.</summary>
    public async Task GetUsersOffline(List<string> ids, Action<UserModel>? apply)
    {
        foreach (var user in await Api.GetUsers(ids) ?? [])
        {
            apply?.Invoke(user);
            user.IsOnline = false;
            user.Status = UserStatusEnum.QUIT;
            if (user.UserId is { Length: > 0 } id)
            {
                Users.TryAdd(id, user);
            }
        }
    }

    public Task GetAllFriend(GetChatFriendIdsModel relations) =>
        ApplyRelation(relations.FriendIds, user => user.FriendStatus = EFriendStatus.ACCEPTED,
            user => user.FriendStatus = EFriendStatus.ACCEPTED);

    public Task GetUsersWaitMyFriendAccept(GetChatFriendIdsModel relations) =>
        ApplyRelation(relations.RequestMeIds, user =>
        {
            user.IsOnline = true;
            user.IsMyRequest = false;
            user.FriendStatus = EFriendStatus.REQUESTED;
        }, user =>
        {
            user.IsMyRequest = false;
            user.FriendStatus = EFriendStatus.REQUESTED;
        });

    public Task GetUsersNotAcceptMyFriendRequest(GetChatFriendIdsModel relations) =>
        ApplyRelation(relations.RequestFriendIds, user =>
        {
            user.IsMyRequest = true;
            user.FriendStatus = EFriendStatus.REQUESTED;
            user.IsOnline = true;
        }, user =>
        {
            user.IsMyRequest = true;
            user.FriendStatus = EFriendStatus.REQUESTED;
        });

    public void GetFriendsHasNewMessage(GetChatFriendIdsModel relations) =>
        ApplyFlag(relations.FriendWaitMessageIds, user => user.HasNotifyNew = true);

    public void GetFriendsReceivedMyGift(GetChatFriendIdsModel relations)
    {
        void Sent(UserModel user)
        {
            user.IsSent = true;
            user.TakeStatus = FriendGiftTakeEnum.RECEIVED;
        }
        ApplyFlag(relations.FriendNotReceiveGiftIds, Sent);
        ApplyFlag(relations.FriendReceiveGiftIds, Sent);
    }

    public void GetFriendsSendGiftButNotReceive(GetChatFriendIdsModel relations) =>
        ApplyFlag(relations.NotReceiveGiftIds, user => user.TakeStatus = FriendGiftTakeEnum.NOT_RECEIVED);

    private async Task ApplyRelation(List<string>? ids, Action<UserModel> cached, Action<UserModel> fetched)
    {
        if (ids is null)
        {
            return;
        }
        var missing = new List<string>();
        foreach (var id in ids)
        {
            if (Users.TryGetValue(id, out var user))
            {
                cached(user);
            }
            else
            {
                missing.Add(id);
            }
        }
        if (missing.Count > 0)
        {
            await GetUsersOffline(missing, fetched);
        }
    }

    private void ApplyFlag(List<string>? ids, Action<UserModel> apply)
    {
        foreach (var id in ids ?? [])
        {
            if (Users.TryGetValue(id, out var user))
            {
                apply(user);
            }
            else
            {
                Log.NotAFriend(id);
            }
        }
    }
}
