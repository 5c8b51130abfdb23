using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;
using Zavrin.SslSocket;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Handler;
using Zavrin.SslSocket.Request;

namespace Zavrin.Game.Tests.Quests;

/// <summary>The world's reward notices as they arrive on the wire: each decoded into the reward popup the child sees.</summary>
public sealed class RewardNoticeTests : GameTest
{
    public RewardNoticeTests() => LoadMaster();

    private static RewardItemModel Reward(RewardTypeEnum type, long amount, string? item = null) => new() { RewardType = (int)type, Amount = amount, ItemId = item };

    public static TheoryData<NotifyType, object, (int, long, string?)[]> Notices => new()
    {
        // Gold credited outside a reply: the popup shows its kind and amount only, whatever else the notice carries.
        { NotifyType.N_COMMON_UPDATE_EXP_OR_GOLD, new AddGoldAndLevelDto { RewardItem = Reward(RewardTypeEnum.GOLD, 50, "stray"), CurrentAmount = 1050, CurrentLevel = 2 },
            [(0, 50L, null)] },
        { NotifyType.N_COMMON_UPDATE_EXP_OR_GOLD, new AddGoldAndLevelDto { RewardItem = Reward(RewardTypeEnum.EXP, 30) }, [(1, 30L, null)] },
        { NotifyType.N_COMMON_RECEIVED_REWARD, new List<RewardItemModel> { Reward(RewardTypeEnum.ITEM, 2, "cookie"), Reward(RewardTypeEnum.GOLD, 10) },
            [(2, 2L, "cookie"), (0, 10L, null)] },
        { NotifyType.N_NEW_GIFT, new List<RewardItemModel> { Reward(RewardTypeEnum.ITEM, 1, "box-gift-1") }, [(2, 1L, "box-gift-1")] },
        // An empty list still comes as a popup.
        { NotifyType.N_NEW_GIFT, new List<RewardItemModel>(), [] },
    };

    [Theory]
    [MemberData(nameof(Notices))]
    public void A_reward_notice_opens_the_reward_popup_with_what_it_carries(NotifyType type, object body, (int, long, string?)[] shown)
    {
        HandlerManager.GetInstance().HandleCommand(new NotifyMessage { Type = type, Data = MessageConverter.Serialize(body) }, null).Forget();
        FramesUntil(() => EngineObject.FindObjectsByType<EventRewardPopup>().Any(p => p.IsAlive() && p.GameObject.ActiveInHierarchy), "the reward popup");

        var popup = EngineObject.FindObjectsByType<EventRewardPopup>().Single(p => p.IsAlive() && p.GameObject.ActiveInHierarchy);
        Assert.Equal(shown, popup.Rewards.Select(r => (r.RewardType, r.Amount, r.ItemId)));
    }
}
