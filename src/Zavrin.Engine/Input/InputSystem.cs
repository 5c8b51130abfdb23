using System.Numerics;

namespace Zavrin.Engine.Input;

/// <summary>
/// The input of the current frame and its edges (down and up this frame). The mouse doubles as a
/// single touch, so touch-style code and the desktop share one pointer. A press and a release that both fall
/// between two frames are both kept: the button went down and up in the same frame, and is not held.
/// </summary>
public sealed class InputSystem
{
    private readonly InputFrame _frame = new();
    private readonly bool[] _previousButtons = new bool[3];
    private readonly List<ButtonChange> _changes = new();
    private readonly bool[] _wentDown = new bool[3];
    private readonly bool[] _wentUp = new bool[3];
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

    /// <summary>Whether the button went down this frame (it may be up again already: a tap shorter than a frame).</summary>
    public bool GetButtonDown(int button) => _wentDown[button];

    /// <summary>Whether the button went up this frame (it may be down again already).</summary>
    public bool GetButtonUp(int button) => _wentUp[button];

    /// <summary>This frame's presses and releases of every button, in the order they happened.</summary>
    public IReadOnlyList<ButtonChange> ButtonChanges => _changes;

    /// <summary>How many frames of input have been read; the current frame's input is number <see cref="PollCount"/>.</summary>
    public long PollCount { get; private set; }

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
        PollCount++;
        ReadButtonChanges();
        _frame.KeysHeld.UnionWith(ExtraKeysHeld);
        PointerDelta = _first ? Vector2.Zero : _frame.PointerPosition - _previousPointer;
        _first = false;
        InputString = _frame.Characters.Count == 0 ? string.Empty : new string(_frame.Characters.ToArray());
    }

    // The source's changes, less any that repeat the state a button is already in (a source may keep changes
    // from before the first frame); a state change the source gave no change for gets one at the pointer.
    private void ReadButtonChanges()
    {
        _changes.Clear();
        Array.Clear(_wentDown);
        Array.Clear(_wentUp);
        Span<bool> state = stackalloc bool[3];
        _previousButtons.CopyTo(state);
        foreach (var change in _frame.ButtonChanges)
        {
            if ((uint)change.Button < 3 && change.Down != state[change.Button])
                Add(change, state);
        }
        for (var b = 0; b < 3; b++)
        {
            if (state[b] != _frame.ButtonsHeld[b])
                Add(new ButtonChange(b, _frame.ButtonsHeld[b], _frame.PointerPosition), state);
        }
    }

    private void Add(ButtonChange change, Span<bool> state)
    {
        _changes.Add(change);
        state[change.Button] = change.Down;
        if (change.Down)
            _wentDown[change.Button] = true;
        else
            _wentUp[change.Button] = true;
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
