using Zavrin.Common;
using Zavrin.Engine.Content;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Scenes;

namespace Zavrin.UIGlobal;

// The trip to the city map from any other scene: its content downloaded when missing, then joined behind the loading screen.
public sealed partial class UIGlobalService
{
    public const string FIRST_LOADING_CITY_START = "FIRST_LOADING_CITY_START";
    public const string FIRST_LOADING_CITY_END = "FIRST_LOADING_CITY_END";
    public const float CheckInOpenDelaySeconds = 0.85f;

    /// <summary>The city map's content key.</summary>
    public static string CityKey => SceneNameConfig.MapCityNew + SceneDescription.FileExtension;

    /// <summary>Leaves <paramref name="scene"/> for the city map; returns at once. Offline with the map not on the device: the network notice.</summary>
    public void GoCityMapFrom(Scenes scene, Action? onDone = null) => _ = GoCityMapFromAsync(scene, onDone);

    private async Task GoCityMapFromAsync(Scenes scene, Action? onDone)
    {
        try
        {
            var analytics = AnalyticsManager.Instance;
            analytics.LogEventWithFirstTime("LoadingCityStart", "FirstLoadingCityStart", FIRST_LOADING_CITY_START);
            var started = DateTime.UtcNow;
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
                await content.DownloadAssetsAsync(1, (ContentController.AssetType.MapCity, CityKey), true, () => _ = JoinThen(scene, onDone));
                loading.SetActive(true);
                loading.SetHintText(loading.GetRandomTip());
            }
            analytics.LogEventWithFirstTime("LoadingCityEnd", "FirstLoadingCityEnd", FIRST_LOADING_CITY_END,
                new Dictionary<string, object?> { ["time"] = (DateTime.UtcNow - started).TotalSeconds });
        }
        catch (Exception e)
        {
            Debugger.Log("The trip to the city map failed: " + e.Message, LogLevel.ERROR);
        }
    }

    private async Task JoinThen(Scenes scene, Action? onDone)
    {
        await JoinMap(scene, string.Empty, CityKey);
        onDone?.Invoke();
    }

    /// <summary>Leaves <paramref name="scene"/> and loads the map scene <paramref name="_mapURL"/> on top, behind the loading screen.</summary>
    public async Task JoinMap(Scenes scene, string _mapId, string _mapURL)
    {
        var scenes = SceneGameManager.Instance;
        switch (scene)
        {
            case Scenes.MyHouse or Scenes.Learning or Scenes.Tutorial or Scenes.TutorialUpgradeHouse:
                scenes.RemoveScene(scene.ToString());
                break;
            case Scenes.DerevUde or Scenes.Basketball:
                await scenes.LoadSceneAsync(SceneNameConfig.UI_GLOBAL, LoadSceneMode.Single, null, false);
                break;
        }
        EventManager.Instance.Notify(EventName.ReceiveInputChange, false);
        await scenes.LoadSceneContentWithLoading(_mapURL, LoadSceneMode.Additive, () =>
        {
            EventManager.Instance.Notify(EventName.UnlockCamera, true);
            EventManager.Instance.Notify(EventName.INIT_PLAYER_AND_CAMERA);
            EventManager.Instance.Notify(EventName.ON_HIDE_UI_MYHOUSE);
            EventManager.Instance.Notify(EventName.ON_CLOSE_SELECT_MAP);
            OpenDailyCheckIn();
            LoadingProcess.Instance.SetActive(false);
        });
    }

    /// <summary>With the check-in mode on and today's check-in not done, the quest screen opens a moment after the map.</summary>
    private void OpenDailyCheckIn()
    {
        var data = MasterManager.DataManager;
        if (data is null || data.MobileNotificationSO.DailyCheckinModeAndroid != 1 || data.UserDataVariable.IsCheckIn.Value)
            return;
        EventManager.Instance.Notify(EventName.BlockAction, this);
        _ = EngineRuntime.Current.Frames.Seconds(CheckInOpenDelaySeconds, ignoreTimeScale: true).ContinueWith(_ =>
        {
            OnClickButtonQuest();
            EventManager.Instance.Notify(EventName.UnBlockAction);
        }, TaskScheduler.FromCurrentSynchronizationContext());
    }
}
