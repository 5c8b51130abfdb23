using Zavrin.Common;

namespace Zavrin;

/// <summary>One land plot: its price in gold and whether the user owns it (a free plot counts as owned).</summary>
public class LandItemModel
{
    public string? LandId;
    public string? MarketPlaceId;
    public long Gold;
    public bool IsOwn;

    public bool IsOwner() => IsOwn || Gold == 0;

    /// <summary>Bought: owned from now on, its price taken from the gold shown on the device.</summary>
    public void ChangeOwner()
    {
        if (IsOwn || Gold == 0)
            return;
        IsOwn = true;
        if (MasterManager.DataManager?.UserDataVariable.TotalGold is { } gold)
            gold.Value -= Gold;
    }
}
