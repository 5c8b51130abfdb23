using Zavrin.Common;
using Zavrin.SslSocket.Common;

namespace Zavrin.SslSocket.Handler;

/// <summary>Resources the server credited after a lesson, a minigame or a match: shown in the exchange event's reward popup, after the questions on screen are answered.</summary>
[EventMessageHandler(NotifyType.N_RECEIVE_RESOURCE)]
public sealed class ExchangeEventRewardHandle : NoticeHandler<List<RewardItemModel>>
{
    protected override ValueTask Apply(List<RewardItemModel> rewards)
    {
        Debugger.LogTCP("N_RECEIVE_RESOURCE: ", WireJson.Describe(rewards));
        PopupManager.Instance.ShowOrHoldExchangeEventPopupReward(rewards, TextTerms.EXCHANGE_event_popup_get_item_text);
        return default;
    }
}
