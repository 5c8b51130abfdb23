using System.Numerics;

namespace Zavrin.Engine.Input;

/// <summary>What the input devices reported for one frame. Screen coordinates start at the top-left corner, Y down.</summary>
public sealed class InputFrame
{
    /// <summary>The pointer in screen pixels.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Left, right and middle button held at the end of the frame.</summary>
    public bool[] ButtonsHeld { get; } = new bool[3];

    /// <summary>
    /// Every press and release since the previous frame, in the order they happened, when the source can tell
    /// them; a source that only knows the held state leaves it empty.
    /// </summary>
    public List<ButtonChange> ButtonChanges { get; } = new();

    /// <summary>The scroll wheel's movement.</summary>
    public Vector2 Wheel { get; set; }

    /// <summary>The keys held down.</summary>
    public HashSet<Key> KeysHeld { get; } = new();

    /// <summary>Keys that went down this frame, also repeats while held, for text editing.</summary>
    public List<Key> KeysPressed { get; } = new();

    /// <summary>Characters typed this frame, in order.</summary>
    public List<char> Characters { get; } = new();

    /// <summary>Text of the system clipboard at this frame; null when the source has none.</summary>
    public string? Clipboard { get; set; }

    /// <summary>Forgets what lasts one frame only: presses, button changes, typed characters, the wheel.</summary>
    public void ClearTransient()
    {
        Wheel = Vector2.Zero;
        ButtonChanges.Clear();
        KeysPressed.Clear();
        Characters.Clear();
    }
}

/// <summary>A device layer: fills one frame of input.</summary>
public interface IInputSource
{
    /// <summary>Fills the frame with the device's state.</summary>
    void Poll(InputFrame frame);

    /// <summary>Puts text on the clipboard.</summary>
    void SetClipboard(string text);
}
