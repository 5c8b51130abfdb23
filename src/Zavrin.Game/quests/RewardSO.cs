using Zavrin.Common;

namespace Zavrin;

/// <summary>
/// The individual reward notices the server sent, kept until the player has claimed their popups (a list with a
/// read cursor), and the displayed gold and exp that a reward popup raises when it credits a reward.
/// </summary>
public class RewardSO : DataAsset
{
    private readonly HashSet<string> _credited = new(StringComparer.Ordinal);

    public List<PlayerNotification> ListReward { get; } = new();

    public int currentIndex;

    public ValueAsset<int> countRewardAppear { get; } = new();

    public ValueAsset<bool> isInUIGlobal { get; } = new();

    public ValueAsset<long> goldUser { get; } = new();

    public ValueAsset<long> expUser { get; } = new();

    public List<RewardItemModel> ListRewardItemModel { get; } = new();

    public void AddReward(PlayerNotification notice) => ListReward.Add(notice);

    /// <summary>The next notice to show and the cursor moved past it; none past the end, where the cursor starts again.</summary>
    public PlayerNotification? GetNextReward()
    {
        if (ListReward.Count > 0 && currentIndex < ListReward.Count)
            return ListReward[currentIndex++];
        currentIndex = 0;
        return null;
    }

    /// <summary>Forgets a notice the server has marked read; the cursor keeps pointing at the notice that was next.</summary>
    public void RemoveReward(string? id)
    {
        var index = ListReward.FindIndex(notice => notice.Id == id);
        if (index < 0)
            return;
        ListReward.RemoveAt(index);
        if (index < currentIndex)
            currentIndex--;
    }

    public void RemoveAllRewards()
    {
        if (ListReward.Count == 0)
            return;
        ListReward.Clear();
        currentIndex = 0;
    }

    /// <summary>How many notices wait, read or not; the next reading starts again from the first.</summary>
    public int GetPopupAppear()
    {
        countRewardAppear.Value = ListReward.Count;
        currentIndex = 0;
        return ListReward.Count;
    }

    public void SetTrueIfInUIGlobal() => isInUIGlobal.Value = true;

    public void SetFalseIfNotInUIGlobal() => isInUIGlobal.Value = false;

    public bool GetValueIsInUIGlobal() => isInUIGlobal.Value;

    /// <summary>Whether the notice's gold and exp still have to be added to the shown totals; true once per notice id.</summary>
    public bool CreditOnce(string? noticeId) => noticeId is null || _credited.Add(noticeId);

    /// <summary>Whether the notice's popup was claimed already, while the server has yet to forget it.</summary>
    public bool WasClaimed(string? noticeId) => noticeId is not null && _credited.Contains(noticeId);

    /// <summary>Adds gold the server has already given to the shown total.</summary>
    public void AddGold(long amount)
    {
        if (MasterManager.DataManager?.UserDataVariable is not { } user)
            return;
        goldUser.Value = user.TotalGold.Value + amount;
        user.TotalGold.Value = goldUser.Value;
    }

    /// <summary>Adds exp the server has already given to the shown total.</summary>
    public void AddExp(long amount)
    {
        if (MasterManager.DataManager?.UserDataVariable is not { } user)
            return;
        expUser.Value = user.TotalExp.Value + amount;
        user.TotalExp.Value = expUser.Value;
    }

    public void AddRewardNewGift(RewardItemModel reward) => ListRewardItemModel.Add(reward);
}
