using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin.GameUtil;

/// <summary>A button that shows one child object per state (normal, highlighted, pressed, selected, disabled) instead of tinting.</summary>
public class ButtonSwapObject : Behaviour
{
    public Button? button;
    public GameObject? objNormal, objHighlighted, objPressed, objSelected, objDisabled;
    private SelectionState? _shown;

    protected override void Awake() => button ??= GameObject.GetComponent<Button>();

    // After the button's own transition of the frame.
    protected override void LateUpdate()
    {
        if (button is null || button.CurrentSelectionState == _shown)
            return;
        Show(button.CurrentSelectionState);
    }

    /// <summary>Shows the object of the state and hides the other four.</summary>
    public void Show(SelectionState state)
    {
        _shown = state;
        objNormal?.SetActive(state == SelectionState.Normal);
        objHighlighted?.SetActive(state == SelectionState.Highlighted);
        objPressed?.SetActive(state == SelectionState.Pressed);
        objSelected?.SetActive(state == SelectionState.Selected);
        objDisabled?.SetActive(state == SelectionState.Disabled);
    }
}
