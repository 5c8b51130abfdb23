using Zavrin.Engine.Async;
using Zavrin.Common;
using Zavrin.Engine.Scenes;

namespace Zavrin.API;

/// <summary>The maintenance popup's button: back to the login scene with the session's state reset.</summary>
public static class MaintenanceReset
{
    // Without the open-scene check: the login keeps "Login" in the scene history, so the check would take the city
    // for the login screen and only run the reset.
    public static void Run()
        => SceneGameManager.Instance.LoadSceneWithLoading(APIRequest.LoginScene, LoadSceneMode.Single, AfterLogin, hasCheckSceneOpen: false,
            saveLastSceneOpened: false).Forget("Back to login after maintenance");

    private static void AfterLogin()
    {
        PopupManager.Instance.ClearAllPopup();
        SocketManager.CloseAllSocket(false);
        MasterManager.DataManager?.InventoryDataSo.ClearData();
        GameManager.Instance.dataStorage.ConnectMasterResponseModel = null;
        TcpInitialized.Instance.IsIdentifySuccess = false;
        QuestManager.DestroyInstance();
        GameManager.Instance.StopTimerAsync();
        MasterManager.DataManager?.UpComingNotificationSO.RemoveAllNotification();
        PopupManager.Instance.DestroyUpComing();
        GameManager.Instance.StopCurrentCoroutine();
    }
}
