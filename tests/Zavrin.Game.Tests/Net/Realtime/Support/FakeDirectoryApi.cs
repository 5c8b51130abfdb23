using Zavrin.Model;

namespace Zavrin.Game.Tests.Net.Realtime.Support;

/// <summary>The directory's REST calls answered from memory, with every request recorded.</summary>
internal sealed class FakeDirectoryApi : IUserDirectoryApi
{
    public Dictionary<string, Func<UserModel>> Known { get; } = new(StringComparer.Ordinal);

    public List<List<UserModel>> OnlinePages { get; } = [];

    public GetChatFriendIdsModel Relations { get; set; } = new();

    public List<List<string>> UserRequests { get; } = [];

    public List<int> PageRequests { get; } = [];

    public void Add(string id, string displayName, params string[] equipments) =>
        Known[id] = () => new UserModel { UserId = id, DisplayName = displayName, Equipments = [.. equipments] };

    /// <summary>When set, user requests fail as an unreachable server would.</summary>
    public bool FailUsers { get; set; }

    /// <summary>When set, user requests answer on a later turn, as a real server does, instead of at once.</summary>
    public bool AnswerLater { get; set; }

    public async Task<List<UserModel>?> GetUsers(List<string> userIds)
    {
        UserRequests.Add([.. userIds]);
        if (AnswerLater)
            await Task.Yield();
        if (FailUsers)
            throw new HttpRequestException("unreachable");
        return userIds.Where(Known.ContainsKey).Select(id => Known[id]()).ToList();
    }

    public Task<GetPlayersQueryResultModel?> GetAllUserOnline(int pageIndex, int pageSize)
    {
        PageRequests.Add(pageIndex);
        return Task.FromResult<GetPlayersQueryResultModel?>(new GetPlayersQueryResultModel
        {
            PageIndex = pageIndex,
            PageSize = pageSize,
            TotalPages = OnlinePages.Count,
            Players = pageIndex < OnlinePages.Count ? OnlinePages[pageIndex] : [],
        });
    }

    public Task<GetChatFriendIdsModel?> GetUserIdsHasRelationship() => Task.FromResult<GetChatFriendIdsModel?>(Relations);
}
