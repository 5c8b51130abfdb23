using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>A minigame's leaderboard board standing in the city; a tap opens that game's weekly leaderboard.</summary>
public sealed class LeaderBoardMiniGame3DController : Behaviour
{
    public GameType gameType;

    /// <summary>Opens the weekly leaderboard popup of a game; the minigame screens set it.</summary>
    public static Action<GameType>? OpenLeaderBoard { get; set; }

    public void ClickLeaderBoard()
    {
        // Without the popup nothing would bring the camera and the display back, so nothing is locked.
        if (OpenLeaderBoard is not { } open || !GameManager.Instance.HasInternet(true))
            return;
        Zavrin.World.TapInteraction.HideWorld();
        open(gameType);
    }
}
