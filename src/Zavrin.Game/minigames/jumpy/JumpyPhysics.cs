using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zavrin.MiniGame.Jumpy;

/// <summary>
/// The river's physics world: the jumper is the one moving body under gravity; logs, water and banks are
/// sensors it touches when it comes down, each fixture tagged with the part it belongs to.
/// </summary>
public sealed class JumpyPhysics
{
    /// <summary>Gravity that takes a jump of the jumper's power just over one row and back down onto the next.</summary>
    public const float Gravity = 60f;

    private readonly nkast.Aether.Physics2D.Dynamics.World _world = new(new AVector2(0, -Gravity));

    public nkast.Aether.Physics2D.Dynamics.World World => _world;

    /// <summary>A sensor box that stands for a part of the river; moved by its part, never by physics.</summary>
    public Body Sensor(object part, System.Numerics.Vector2 position, float width, float height, bool moving)
    {
        var body = _world.CreateBody(new AVector2(position.X, position.Y), 0, moving ? BodyType.Kinematic : BodyType.Static);
        var fixture = body.CreateRectangle(width, height, 1, AVector2.Zero);
        fixture.IsSensor = true;
        fixture.Tag = part;
        body.Tag = part;
        return body;
    }

    /// <summary>The jumper: a round body under gravity that reports the parts it starts to touch.</summary>
    public Body Jumper(System.Numerics.Vector2 position, float radius, Action<object?> onTouch)
    {
        var body = _world.CreateBody(new AVector2(position.X, position.Y), 0, BodyType.Dynamic);
        body.FixedRotation = true;
        var fixture = body.CreateCircle(radius, 1);
        fixture.OnCollision += (Fixture _, Fixture other, Contact _) =>
        {
            onTouch(other.Tag);
            return true;
        };
        return body;
    }

    public static void Move(Body body, System.Numerics.Vector2 position) => body.SetTransform(new AVector2(position.X, position.Y), 0);

    public static System.Numerics.Vector2 PositionOf(Body body) => new(body.Position.X, body.Position.Y);

    public void Remove(Body body)
    {
        if (body.World == _world)
            _world.Remove(body);
    }

    public void Step(float seconds)
    {
        if (seconds > 0)
            _world.Step(Math.Min(seconds, 1f / 20));
    }
}
