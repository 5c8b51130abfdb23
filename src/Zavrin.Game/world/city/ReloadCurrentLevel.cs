using Zavrin.Engine.Core;
using Zavrin.Engine.Diagnostics;
using Zavrin.Engine.Runtime;

/// <summary>A debug "Reset" button at the top right corner that loads the current scene again.</summary>
public sealed class ReloadCurrentLevel : DebugGuiBehaviour
{
    public const float ButtonSize = 100f;

    public int combo;

    protected override void OnGUI()
    {
        var screen = EngineRuntime.Current.Screen;
        if (DebugGui.Button(new RectF(screen.Width - ButtonSize, 0, ButtonSize, ButtonSize), "Reset"))
        {
            var scenes = EngineRuntime.Current.Scenes;
            scenes.LoadSceneAsync(scenes.ActiveScene.Name);
        }
    }
}
