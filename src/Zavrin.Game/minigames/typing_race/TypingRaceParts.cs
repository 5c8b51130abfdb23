using Zavrin.MiniGame;

namespace Zavrin;

/// <summary>The race's sound: the minigame sound with the race's clips.</summary>
public sealed class TypingRaceSound : MiniGameSound
{
}

/// <summary>The race's leaderboard panel.</summary>
public sealed class TypingRaceRanking : MiniGameRanking
{
}
