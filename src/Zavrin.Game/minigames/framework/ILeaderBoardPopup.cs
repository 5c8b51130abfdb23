namespace Zavrin;

/// <summary>Opens a minigame's weekly leaderboard popup; the minigames give it with their leaderboard screen.</summary>
public interface ILeaderBoardPopup
{
    void OpenLeaderBoard(GameType gameType);
}
