/*
 * Turns trigger contacts into enter and exit callbacks for bodies on the players' layer and
 * remembers the last one in PlayerInArea. The physics handlers pass the collider's transform to
 * the checks, which can also be called directly.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;

namespace Zavrin.MyHouse;

/// <summary>An area that reports any body on the players' layer coming in and going out (no tag test).</summary>
public sealed class TriggerDetectPlayer : Behaviour, ITriggerEnterHandler, ITriggerExitHandler
{
    public bool PlayerInArea { get; private set; }

    public Action<Transform?>? OnPlayerExitArea { get; set; }

    public Action<Transform?>? OnPlayerEnterArea { get; set; }

    /// <summary>
    /// The out value is set to the given transform even when the result is false, so only the
    /// result tells a player.
    /// </summary>
    public static bool TryGetPlayer(Transform other, out Transform mainPlayer)
    {
        mainPlayer = other;
        return other.GameObject.Layer == Zavrin.World.WorldLayers.Player;
    }

    public void OnEnterCheck(Transform other)
    {
        if (!TryGetPlayer(other, out var player))
            return;
        // Runs before the flag changes, so a handler reading PlayerInArea still sees the earlier
        // value; the exit check keeps the same order.
        OnPlayerEnterArea?.Invoke(player);
        PlayerInArea = true;
    }

    public void OnExitCheck(Transform other)
    {
        if (!TryGetPlayer(other, out var player))
            return;
        OnPlayerExitArea?.Invoke(player);
        PlayerInArea = false;
    }

    /// <summary>
    /// Replays the callback that matches the current flag, with null for the transform as no body
    /// caused it; handlers must accept null.
    /// </summary>
    public void RaiseDefaut()
    {
        if (PlayerInArea)
            OnPlayerEnterArea?.Invoke(null);
        else
            OnPlayerExitArea?.Invoke(null);
    }

    public void OnTriggerEnter(Collider other) => OnEnterCheck(other.Transform);

    public void OnTriggerExit(Collider other) => OnExitCheck(other.Transform);
}
