using Zavrin.Engine.Core;

namespace LazyScroller;

/// <summary>A cell of a lazy list: the row it shows and the selection it shares with the list.</summary>
public class LazyItem : Behaviour
{
    public int Index { get; set; }

    public LazyContext Context { get; set; } = new();

    public virtual bool IsSelected() => false;

    public virtual void Register()
    {
    }

    public virtual void UpdateContent(object? data)
    {
    }

    public virtual void UpdatePosition(float normalizedPosition, float localPosition)
    {
    }

    public virtual void Unregister()
    {
    }

    public virtual void OnDeselectUI()
    {
    }

    public virtual void OnSelectUI()
    {
    }

    public void CheckAndShowSelected()
    {
        if (IsSelected())
            OnSelectUI();
        else
            OnDeselectUI();
    }
}
