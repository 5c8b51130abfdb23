using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Content;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.Tweening;

namespace Zavrin.UIGlobal;

// The trip to the city map from any other scene: its content downloaded when missing, then the map joined
// under the loading screen.
public sealed partial class UIGlobalService
{
    /// <summary>The content key of the city map's scene.</summary>
    public const string CityKey = SceneNameConfig.MapCityNew + SceneDescription.FileExtension;

    public const string FirstLoadingCityStartKey = "FIRST_LOADING_CITY_START";
    public const string FirstLoadingCityEndKey = "FIRST_LOADING_CITY_END";

    /// <summary>How long the buttons stay blocked before the daily check-in opens by itself.</summary>
    public const float CheckInDelaySeconds = 0.85f;

    /// <summary>Goes to the city map from <paramref name="scene"/>; returns at once, <paramref name="onDone"/> runs once the map is in.</summary>
    public void GoCityMapFrom(Scenes scene, Action? onDone) => CityMapTrip(scene, onDone).Forget("City map trip");

    private async Task CityMapTrip(Scenes scene, Action? onDone)
    {
        var analytics = AnalyticsManager.Instance;
        analytics.LogEvent("LoadingCityStart");
        FirstTime(FirstLoadingCityStartKey, () => analytics.LogEvent("FirstLoadingCityStart"));
        var start = DateTime.UtcNow;
        var content = ContentController.Instance;
        var loading = LoadingProcess.Instance;
        if (content.CheckAssetDownloaded(CityKey))
        {
            loading.SetActive(true);
            await JoinMap(scene, string.Empty, CityKey);
            onDone?.Invoke();
        }
        else if (!GameManager.Instance.HasInternet(false))
        {
            PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.ERROR_network_connection, TextTerms.COMMON_button_close, null, true);
            return;
        }
        else
        {
            loading.SetActive(true);
            await content.DownloadAssetsAsync(1, (ContentController.AssetType.MapCity, CityKey), true, () => JoinThenDone(scene, onDone).Forget("Joining the city map"));
            loading.SetActive(true);
            loading.SetHintText(loading.GetRandomTip());
        }
        var seconds = new Dictionary<string, object?> { ["time"] = (DateTime.UtcNow - start).TotalSeconds };
        analytics.LogEventWithParameter("LoadingCityEnd", seconds);
        FirstTime(FirstLoadingCityEndKey, () => analytics.LogEventWithParameter("FirstLoadingCityEnd", seconds));
    }

    private async Task JoinThenDone(Scenes scene, Action? onDone)
    {
        await JoinMap(scene, string.Empty, CityKey);
        onDone?.Invoke();
    }

    private static void FirstTime(string key, Action once)
    {
        var store = SaveSystem.Instance;
        if (store.HasKey(key))
            return;
        once();
        store.SetString(key, bool.TrueString);
    }

    /// <summary>Leaves <paramref name="scene"/> and loads the map scene <paramref name="_mapURL"/> on top, under the loading screen.</summary>
    public async Task JoinMap(Scenes scene, string _mapId, string _mapURL)
    {
        var scenes = SceneGameManager.Instance;
        switch (scene)
        {
            case Scenes.MyHouse:
            case Scenes.Learning:
            case Scenes.Tutorial:
            case Scenes.TutorialUpgradeHouse:
                scenes.RemoveScene(scene.ToString());
                break;
            case Scenes.DerevUde:
            case Scenes.Basketball:
                // The head-up display scene alone: every other scene closes before the map loads.
                await scenes.LoadSceneAsync(SceneNameConfig.UI_GLOBAL, LoadSceneMode.Single, null, false);
                break;
        }
        EventManager.Instance.Notify(EventName.ReceiveInputChange, false);
        await scenes.LoadSceneContentWithLoading(_mapURL, LoadSceneMode.Additive, OnMapIn);
    }

    private void OnMapIn()
    {
        var topics = EventManager.Instance;
        topics.Notify(EventName.UnlockCamera, true);
        topics.Notify(EventName.INIT_PLAYER_AND_CAMERA);
        topics.Notify(EventName.ON_HIDE_UI_MYHOUSE);
        topics.Notify(EventName.ON_CLOSE_SELECT_MAP);
        var steps = new Progresses();
        steps.AddAndTryNext(new ProgressStep { OnStart = _ => OpenDailyCheckIn() });
        LoadingProcess.Instance.SetActive(false);
    }

    /// <summary>A player who has not checked in today gets the quests on their own, the buttons blocked meanwhile.</summary>
    private void OpenDailyCheckIn()
    {
        var data = MasterManager.DataManager;
        if (data is null || data.MobileNotificationSO.DailyCheckinModeAndroid != 1 || data.UserDataVariable.IsCheckIn.Value)
            return;
        EventManager.Instance.Notify(EventName.BlockAction, this);
        Tweens.DelayedCall(CheckInDelaySeconds, () =>
        {
            OnClickButtonQuest();
            EventManager.Instance.Notify(EventName.UnBlockAction);
        }, ignoreTimeScale: true);
    }
}
