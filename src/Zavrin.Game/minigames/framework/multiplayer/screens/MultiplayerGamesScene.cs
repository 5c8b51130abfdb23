using Zavrin.Engine.Scenes;

namespace Zavrin;

/// <summary>The built-in "MultiplayerGames" scene: the game select, the lobby and the room popups.</summary>
public static class MultiplayerGamesScene
{
    public static void Register(SceneManager scenes) => scenes.Register(SceneNameConfig.MultiplayerGames, _ => MultiplayerGamesScreen.Build());
}
