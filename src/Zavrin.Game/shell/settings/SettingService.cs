using Zavrin.Engine.Async;
using Zavrin.Engine.Scenes;

namespace Zavrin;

/// <summary>Closes the settings scene, and owns the reset of the logged-in state that every logout runs.</summary>
public class SettingService
{
    public void Hide()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.CLOSE);
        SceneGameManager.Instance.RemoveScene(SceneNameConfig.SETTING);
    }

    /// <summary>Closes the connections and forgets everything of the login.</summary>
    public static void ResetDataWhenLogout(bool notSendEndConnect)
    {
        SocketManager.CloseAllSocket(notSendEndConnect);
        ShellApp.Current.ResetFeaturesOnLogout();
        var game = GameManager.Instance;
        game.dataStorage.ConnectMasterResponseModel = null;
        if (TcpInitialized.IsActive)
            TcpInitialized.Instance.IsIdentifySuccess = false;
        game.StopTimerAsync();
        PopupManager.Instance.DestroyUpComing();
        game.StopCurrentCoroutine();
        game.playerInHouse = false;
        game.currentInHouseVehicleId = string.Empty;
        game.isOpenLearnFromQuest = false;
        game.isOpenMiniGameFromQuest = false;
        game.isOpenFromQuest = false;
    }

    /// <summary>
    /// Back to "Login" behind the loading screen with no popup left (after a language or graphics change). Loaded
    /// again even when it is open under the settings, so that every text is read in the new language.
    /// </summary>
    public static void BackToLogin()
    {
        ResetDataWhenLogout(false);
        SceneGameManager.Instance.LoadSceneWithLoading(SceneNameConfig.LOGIN, LoadSceneMode.Single, null, false, false).Forget("Back to login");
        PopupManager.Instance.ClearAllPopup();
    }
}
