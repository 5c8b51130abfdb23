using Zavrin.Common;
using Zavrin.Engine.Scenes;

namespace Zavrin.API;

/// <summary>The maintenance popup's button: back to the login scene with the session's state reset.</summary>
public static class MaintenanceReset
{
    public static void Run()
        => SceneGameManager.Instance.LoadScene(APIRequest.LoginScene, LoadSceneMode.Single, AfterLogin, saveLastSceneOpened: false);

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
