namespace Zavrin;

/// <summary>The choices a game's configuration offers when a room is created, each list in display order.</summary>
public class CreateRoomCondition
{
    public List<RoomCondition>? Subject { get; set; }
    public List<RoomCondition>? Grade { get; set; }
    public List<RoomCondition>? Question { get; set; }
    public List<RoomCondition>? Player { get; set; }
    public GameModeEnums GameMode { get; set; }
    public bool ManualNextQuestion { get; set; }
}

/// <summary>One option of a condition list: its label (a term or plain text) and the value sent.</summary>
public class RoomCondition
{
    public string? Key { get; set; }
    public int Value { get; set; }
}

/// <summary>The body of a room's creation.</summary>
public class CreateRoomRequest
{
    public string? RoomName { get; set; }
    public GameType GameType { get; set; }
    public string? Password { get; set; }
    public int Grade { get; set; }
    public int NumberQuestion { get; set; }
    public int MaxPlayer { get; set; }
    public int MaxViewer { get; set; } = 10;
    public string? RequiredItem { get; set; }
    public int RequiredItemNumber { get; set; } = 1;
    public int Subject { get; set; }
    public string? Metadata { get; set; }
}
