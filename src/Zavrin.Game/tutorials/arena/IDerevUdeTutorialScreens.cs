using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>What the quiz arena's guide needs of the multiplayer screens, which implement it (the guide cannot reach the minigames).</summary>
public interface IDerevUdeTutorialScreens
{
    /// <summary>Run each time the game selection has listed its games.</summary>
    Action? OnShowGameItem { set; }

    /// <summary>Run each time the lobby has loaded its rooms.</summary>
    Action? OnLoadedLobby { set; }

    /// <summary>The select buttons of the listed games of one type.</summary>
    IEnumerable<Button> GameSelectButtons(GameType gameType);

    Button? QuickPlayButton { get; }
}
