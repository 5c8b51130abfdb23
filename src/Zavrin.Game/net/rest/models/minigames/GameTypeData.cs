namespace Zavrin;

/// <summary>One multiplayer game of the game list.</summary>
public class GameTypeData
{
    public GameType GameType;
    public string? Name;
    public bool IsEnabled;
}
