using Commons.Scripts.DataModels;
using Zavrin.Model;

namespace Zavrin;

/// <summary>A page of players online.</summary>
public class GetPlayersQueryResultModel : PagedModel
{
    public List<UserModel>? Players;
}
