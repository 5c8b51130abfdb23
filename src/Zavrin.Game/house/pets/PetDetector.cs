/*
 * Turns a raycast hit on the pet layer into a click on the Pet found above the collider; Condition
 * stores that pet for Excute, so it has to run first.
 */
using Zavrin.Engine.Physics;
using Zavrin.Common;

namespace Zavrin.World;

/// <summary>A tap on a pet plays with it.</summary>
public sealed class PetDetector : IDetectObjectByRaycast
{
    private Pet? _pet;

    public int layerOther = WorldLayers.Mask(WorldLayers.Pet);

    public bool Condition(RaycastHit hit)
    {
        if (!Utils.LayerMask_Check(hit.Collider.GameObject, layerOther))
            return false;
        _pet = hit.Collider.GetComponentInParent<Pet>();
        return _pet is not null;
    }

    public void Excute(RaycastHit hit) => _pet?.ClickPet();

    public void OnMouseUpHandle()
    {
    }
}
