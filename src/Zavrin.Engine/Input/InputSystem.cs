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

    /// <summary>Where the frames come from.</summary>
    public IInputSource Source { get; }

    /// <summary>Keys held by code on top of the source's, e.g. a scripted run in a real window.</summary>
    public HashSet<Key> ExtraKeysHeld { get; } = [];

    /// <summary>The pointer in screen pixels, top-left origin.</summary>
    public Vector2 PointerPosition => _frame.PointerPosition;

    /// <summary>Pointer movement since the previous frame.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>The scroll wheel's movement this frame.</summary>
    public Vector2 Wheel => _frame.Wheel;

    /// <summary>Whether the button (0 left, 1 right, 2 middle) is held.</summary>
    public bool GetButton(int button) => _frame.ButtonsHeld[button];

    /// <summary>Whether the button went down this frame.</summary>
    public bool GetButtonDown(int button) => _frame.ButtonsHeld[button] && !_previousButtons[button];

    /// <summary>Whether the button went up this frame.</summary>
    public bool GetButtonUp(int button) => !_frame.ButtonsHeld[button] && _previousButtons[button];

    /// <summary>Whether the key is held.</summary>
    public bool GetKey(Key key) => _frame.KeysHeld.Contains(key);

    /// <summary>Whether the key went down this frame.</summary>
    public bool GetKeyDown(Key key) => _frame.KeysHeld.Contains(key) && !_previousKeys.Contains(key);

    /// <summary>Whether the key went up this frame.</summary>
    public bool GetKeyUp(Key key) => !_frame.KeysHeld.Contains(key) && _previousKeys.Contains(key);

    /// <summary>Key presses of this frame including auto-repeats, in order.</summary>
    public IReadOnlyList<Key> KeysPressed => _frame.KeysPressed;

    /// <summary>The characters typed this frame.</summary>
    public string InputString { get; private set; } = string.Empty;

    /// <summary>The clipboard's text, read this frame.</summary>
    public string? Clipboard => _frame.Clipboard;

    /// <summary>Puts text on the clipboard.</summary>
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

    /// <summary>One while the pointer is down or went up this frame, else none.</summary>
    public int TouchCount => GetButton(0) || GetButtonUp(0) ? 1 : 0;

    internal void BeginFrame()
    {
        Array.Copy(_frame.ButtonsHeld, _previousButtons, 3);
        _previousKeys.Clear();
        _previousKeys.UnionWith(_frame.KeysHeld);
        _previousPointer = _frame.PointerPosition;
        _frame.ClearTransient();
        Source.Poll(_frame);
        _frame.KeysHeld.UnionWith(ExtraKeysHeld);
        PointerDelta = _first ? Vector2.Zero : _frame.PointerPosition - _previousPointer;
        _first = false;
        InputString = _frame.Characters.Count == 0 ? string.Empty : new string(_frame.Characters.ToArray());
    }
}

/// <summary>Where a touch is in its life.</summary>
public enum TouchPhase
{
    /// <summary>No touch.</summary>
    None,
    /// <summary>The touch started this frame.</summary>
    Began,
    /// <summary>The touch moved this frame.</summary>
    Moved,
    /// <summary>The touch is held still.</summary>
    Stationary,
    /// <summary>The touch ended this frame.</summary>
    Ended,
}
