using Jitter2.Dynamics.Constraints;
using Zavrin.Engine.Physics.Dynamics;

namespace Zavrin.MiniGame.ClawToy;

/// <summary>
/// The rope the claw hangs from: a distance limit between the carriage and the claw that lets the rope go slack
/// (the claw resting on the toys) but never longer than its rest length, which the machine reels in and out.
/// </summary>
public sealed class ClawRope
{
    private readonly DistanceLimit _limit;

    public ClawRope(DynamicsWorld world, DynamicBody carriage, DynamicBody claw)
    {
        _limit = world.World.CreateConstraint<DistanceLimit>(carriage.Body!, claw.Body!);
        // Offsets from the starting length: any shorter, none longer.
        _limit.Initialize(carriage.Body!.Position, claw.Body!.Position, LinearLimit.FromMinMax(-1000f, 0f));
    }

    /// <summary>The longest the rope can be; the claw hangs at it unless something holds it up.</summary>
    public float RestLength
    {
        get => _limit.TargetDistance;
        set => _limit.TargetDistance = Math.Max(0.05f, value);
    }

    /// <summary>How far apart the two ends are now.</summary>
    public float CurrentLength => _limit.Distance;
}
