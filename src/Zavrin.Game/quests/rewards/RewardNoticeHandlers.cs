/*
 * Turns reward, gift and level-up notices from the socket into popups and data updates. A handler
 * parses the message, logs it, hands the rest to RealtimeMainThread and returns a finished true,
 * so that result says the work was posted, not that it has run. A body that parses to null throws
 * InvalidDataException before anything is posted. Plain reward lists and gifts share
 * RewardNotices.Show; player notices take the longer way through the pending-reward store and the
 * RewardAchievement event.
 */
using Zavrin.Common;
using Zavrin.SslSocket;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Handler;
using Zavrin.SslSocket.Request;

namespace Zavrin;

/// <summary>Gold or exp the server just credited: its reward popup.</summary>
[EventMessageHandler(NotifyType.N_COMMON_UPDATE_EXP_OR_GOLD)]
public sealed class HandleEventAddGoldEXP : BaseHandler
{
    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        var body = SocketCommon.ParseObjectSocket<AddGoldAndLevelDto>(message.Data) ?? throw new InvalidDataException("The gold-or-exp notice is empty.");
        Debugger.LogTCP("N_COMMON_UPDATE_EXP_OR_GOLD", body.RewardItem?.RewardType, body.RewardItem?.Amount);
        // The popup takes a list of RewardItemModel, so the single credit is rebuilt as one. A
        // body without a RewardItem still shows a card, with type 0 and amount 0.
        var reward = new RewardItemModel { RewardType = body.RewardItem?.RewardType ?? 0, Amount = body.RewardItem?.Amount ?? 0 };
        RealtimeMainThread.Post(() => PopupManager.Instance.ShowReward([reward], null, null));
        return Task.FromResult(true);
    }
}

/// <summary>Rewards the server just gave: their reward popup.</summary>
[EventMessageHandler(NotifyType.N_COMMON_RECEIVED_REWARD)]
public sealed class HandleEventCommonReceiveReward : BaseHandler
{
    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session) => RewardNotices.Show(message, "N_COMMON_RECEIVED_REWARD");
}

/// <summary>A gift from a friend: its rewards' popup.</summary>
[EventMessageHandler(NotifyType.N_NEW_GIFT)]
public sealed class HandleEventNewGift : BaseHandler
{
    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session) => RewardNotices.Show(message, "N_NEW_GIFT");
}

/// <summary>A level-up: the play counts it carries (none is an empty map) and the user record reloaded.</summary>
[EventMessageHandler(NotifyType.N_COMMON_LEVEL_UP)]
public sealed class HandleEventLevelUp : BaseHandler
{
    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        var body = SocketCommon.ParseObjectSocket<LevelUpModel>(message.Data) ?? throw new InvalidDataException("The level-up notice is empty.");
        Debugger.LogTCP("N_COMMON_LEVEL_UP", body.NewLevel);
        RealtimeMainThread.Post(() =>
        {
            // With no DataManager at the time the posted work runs, the level-up changes nothing.
            if (MasterManager.DataManager is not { } data)
                return;
            data.CurrentMiniGamePlayCount.GamePlayedCountModel = body.GamePlayedCount ?? new Dictionary<int, int>();
            data.UserDataVariable.UpdateUserInfo();
        });
        return Task.FromResult(true);
    }
}

/// <summary>
/// The player's individual notices (rewards, achievements, frames, level-ups): each waits a second, joins the
/// pending-reward store and wakes the sequencer, which shows its popup.
/// </summary>
[EventMessageHandler(NotifyType.N_MAIN_POPUP_REWARD)]
public sealed class HandleEventReward : BaseHandler
{
    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        var texts = SocketCommon.ParseObjectSocket<List<string>>(message.Data) ?? throw new InvalidDataException("The reward notice is empty.");
        foreach (var text in texts)
        {
            // The body is a list of strings, each holding its own JSON record. They are read and
            // posted one by one: if the second of three reads as null, the first is already posted
            // and the third is not reached.
            var notice = System.Text.Json.JsonSerializer.Deserialize<PlayerNotification>(text, GameJson.Options)
                ?? throw new InvalidDataException("A reward notice is empty.");
            Debugger.LogTCP("N_MAIN_POPUP_REWARD", notice.Data, notice.Type);
            RealtimeMainThread.Post(() => Arrive(notice, texts));
        }
        return Task.FromResult(true);
    }

    private static async void Arrive(PlayerNotification notice, List<string> texts)
    {
        // The waits overlap, because each notice has its own Arrive: three notices in one message
        // all come due after about one second, not three.
        await Task.Delay(1000);
        // Stored before the event is raised, so whoever answers RewardAchievement finds the notice
        // already in the store.
        MasterManager.DataManager?.RewardSO.AddReward(notice);
        EventManager.Instance.Notify(EventName.RewardAchievement);
    }
}

internal static class RewardNotices
{
    /// <summary>
    /// The name serves the log and the exception text only; both notice types carry the same list
    /// of rewards. An empty list is not null, so it goes on to ShowReward.
    /// </summary>
    public static Task<bool> Show(NotifyMessage message, string name)
    {
        var rewards = SocketCommon.ParseObjectSocket<List<RewardItemModel>>(message.Data) ?? throw new InvalidDataException("The " + name + " notice is empty.");
        Debugger.LogTCP(name, rewards.Count);
        RealtimeMainThread.Post(() => PopupManager.Instance.ShowReward(rewards, null, null));
        return Task.FromResult(true);
    }
}
