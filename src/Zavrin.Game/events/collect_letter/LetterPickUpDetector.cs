using Zavrin.Common;
using Zavrin.Engine.Physics;

namespace Zavrin;

/// <summary>The tap on a letter box: picks the letter up when the player stands in the box's area.</summary>
public sealed class LetterPickUpDetector : IDetectObjectByRaycast
{
    private LetterGiftBox? _box;

    public int layerOther = WorldLayers.Mask(WorldLayers.Letter);

    public bool Condition(RaycastHit hit)
    {
        if (!Utils.LayerMask_Check(hit.Collider.GameObject, layerOther))
            return false;
        _box = hit.Collider.GetComponentInParent<LetterGiftBox>();
        return _box is { PlayerInArea: true };
    }

    public void Excute(RaycastHit hit) => _box?.PickUp();

    public void OnMouseUpHandle()
    {
    }
}
