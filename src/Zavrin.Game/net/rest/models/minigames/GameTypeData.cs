namespace Zavrin;

/// <summary>One multiplayer game the master service offers.</summary>
public class GameTypeData
{
    public string? EventId;
    public GameType GameType;
    public string? Name;
    public string? Image;
    public string? Descr;
    public int PlayerCount;
    public bool IsLock;
    public bool IsViewer;
}
