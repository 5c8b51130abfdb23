using Zavrin.Common;

namespace Zavrin;

/// <summary>Play counts of the minigames, by game type, as the last level-up notice gave them.</summary>
public class MiniGamePlayCountSO : DataAsset
{
    public Dictionary<int, int> GamePlayedCountModel { get; set; } = new();
}
