using Zavrin.Engine.Physics;

namespace Zavrin.SessionalEvent;

/// <summary>A tap on a sessional book's bubble opens its question while the bubble is lit (the player stands near).</summary>
public sealed class SessionalItemDetector : IDetectObjectByRaycast
{
    private PopupCollectionItemPickUp? _bubble;

    public bool Condition(RaycastHit hit)
    {
        _bubble = hit.Collider.GetComponentInParent<PopupCollectionItemPickUp>();
        return _bubble is { IsLit: true } && hit.Collider.GetComponentInParent<SessionalEventItem>() is not null;
    }

    public void Excute(RaycastHit hit) => _bubble?.Confirm();

    public void OnMouseUpHandle()
    {
    }
}
