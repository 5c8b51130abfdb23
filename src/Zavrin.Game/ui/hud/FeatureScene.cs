using Zavrin.Common;
using Zavrin.Engine.Runtime;

namespace Zavrin.UIGlobal;

/// <summary>
/// Opens a feature's scene on top of the world. A feature whose scene this build does not have yet gets a
/// friendly notice instead of a failed load, and the caller leaves the head-up display as it is.
/// </summary>
public static class FeatureScene
{
    /// <summary>Loads <paramref name="scene"/> additively and returns true, or shows the notice and returns false.</summary>
    public static bool Open(string scene, Action? onLoaded = null)
    {
        if (!EngineRuntime.Current.Scenes.IsRegistered(scene))
        {
            Debugger.Log("The scene " + scene + " is not part of this build", LogLevel.NORMAL);
            PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.HUD_feature_coming, TextTerms.COMMON_button_close, null, false);
            return false;
        }
        UiApp.Current.OpenScene(scene, onLoaded);
        return true;
    }
}
