namespace Zavrin.Engine.Physics;

/// <summary>Told when another collider starts overlapping a trigger on this object, or this object's collider enters a trigger.</summary>
public interface ITriggerEnterHandler
{
    /// <summary>Called on the frame another collider starts touching this trigger.</summary>
    void OnTriggerEnter(Collider other);
}

/// <summary>Told every frame while a trigger overlap involving this object lasts.</summary>
public interface ITriggerStayHandler
{
    /// <summary>Called each frame another collider stays in this trigger.</summary>
    void OnTriggerStay(Collider other);
}

/// <summary>Told when an overlap ends: the colliders part, or one is disabled, deactivated or destroyed.</summary>
public interface ITriggerExitHandler
{
    /// <summary>Called on the frame another collider leaves this trigger.</summary>
    void OnTriggerExit(Collider other);
}
