using Zavrin.Engine.UI.Controls;

namespace Commons.Scripts.Utilities;

/// <summary>Exactly one button of a group selected, through select and deselect actions the caller chooses.</summary>
public class SingleSelectButton
{
    private List<Button> _elements = new();
    private Action<Button>? _onSelect;
    private Action<Button>? _onDeselect;

    public SingleSelectButton()
    {
    }

    public SingleSelectButton(Action<Button>? onSelect, Action<Button>? onDeselect)
    {
        _onSelect = onSelect;
        _onDeselect = onDeselect;
    }

    public List<Button> Elements => _elements;

    public void InitIfNeeded() => _elements ??= new List<Button>();

    public SingleSelectButton AddButtons(params Button[] buttons)
    {
        foreach (var button in buttons)
        {
            _elements.Add(button);
            button.OnClick.AddListener(() =>
            {
                OnDeselectAll();
                _onSelect?.Invoke(button);
            });
        }
        return this;
    }

    /// <summary>The selected button cannot be pressed; the others can.</summary>
    public SingleSelectButton AddEventInteractable()
    {
        _onSelect = button => button.Interactable = false;
        _onDeselect = button => button.Interactable = true;
        return this;
    }

    public void Add(Button element, Action? onClick)
    {
        if (_elements.Contains(element))
            return;
        _elements.Add(element);
        ClearAndRegisterNewEvent(element, onClick);
    }

    public void OnDeselectAll()
    {
        foreach (var button in _elements)
            _onDeselect?.Invoke(button);
    }

    public void DisableOne(Button btn)
    {
        foreach (var button in _elements)
            _onDeselect?.Invoke(button);
        _onSelect?.Invoke(btn);
    }

    public void ClickFirstButton() => _elements[0].OnClick.Invoke();

    public void ClearAndRegisterNewEvent(Button btn, Action? onClick)
    {
        if (!_elements.Contains(btn))
            return;
        btn.OnClick.RemoveAllListeners();
        if (onClick is not null)
            btn.OnClick.AddListener(onClick);
        btn.OnClick.AddListener(() => DisableOne(btn));
    }
}
