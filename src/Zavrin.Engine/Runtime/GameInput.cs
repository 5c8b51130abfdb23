using System.Numerics;
using Zavrin.Engine.Input;

namespace Zavrin.Engine.Runtime;

/// <summary>Static access to the current runtime's input.</summary>
public static class GameInput
{
    private static InputSystem Input => EngineRuntime.Current.Input;

    /// <summary>The pointer in screen pixels, top-left origin.</summary>
    public static Vector2 PointerPosition => Input.PointerPosition;

    /// <summary>How far the pointer moved since the last frame.</summary>
    public static Vector2 PointerDelta => Input.PointerDelta;

    /// <summary>Whether the mouse button (0 left, 1 right, 2 middle) is held.</summary>
    public static bool GetMouseButton(int button) => Input.GetButton(button);

    /// <summary>Whether the mouse button went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) => Input.GetButtonDown(button);

    /// <summary>Whether the mouse button went up this frame.</summary>
    public static bool GetMouseButtonUp(int button) => Input.GetButtonUp(button);

    /// <summary>Whether the key is held.</summary>
    public static bool GetKey(Key key) => Input.GetKey(key);

    /// <summary>Whether the key went down this frame.</summary>
    public static bool GetKeyDown(Key key) => Input.GetKeyDown(key);

    /// <summary>Whether the key went up this frame.</summary>
    public static bool GetKeyUp(Key key) => Input.GetKeyUp(key);

    /// <summary>The characters typed this frame.</summary>
    public static string InputString => Input.InputString;

    /// <summary>The scroll wheel's movement this frame.</summary>
    public static Vector2 Wheel => Input.Wheel;
}
