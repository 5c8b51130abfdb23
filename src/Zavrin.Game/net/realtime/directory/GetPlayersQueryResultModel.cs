using Zavrin.Model;

namespace Zavrin;

/// <summary>One page of players from the master service.</summary>
public sealed class GetPlayersQueryResultModel
{
    public List<UserModel>? Players { get; set; }

    public int PageIndex { get; set; }

    public int PageSize { get; set; }

    public int TotalPages { get; set; }

    public long TotalItems { get; set; }
}
