using Zavrin.Common;

namespace Zavrin;

/// <summary>
/// What a reward popup does with each reward as it fills: the server has already given it, so gold and exp go on the
/// shown totals at once and the user record is read again to follow the server.
/// </summary>
public static class RewardCredit
{
    /// <summary>Credits one reward; <paramref name="countsArenaTicket"/> says whether an item that is the quiz arena's ticket raises the ticket count.</summary>
    public static void Credit(RewardItemModel reward, bool countsArenaTicket)
    {
        var data = MasterManager.DataManager;
        switch ((RewardTypeEnum)reward.RewardType)
        {
            case RewardTypeEnum.GOLD:
                data?.RewardSO.AddGold(reward.Amount);
                break;
            case RewardTypeEnum.EXP:
                data?.RewardSO.AddExp(reward.Amount);
                break;
            case RewardTypeEnum.ITEM when countsArenaTicket && data?.DerevUdeConfig?.TicketId is { Length: > 0 } ticket && ticket == reward.ItemId:
                data.NumberDerevUdeTicket.Value += reward.Amount;
                break;
        }
        data?.UserDataVariable.UpdateUserInfo();
    }
}
