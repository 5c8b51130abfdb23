namespace Zavrin;

/// <summary>
/// Opens a minigame's weekly leaderboard popup. The minigames give it with their leaderboard screen; a build
/// without them has none, and the city's boards then do nothing when tapped.
/// </summary>
public interface ILeaderBoardPopup
{
    void OpenLeaderBoard(GameType gameType);
}
