namespace Zavrin;

/// <summary>One open room of a game.</summary>
public class RoomModel
{
    public string? Id;
    public string? RoomName;
    public GameType GameType;
    public int CurrentPlayer;
    public int MaxPlayer;
    public bool HasPassword;
}
