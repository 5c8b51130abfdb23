using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Events;

namespace Zavrin.Engine.UI.Controls;

/// <summary>Runs <see cref="OnClick"/> when pressed and released over it with the left button, while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Raised on a click while the button is interactable.</summary>
    public UIEvent OnClick { get; } = new();

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable())
            return;
        OnClick.Invoke();
    }

    /// <inheritdoc/>
    protected override bool WantsSelectionOnPress => false;
}
