using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Events;

namespace Zavrin.Engine.UI.Controls;

/// <summary>The tints of a selectable's target graphic in each state.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled)
{
    /// <summary>White, slightly darker when highlighted or selected, darker when pressed, faded when disabled.</summary>
    public static readonly ColorBlock Default = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));
}

/// <summary>How a control stands for its look.</summary>
public enum SelectionState
{
    /// <summary>Nothing is happening to it.</summary>
    Normal,
    /// <summary>The pointer is over it.</summary>
    Highlighted,
    /// <summary>The pointer is pressing it.</summary>
    Pressed,
    /// <summary>It is the selected object.</summary>
    Selected,
    /// <summary>It is not interactable.</summary>
    Disabled,
}

/// <summary>How a control shows its state.</summary>
public enum Transition
{
    /// <summary>It does not.</summary>
    None,
    /// <summary>It tints its target graphic with the state's colour.</summary>
    ColorTint,
}

/// <summary>
/// A control the pointer can hover, press and select. It is interactable when its own flag and every
/// canvas group above allow it; its look follows its state by tinting <see cref="TargetGraphic"/>.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    private bool _interactable = true;
    private ColorBlock _colors = ColorBlock.Default;
    private bool _pointerInside;
    private bool _pointerDown;
    private bool _hasSelection;

    /// <summary>The control's own interactable flag.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
                return;
            _interactable = value;
            if (!value && EventSystem.Current.CurrentSelectedGameObject == GameObject)
                EventSystem.Current.SetSelectedGameObject(null);
            ApplyTransition();
        }
    }

    /// <summary>Interactable itself and allowed by the canvas groups above.</summary>
    public bool IsInteractable() => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>How the control shows its state.</summary>
    public Transition Transition { get; set; } = Transition.ColorTint;

    /// <summary>The colour of each state.</summary>
    public ColorBlock Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            ApplyTransition();
        }
    }

    private Graphic? _targetGraphic;

    /// <summary>The graphic that shows the state; by default the first graphic on this object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ??= GetComponent<Graphic>();
        set
        {
            _targetGraphic = value;
            ApplyTransition();
        }
    }

    /// <summary>
    /// Graphics that fade with the control when it is disabled (a caption over the face), so a disabled control
    /// does not read as one that can be pressed; the other states tint the target graphic only.
    /// </summary>
    public List<Graphic> FadedWhenDisabled { get; } = [];

    /// <summary>The state the control's look follows.</summary>
    public SelectionState CurrentSelectionState
    {
        get
        {
            if (!IsInteractable())
                return SelectionState.Disabled;
            if (_pointerDown)
                return SelectionState.Pressed;
            if (_hasSelection)
                return SelectionState.Selected;
            return _pointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>Whether it is the selected object.</summary>
    public bool IsSelected => _hasSelection;

    /// <summary>Makes this the selected object of the event system.</summary>
    public void Select()
    {
        if (IsInteractable())
            EventSystem.Current.SetSelectedGameObject(GameObject);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => ApplyTransition();

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        _pointerDown = false;
        _pointerInside = false;
        ApplyTransition();
    }

    /// <inheritdoc/>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
            return;
        if (IsInteractable() && WantsSelectionOnPress)
            EventSystem.Current.SetSelectedGameObject(GameObject);
        _pointerDown = true;
        ApplyTransition();
    }

    /// <inheritdoc/>
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
            return;
        _pointerDown = false;
        ApplyTransition();
    }

    /// <inheritdoc/>
    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        ApplyTransition();
    }

    /// <inheritdoc/>
    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        ApplyTransition();
    }

    /// <inheritdoc/>
    public virtual void OnSelect(BaseEventData eventData)
    {
        _hasSelection = true;
        ApplyTransition();
    }

    /// <inheritdoc/>
    public virtual void OnDeselect(BaseEventData eventData)
    {
        _hasSelection = false;
        ApplyTransition();
    }

    /// <summary>Whether pressing selects this control (keyboard focus); buttons do not keep focus.</summary>
    protected virtual bool WantsSelectionOnPress => true;

    /// <summary>Shows the current state on the target graphic.</summary>
    protected void ApplyTransition()
    {
        var disabled = Transition == Transition.ColorTint && CurrentSelectionState == SelectionState.Disabled;
        foreach (var graphic in FadedWhenDisabled)
            graphic.TintColor = disabled ? _colors.Disabled : Color.White;
        if (TargetGraphic is null)
            return;
        TargetGraphic.TintColor = Transition != Transition.ColorTint ? Color.White : CurrentSelectionState switch
        {
            SelectionState.Highlighted => _colors.Highlighted,
            SelectionState.Pressed => _colors.Pressed,
            SelectionState.Selected => _colors.Selected,
            SelectionState.Disabled => _colors.Disabled,
            _ => _colors.Normal,
        };
    }
}
