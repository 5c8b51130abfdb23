namespace Zavrin.MiniGame.MemoryCards;

/// <summary>The run's levels, as the board received them.</summary>
public sealed class LevelMemoryCardConfig
{
    public List<GameLevelDTO> levels = [];
}
