using Zavrin;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

/// <summary>A button that travels to one fixed map: the map replaces every open scene and the head-up display comes back over it.</summary>
public sealed class ButtonOpenMap : Behaviour
{
    public Text? tmpName;

    /// <summary>The content key of the map's scene.</summary>
    public string mapName = string.Empty;

    protected override void Start() => GameObject.GetComponent<Button>()?.OnClick.AddListener(OpenMap);

    public void Init(string mapLink) => mapName = mapLink;

    public ButtonOpenMap SetName(string nameScene)
    {
        if (tmpName is not null)
            tmpName.Value = nameScene;
        return this;
    }

    public void OpenMap() => OpenMapAsync().Forget("OpenMap");

    private async Task OpenMapAsync()
    {
        try
        {
            var scenes = SceneGameManager.Instance;
            await scenes.LoadSceneContentWithLoading(mapName, LoadSceneMode.Single,
                () => scenes.LoadScene(SceneNameConfig.UI_GLOBAL, LoadSceneMode.Additive, null, false));
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("OpenMap " + e.Message, LogLevel.ERROR);
        }
    }
}
