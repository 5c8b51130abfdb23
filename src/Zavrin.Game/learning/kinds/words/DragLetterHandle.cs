using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Events;
using Zavrin.Learning.QuizDragLetter;

namespace Zavrin.Learning;

/// <summary>Hands the drags of an answer tile or a placed copy to its drag-letter question.</summary>
public sealed class DragLetterHandle : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public QuizDragLetterManager manager = null!;

    public void OnBeginDrag(PointerEventData eventData) => manager.BeginDrag(GameObject.GetComponent<ArrangementWord>()!, eventData.Position);

    public void OnDrag(PointerEventData eventData) => manager.DragTo(eventData.Position);

    public void OnEndDrag(PointerEventData eventData) => manager.EndDrag();
}
