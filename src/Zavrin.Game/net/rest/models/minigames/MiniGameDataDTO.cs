namespace Zavrin;

/// <summary>The data of a started single-player run.</summary>
public class MiniGameDataDTO
{
    public string? id;
    public GameType gameType;
}
