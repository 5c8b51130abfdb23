using System.Numerics;

namespace Zavrin.Engine.Input;

/// <summary>
/// An input source driven by code, for headless runs and tests: what is set here shows up at the
/// next frame. Presses and releases queue up, so a press and a release can fall in different frames.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Queue<Action<InputFrame>> _steps = new();
    private readonly bool[] _held = new bool[3];
    private readonly HashSet<Key> _keysHeld = new();
    private Vector2 _pointer;
    private Vector2 _wheel;
    private readonly List<Key> _pressed = new();
    private readonly List<char> _chars = new();
    private readonly List<ButtonChange> _changes = new();

    /// <summary>The text the clipboard holds.</summary>
    public string? ClipboardText { get; set; }

    /// <summary>Runs the next scripted step and fills the frame.</summary>
    public void Poll(InputFrame frame)
    {
        // One queued step per frame, so a click spans two frames as with a real mouse.
        if (_steps.Count > 0)
            _steps.Dequeue()(frame);
        frame.PointerPosition = _pointer;
        Array.Copy(_held, frame.ButtonsHeld, 3);
        frame.KeysHeld.Clear();
        frame.KeysHeld.UnionWith(_keysHeld);
        frame.Wheel = _wheel;
        frame.KeysPressed.AddRange(_pressed);
        frame.Characters.AddRange(_chars);
        frame.ButtonChanges.AddRange(_changes);
        frame.Clipboard = ClipboardText;
        _wheel = Vector2.Zero;
        _pressed.Clear();
        _chars.Clear();
        _changes.Clear();
    }

    /// <summary>Puts text on the scripted clipboard.</summary>
    public void SetClipboard(string text) => ClipboardText = text;

    /// <summary>Next frame the pointer is there.</summary>
    public void MoveTo(Vector2 position) => _steps.Enqueue(_ => _pointer = position);

    /// <summary>Next frame the button is held.</summary>
    public void Press(int button = 0) => _steps.Enqueue(_ => _held[button] = true);

    /// <summary>Next frame the button is up.</summary>
    public void Release(int button = 0) => _steps.Enqueue(_ => _held[button] = false);

    /// <summary>Moves, presses, then releases: three frames.</summary>
    public void Click(Vector2 position, int button = 0)
    {
        MoveTo(position);
        Press(button);
        Release(button);
    }

    /// <summary>
    /// Moves there, then presses and releases within one frame, as a tap shorter than a frame (or one made
    /// while a frame was slow) arrives: two frames, the button never held at a frame's end.
    /// </summary>
    public void QuickClick(Vector2 position, int button = 0)
    {
        MoveTo(position);
        ChangeTogether([new ButtonChange(button, true, position), new ButtonChange(button, false, position)]);
    }

    /// <summary>
    /// Presses and releases that all fall in one frame, in order, each where it says; a button whose last change
    /// is a press stays held. The pointer ends at the last change.
    /// </summary>
    public void ChangeTogether(IReadOnlyList<ButtonChange> changes) => _steps.Enqueue(_ =>
    {
        _changes.AddRange(changes);
        foreach (var change in changes)
            _held[change.Button] = change.Down;
        if (changes.Count > 0)
            _pointer = changes[^1].Position;
    });

    /// <summary>Presses at one point, moves in steps to another, releases: one frame per step.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        MoveTo(from);
        Press();
        for (var i = 1; i <= steps; i++)
            MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        Release();
    }

    /// <summary>Next frame the wheel moves by that much.</summary>
    public void Scroll(Vector2 delta) => _steps.Enqueue(_ => _wheel += delta);

    /// <summary>Next frame those characters are typed.</summary>
    public void Type(string text) => _steps.Enqueue(_ => _chars.AddRange(text));

    /// <summary>A key tap: down (with a press event) one frame, up the next.</summary>
    public void Tap(Key key)
    {
        _steps.Enqueue(_ =>
        {
            _keysHeld.Add(key);
            _pressed.Add(key);
        });
        _steps.Enqueue(_ => _keysHeld.Remove(key));
    }

    /// <summary>Presses that all fall in one frame, in order, as a slow frame gathers quick taps; the keys are up the next.</summary>
    public void TapTogether(IEnumerable<Key> keys)
    {
        var taps = keys.ToList();
        _steps.Enqueue(_ =>
        {
            _keysHeld.UnionWith(taps);
            _pressed.AddRange(taps);
        });
        _steps.Enqueue(_ => _keysHeld.ExceptWith(taps));
    }

    /// <summary>
    /// Typing that falls in one frame: the presses in order (a character's key among the editing keys) with the
    /// characters they typed; the keys are up the next frame.
    /// </summary>
    public void TypeTogether(IEnumerable<Key> keys, string characters)
    {
        var taps = keys.ToList();
        _steps.Enqueue(_ =>
        {
            _keysHeld.UnionWith(taps);
            _pressed.AddRange(taps);
            _chars.AddRange(characters);
        });
        _steps.Enqueue(_ => _keysHeld.ExceptWith(taps));
    }

    /// <summary>Next frame the key is held, until lifted.</summary>
    public void Hold(Key key) => _steps.Enqueue(_ => _keysHeld.Add(key));

    /// <summary>Next frame the key is up.</summary>
    public void Lift(Key key) => _steps.Enqueue(_ => _keysHeld.Remove(key));

    /// <summary>A frame where nothing changes.</summary>
    public void Wait() => _steps.Enqueue(_ => { });
}
