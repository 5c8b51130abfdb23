using System.Numerics;

namespace Zavrin.Engine.Input;

/// <summary>A finger on the screen. The same object stands for the finger from its down to its up.</summary>
public sealed class Finger
{
    /// <summary>A finger numbered <paramref name="index"/>, at a screen position.</summary>
    public Finger(int index, Vector2 screenPosition = default)
    {
        Index = index;
        ScreenPosition = screenPosition;
    }

    /// <summary>Which finger: 0 is the first (on the desktop, the primary mouse button).</summary>
    public int Index { get; }

    /// <summary>Where the finger is, in screen pixels from the top-left corner.</summary>
    public Vector2 ScreenPosition { get; internal set; }
}

/// <summary>
/// Finger tracking of the touch input: while <see cref="Enabled"/>, each <see cref="Step"/> raises
/// <see cref="FingerDown"/> when a finger touches, <see cref="FingerMove"/> when a touching finger moves and
/// <see cref="FingerUp"/> when it lifts. The pointer's primary button is finger 0, so a mouse drives it on
/// the desktop. Turning tracking off forgets a touching finger without raising its up.
/// </summary>
public sealed class FingerTracker
{
    private readonly Finger _pointer = new(0);
    private bool _touching;
    private bool _enabled;

    /// <summary>A finger touched the screen.</summary>
    public event Action<Finger>? FingerDown;

    /// <summary>A touching finger moved.</summary>
    public event Action<Finger>? FingerMove;

    /// <summary>A touching finger lifted.</summary>
    public event Action<Finger>? FingerUp;

    /// <summary>Whether fingers are tracked; off, <see cref="Step"/> raises nothing.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (!value)
                _touching = false;
        }
    }

    /// <summary>Reads one frame of input and raises what the fingers did in it, a touch and lift within the frame too.</summary>
    public void Step(InputSystem input)
    {
        if (!_enabled)
            return;
        var changed = false;
        foreach (var change in input.ButtonChanges)
        {
            if (change.Button != 0 || (!change.Down && !_touching))
                continue;
            changed = true;
            _touching = change.Down;
            _pointer.ScreenPosition = change.Position;
            (change.Down ? FingerDown : FingerUp)?.Invoke(_pointer);
        }
        if (!changed && _touching && input.PointerPosition != _pointer.ScreenPosition)
        {
            _pointer.ScreenPosition = input.PointerPosition;
            FingerMove?.Invoke(_pointer);
        }
    }
}
