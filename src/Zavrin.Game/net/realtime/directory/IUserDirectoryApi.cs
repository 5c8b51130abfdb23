using Zavrin.Model;

namespace Zavrin;

/// <summary>The master and core service calls the user directory fills itself from.</summary>
public interface IUserDirectoryApi
{
    /// <summary>The records of those users that the core service knows (possibly none).</summary>
    Task<List<UserModel>?> GetUsers(List<string> userIds);

    /// <summary>One page of online players.</summary>
    Task<GetPlayersQueryResultModel?> GetAllUserOnline(int pageIndex, int pageSize);

    /// <summary>The ids of the users related to the player (friends, requests, gifts, unread messages).</summary>
    Task<GetChatFriendIdsModel?> GetUserIdsHasRelationship();
}
