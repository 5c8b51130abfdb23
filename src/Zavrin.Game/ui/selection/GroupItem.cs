using Zavrin.Engine.Core;

/// <summary>Spreads a short list of records over a fixed set of slots: a slot gets a record or is left empty.</summary>
[Serializable]
public class GroupItem<T1, T2> where T1 : Component
{
    public List<T1> items = new();
    private Action<T1, T2>? _onHasData;
    private Action<T1>? _onNoData;
    private List<T2>? _data;

    public List<T1> Items => items;

    public void SetEventStateItem(Action<T1, T2>? onHasData, Action<T1>? onNoData)
    {
        _onHasData = onHasData;
        _onNoData = onNoData;
    }

    /// <summary>A slot with a record shows, an empty slot hides.</summary>
    public GroupItem<T1, T2> SetDisableEnable()
    {
        _onHasData = (slot, _) => slot.GameObject.SetActive(true);
        _onNoData = slot => slot.GameObject.SetActive(false);
        return this;
    }

    public void SetData(List<T2>? data)
    {
        _data = data;
        for (var i = 0; i < items.Count; i++)
        {
            if (data is not null && i < data.Count)
                SetStateHasData(items[i], data[i]);
            else
                SetStateNoData(items[i]);
        }
    }

    public virtual void SetStateHasData(T1 item, T2 data)
    {
        ISetDatable.TrySetData(item, [data]);
        _onHasData?.Invoke(item, data);
    }

    public virtual void SetStateNoData(T1 item) => _onNoData?.Invoke(item);
}
