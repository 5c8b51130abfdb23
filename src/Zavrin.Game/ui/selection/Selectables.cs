using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;

/// <summary>Something a single-selection group can select.</summary>
public interface ISelectable
{
    Action<ISelectable>? OnSelect { get; set; }

    Action<ISelectable>? OnDeselect { get; set; }

    bool IsSelected { get; set; }

    void Select();

    void Deselect();
}

/// <summary>A selectable component: setting <see cref="IsSelected"/> tells its group; Select and Deselect only change the look.</summary>
public class ElementSelectable : Behaviour, ISelectable
{
    private bool _isSelected;

    public virtual Action<ISelectable>? OnSelect { get; set; }

    public virtual Action<ISelectable>? OnDeselect { get; set; }

    public virtual bool IsSelected
    {
        get => _isSelected;
        set
        {
            _isSelected = value;
            (value ? OnSelect : OnDeselect)?.Invoke(this);
        }
    }

    public virtual void Select() => _isSelected = true;

    public virtual void Deselect() => _isSelected = false;

    /// <summary>A click: flips the state and tells the group.</summary>
    public void SwapStatus() => IsSelected = !_isSelected;

    public void SetSelected() => IsSelected = true;
}

/// <summary>A selectable that shows its objects while selected.</summary>
public class ElementSelectableSwapObjects : ElementSelectable
{
    public List<GameObject> elements = new();
    public UIEvent onSelectStatus = new();
    public UIEvent onDeselectStatus = new();

    public override void Select()
    {
        base.Select();
        foreach (var element in elements)
            element.SetActive(true);
        onSelectStatus.Invoke();
    }

    public override void Deselect()
    {
        base.Deselect();
        foreach (var element in elements)
            element.SetActive(false);
        onDeselectStatus.Invoke();
    }
}

/// <summary>At most one element selected; a click on the selected one leaves none shown as selected.</summary>
public class SingleSelectable
{
    public List<ISelectable> elements = new();
    public ISelectable? currentSelected;

    public void Clear() => elements.Clear();

    public void Adds(params ISelectable[] newElements)
    {
        elements.AddRange(newElements);
        RegisterElements(newElements);
    }

    public void RegisterReferenceScene() => RegisterElements(elements);

    public void Select(ISelectable element)
    {
        DeselectAll();
        currentSelected = element;
        element.Select();
    }

    public void Deselect(ISelectable element) => element.Deselect();

    private void RegisterElements(IEnumerable<ISelectable> toRegister)
    {
        foreach (var element in toRegister)
        {
            element.OnSelect = Select;
            element.OnDeselect = Deselect;
        }
    }

    private void DeselectAll()
    {
        foreach (var other in elements)
            other.Deselect();
    }
}
