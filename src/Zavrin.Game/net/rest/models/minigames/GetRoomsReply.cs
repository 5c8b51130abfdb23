using Commons.Scripts.DataModels;

namespace Zavrin;

/// <summary>A page of rooms of one game.</summary>
public class GetRoomsReply : PagedModel
{
    public List<RoomModel>? RoomInfo;
}
