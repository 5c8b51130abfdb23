using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Events;

namespace Zavrin;

/// <summary>An element that tells when it is pressed and when a press that started on it ends.</summary>
public sealed class HoldButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private bool _isDowning;

    public Action? OnDown { get; set; }

    public Action? OnUp { get; set; }

    /// <summary>Raised each frame while held.</summary>
    public Action? OnUpdate { get; set; }

    public bool IsDowning => _isDowning;

    public void OnPointerDown(PointerEventData eventData)
    {
        _isDowning = true;
        OnDown?.Invoke();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_isDowning)
            return;
        _isDowning = false;
        OnUp?.Invoke();
    }

    protected override void Update()
    {
        if (_isDowning)
            OnUpdate?.Invoke();
    }
}
