using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Events;

namespace Zavrin.World;

/// <summary>Measures a press on an interface element: how far, in pixels, the pointer went between down and up.</summary>
public sealed class DetectDragInput : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public PointerButton _inputButton = PointerButton.Left;

    private Vector3 _mousePositionDown;
    private bool _isDowning;
    private Action<float>? _onDistance;

    /// <summary>Who is told the distance of each finished press.</summary>
    public void OnDistance(Action<float> callback) => _onDistance = callback;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != _inputButton)
            return;
        _isDowning = true;
        _mousePositionDown = new Vector3(eventData.Position, 0);
    }

    public void OnPointerExit(PointerEventData eventData) => _isDowning = false;

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_isDowning || eventData.Button != _inputButton)
            return;
        _isDowning = false;
        _onDistance?.Invoke(Vector3.Distance(_mousePositionDown, new Vector3(eventData.Position, 0)));
    }
}
