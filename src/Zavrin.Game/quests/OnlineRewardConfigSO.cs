using Tessaly;
using Zavrin.Common;

namespace Zavrin;

/// <summary>
/// The online-time gifts: the milestones of the game configuration and the player's state for today as the server
/// last gave it (minutes online, gifts reached and waiting, gifts taken), changed here as milestones pass and boxes are taken.
/// </summary>
public class OnlineRewardConfigSO : DataAsset
{
    /// <summary>The online rewards of the game configuration.</summary>
    public APIDataType.OnlineRewardConfig? Config { get; set; }

    public APIDataType.OnlineRewardResponse OnlineRewardResponse { get; private set; } = new();

    public void SetData(APIDataType.OnlineRewardConfig? config) => Config = config;

    /// <summary>The milestones still to reach, nearest first.</summary>
    public List<APIDataType.OnlineTarget> GetTargetConfig() => Config?.Rewards is not { } rewards
        ? []
        : rewards.OrderBy(r => r.Target)
            .Where(r => r.Id is not null && !OnlineRewardResponse.WaitQuestIds.Contains(r.Id) && !OnlineRewardResponse.DoneQuestIds.Contains(r.Id))
            .ToList();

    /// <summary>Fetches today's state; a failure keeps the state as it was and fails the task.</summary>
    public async Task GetOnlineRewards()
    {
        if (await APIMasterCall.GetOnlineRewards() is { } reply)
            OnlineRewardResponse = reply;
    }

    public bool CanReward() => OnlineRewardResponse.WaitQuestIds.Count > 0;

    public void Complete(string id)
    {
        if (!OnlineRewardResponse.WaitQuestIds.Contains(id))
            OnlineRewardResponse.WaitQuestIds.Add(id);
    }

    /// <summary>Takes every waiting box at once; the server pays the due ones and refuses only a call with none due, and then they stay waiting.</summary>
    public async Task<List<RewardItemModel>> Reward(Action<API.APIException>? onError)
    {
        if (OnlineRewardResponse.WaitQuestIds.Count == 0)
        {
            Debugger.Log("WaitQuestIds is empty", LogLevel.ERROR);
            return [];
        }
        var ids = OnlineRewardResponse.WaitQuestIds.ToList();
        var rewards = await APIMasterCall.PostRewardOnlineGiftAll(ids, e =>
        {
            onError?.Invoke(e);
            APIMasterCall.OnErrorCallAPIDefault(e);
        });
        OnlineRewardResponse.DoneQuestIds.AddRange(ids);
        OnlineRewardResponse.WaitQuestIds.Clear();
        return rewards ?? [];
    }

    public void Clear() => OnlineRewardResponse.Clear();
}
