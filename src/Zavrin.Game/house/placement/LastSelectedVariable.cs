namespace Zavrin.MyHouse;

/// <summary>The furniture panel's chosen cell: the placement clears it when the piece it gave is placed, stored or dropped.</summary>
public sealed class LastSelectedVariable
{
    public string? ItemId { get; private set; }

    public event Action? Changed;

    public void Select(string? itemId)
    {
        ItemId = itemId;
        Changed?.Invoke();
    }

    public void HideSelected() => Select(null);
}
