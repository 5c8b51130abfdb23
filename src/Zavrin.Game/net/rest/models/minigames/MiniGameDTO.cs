namespace Zavrin.MiniGame;

/// <summary>The body that starts a run of a game.</summary>
public class MiniGameDTO
{
    public GameType gameType;
}
