using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Scenes;

namespace Zavrin;

/// <summary>Opens a fetched friend's house in place of the city, the head-up display over it.</summary>
public static class FriendHouseVisit
{
    public static void Open(string friendId, string friendName, HouseModel house)
    {
        if (!Zavrin.Engine.Runtime.EngineRuntime.Current.Scenes.IsRegistered(MyHouseData.MyHouseScene))
        {
            PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.HUD_feature_coming, TextTerms.COMMON_button_close, null, false);
            return;
        }
        Debugger.Log("Visiting the house of " + friendId + " (" + house.Id + ")", LogLevel.NORMAL);
        // The house shown is the friend's: its model, its owner-only parts hidden, and its like button likes theirs.
        MyHouseData.Instance.SetHouseId(friendId, house.Id ?? string.Empty);
        MasterManager.DataManager?.MyHouseInitSO.SetDataOther(friendId, friendName, house.likedCount);
        EventManager.Instance.Notify(EventName.NameHouseFriend);
        EventManager.Instance.Notify(EventName.ReceiveInputChange, false);
        SceneGameManager.Instance.LoadSceneWithLoading(MyHouseData.MyHouseScene, LoadSceneMode.Single, () =>
            SceneGameManager.Instance.LoadScene(SceneNameConfig.UI_GLOBAL, LoadSceneMode.Additive, () =>
            {
                EventManager.Instance.Notify(EventName.UI_GLOBAL_MY_HOUSE);
                EventManager.Instance.Notify(EventName.UnlockCamera, true);
                EventManager.Instance.Notify(EventName.INIT_PLAYER_AND_CAMERA);
            }, false), false, false).Forget("Friend's house");
    }
}
