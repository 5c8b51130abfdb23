namespace Zavrin.Popups;

// Credited resources that arrive while a child answers questions wait for the answers' result.
public static class RewardHolds
{
    extension(PopupManager popups)
    {
        /// <summary>Whether a credited-resources popup waits, instead of covering the question on screen.</summary>
        public bool IsHoldingRewards => popups.Feature<HeldRewardRecords>().rewardHolders.Count > 0;

        /// <summary>Rewards waiting for the holds to be let go.</summary>
        public IReadOnlyList<RewardItemModel> HeldRewards => popups.Feature<HeldRewardRecords>().heldRewards;

        /// <summary>While any owner holds, credited resources wait; a second hold by the same owner counts once.</summary>
        public void HoldRewards(object owner) => popups.Feature<HeldRewardRecords>().rewardHolders.Add(owner);

        /// <summary>Lets go of the owner's hold; once none is left, what waited shows in one popup.</summary>
        public void ReleaseRewards(object owner)
        {
            var held = popups.Feature<HeldRewardRecords>();
            if (!held.rewardHolders.Remove(owner) || popups.IsHoldingRewards || held.heldRewards.Count == 0)
                return;
            var rewards = held.heldRewards.ToList();
            var text = held.heldRewardText ?? string.Empty;
            held.heldRewards.Clear();
            held.heldRewardText = null;
            popups.ShowExchangeEventPopupReward(rewards, text);
        }

        /// <summary>The items the server credited, shown now or, while a hold lasts, kept for when it ends.</summary>
        public ExchangeEventPopupReward? ShowOrHoldExchangeEventPopupReward(List<RewardItemModel> rewards, string description)
        {
            if (!popups.IsHoldingRewards)
                return popups.ShowExchangeEventPopupReward(rewards, description);
            var held = popups.Feature<HeldRewardRecords>();
            held.heldRewards.AddRange(rewards);
            held.heldRewardText = description;
            return null;
        }
    }
}

/// <summary>Who holds the credited resources back, and what waits meanwhile.</summary>
internal sealed class HeldRewardRecords : FeaturePopups
{
    public readonly HashSet<object> rewardHolders = [];
    public readonly List<RewardItemModel> heldRewards = [];
    public string? heldRewardText;
}
