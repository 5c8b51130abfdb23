using System.Numerics;

namespace Zavrin.World;

/// <summary>How a vehicle rides: the movers' speeds and where the model, the body and the head plate sit.</summary>
public sealed class VehicleStats
{
    /// <summary>Speed factor of the joystick mover while riding (replaces the walking factor 100).</summary>
    public float speed;

    /// <summary>Navigation-mesh agent speed while riding (replaces 3.5).</summary>
    public float navmeshSpeed;

    public Vector3 localScale;
    public Vector3 localPosition;
    public Vector3 localPlayerPosition;
    public Vector3 localSquarePosition;
}
