/*
 * Opens feature popups in three ways. Rewards, level-up, news and version popups go into the queue
 * with an argument array; shop, inventory and leaderboard are instantiated at the scene root and
 * kept in their cache records; the idle hint is created on the canvas. The hide and clear methods
 * work on those same records, except the rating one, which only sends an event.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;

namespace Zavrin.Popups;

public partial class PopupManager
{
    // Queued popups: each reads its arguments by position and closes itself.
    public void ShowReward(List<RewardItemModel> itemDatas, Action? onClaim, object? data) =>
        Enqueue(PopupType.EventRewardPopup, [itemDatas, onClaim, data]);

    public void ShowRewardTCP(List<RewardItemModel> itemDatas, Action? onClaim, object? data) =>
        Enqueue(PopupType.RewardPopupItemsTCP, [itemDatas, onClaim, data]);

    /// <summary>
    /// The achievement comes first here, so the item list sits at index 1, not 0 as in the other
    /// reward popups; the order must match what the popup reads.
    /// </summary>
    public void ShowRewardAchievement(object achievementDTO, List<RewardItemModel> itemDatas, Action? onClaim, object? data) =>
        Enqueue(PopupType.RewardPopupAchievement, [achievementDTO, itemDatas, onClaim, data]);

    public void ShowLevelUpPopup(LevelUpModel levelUpData, List<RewardItemModel> itemDatas, AvatarFrameModel? avatarFrameModel, Action? onClaim) =>
        Enqueue(PopupType.LevelUpPopup, [levelUpData, itemDatas, avatarFrameModel, onClaim]);

    public void ShowItemToIventoryPopup(List<RewardItemModel> itemDatas, Action? onClaim, object? data) =>
        Enqueue(PopupType.ItemToInventoryPopup, [itemDatas, onClaim, data]);

    public void ShowNewsPopup(object model, Action? OnClickGoto) => Enqueue(PopupType.NewsPopup, [model, OnClickGoto]);

    /// <summary>
    /// There are no arguments to read; the request carries the notice's words, with a null confirm
    /// action.
    /// </summary>
    public void ShowVersionPopup() => Enqueue(PopupType.VersionPopup, [], new PopupRequest(PopupKind.Notice, TextTerms.COMMON_notification, TextTerms.VERSION_update_message, TextTerms.COMMON_update, null));

    public void Inspector_ShowOneReward(int type, string id, long amount) =>
        ShowReward([new RewardItemModel { ItemId = id, RewardType = type, Amount = amount }], null, null);

    // Screens at the scene root.
    public void ShowShop() => ShowRootScreen(objShop);

    public void ShowInventory() => ShowRootScreen(objInventory);

    public void ShowLeaderBoardMiniGame() => ShowRootScreen(objLeaderBoardMiniGame);

    public void HideShop() => objShop.TryDestroy();

    public void HideInventory() => objInventory.TryDestroy();

    public void HideLeaderBoardMiniGame() => objLeaderBoardMiniGame.TryDestroy();

    private static void ShowRootScreen(CachePopup<GameObject> record)
    {
        // The old instance goes before the cache is overwritten, since the record holds only one
        // and would lose track of it.
        record.TryDestroyObject();
        record.Cache = EngineRuntime.Current.Templates.Instantiate(record.Template, null, ui: true);
    }

    // The idle hint, always under the other popups of the canvas.
    public void ShowHintPopup(Action? onConfirm, int sortOrder)
    {
        try
        {
            var level = MasterManager.DataManager?.UserDataVariable.Level.Value ?? 0;
            var applied = MasterManager.DataManager?.HintSO.AppliedLevel ?? 0;
            // With an applied level of 5, a level 5 user gets the hint and a level 6 user does
            // not. Without a data manager both are 0, so it shows. Returning here leaves a hint
            // already on screen untouched.
            if (level > applied)
            {
                Debugger.Log("User level " + level, LogLevel.NORMAL);
                return;
            }
            HideHintPopup();
            EventManager.Instance.Notify(EventName.UI_GLOBAL_HINT_OFF_CANVAS);
            var hint = CreateOnCanvas(popupHint);
            if (hint is null)
                return;
            // First among its siblings, the hint is drawn beneath them.
            hint.Transform.SetAsFirstSibling();
            hint.ShowOneButton(onConfirm);
            hint.SetCanvasSortOrder(sortOrder);
        }
        catch (Exception e)
        {
            Debugger.LogException(e, "MainThreadQueue.Instance.StartAnAction: ShowNoticeFirstOrder ClearAllPopup Exception");
        }
    }

    public void HideHintPopup() => popupHint.TryDestroyObject();

    public void ClearPopupHint() => popupHint.TryDestroyObject();

    public void ClearPopupRating() => EventManager.Instance.Notify(EventName.HIDE_POPUP_RATE);

    /// <summary>Clears the queue, then destroys the feature popups that a clean screen must not keep.</summary>
    public void ClearAllPopupNew()
    {
        ClearAllPopup();
        // The list is built in full before the first record is destroyed, so feature records added
        // meanwhile are not cleared in this pass.
        foreach (var record in ClearedByNew())
            record();
    }
}
