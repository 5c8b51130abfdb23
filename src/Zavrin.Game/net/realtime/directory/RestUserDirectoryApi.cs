/*
 * Forwards each directory lookup to APIMasterCall without caching or catching anything, so a
 * failed call throws into whichever SocketDataManager or UserLookupBatch method awaits it.
 */
using Zavrin.Model;

namespace Zavrin;

/// <summary>The directory's calls through the master and core REST clients.</summary>
public sealed class RestUserDirectoryApi : IUserDirectoryApi
{
    public async Task<List<UserModel>?> GetUsers(List<string> userIds) => await APIMasterCall.GetUsers(userIds);

    public async Task<GetPlayersQueryResultModel?> GetAllUserOnline(int pageIndex, int pageSize) =>
        await APIMasterCall.GetAllUserOnline(null, null, pageIndex, pageSize);

    public async Task<GetChatFriendIdsModel?> GetUserIdsHasRelationship() => await APIMasterCall.GetUserIdsHasRelationship();
}
