namespace Zavrin;

/// <summary>The body that names a game.</summary>
public class MiniGameDTO
{
    public GameType gameType;
}
