/*
 * Tracks one current element beside a list of candidates and reports changes through two
 * callbacks. Select deselects the live current element before it stores and announces the new one,
 * so selecting the same element again fires both callbacks. The selected element need not be in
 * the list.
 */
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>A group of scene elements of which at most one is selected.</summary>
public class SingleSelected<T> where T : EngineObject
{
    public List<T> elements = new();
    private T? _currentSelect;

    public List<T> Elements => elements;

    public T? CurrentSelect => _currentSelect.IsAlive() ? _currentSelect : null;

    public Action<T>? OnSelectElement { get; set; }

    public Action<T>? OnDeselectElement { get; set; }

    public void Select(T? element)
    {
        OnDeselectCurrent();
        _currentSelect = element;
        if (element.IsAlive())
            OnSelectElement?.Invoke(element);
    }

    public void Adds(T[] newElements)
    {
        foreach (var element in newElements)
        {
            if (!elements.Contains(element))
                elements.Add(element);
        }
    }

    public void OnDeselectCurrent()
    {
        // A destroyed selection reads as null, so it gets no deselect callback.
        var current = CurrentSelect;
        if (current is null)
            return;
        // Runs before the field is cleared, so CurrentSelect still returns the old element inside
        // the callback.
        OnDeselectElement?.Invoke(current);
        _currentSelect = null;
    }

    public bool Remove(T? item)
    {
        if (!item.IsAlive())
            return false;
        if (ReferenceEquals(item, CurrentSelect))
            OnDeselectCurrent();
        return elements.Remove(item);
    }
}
