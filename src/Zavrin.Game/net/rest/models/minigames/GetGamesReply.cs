using Commons.Scripts.DataModels;

namespace Zavrin;

/// <summary>A page of multiplayer games.</summary>
public class GetGamesReply : PagedModel
{
    public List<GameTypeData>? Data;
}
