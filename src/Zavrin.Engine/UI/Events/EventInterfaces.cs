namespace Zavrin.Engine.UI.Events;

/// <summary>Marks a component that receives interface events.</summary>
public interface IEventSystemHandler
{
}

/// <summary>Told when the pointer comes over the object.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    /// <summary>The pointer came over the object.</summary>
    void OnPointerEnter(PointerEventData eventData);
}

/// <summary>Told when the pointer leaves the object.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    /// <summary>The pointer left the object.</summary>
    void OnPointerExit(PointerEventData eventData);
}

/// <summary>Told when a press starts on the object.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    /// <summary>A press started on the object.</summary>
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>Told when a press that started on the object ends.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    /// <summary>A press that started on the object ended.</summary>
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>A press and a release over the same handler.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    /// <summary>A press and a release happened over the object.</summary>
    void OnPointerClick(PointerEventData eventData);
}

/// <summary>Sent on press to the object that may be dragged, before the drag threshold is passed (to stop inertia).</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    /// <summary>A press started that may become a drag of the object.</summary>
    void OnInitializePotentialDrag(PointerEventData eventData);
}

/// <summary>Told when a drag of the object starts.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    /// <summary>A drag of the object started (the pointer passed the drag threshold).</summary>
    void OnBeginDrag(PointerEventData eventData);
}

/// <summary>Told while the object is dragged.</summary>
public interface IDragHandler : IEventSystemHandler
{
    /// <summary>The pointer moved during a drag of the object.</summary>
    void OnDrag(PointerEventData eventData);
}

/// <summary>Told when a drag of the object ends.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    /// <summary>The drag of the object ended.</summary>
    void OnEndDrag(PointerEventData eventData);
}

/// <summary>Told when the wheel turns over the object.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    /// <summary>The wheel turned over the object.</summary>
    void OnScroll(PointerEventData eventData);
}

/// <summary>Told when the object becomes the selected one.</summary>
public interface ISelectHandler : IEventSystemHandler
{
    /// <summary>The object became the selected one.</summary>
    void OnSelect(BaseEventData eventData);
}

/// <summary>Told when the object stops being the selected one.</summary>
public interface IDeselectHandler : IEventSystemHandler
{
    /// <summary>The object stopped being the selected one.</summary>
    void OnDeselect(BaseEventData eventData);
}
