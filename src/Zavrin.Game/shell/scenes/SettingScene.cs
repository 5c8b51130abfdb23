using Zavrin.Engine.Scenes;

namespace Zavrin;

/// <summary>The built-in "Setting" scene: the settings screen, opened on top of the current scenes.</summary>
public static class SettingScene
{
    public static void Register(SceneManager scenes) => scenes.Register(SceneNameConfig.SETTING, _ => SettingScreen.Build());
}
