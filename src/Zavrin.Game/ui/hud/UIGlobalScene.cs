using Zavrin.Engine.Scenes;

namespace Zavrin.UIGlobal;

/// <summary>The head-up display's own scene, "UIGlobal": the maps and the house load on top of it.</summary>
public static class UIGlobalScene
{
    public static void Register(SceneManager scenes) => scenes.Register(SceneNameConfig.UI_GLOBAL, _ => UIGlobalScreen.Create());
}
