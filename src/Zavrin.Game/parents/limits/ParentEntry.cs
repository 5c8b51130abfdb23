using Zavrin.Common;
using Zavrin.Engine.Scenes;

namespace Zavrin;

/// <summary>The ways into the parents' area from outside it: the out-of-play-time popup and a chat's block panel.</summary>
public static class ParentEntry
{
    private static readonly string[] ClosedForOutOfTime = ["Chat", "Friend", "Setting"];
    private static readonly string[] ClosedForChat = ["Chat", "Friend"];

    /// <summary>From the out-of-play-time popup: everything else closes and the area opens over the scenes left.</summary>
    public static void FromOutOfTime()
    {
        PopupManager.Instance.ShowLoading(ItemFillController.LoadSceneParentKey, null, 30);
        PopupManager.Instance.ClearAllPopup();
        PopupManager.Instance.ClearAllPopupNew();
        var scenes = SceneGameManager.Instance;
        foreach (var scene in ClosedForOutOfTime)
            scenes.RemoveScene(scene);
        if (scenes.ContainSceneSystem(SceneNameConfig.LOGIN))
        {
            scenes.RemoveScene(SceneNameConfig.LOGIN);
            scenes.LoadScene(SceneNameConfig.LOGIN, LoadSceneMode.Single, () => scenes.LoadScene(SceneNameConfig.PARENT, LoadSceneMode.Additive, null, false), false);
        }
        else
        {
            scenes.LoadScene(SceneNameConfig.PARENT, LoadSceneMode.Additive, null, false);
        }
        EventManager.Instance.Notify(EventName.HideUIGlobal);
        EventManager.Instance.Notify(EventName.HideUIMyHouse);
    }

    /// <summary>From a chat's block panel: the chat closes and the area opens; nothing happens offline.</summary>
    public static void FromChat()
    {
        ParentArea.Sound();
        if (!GameManager.Instance.HasInternet(true))
            return;
        PopupManager.Instance.ShowLoading(ParentController.OpenKey, null, 30);
        SceneGameManager.Instance.LoadScene(SceneNameConfig.PARENT, LoadSceneMode.Additive,
            () => SaveDataUserActivity.Instance.AddActionWithRole(KeyAction.CLICK_PARENT, MasterManager.DataManager?.UserDataVariable.GetRole() ?? 0), false);
        foreach (var scene in ClosedForChat)
            SceneGameManager.Instance.RemoveScene(scene);
        EventManager.Instance.Notify(EventName.HideUIGlobal);
        EventManager.Instance.Notify(EventName.HideUIMyHouse);
    }
}
