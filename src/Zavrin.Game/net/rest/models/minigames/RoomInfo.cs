using Commons.Scripts.DataModels;

namespace Zavrin;

/// <summary>A room's definition; its password comes only to the room's creator, in the reply of the creation.</summary>
public class RoomInfo : CommonEntity
{
    public string? RoomName;
    public string? ImageRoom;
    public GameType GameType;
    public RoomGameStatus Status;
    public string? Password;
    public List<Guid>? Questions;
    public int MaxPlayer;
    public int MaxViewer;
    public int Grade;
    public int NumberQuestion;
    public int Subject;
    public Guid? RequiredItem;
    public int RequiredItemNumber;
    public string? Metadata;

    /// <summary>The room id as the room messages write it.</summary>
    public Guid Guid => Id;
}
