using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Events;

namespace Zavrin.MiniGames.Basketball;

/// <summary>The hold-to-charge button: tells when it is pressed and when it is let go.</summary>
public sealed class BasketballButtonHold : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public event Action? OnHoldStart;
    public event Action? OnHoldEnd;

    public void OnPointerDown(PointerEventData eventData) => Press();

    public void OnPointerUp(PointerEventData eventData) => Release();

    public void Press() => OnHoldStart?.Invoke();

    public void Release() => OnHoldEnd?.Invoke();
}
