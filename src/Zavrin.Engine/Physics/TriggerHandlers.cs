namespace Zavrin.Engine.Physics;

/// <summary>Told when another collider starts overlapping a trigger on this object, or this object's collider enters a trigger.</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}

/// <summary>Told every frame while a trigger overlap involving this object lasts.</summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}

/// <summary>Told when an overlap ends: the colliders part, or one is disabled, deactivated or destroyed.</summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
