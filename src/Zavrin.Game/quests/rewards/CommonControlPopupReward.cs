using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// The head-up display's pending-popup sequencer: each individual notice waiting in the pending-reward store
/// becomes its popup (reward, achievement, frame or level-up) on the popup queue, one after another. Claiming
/// one marks that notice read on the server, which then forgets it; a notice not claimed is shown again at the
/// display's next start.
/// </summary>
public sealed class CommonControlPopupReward : Behaviour
{
    private static RewardSO? Store => MasterManager.DataManager?.RewardSO;

    protected override void OnEnable()
    {
        EventManager.Instance.AddEvent(EventName.RewardAchievement, HandleRewardPopup);
        Store?.SetTrueIfInUIGlobal();
    }

    protected override void OnDisable()
    {
        EventManager.Instance.RemoveEvent(EventName.RewardAchievement, HandleRewardPopup);
        Store?.SetFalseIfNotInUIGlobal();
    }

    protected override void Start() => CheckIfNotReceivePopupReward();

    /// <summary>Every waiting notice, from the first.</summary>
    public void CheckIfNotReceivePopupReward()
    {
        if (Store is not { } store || !store.GetValueIsInUIGlobal())
            return;
        var count = store.GetPopupAppear();
        for (var i = 0; i < count; i++)
            HandleRewardPopup();
    }

    /// <summary>
    /// The next waiting notice's popup; a notice whose payload does not read gets none, and one claimed already
    /// (its read still on its way to the server) is not offered a second time.
    /// </summary>
    public void HandleRewardPopup()
    {
        if (Store is not { } store)
            return;
        var notice = store.GetNextReward();
        while (notice is not null && store.WasClaimed(notice.Id))
            notice = store.GetNextReward();
        if (notice is null)
            return;
        try
        {
            Show(notice);
        }
        catch (Exception e) when (e is ArgumentException or System.Text.Json.JsonException)
        {
            Debugger.Log("The notice " + notice.Id + " has no payload to show: " + e.Message, LogLevel.ERROR);
        }
    }

    private static void Show(PlayerNotification notice)
    {
        var popups = PopupManager.Instance;
        switch (notice.Type)
        {
            case RealtimeIndividualNotificationType.NONE when notice.GetAchievementDTO() is { } reward:
                popups.ShowRewardTCP(reward.Rewards ?? [], () => Claimed(notice, null), notice);
                break;
            case RealtimeIndividualNotificationType.ACHIEVEMENT when notice.GetAchievementDTO() is { } achievement:
                popups.ShowRewardAchievement(achievement, achievement.Rewards ?? [], () =>
                {
                    Claimed(notice, achievement.Rewards);
                    EventManager.Instance.Notify(EventName.LoadDataAchivement);
                }, notice);
                break;
            case RealtimeIndividualNotificationType.AVATAR_FRAME when notice.GetAvatarFrameModel() is { } frame:
                popups.ShowRewardAvatarFrame(frame, () =>
                {
                    Claimed(notice, null);
                    EventManager.Instance.Notify(EventName.LoadDataAvatarFrame);
                }, notice);
                break;
            case RealtimeIndividualNotificationType.LEVEL_UP when notice.GetLevelUpModel() is { } levelUp:
                popups.ShowLevelUpPopup(levelUp, levelUp.ListRewards ?? [], notice.GetAvatarFrameModel(), () =>
                {
                    Claimed(notice, null);
                    EventManager.Instance.Notify(EventName.LoadDataAvatarFrame);
                    if (MasterManager.DataManager is { } data)
                        data.CurrentMiniGamePlayCount.GamePlayedCountModel = levelUp.GamePlayedCount ?? new Dictionary<int, int>();
                });
                break;
            default:
                Debugger.Log("The notice " + notice.Id + " of kind " + notice.Type + " has nothing to show", LogLevel.ERROR);
                break;
        }
    }

    /// <summary>
    /// A claimed popup: the notice marked read and, once the server agrees, forgotten. The reward and level-up popups
    /// show their gold and exp themselves as they fill; the others' are shown here, once.
    /// </summary>
    private static void Claimed(PlayerNotification notice, List<RewardItemModel>? rewards)
    {
        if (Store is { } store && store.CreditOnce(notice.Id))
        {
            foreach (var reward in rewards ?? [])
            {
                if (reward.RewardType == (int)RewardTypeEnum.GOLD)
                    store.AddGold(reward.Amount);
                else if (reward.RewardType == (int)RewardTypeEnum.EXP)
                    store.AddExp(reward.Amount);
            }
        }
        if (notice.Id is { } id)
            _ = APIMasterCall.SendStatusSeen(id, _ => Store?.RemoveReward(id), null, false);
    }
}
