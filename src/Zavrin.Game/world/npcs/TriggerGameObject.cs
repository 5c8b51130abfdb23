using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;

namespace Zavrin.World;

/// <summary>
/// A detection area that reports the bodies its condition accepts entering, staying and leaving. Without a
/// condition it ignores everything.
/// </summary>
public sealed class TriggerGameObject : Behaviour, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    private Transform? _other;

    public bool InArea { get; set; }

    public Action<Transform?>? OnEnter { get; set; }

    public Action<Transform?>? OnExit { get; set; }

    public Action<Transform?>? OnStay { get; set; }

    public Func<Transform, bool>? Condition { get; set; }

    public void RaiseDefaut()
    {
        if (InArea)
            OnEnter?.Invoke(_other);
        else
            OnExit?.Invoke(_other);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (Condition is null || !Condition(other.Transform))
            return;
        _other = other.Transform;
        InArea = true;
        OnEnter?.Invoke(other.Transform);
    }

    public void OnTriggerStay(Collider other)
    {
        if (Condition is null || !Condition(other.Transform))
            return;
        _other = null;
        OnStay?.Invoke(other.Transform);
    }

    public void OnTriggerExit(Collider other)
    {
        if (Condition is null || !Condition(other.Transform))
            return;
        _other = null;
        InArea = false;
        OnExit?.Invoke(other.Transform);
    }
}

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

    public static bool CheckMinePlayer(Transform other) => other.CompareTag(MainPlayer.PlayerTag) && other.GameObject.Layer == MainPlayer.PlayerLayer;

    /// <summary>The trigger layers of an area that only the local player sets off.</summary>
    public const int MainPlayerOnly = 1 << MainPlayer.PlayerLayer;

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
