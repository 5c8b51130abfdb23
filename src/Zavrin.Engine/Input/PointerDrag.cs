using System.Numerics;

namespace Zavrin.Engine.Input;

/// <summary>
/// Follows one drag of the primary pointer button from frame to frame: it starts on the frame the button
/// goes down (when the caller allows it), reports how far the pointer moved since the frame before, and
/// ends on the frame the button goes up. Turning a model by dragging builds on it.
/// </summary>
public sealed class PointerDrag
{
    /// <summary>Whether a drag is running.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>Where the pointer was last noted.</summary>
    public Vector2 LastPosition { get; private set; }

    /// <summary>
    /// One frame of the drag: starts it when the primary button went down this frame and
    /// <paramref name="canStart"/> allows, ends it when the button went up, and otherwise, while dragging,
    /// gives the pointer's movement since the last frame. Zero whenever nothing moved the drag.
    /// </summary>
    public Vector2 Step(InputSystem input, bool canStart = true)
    {
        var pointer = input.PointerPosition;
        // Up at the frame's end, whatever went down in it: a tap within one frame starts no drag.
        if (!input.GetButton(0))
        {
            IsDragging = false;
            return Vector2.Zero;
        }
        if (input.GetButtonDown(0))
        {
            if (canStart)
            {
                IsDragging = true;
                LastPosition = pointer;
            }
            return Vector2.Zero;
        }
        if (!IsDragging)
            return Vector2.Zero;
        var delta = pointer - LastPosition;
        LastPosition = pointer;
        return delta;
    }

    /// <summary>Ends the drag without waiting for the button.</summary>
    public void Stop() => IsDragging = false;
}
