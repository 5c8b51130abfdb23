using Zavrin.Common;

namespace Zavrin;

/// <summary>
/// An observable whole number kept in a data asset: its listeners hear every write, also one that does not
/// change it (a reset to 0 is still told).
/// </summary>
public class IntVariable : DataAsset
{
    private int _value;
    private event Action? Changed;

    public int Value
    {
        get => _value;
        set
        {
            _value = value;
            Changed?.Invoke();
        }
    }

    public void AddListener(Action listener) => Changed += listener;

    public void RemoveListener(Action listener) => Changed -= listener;

    public void RemoveAllListeners() => Changed = null;
}
