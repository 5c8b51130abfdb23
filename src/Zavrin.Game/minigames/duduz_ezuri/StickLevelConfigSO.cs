using Zavrin.Common;
using Zavrin.MiniGame;

namespace Zavrin;

/// <summary>The stick minigame's launch settings: whoever opens the game says in which mode and for which lesson.</summary>
public class StickLevelConfigSO : DataAsset
{
    public const string SceneName = "StickNinja";

    public string ActivitiesId = string.Empty;
    public MiniGameConfig MiniGameConfig = new();

    /// <summary>Prepares a launch of the game's scene in <paramref name="mode"/>, for the lesson <paramref name="activityId"/> in Study.</summary>
    public void SetConfigMiniGame(MiniGameMode mode, string? activityId)
    {
        MiniGameConfig.Mode = mode;
        MiniGameConfig.GameType = GameType.StickNinja;
        MiniGameConfig.SceneName = SceneName;
        ActivitiesId = activityId ?? string.Empty;
        MiniGameController.MODE = mode;
    }
}

/// <summary>How a minigame is launched: its mode, game and scene.</summary>
[Serializable]
public class MiniGameConfig
{
    public MiniGameMode Mode;
    public GameType GameType;
    public string SceneName = string.Empty;
}
