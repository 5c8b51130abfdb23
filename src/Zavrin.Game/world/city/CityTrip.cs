using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Content;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Scenes;

namespace Zavrin.UIGlobal;

/// <summary>
/// The trip to the city map from any other scene: the map's content is downloaded when it is missing, then the
/// map is joined under the loading screen.
/// </summary>
public sealed class CityTrip
{
    /// <summary>The city map's content key.</summary>
    public const string CityKey = SceneNameConfig.MapCityNew + SceneDescription.FileExtension;

    /// <summary>Seconds, in real time, between the city's arrival and the daily check-in's opening.</summary>
    public const float CheckInDelaySeconds = 0.85f;


    /// <summary>Starts the trip and returns at once; <paramref name="onDone"/> runs once the map is in.</summary>
    public void GoCityMapFrom(UIGlobalService.Scenes scene, Action? onDone = null) => GoCityMapFromAsync(scene, onDone).Forget("City map trip");

    internal async Task GoCityMapFromAsync(UIGlobalService.Scenes scene, Action? onDone)
    {
        var analytics = AnalyticsManager.Instance;
        analytics.LogEventWithFirstTime("LoadingCityStart", AnalyticsNameEvent.FIRST_LOADING_CITY_START, PlayerPrefsConst.FIRST_LOADING_CITY_START);
        var started = DateTime.UtcNow;
        var loading = LoadingProcess.Instance;
        if (ContentController.Instance.CheckAssetDownloaded(CityKey))
        {
            loading.SetActive(true);
            await JoinMap(scene, string.Empty, CityKey);
            onDone?.Invoke();
        }
        else if (!GameManager.Instance.HasInternet(false))
        {
            PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.ERROR_network_connection,
                TextTerms.COMMON_button_close, null, true);
            return;
        }
        else
        {
            loading.SetActive(true);
            await ContentController.Instance.DownloadAssetsAsync(1, (ContentController.AssetType.MapCity, CityKey), true,
                () => JoinMapThen(scene, onDone));
            loading.SetActive(true);
            loading.SetHintText(loading.GetRandomTip());
        }
        analytics.LogEventWithFirstTime("LoadingCityEnd", AnalyticsNameEvent.FIRST_LOADING_CITY_END, PlayerPrefsConst.FIRST_LOADING_CITY_END,
            new Dictionary<string, object?> { ["time"] = (DateTime.UtcNow - started).TotalSeconds });
    }

    private void JoinMapThen(UIGlobalService.Scenes scene, Action? onDone) =>
        JoinMap(scene, string.Empty, CityKey).ContinueWith(_ => onDone?.Invoke(), TaskScheduler.FromCurrentSynchronizationContext())
            .Forget("City map join");

    /// <summary>Leaves <paramref name="scene"/> and loads the map <paramref name="_mapURL"/> on top, under the loading screen.</summary>
    public async Task JoinMap(UIGlobalService.Scenes scene, string _mapId, string _mapURL)
    {
        var scenes = SceneGameManager.Instance;
        switch (scene)
        {
            case UIGlobalService.Scenes.MyHouse: scenes.RemoveScene(SceneNameConfig.MY_HOUSE); break;
            case UIGlobalService.Scenes.Learning: scenes.RemoveScene(SceneNameConfig.LEARNING); break;
            case UIGlobalService.Scenes.Tutorial: scenes.RemoveScene("Tutorial"); break;
            case UIGlobalService.Scenes.TutorialUpgradeHouse: scenes.RemoveScene("TutorialUpgradeHouse"); break;
            case UIGlobalService.Scenes.DerevUde:
            case UIGlobalService.Scenes.Basketball:
                // The head-up display's scene replaces every open scene; the records the game kept of the world it
                // replaced are stale, and would make the display and the city count as open.
                scenes.ForgetClosedScenes();
                await scenes.LoadSceneAsync(SceneNameConfig.UI_GLOBAL, LoadSceneMode.Single, null, false);
                break;
        }
        EventManager.Instance.Notify(EventName.ReceiveInputChange, false);
        var left = scene == UIGlobalService.Scenes.CityMap ? CurrentMapKey() : null;
        if (scene == UIGlobalService.Scenes.CityMap)
            RemoveCurrentMap(scenes);
        if (!await scenes.LoadSceneContentWithLoading(_mapURL, LoadSceneMode.Additive, OnMapIn) && left is not null)
        {
            // The chosen town could not be had: the child goes back to the town just left.
            await scenes.LoadSceneContentWithLoading(left, LoadSceneMode.Additive, OnMapIn);
        }
    }

    /// <summary>The content key of the map the player is in, or null.</summary>
    private static string? CurrentMapKey()
    {
        var data = MasterManager.DataManager;
        return data?.MapDataSo.GetURLMap(data.UserDataVariable.GetCurrentMapId()) is { Length: > 0 } key ? key : null;
    }

    /// <summary>Closes the map the player is in.</summary>
    private static void RemoveCurrentMap(SceneGameManager scenes)
    {
        if (CurrentMapKey() is { } key)
            scenes.RemoveScene(SceneGameManager.CutExtension(key));
    }

    private void OnMapIn()
    {
        var topics = EventManager.Instance;
        topics.Notify(EventName.UnlockCamera, true);
        topics.Notify(EventName.INIT_PLAYER_AND_CAMERA);
        topics.Notify(EventName.ON_HIDE_UI_MYHOUSE);
        topics.Notify(EventName.ON_CLOSE_SELECT_MAP);
        var queue = new Progresses();
        queue.Add(new ProgressStep { OnStart = _ => OpenDailyCheckIn() });
        queue.Start();
        LoadingProcess.Instance.SetActive(false);
    }

    private static void OpenDailyCheckIn()
    {
        var data = MasterManager.DataManager;
        if (data is null || data.MobileNotificationSO.DailyCheckinModeAndroid != 1 || data.UserDataVariable.IsCheckIn.Value)
            return;
        EventManager.Instance.Notify(EventName.BlockAction);
        EngineRuntime.Current.Frames.Seconds(CheckInDelaySeconds, ignoreTimeScale: true).ContinueWith(_ =>
        {
            new UIGlobalService().OnClickButtonQuest();
            EventManager.Instance.Notify(EventName.UnBlockAction);
        }, TaskScheduler.FromCurrentSynchronizationContext()).Forget("Daily check-in");
    }
}
