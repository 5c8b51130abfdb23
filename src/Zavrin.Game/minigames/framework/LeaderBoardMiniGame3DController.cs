using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>A minigame's leaderboard board standing in the city; a tap opens that game's weekly leaderboard.</summary>
public sealed class LeaderBoardMiniGame3DController : Behaviour
{
    public GameType gameType;

    public void ClickLeaderBoard()
    {
        // Without the popup nothing would bring the camera and the display back, so nothing is locked.
        if (GameServices.Find<ILeaderBoardPopup>() is not { } popup || !GameManager.Instance.HasInternet(true))
            return;
        Zavrin.World.TapInteraction.HideWorld();
        popup.OpenLeaderBoard(gameType);
    }
}
