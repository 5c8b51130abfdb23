namespace Zavrin.MiniGame;

/// <summary>One minigame leaderboard with the player's own entry.</summary>
public class MiniGameLeaderBoardDTO
{
    public List<MiniGameRankingItemDTO>? leaderBoard;
    public MiniGameRankingItemDTO? currentInfo;
}
