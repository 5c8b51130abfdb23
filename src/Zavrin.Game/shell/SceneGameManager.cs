using Zavrin.Common;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Scenes;

namespace Zavrin;

/// <summary>Scene loading by name.</summary>
public class SceneGameManager : Singleton<SceneGameManager>
{
    public bool ContainSceneSystem(string name) => EngineRuntime.Current.Scenes.IsLoaded(name);

    /// <summary>Loads the scene and runs onDone when it has loaded; an open scene only runs onDone.</summary>
    public void LoadScene(string name, LoadSceneMode mode, Action? onDone, bool saveLastSceneOpened)
    {
        if (ContainSceneSystem(name))
        {
            onDone?.Invoke();
            return;
        }
        var operation = EngineRuntime.Current.Scenes.LoadSceneAsync(name, mode);
        operation.Completed += done =>
        {
            if (done.Error is null)
                onDone?.Invoke();
            else
                Debugger.Log("Load scene " + name + " failed: " + done.Error, LogLevel.ERROR);
        };
    }
}
