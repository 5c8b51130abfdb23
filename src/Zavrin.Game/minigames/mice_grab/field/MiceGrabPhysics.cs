using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Zavrin.Engine.Core;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zavrin.MiniGame.MiceGrab;

/// <summary>
/// The field's touches: the hook is the one moving round body, every item a round sensor; both follow their
/// pictures before each step. A touch is seen from both sides (the hook's and the item's) and handed on after
/// the step, hook side first, so that the hook's one-catch-per-shot guard holds.
/// </summary>
public sealed class MiceGrabPhysics
{
    private readonly nkast.Aether.Physics2D.Dynamics.World _world = new(AVector2.Zero);
    private readonly Dictionary<MiceGrabItem, Body> _items = [];
    private readonly List<(MiceGrabItem Item, bool HookSide)> _touches = [];
    private Body? _hookBody;
    private MiceGrabHook? _hook;
    private Transform? _field;

    public void Attach(MiceGrabHook hook, Transform field, float radius)
    {
        (_hook, _field) = (hook, field);
        _hookBody = _world.CreateBody(AVector2.Zero, 0, BodyType.Dynamic);
        _hookBody.IgnoreGravity = true;
        _hookBody.FixedRotation = true;
        _hookBody.IsBullet = true;
        var fixture = _hookBody.CreateCircle(radius, 1);
        fixture.OnCollision += (Fixture _, Fixture other, Contact _) =>
        {
            if (other.Tag is MiceGrabItem item)
                _touches.Add((item, true));
            return true;
        };
    }

    private Body BodyOf(MiceGrabItem item)
    {
        if (_items.TryGetValue(item, out var body))
            return body;
        body = _world.CreateBody(AVector2.Zero, 0, BodyType.Kinematic);
        var fixture = body.CreateCircle(item.catchRadius, 1);
        fixture.IsSensor = true;
        fixture.Tag = item;
        fixture.OnCollision += (Fixture _, Fixture other, Contact _) =>
        {
            if (other.Body == _hookBody)
                _touches.Add((item, false));
            return true;
        };
        _items[item] = body;
        return body;
    }

    /// <summary>Moves the bodies onto their pictures, steps, then reports the touches of the step in order.</summary>
    public void Step(float seconds, IEnumerable<MiceGrabItem> items)
    {
        if (_hook is null || _hookBody is null || seconds <= 0)
            return;
        foreach (var item in items)
        {
            if (item.IsDestroyed)
                continue;
            var body = BodyOf(item);
            // A hung item travels with the hook and is no longer something to touch.
            var touchable = item.GameObject.ActiveInHierarchy && item.Transform.Parent != _hook.itemGrabTrans;
            body.Enabled = touchable;
            if (touchable)
                Move(body, JumpySpace.World(item.Transform, _field));
        }
        foreach (var gone in _items.Keys.Where(i => i.IsDestroyed).ToList())
        {
            _world.Remove(_items[gone]);
            _items.Remove(gone);
        }
        _hookBody.Enabled = _hook.ColliderOn;
        Move(_hookBody, _hook.CatchPoint);
        _hookBody.Awake = true;
        _world.Step(Math.Min(seconds, 1f / 20));
        _hookBody.LinearVelocity = AVector2.Zero;
        var touches = _touches.ToList();
        _touches.Clear();
        foreach (var (item, hookSide) in touches)
        {
            if (hookSide)
                _hook.OnCollision(item);
            else
                item.OnCollision(_hook);
        }
    }

    private static void Move(Body body, System.Numerics.Vector2 position) => body.SetTransform(new AVector2(position.X, position.Y), 0);
}
