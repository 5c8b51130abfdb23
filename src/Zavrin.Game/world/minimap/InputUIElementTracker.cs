using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Events;

namespace Zavrin.World;

/// <summary>
/// Tells a tap from a drag on an interface element. A drag reports pairs of the last reported and the current
/// pointer position once the pointer is <see cref="distanceToDrag"/> pixels from where it went down; any
/// movement at all makes the press a drag, so a tap that slid a little gives neither a click nor a drag.
/// </summary>
public sealed class InputUIElementTracker : Behaviour,
    IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IInitializePotentialDragHandler, IDragHandler
{
    public float distanceToDrag = 20f;

    private Vector3 _pointerDownPosition;
    private Vector3 _lastPosition;
    private bool _isDownning;
    private bool _isDrag;

    public Action<PointerEventData>? OnClick { get; set; }

    public Action<Vector3, Vector3>? OnDragEvent { get; set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        _pointerDownPosition = _lastPosition = new Vector3(eventData.Position, 0);
        _isDownning = true;
    }

    /// <summary>Every movement reaches <see cref="OnDrag"/>: the tracker applies its own distance.</summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        _isDrag = true;
        var current = new Vector3(eventData.Position, 0);
        if (!_isDownning || Vector3.Distance(current, _pointerDownPosition) < distanceToDrag)
            return;
        OnDragEvent?.Invoke(_lastPosition, current);
        _lastPosition = current;
    }

    public void OnPointerUp(PointerEventData eventData) => Release(eventData);

    public void OnPointerExit(PointerEventData eventData) => Release(eventData);

    private void Release(PointerEventData eventData)
    {
        if (_isDrag)
        {
            _isDrag = false;
            _isDownning = false;
            return;
        }
        if (!_isDownning)
            return;
        _isDownning = false;
        OnClick?.Invoke(eventData);
    }
}
