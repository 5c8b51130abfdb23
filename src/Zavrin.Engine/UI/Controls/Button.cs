using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Events;

namespace Zavrin.Engine.UI.Controls;

/// <summary>Runs <see cref="OnClick"/> when pressed and released over it with the left button, while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Raised on a click while the button is interactable.</summary>
    public UIEvent OnClick { get; } = new();

    private Task? _call;

    /// <summary>Whether the call the last click started (see <see cref="AddCall"/>) is still under way.</summary>
    public bool Busy => _call is { IsCompleted: false };

    /// <summary>
    /// Adds a listener that starts a call (a request to the world, say): clicks while the call is under way are
    /// ignored, so a child's second tap does not start it again; the first always does.
    /// </summary>
    public void AddCall(Func<Task> call)
    {
        ArgumentNullException.ThrowIfNull(call);
        OnClick.AddListener(() =>
        {
            if (!Busy)
                _call = call();
        });
    }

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
