using Zavrin.Common;

namespace Zavrin;

/// <summary>The typed change event of one owned item.</summary>
public sealed class InventoryItemEvent : TypedEvent<InventoryItemModel>;

/// <summary>
/// The observable holder of one item record. Cells and popups listen to its plain change notification,
/// which amount changes raise; two holders made from one record share that record.
/// </summary>
public class InventoryItemVariable : BaseVariableCreateInstance<InventoryItemModel, InventoryItemEvent>
{
    private readonly List<Action> _listeners = new();

    public static InventoryItemVariable Create(InventoryItemModel? record)
    {
        var holder = new InventoryItemVariable();
        holder.InitEvent();
        holder.Value = record!;
        return holder;
    }

    /// <summary>True when the holder has a record with a non-empty item id.</summary>
    public bool HasItem => !string.IsNullOrEmpty(Value?.ItemId);

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void Raise()
    {
        foreach (var listener in _listeners.ToArray())
            listener();
    }

    public void AddAmount(long amount)
    {
        Value.Amount += amount;
        Raise();
    }

    /// <summary>Subtracts, never below 0.</summary>
    public void MinusAmount(long amount)
    {
        Value.Amount = Math.Max(0, Value.Amount - amount);
        Raise();
    }

    public override string ToString() => Value?.ItemId ?? "(empty)";
}
