using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Events;

namespace Zavrin.MiniGame.ClawToy;

/// <summary>The claw machine's input: the on-screen joystick that steers the claw and the area a drag turns the camera in.</summary>
public sealed class ClawInputManager : Behaviour
{
    public Joystick? joystick;
    public ClawDragArea? dragArea;

    /// <summary>The joystick's axes; none while the controls are hidden.</summary>
    public Vector2 Axes => joystick is { IsActiveAndEnabled: true } stick ? stick.Direction : Vector2.Zero;

    public void ResetInput() => joystick?.ResetInput();
}

/// <summary>A transparent area of the screen; pressing on it lets a drag turn the game camera.</summary>
public sealed class ClawDragArea : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public bool IsPressed { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => IsPressed = true;

    public void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    protected override void OnDisable() => IsPressed = false;
}
