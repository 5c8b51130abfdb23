using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>Keeps the player's contact list current from a land area's own enter and leave reports, whatever else listens to them.</summary>
public sealed class LandArea : Behaviour, Zavrin.Engine.Physics.ITriggerEnterHandler, Zavrin.Engine.Physics.ITriggerExitHandler
{
    public TriggerCollection? contacts;

    public static void Track(MyHouse.TriggerDetectPlayer area, TriggerCollection contacts) =>
        area.GameObject.AddComponent<LandArea>().contacts = contacts;

    public void OnTriggerEnter(Zavrin.Engine.Physics.Collider other)
    {
        if (MyHouse.TriggerDetectPlayer.TryGetPlayer(other.Transform, out _))
            contacts?.Add(Transform);
    }

    public void OnTriggerExit(Zavrin.Engine.Physics.Collider other)
    {
        if (MyHouse.TriggerDetectPlayer.TryGetPlayer(other.Transform, out _))
            contacts?.Remove(Transform);
    }

    protected override void OnDestroy() => contacts?.Remove(Transform);
}
