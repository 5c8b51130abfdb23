using Commons.Scripts.DataModels;

namespace Zavrin;

/// <summary>A page of a user's history.</summary>
public class UserHistoryResult : PagedModel
{
    public List<UserHistoryResultDTO>? Data;
    public PagedModel? Paged;
}
