using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Events;

/// <summary>
/// Publishes the pointer and selection events of the button on its object (the button does its own
/// handling first, being the earlier component), for widgets that react to press and release.
/// </summary>
public sealed class ExtendButton : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, ISelectHandler, IDeselectHandler
{
    public UIEvent<PointerEventData> onPointerEnter { get; } = new();
    public UIEvent<PointerEventData> onPointerExit { get; } = new();
    public UIEvent<BaseEventData> onPointerSelect { get; } = new();
    public UIEvent<BaseEventData> onPointerDeSelect { get; } = new();
    public UIEvent<PointerEventData> onPointerDown { get; } = new();
    public UIEvent<PointerEventData> onPointerUp { get; } = new();

    public void OnPointerEnter(PointerEventData eventData) => onPointerEnter.Invoke(eventData);

    public void OnPointerExit(PointerEventData eventData) => onPointerExit.Invoke(eventData);

    public void OnSelect(BaseEventData eventData) => onPointerSelect.Invoke(eventData);

    public void OnDeselect(BaseEventData eventData) => onPointerDeSelect.Invoke(eventData);

    public void OnPointerDown(PointerEventData eventData) => onPointerDown.Invoke(eventData);

    public void OnPointerUp(PointerEventData eventData) => onPointerUp.Invoke(eventData);
}
