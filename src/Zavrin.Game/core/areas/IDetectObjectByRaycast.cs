using Zavrin.Engine.Physics;

namespace Zavrin.World;

/// <summary>One link of the tap chain: whether it takes a tapped hit, and what it does with it.</summary>
public interface IDetectObjectByRaycast
{
    bool Condition(RaycastHit hit);

    void Excute(RaycastHit hit);

    void OnMouseUpHandle();
}
