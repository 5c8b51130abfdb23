using Zavrin;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Scenes;
using Zavrin.Model;

/// <summary>
/// Loads a map's scene from the downloadable content behind the loading screen: from the house on top of what
/// is open (the house itself closed), from a map as the only scene, with the head-up display added once it is in.
/// </summary>
public sealed class MapOpener : IMapOpener
{
    public void OpenMap(MapModel map)
    {
        var key = map.UniqueName ?? string.Empty;
        var scenes = SceneGameManager.Instance;
        if (scenes.ContainSceneSystem(SceneNameConfig.MY_HOUSE))
        {
            scenes.RemoveScene(SceneNameConfig.MY_HOUSE);
            scenes.LoadSceneContentWithLoading(key, LoadSceneMode.Additive, () =>
            {
                EventManager.Instance.Notify(EventName.ON_HIDE_UI_MYHOUSE);
                EventManager.Instance.Notify(EventName.ON_CLOSE_SELECT_MAP);
            }).Forget("Map from the house");
            return;
        }
        scenes.LoadSceneContentWithLoading(key, LoadSceneMode.Single,
            () => scenes.LoadScene(SceneNameConfig.UI_GLOBAL, LoadSceneMode.Additive, null, false)).Forget("Map");
    }
}
