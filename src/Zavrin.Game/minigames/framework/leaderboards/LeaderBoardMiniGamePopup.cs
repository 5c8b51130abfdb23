namespace Zavrin.MiniGame;

/// <summary>Opens the weekly leaderboard popup, on the tab of the game asked for.</summary>
public sealed class LeaderBoardMiniGamePopup : ILeaderBoardPopup
{
    public void OpenLeaderBoard(GameType gameType)
    {
        var popups = PopupManager.Instance;
        popups.ShowLeaderBoardMiniGame();
        if (popups.objLeaderBoardMiniGame.Cache?.GetComponent<LeaderBoardMiniGameController>() is { } controller)
            controller.firstGame = gameType;
    }
}
