using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Events;
using Zavrin.Engine.UI.Images;

/// <summary>Reports a tap on the map picture as a point from 0 to 1 across it, measured as the map camera's pointer does.</summary>
public sealed class PointerClickElement : Behaviour, IPointerClickHandler
{
    public RawImage rawImageMapView = null!;

    public event Action<Vector2>? OnClick;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (MiniMapPointer.RatioOnPicture(rawImageMapView, eventData.PressPosition) is { } ratio)
            OnClick?.Invoke(ratio);
    }
}
