using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;

namespace Zavrin.World;

/// <summary>
/// The floating joystick drawn for a vehicle: a base rectangle (its own) placed where the steering finger
/// came down, and a knob inside it. It sits on a screen-filling interface parent; positions here are screen
/// pixels and are turned into the canvas's units when set.
/// </summary>
public sealed class VehicleJoystick : Behaviour
{
    public RectTransform? joystickObj;
    public RectTransform? knob;

    /// <summary>The base's centre, in screen pixels from the top-left corner.</summary>
    public Vector2 BasePosition => joystickObj is null ? Vector2.Zero : joystickObj.AnchoredPosition * Scale;

    /// <summary>The knob's offset from the base's centre, in screen pixels (Y down).</summary>
    public Vector2 KnobPosition => knob is null ? Vector2.Zero : knob.AnchoredPosition * Scale;

    public bool Shown => GameObject.ActiveSelf;

    private float Scale => GetComponentInParent<Canvas>()?.RootCanvas.ScaleFactor ?? 1f;

    protected override void Awake()
    {
        joystickObj = GameObject.RectTransform;
        if (joystickObj is null)
            return;
        joystickObj.AnchorMin = joystickObj.AnchorMax = Vector2.Zero;
        joystickObj.Pivot = new Vector2(0.5f, 0.5f);
    }

    public void SetBase(Vector2 screenPosition, Vector2 screenSize)
    {
        if (joystickObj is null)
            return;
        joystickObj.SizeDelta = screenSize / Scale;
        joystickObj.AnchoredPosition = screenPosition / Scale;
    }

    public void SetKnob(Vector2 screenOffset)
    {
        if (knob is null)
            return;
        knob.AnchorMin = knob.AnchorMax = knob.Pivot = new Vector2(0.5f, 0.5f);
        knob.AnchoredPosition = screenOffset / Scale;
    }

    public void Show(bool shown) => GameObject.SetActive(shown);
}
