using System.Globalization;
using System.Text.Json;
using Commons.Scripts.API;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Scenes;
using Zavrin.Model;
using Zavrin.UIGlobal;

namespace Zavrin.Login;

// The first scene after a login, the login data and the parents' limits.
public partial class LoginService
{
    public const string UIGlobalScene = "UIGlobal";
    public const string CityScene = "MapCityNew";
    public const string IntroScene = TutorialScenes.IntroScene;
    public const string TutorialScene = TutorialScenes.TutorialScene;
    /// <summary>The loading overlay of the wait for the world to send the child back into its match.</summary>
    public const string WaitReconnectKey = "WaitReconnect";
    public const string ReconnectHint = "Reconnect...";
    private const string FirstTutorialStartKey = "FirstLoadinNewbieStart";
    private const string FirstTutorialEndKey = "FirstLoadinNewbieEnd";

    public async Task OnGetLoginData(UserModel userData)
    {
        try
        {
            await GetLoginDataResult();
            if (userData.IsCreatedNewAccount)
            {
                EventManager.Instance.Notify(EventName.ON_SHOW_CREATE_USER);
                LoginLoading.SetActive(false);
            }
            else if (User.IsCompleteNewbie.Value)
            {
                await WaitReconnect();
            }
            else
            {
                LoginLoading.SetActive(false);
                if (User.CurrentStepNewbie.Value == 1)
                    CheckAndLoadFirstNewbie();
                else
                    CheckAndLoadSceneTutorial();
            }
            User.SetImeiId(userData.ImeiId);
        }
        catch (Exception e)
        {
            Debugger.Log("An error occurred: " + e.Message, LogLevel.ERROR);
        }
    }

    /// <summary>Waits, a frame at a time, until the realtime side has asked for its server.</summary>
    public async Task WaitReconnect()
    {
        while (!GameManager.Instance.IsCheckReconnectComplete)
            await EngineRuntime.Current.Frames.NextFrame();
        LoadMap(GameManager.Instance.IsReconnect);
    }

    public void LoadMap(bool isReconnect = false)
    {
        if (isReconnect)
        {
            // The world keeps a match for this login: its room notice brings the child back into it from here.
            LoginLoading.SetActive(true);
            LoadingProcess.Instance.SetHintText(ReconnectHint);
            PopupManager.Instance.ShowLoading(WaitReconnectKey, null, 30);
            FPSCounter.Instance?.SetActiveOnOffConnect(true);
            return;
        }
        EventManager.Instance.Notify(EventName.ReceiveInputChange, false);
        SceneGameManager.Instance.LoadScene(UIGlobalScene, LoadSceneMode.Single,
            () => new CityTrip().GoCityMapFrom(UIGlobalService.Scenes.MyHouse), true);
    }

    public void CheckAndLoadFirstNewbie() => LoadFirstScene(IntroScene, tracked: false);

    public void CheckAndLoadSceneTutorial() => LoadFirstScene(TutorialScene, tracked: true);

    private void LoadFirstScene(string scene, bool tracked)
    {
        var started = DateTime.UtcNow;
        AccountAnalytics.Log("LoadingOpenSceneStart");
        if (tracked && !Engine.Storage.DevicePrefs.HasKey(FirstTutorialStartKey))
        {
            AccountAnalytics.Log("FirstLoadingNewbieStart");
            Engine.Storage.DevicePrefs.SetString(FirstTutorialStartKey, "True");
        }
        if (!GameManager.Instance.HasInternet(false))
        {
            AccountErrors.ShowNotice(TextTerms.ERROR_network_connection);
            return;
        }
        LoginLoading.SetActive(true);
        if (tracked)
            LoadSceneTutorial(scene);
        else
            LoadSceneFirstNewbie(scene);
        var seconds = (DateTime.UtcNow - started).TotalSeconds.ToString(CultureInfo.InvariantCulture);
        AccountAnalytics.Log("LoadingOpenSceneEnd", ("time", seconds));
        if (tracked && !Engine.Storage.DevicePrefs.HasKey(FirstTutorialEndKey))
        {
            AccountAnalytics.Log("FirstLoadingNewbieEnd", ("time", seconds));
            Engine.Storage.DevicePrefs.SetString(FirstTutorialEndKey, "True");
        }
    }

    public void LoadSceneFirstNewbie(string sceneName)
        => SceneGameManager.Instance.LoadScene(sceneName, LoadSceneMode.Single, () => LoginLoading.SetActive(false), true);

