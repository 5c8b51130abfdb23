using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>
/// The tutorial's press gate. The mask above the screen takes every press; the gate presses the one armed
/// button itself when the press lands on it, reports any other press, and idles after a correct press.
/// </summary>
public sealed class RaycastButtonTutorial : Behaviour
{
    public Button? ButtonTarget { get; set; }

    public Action? OnClickCorretButton { get; set; }

    public Action? OnClickOutsideButton { get; set; }

    public void Init(Button? btn, Action? onClickCorretButton, Action? onClickOutsideButton)
    {
        ButtonTarget = btn;
        OnClickCorretButton = onClickCorretButton;
        OnClickOutsideButton = onClickOutsideButton;
    }

    protected override void Update()
    {
        if (ButtonTarget is not { } target || !GameInput.GetMouseButtonDown(0))
            return;
        var pressed = Utils.GetTopmostComponentUIAtPosition<Button>();
        // A list's cells take no ray of their own (the list hit-tests them): a press inside the target's rectangle counts too.
        if (!ReferenceEquals(pressed, target) && target.GameObject.RectTransform?.ContainsScreenPoint(GameInput.PointerPosition) != true)
        {
            OnClickOutsideButton?.Invoke();
            return;
        }
        if (!target.Interactable)
            return;
        // Disarmed first: the correct action may arm the next step's button at once.
        ButtonTarget = null;
        target.OnClick.Invoke();
        OnClickCorretButton?.Invoke();
    }
}
