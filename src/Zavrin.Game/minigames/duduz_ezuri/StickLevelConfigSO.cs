using Zavrin.Common;

namespace Zavrin;

/// <summary>The stick minigame's level configuration: how the next launch plays and for which learning activity.</summary>
public class StickLevelConfigSO : DataAsset
{
    public const string SceneName = "StickNinja";

    public MiniGameMode mode;
    public GameType gameType;
    public string? sceneName;
    public string? activityId;

    /// <summary>Prepares a launch from the learning area: its mode, the game, its scene and the activity it plays for.</summary>
    public void SetConfigMiniGame(MiniGameMode mode, string activityId)
    {
        this.mode = mode;
        gameType = GameType.StickNinja;
        sceneName = SceneName;
        this.activityId = activityId;
    }
}
