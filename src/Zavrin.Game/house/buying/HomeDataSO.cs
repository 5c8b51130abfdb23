using Zavrin.Common;

namespace Zavrin;

/// <summary>The houses the buying screen shows: the current house first, then by gold, equal gold in the server's order.</summary>
public class HomeDataSO : DataAsset
{
    public List<HomeItemVariable> Data { get; } = new();

    public void SetData(List<HomeItemModel> homes)
    {
        ArgumentNullException.ThrowIfNull(homes);
        Data.Clear();
        var current = MasterManager.DataManager?.GetHouseId();
        // OrderBy is stable: houses of equal rank keep the reply's order.
        Data.AddRange(homes.Select(HomeItemVariable.Create)
            .OrderBy(h => string.Equals(h.Value.HouseId, current, StringComparison.Ordinal) ? 0 : 1)
            .ThenBy(h => h.Value.Gold));
    }
}

/// <summary>What the player can do with a house.</summary>
public enum EHomeStatus
{
    None = 0,
    EnoughToBuy = 1,
    NotEnoughToBuy = 2,
    Using = 3,
    Owner = 4,
}

/// <summary>The change event of one house of the buying screen, with the house.</summary>
public sealed class HomeItemEvent : TypedEvent<HomeItemModel>;

/// <summary>One house of the buying screen; observers hear when it is raised after a change.</summary>
public sealed class HomeItemVariable
{
    public HomeItemModel Value { get; private set; } = new();

    public HomeItemEvent Changed { get; } = new();

    public static HomeItemVariable Create(HomeItemModel model) => new() { Value = model };

    public void Raise() => Changed.Invoke(Value);

    public void ChangeOwner()
    {
        Value.IsOwn = true;
        Value.Amount = 1;
    }

    /// <summary>The house becomes the user's current house.</summary>
    public void ChangeUsing() => MasterManager.DataManager?.SetHouseId(Value.HouseId ?? string.Empty);
}
