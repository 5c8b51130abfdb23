using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin.Engine.UI.Events;

/// <summary>What every interface event carries.</summary>
public class BaseEventData
{
    /// <summary>Event data of <paramref name="eventSystem"/>.</summary>
    public BaseEventData(EventSystem eventSystem)
    {
        EventSystem = eventSystem;
    }

    /// <summary>The event system that sent the event.</summary>
    public EventSystem EventSystem { get; }

    /// <summary>The event system's selected object.</summary>
    public GameObject? SelectedObject => EventSystem.CurrentSelectedGameObject;
}

/// <summary>A mouse button.</summary>
public enum PointerButton
{
    /// <summary>The left button.</summary>
    Left = 0,
    /// <summary>The right button.</summary>
    Right = 1,
    /// <summary>The middle button.</summary>
    Middle = 2,
}

/// <summary>The state of one pointer button as the event system tracks it. Positions are screen pixels, top-left origin.</summary>
public sealed class PointerEventData : BaseEventData
{
    /// <summary>The state of one button of <paramref name="eventSystem"/>'s pointer.</summary>
    public PointerEventData(EventSystem eventSystem) : base(eventSystem)
    {
    }

    /// <summary>The button this state is of.</summary>
    public PointerButton Button { get; internal set; }

    /// <summary>The pointer's position this frame.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Pointer movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer was when the button went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The wheel this frame: Y positive away from the user (scroll up), X positive to the right.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The topmost object under the pointer this frame.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The topmost object under the pointer when it was pressed.</summary>
    public GameObject? PointerPressRaycast { get; internal set; }

    /// <summary>The object that took the press (a down or click handler), while the button is held.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object a drag would go to, while the button is held.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The topmost object with the pointer inside it.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>Whether a drag is under way.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>The object of the previous press, to count multi-clicks.</summary>
    internal GameObject? LastPress { get; set; }

    /// <summary>Whether the release would still count as a click (no drag happened).</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Consecutive clicks on the same object, each within the double-click time of the last.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>When the last click happened, in unscaled seconds since start.</summary>
    public double ClickTime { get; internal set; }

    /// <summary>A handler may set this so a drag does not begin even though the threshold was passed.</summary>
    public bool UseDragThreshold { get; set; } = true;
}
