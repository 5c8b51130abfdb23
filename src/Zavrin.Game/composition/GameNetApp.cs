/*
 * Gives the networking layer one object through which it reads and changes the shell's state.
 * Connection flags, the master response and the play-time check go through App, which is the
 * pinned GameManager on a view made by Pin and GameManager.Instance, looked up at each use, on a
 * plain one. Scene, popup, analytics and activity calls go to their own singletons at call time.
 * The pin is the only state held here, so a flag set through one view is seen by other views of
 * the same manager.
 */
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Scenes;

namespace Zavrin;

/// <summary>Net's view of the app: the shell's app-lifetime object, its scenes, its activity log and the reset after maintenance.</summary>
public sealed class GameNetApp : INetApp
{
    /// <summary>
    /// Null on a view made with the public constructor; set only through Pin.
    /// </summary>
    private readonly GameManager? _pinned;

    public GameNetApp()
    {
    }

    private GameNetApp(GameManager pinned) => _pinned = pinned;

    private GameManager App => _pinned ?? GameManager.Instance;

    public bool HasInternet => App.HasInternet(false);

    public bool IsParentBlocked
    {
        get => App.isBlockParent;
        set => App.isBlockParent = value;
    }

    public ConnectMasterResponseModel? ConnectMaster
    {
        get => App.dataStorage.ConnectMasterResponseModel;
        set => App.dataStorage.ConnectMasterResponseModel = value;
    }

    public bool IsReconnect
    {
        get => App.IsReconnect;
        set => App.IsReconnect = value;
    }

    public bool IsCheckReconnectComplete
    {
        get => App.IsCheckReconnectComplete;
        set => App.IsCheckReconnectComplete = value;
    }

    /// <summary>
    /// Asks GameManager's static state and not App, so a pinned view also reports on the manager of
    /// now, not on the one it holds.
    /// </summary>
    public bool IsRunning => GameManager.IsActive;

    public APIBackground Background => App.APIBackground;

    /// <summary>
    /// Looks up GameManager.Instance once, here, so later calls through App on the returned view
    /// keep reaching that same object even if the singleton is replaced meanwhile.
    /// </summary>
    public INetApp Pin() => new GameNetApp(GameManager.Instance);

    public bool IsSceneOpen(string scene) => SceneGameManager.Instance.ContainSceneSystem(scene);

    /// <summary>A room's scene: from the downloadable content when the content has it (the typing race's track), else built in.</summary>
    public Task LoadSceneWithLoading(string scene, Action? onLoaded)
        => ContentController.Catalogue?.Locate(scene + Engine.Content.SceneDescription.FileExtension) is not null
            ? SceneGameManager.Instance.LoadSceneContentWithLoading(scene + Engine.Content.SceneDescription.FileExtension, LoadSceneMode.Single, onLoaded,
                true, false)
            : SceneGameManager.Instance.LoadSceneWithLoading(scene, LoadSceneMode.Single, onLoaded, true, false);

    public void CheckPlayTime() => App.GetRemainingTime(null, null);

    public void LogActivityEnd() => AnalyticsManager.Instance.LogEventActivity(false);

    public void HideConnectionIndicator() => Common.FPSCounter.Instance?.SetActiveOnOffConnect(false);

    public void ClearPetPopups()
    {
        var popups = PopupManager.Instance;
        popups.ClearPopupInteracPet();
        popups.ClearPopupRecallPet();
    }

    public void RecordActivity(string action, string metadata) => SaveDataUserActivity.Instance.AddActionCommon(action, metadata);

    public void ResetToLogin() => MaintenanceReset.Run();

    public void LogOut(bool notSendEndConnect)
    {
        var scenes = SceneGameManager.Instance;
        scenes.Clear();
        // Asked after Clear, so the answer reflects the scene list as Clear left it: with the
        // login scene present a notification is enough, otherwise it is loaded in Single mode.
        if (scenes.ContainSceneSystem(APIRequest.LoginScene))
            EventManager.Instance.Notify(EventName.ON_SHOW_LOGIN);
        else
            scenes.LoadSceneWithLoading(APIRequest.LoginScene, LoadSceneMode.Single, null, true, false).Forget("Loading the login scene");
        // The load above is started but not awaited, so this reset does not wait for the login
        // scene to be up.
        SettingService.ResetDataWhenLogout(notSendEndConnect);
    }
}
