using nkast.Aether.Physics2D.Dynamics;
using Zavrin.Engine.Core;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zavrin.MiniGame.ThrowBall;

/// <summary>A thrown ball: it goes straight up and back to its pool once it leaves the top of the field.</summary>
public class BallThrow : Behaviour
{
    public const float Radius = 0.35f;

    public ThrowBallConfig config = new();
    public Body? rig;
    public Pooler<BallThrow>? _spawner;
    public ThrowBallController? controller;

    public void Initialize(Pooler<BallThrow> ballSpawn) => _spawner = ballSpawn;

    /// <summary>Starts a flight from the given field position with one upward push.</summary>
    public void Launch(System.Numerics.Vector2 from)
    {
        rig ??= controller?.Physics.Ball(this, Radius);
        if (rig is null)
            return;
        GameObject.Tag = config.ballTag;
        rig.Enabled = true;
        rig.SetTransform(new AVector2(from.X, from.Y), 0);
        rig.LinearVelocity = AVector2.Zero;
        rig.ApplyLinearImpulse(new AVector2(0, config.throwForce * rig.Mass));
        Show();
    }

    protected override void Update()
    {
        if (rig is null || !rig.Enabled)
            return;
        Show();
        if (rig.Position.Y >= config.limitTop)
            _spawner?.Release(this);
    }

    protected override void OnDisable()
    {
        if (rig is not null)
            rig.Enabled = false;
    }

    private void Show() => JumpySpace.Set(Transform, new System.Numerics.Vector2(rig!.Position.X, rig.Position.Y));

    protected override void OnDestroy()
    {
        if (rig is not null && controller is not null)
            controller.Physics.World.Remove(rig);
    }
}
