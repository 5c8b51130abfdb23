using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Lists;

/// <summary>A row of a recycling list that holds a slot group: one slot per record, the rest hidden.</summary>
public class GroupRowDisabler<T1, T2> : RecyclingCellView, ISetDatable where T1 : Component
{
    public GroupItem<T1, T2> items = new();

    public GroupItem<T1, T2> Items => items;

    public void SetData(object?[] args) => items.SetDisableEnable().SetData(args.Length > 0 ? args[0] as List<T2> : null);

    public void GroupResetToDefault()
    {
        foreach (var slot in items.Items)
            IResetComponent.TryResetComponent(slot);
    }
}
