using System.Numerics;

namespace Zavrin.Engine.Input;

/// <summary>
/// The input of the current frame and its edges (down and up this frame). The mouse doubles as a
/// single touch, so touch-style code and the desktop share one pointer.
/// </summary>
public sealed class InputSystem
{
    private readonly InputFrame _frame = new();
    private readonly bool[] _previousButtons = new bool[3];
    private readonly HashSet<Key> _previousKeys = new();
    private Vector2 _previousPointer;
    private bool _first = true;

    internal InputSystem(IInputSource source)
    {
        Source = source;
    }

    public IInputSource Source { get; }

    public Vector2 PointerPosition => _frame.PointerPosition;

    /// <summary>Pointer movement since the previous frame.</summary>
    public Vector2 PointerDelta { get; private set; }

    public Vector2 Wheel => _frame.Wheel;

    public bool GetButton(int button) => _frame.ButtonsHeld[button];

    public bool GetButtonDown(int button) => _frame.ButtonsHeld[button] && !_previousButtons[button];

    public bool GetButtonUp(int button) => !_frame.ButtonsHeld[button] && _previousButtons[button];

    public bool GetKey(Key key) => _frame.KeysHeld.Contains(key);

    public bool GetKeyDown(Key key) => _frame.KeysHeld.Contains(key) && !_previousKeys.Contains(key);

    public bool GetKeyUp(Key key) => !_frame.KeysHeld.Contains(key) && _previousKeys.Contains(key);

    /// <summary>Key presses of this frame including auto-repeats, in order.</summary>
    public IReadOnlyList<Key> KeysPressed => _frame.KeysPressed;

    /// <summary>The characters typed this frame.</summary>
    public string InputString { get; private set; } = string.Empty;

    public string? Clipboard => _frame.Clipboard;

    public void SetClipboard(string text) => Source.SetClipboard(text);

    /// <summary>The pointer as one touch: none, began, moved, stationary or ended this frame.</summary>
    public TouchPhase TouchPhase
    {
        get
        {
            if (GetButtonDown(0))
                return TouchPhase.Began;
            if (GetButtonUp(0))
                return TouchPhase.Ended;
            if (!GetButton(0))
                return TouchPhase.None;
            return PointerDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        }
    }

    public int TouchCount => GetButton(0) || GetButtonUp(0) ? 1 : 0;

    internal void BeginFrame()
    {
        Array.Copy(_frame.ButtonsHeld, _previousButtons, 3);
        _previousKeys.Clear();
        _previousKeys.UnionWith(_frame.KeysHeld);
        _previousPointer = _frame.PointerPosition;
        _frame.ClearTransient();
        Source.Poll(_frame);
        PointerDelta = _first ? Vector2.Zero : _frame.PointerPosition - _previousPointer;
        _first = false;
        InputString = _frame.Characters.Count == 0 ? string.Empty : new string(_frame.Characters.ToArray());
    }
}

public enum TouchPhase
{
    None,
    Began,
    Moved,
    Stationary,
    Ended,
}
