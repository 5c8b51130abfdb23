using Zavrin.Engine.Scenes;

namespace Zavrin.UIGlobal;

/// <summary>The head-up display's own scene, "UIGlobal": the maps and the house load on top of it.</summary>
public static class UIGlobalScene
{
    /// <summary>Registers the scene; <paramref name="built"/> finishes each new display (the shell gives it its sounds).</summary>
    public static void Register(SceneManager scenes, Action<UIGlobalScreen>? built = null) =>
        scenes.Register(SceneNameConfig.UI_GLOBAL, _ =>
        {
            var screen = UIGlobalScreen.Create();
            UIGlobalLifeTimeScope.Attach(screen);
            built?.Invoke(screen);
        });
}
