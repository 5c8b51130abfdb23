using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Events;

namespace Zavrin.Engine.UI.Controls;

/// <summary>Runs <see cref="OnClick"/> when pressed and released over it with the left button, while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable())
            return;
        OnClick.Invoke();
    }

    protected override bool WantsSelectionOnPress => false;
}
