/*
 * Throws a burst of small coloured cubes from the object's own origin and moves them by hand each
 * frame. Play builds the bits, and Update carries their velocity and spin forward until Stop
 * destroys them. Nothing expires by itself, so whoever calls Play must also call Stop.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.Runtime;

namespace Zavrin.MiniGame.ClawToy;

/// <summary>Bright paper bits that burst out of the cabinet's top and flutter down while a catch is celebrated.</summary>
public sealed class ClawConfetti : Behaviour
{
    private static readonly Color[] Colours =
    [
        new(1f, 0.35f, 0.45f), new(1f, 0.8f, 0.2f), new(0.3f, 0.8f, 1f), new(0.5f, 0.9f, 0.4f), new(0.8f, 0.5f, 1f),
    ];

    private readonly List<(Transform Bit, Vector3 Velocity, Vector3 Spin)> _bits = [];
    public int count = 48;

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        // Clears an earlier burst first, so repeated calls do not pile up bits in the list.
        Stop();
        IsPlaying = true;
        for (var i = 0; i < count; i++)
        {
            var bit = Primitive.Create(PrimitiveType.Cube, "Confetti", Transform, Colours[i % Colours.Length]);
            bit.Transform.LocalScale = new Vector3(0.09f, 0.02f, 0.06f);
            bit.Transform.LocalPosition = Vector3.Zero;
            // Sideways speed lies between -2 and 2 and upward speed between 2 and 5, so each bit
            // starts by rising.
            var velocity = new Vector3(Random.Shared.NextSingle() * 4 - 2, 2 + Random.Shared.NextSingle() * 3, Random.Shared.NextSingle() * 4 - 2);
            var spin = new Vector3(Random.Shared.NextSingle(), Random.Shared.NextSingle(), Random.Shared.NextSingle()) * 8;
            _bits.Add((bit.Transform, velocity, spin));
        }
    }

    public void Stop()
    {
        IsPlaying = false;
        foreach (var (bit, _, _) in _bits)
        {
            if (!bit.IsDestroyed)
                Destroy(bit.GameObject);
        }
        _bits.Clear();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        for (var i = 0; i < _bits.Count; i++)
        {
            var (bit, velocity, spin) = _bits[i];
            // Paper falls slowly: a little gravity and a lot of air.
            velocity = velocity * (1 - 1.5f * dt) + new Vector3(0, -3f * dt, 0);
            bit.LocalPosition += velocity * dt;
            bit.LocalRotation *= Quaternion.CreateFromYawPitchRoll(spin.Y * dt, spin.X * dt, spin.Z * dt);
            // The tuple is a copy, so the slowed velocity has to be written back or gravity and
            // drag would not build up.
            _bits[i] = (bit, velocity, spin);
        }
    }
}