    /// <summary>The tutorial town (from the content) over the head-up display, resuming at the saved step.</summary>
    public void LoadSceneTutorial(string sceneName)
        => TutorialScenes.LoadTutorial(() => LoginLoading.SetActive(false)).Forget("Loading " + sceneName);

    /// <summary>The login data; a failure is logged and the first-scene choice goes on without it.</summary>
    public async Task GetLoginDataResult()
    {
        try
        {
            var reply = await Core.GetAsync<LoginDataResult>(ZavrinEndPoint.GET_LOGIN_DATA, null, null, true, Tries, null);
            LastLoginData = reply;
            World.WorldData.ApplyLoginData(reply.NPCs, reply.Locations);
            EventManager.Instance.Notify(ShellEvents.HANDLE_CONFIG_TCP, Read<FeatureStatusModel>(reply.FeatureStatus));
            EventManager.Instance.Notify(EventNameNet.BanChat, Read<UserBanChatDTO>(reply.UserBanChat));
        }
        catch (Exception e)
        {
            Debugger.Log("Get loginData Exception" + e.Message, LogLevel.ERROR);
        }
    }

    /// <summary>The login data of the last login, for the world to take its NPCs and locations from.</summary>
    public static LoginDataResult? LastLoginData { get => LastLoginDataSlot.Value; private set => LastLoginDataSlot.Value = value; }
    private static readonly RuntimeLocal<LoginDataResult?> LastLoginDataSlot = new();

    public void GetUpComingPopupData() => GetUpComingPopupDataAsync().Forget("Popup notifications");

    public async Task GetUpComingPopupDataAsync()
    {
        try
        {
            var notices = await Core.GetAsync<List<UpComingModel>>(ZavrinEndPoint.POPUP_NOTIFICATION, null, null, true, Tries, null);
            var queues = MasterManager.DataManager!.UpComingNotificationSO;
            queues.RemoveAllNotification();
            var now = DateTime.UtcNow;
            foreach (var notice in notices ?? [])
            {
                if (!IsCurrent(notice, now))
                    continue;
                if (notice.Type == (int)ElementType.NOTIFICATION_POPUP)
                {
                    queues.AddNewsPopupNotification(notice);
                    // A reply that lands once the child is in the city would otherwise wait for the next look at
                    // the queue; the city hears this as it hears a news popup the realtime server sends.
                    EventManager.Instance.Notify(EventNameNotice.SHOW_NOTIFICATION_POPUP, notice);
                }
                else if (notice.Type == (int)ElementType.NOTIFICATION_MESSAGE)
                {
                    queues.AddUpComingNotification(notice);
                    EventManager.Instance.Notify(EventNameNotice.SHOW_UP_COMING_POPUP, notice);
                }
            }
        }
        catch (Exception e)
        {
            Debugger.Log("Popup notifications failed: " + e.Message, LogLevel.WARNING);
        }
    }

    internal static bool IsCurrent(UpComingModel notice, DateTime nowUtc)
        => UpComingModel.TryReadUtc(notice.StartDate, out var start) && UpComingModel.TryReadUtc(notice.EndDate, out var end) && start < nowUtc && end > nowUtc;

    public void UpdateParentChatPermissions(UserModel reply)
    {
        var parents = MasterManager.DataManager!.ParentsSO;
        var limits = reply.LimitationFeature;
        parents.allowGlobalChat = limits is { Count: > 0 } && limits.GetValueOrDefault(FeatureLimitationForChild.GLOBAL_CHAT);
        parents.allowPrivateChat = limits is { Count: > 0 } && limits.GetValueOrDefault(FeatureLimitationForChild.PRIVATE_CHAT);
    }

    public void UpdateRemainingTime(UserModel reply)
    {
        var remain = MasterManager.DataManager!.RemainTime;
        if (reply.RemainingTime is not { } left)
            remain.Value = -1;
        else if (left > TimeSpan.Zero)
            GameManager.Instance.CallUpdateTimer((int)left.TotalMinutes);
        else
            remain.Value = 0;
        GameManager.Instance.isBlockParent = false;
    }

    /// <summary>The login data holds these records as raw JSON; the topics carry them read.</summary>
    private static T? Read<T>(JsonElement? json) where T : class =>
        json is { ValueKind: JsonValueKind.Object } value ? value.Deserialize<T>(Zavrin.API.RestJson.Reader) : null;
}
