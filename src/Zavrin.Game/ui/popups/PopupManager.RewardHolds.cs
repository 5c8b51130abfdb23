namespace Zavrin.Popups;

// Credited resources that arrive while a child answers questions wait for the answers' result.
public partial class PopupManager
{
    private readonly HashSet<object> _rewardHolders = [];
    private readonly List<RewardItemModel> _heldRewards = [];
    private string? _heldRewardText;

    /// <summary>Whether a credited-resources popup waits, instead of covering the question on screen.</summary>
    public bool IsHoldingRewards => _rewardHolders.Count > 0;

    /// <summary>Rewards waiting for the holds to be let go.</summary>
    public IReadOnlyList<RewardItemModel> HeldRewards => _heldRewards;

    /// <summary>While any owner holds, credited resources wait; a second hold by the same owner counts once.</summary>
    public void HoldRewards(object owner) => _rewardHolders.Add(owner);

    /// <summary>Lets go of the owner's hold; once none is left, what waited shows in one popup.</summary>
    public void ReleaseRewards(object owner)
    {
        if (!_rewardHolders.Remove(owner) || IsHoldingRewards || _heldRewards.Count == 0)
            return;
        var rewards = _heldRewards.ToList();
        var text = _heldRewardText ?? string.Empty;
        _heldRewards.Clear();
        _heldRewardText = null;
        ShowExchangeEventPopupReward(rewards, text);
    }

    /// <summary>The items the server credited, shown now or, while a hold lasts, kept for when it ends.</summary>
    public ExchangeEventPopupReward? ShowOrHoldExchangeEventPopupReward(List<RewardItemModel> rewards, string description)
    {
        if (!IsHoldingRewards)
            return ShowExchangeEventPopupReward(rewards, description);
        _heldRewards.AddRange(rewards);
        _heldRewardText = description;
        return null;
    }
}
