namespace Zavrin;

/// <summary>The scenes in which friend rows leave the house visit alone: a live multiplayer game.</summary>
public static class FriendScenes
{
    public static bool InMultiplayerGame() =>
        SceneGameManager.Instance.IsSceneOpen(SceneNameConfig.BRAIN_WAR, null) || SceneGameManager.Instance.IsSceneOpen("MultiPlayerGameTypingRace", null);
}
