namespace Zavrin;

/// <summary>The house's view of the item catalogue.</summary>
public class MyHouseData
{
    public static MyHouseData Instance { get; } = new();

    /// <summary>Completes a placed-furniture record with its catalogue size; fails when the record is absent.</summary>
    public UserHouseWareModel GetHouseWare(UserHouseWareModel data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var definition = data.ItemId is null ? null : Common.MasterManager.DataManager?.ItemDataSO.GetItemByItemID(data.ItemId);
        if (definition is not null)
            data.Size = [(int)(definition.itemConfig?.Width ?? 0), (int)(definition.itemConfig?.Length ?? 0)];
        return data;
    }
}
