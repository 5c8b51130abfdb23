using Zavrin.Engine.Core;
using Zavrin.Engine.Input;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Controls;

namespace Zavrin.Login;

/// <summary>
/// The keyboard of a form: Tab (without left Shift) moves the focus to the next field, from the last back to
/// the first; Enter presses the form's confirm button when it can be pressed.
/// </summary>
public sealed class FormKeys : Behaviour
{
    private int _current;

    public List<InputField> Fields { get; } = new();

    public Button? Confirm { get; set; }

    protected override void Update()
    {
        var input = EngineRuntime.Current.Input;
        if (input.GetKeyDown(Key.Tab) && !input.GetKey(Key.LeftShift) && Fields.Count > 0)
            FocusNext();
        if (input.GetKeyDown(Key.Enter) && Confirm is { } confirm && confirm.IsInteractable())
            confirm.OnClick.Invoke();
    }

    /// <summary>Moves the focus one field on from the field being edited, or from the one focused last.</summary>
    public void FocusNext()
    {
        var editing = Fields.FindIndex(field => field.IsFocused);
        if (editing >= 0)
            _current = editing;
        _current = (_current + 1) % Fields.Count;
        Focus(Fields[_current]);
    }

    public static void Focus(InputField field)
    {
        field.Select();
        field.ActivateInputField();
    }
}
