using Zavrin.Common;

namespace Zavrin;

/// <summary>Pending rewards for the reward popups, and the amounts a reply gave added to what the player sees.</summary>
public class RewardSO : DataAsset
{
    /// <summary>Adds gold the server has already given to the shown total.</summary>
    public void AddGold(long amount)
    {
        if (MasterManager.DataManager?.UserDataVariable is { } user)
            user.TotalGold.Value += amount;
    }

    /// <summary>Adds exp the server has already given to the shown total.</summary>
    public void AddExp(long amount)
    {
        if (MasterManager.DataManager?.UserDataVariable is { } user)
            user.TotalExp.Value += amount;
    }
}
