using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;

namespace Zavrin.World;

/// <summary>Base of the areas that react to the local player (tag "Player" on layer 8) coming in and going out.</summary>
public abstract class TriggerDetectMainPlayer : Behaviour, ITriggerEnterHandler, ITriggerExitHandler
{
    public bool PlayerInArea { get; protected set; }

    public virtual void OnPlayerExitArea(Transform? other)
    {
    }

    public virtual void OnPlayerEnterArea(Transform? other)
    {
    }

    public static bool CheckMinePlayer(Transform other) => other.CompareTag(WorldLayers.PlayerTag) && other.GameObject.Layer == WorldLayers.Player;

    /// <summary>The trigger layers of an area that only the local player sets off.</summary>
    public const int MainPlayerOnly = 1 << WorldLayers.Player;

    /// <summary>
    /// Pairs the object's triggers with the local player's layer only: the other players walking through the
    /// area would be turned away by its check anyway, and a crowd is not paired with every area each frame.
    /// </summary>
    public static void ListenToMainPlayerOnly(GameObject go)
    {
        foreach (var collider in go.GetComponents<Collider>())
        {
            if (collider.IsTrigger)
                collider.TriggerLayers = MainPlayerOnly;
        }
    }

    protected override void Awake() => ListenToMainPlayerOnly(GameObject);

    public void OnEnterCheck(Transform other)
    {
        if (!CheckMinePlayer(other))
            return;
        OnPlayerEnterArea(other);
        PlayerInArea = true;
    }

    public void OnExitCheck(Transform other)
    {
        if (!CheckMinePlayer(other))
            return;
        OnPlayerExitArea(other);
        PlayerInArea = false;
    }

    public void OnTriggerEnter(Collider other) => OnEnterCheck(other.Transform);

    public void OnTriggerExit(Collider other) => OnExitCheck(other.Transform);
}
