/*
 * Forwards each static read of pointer, buttons, keys, typed text and wheel to the input system of
 * the current runtime, keeping no state of its own.
 */
using System.Numerics;
using Zavrin.Engine.Hosting;

namespace Zavrin.Engine.Input;

/// <summary>Static access to the current runtime's input.</summary>
public static class GameInput
{
    /// <summary>
    /// Looked up anew on each access rather than cached, so reads follow whichever runtime is
    /// current after MakeCurrent.
    /// </summary>
    private static InputSystem Input => EngineRuntime.Current.Input;

    public static Vector2 PointerPosition => Input.PointerPosition;

    public static Vector2 PointerDelta => Input.PointerDelta;

    public static bool GetMouseButton(int button) => Input.GetButton(button);

    public static bool GetMouseButtonDown(int button) => Input.GetButtonDown(button);

    public static bool GetMouseButtonUp(int button) => Input.GetButtonUp(button);

    public static bool GetKey(Key key) => Input.GetKey(key);

    public static bool GetKeyDown(Key key) => Input.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => Input.GetKeyUp(key);

    public static string InputString => Input.InputString;

    public static Vector2 Wheel => Input.Wheel;
}
