using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Events;

namespace Zavrin.World;

/// <summary>
/// The drag area of the first newbie step: the camera orbits only while a finger holds it, and letting go is
/// reported to whoever follows the step.
/// </summary>
public sealed class DynamicCamera : Behaviour, IPointerDownHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    private Vector2 _dragPosition;

    public bool IsPressed { get; private set; }

    public Vector2 DragPosition => _dragPosition;

    public event Action? OnPointerUpCam;

    public void OnPointerDown(PointerEventData eventData) => Hold(eventData);

    public void OnDrag(PointerEventData eventData) => Hold(eventData);

    public void OnEndDrag(PointerEventData eventData) => IsPressed = false;

    public void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        OnPointerUpCam?.Invoke();
    }

    // A drag area switched off mid-press must not keep the camera orbiting.
    protected override void OnDisable() => IsPressed = false;

    private void Hold(PointerEventData eventData)
    {
        IsPressed = true;
        _dragPosition = eventData.Position;
    }
}
