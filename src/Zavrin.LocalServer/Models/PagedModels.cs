namespace Zavrin.LocalServer.Models;

/// <summary>The page totals every paged reply carries beside its own members.</summary>
public abstract class PagedModel
{
    public int PageIndex { get; set; }
    public int PageSize { get; set; }
    public int TotalPages { get; set; }
    public long TotalItems { get; set; }
}

/// <summary>The same totals as a member of their own, which some replies also carry.</summary>
public sealed record PagedInfo(int PageIndex, int PageSize, int TotalPages, long TotalItems);

public sealed class GetPlayersQueryResultModel : PagedModel
{
    public List<UserModel> Players { get; set; } = [];
}

public sealed class UserHistoryResult : PagedModel
{
    public List<UserHistoryResultDTO> Data { get; set; } = [];
    public PagedInfo? Paged { get; set; }
}
