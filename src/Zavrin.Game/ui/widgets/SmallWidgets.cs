using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Events;

namespace Zavrin;

/// <summary>Runs <see cref="OnDown"/> when the pointer presses on it.</summary>
public sealed class PointerDownElementUI : Behaviour, IPointerDownHandler
{
    public Action? OnDown { get; set; }

    public void OnPointerDown(PointerEventData eventData) => OnDown?.Invoke();
}

/// <summary>The one event-system holder of the game, kept across scene loads; the engine's pointer events need nothing more.</summary>
public sealed class EventSystemSpawner : Singleton<EventSystemSpawner>
{
}

/// <summary>Marks an object for whoever looks for it.</summary>
public sealed class KeyChain : Behaviour
{
}
