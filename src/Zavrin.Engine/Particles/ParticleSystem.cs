using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Particles;

/// <summary>
/// A particle emitter: bursts and continuous emission from a sphere around the object, in a cone about
/// <see cref="Direction"/>, with gravity and drag, colour and size blended from start to end over each life.
/// Particles live in a fixed pool of <see cref="MaxParticles"/>, so emitting and simulating allocate nothing.
/// The rendering's particle billboards draw a system in the 3D view, the interface's particle graphic on a canvas.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private Particle[] _particles = new Particle[64];
    private int _count;
    private float _emitDebt;
    private float _emittingFor;
    private Random _random = Random.Shared;
    private int _paletteTurn;

    /// <summary>Live particles at most; a burst beyond it emits only what fits.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            if (value == _particles.Length)
                return;
            var kept = new Particle[value];
            _count = Math.Min(_count, value);
            Array.Copy(_particles, kept, _count);
            _particles = kept;
        }
    }

    /// <summary>Particles emitted per second while emitting.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Particles emitted at once by <see cref="Play"/>.</summary>
    public int BurstCount { get; set; }

    /// <summary>Seconds of continuous emission after <see cref="Play"/>; 0 or less emits until <see cref="Stop"/>.</summary>
    public float Duration { get; set; }

    /// <summary>Plays each time the system is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Seconds a particle lives, drawn between the two.</summary>
    public float MinLifetime { get; set; } = 1f;
    /// <summary>See <see cref="MinLifetime"/>.</summary>
    public float MaxLifetime { get; set; } = 1f;

    /// <summary>Speed at birth, drawn between the two.</summary>
    public float MinSpeed { get; set; } = 1f;
    /// <summary>See <see cref="MinSpeed"/>.</summary>
    public float MaxSpeed { get; set; } = 1f;

    /// <summary>The direction particles leave in, and the half-angle (degrees) of the cone around it.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;
    /// <summary>See <see cref="Direction"/>.</summary>
    public float SpreadAngle { get; set; } = 30f;

    /// <summary>Particles are born this far at most from the emitter.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Half the size of a box around the emitter that particles are born in, evenly (zero for none); adds to <see cref="ShapeRadius"/>.</summary>
    public Vector3 ShapeBox { get; set; }

    /// <summary>Acceleration on every particle, per second squared.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Fraction of the velocity lost per second (air resistance).</summary>
    public float Drag { get; set; }

    /// <summary>Largest spin a particle is born with, radians per second either way.</summary>
    public float MaxSpin { get; set; }

    /// <summary>Width of a particle at birth and at death.</summary>
    public float StartSize { get; set; } = 0.1f;
    /// <summary>See <see cref="StartSize"/>.</summary>
    public float EndSize { get; set; } = 0.1f;
    /// <summary>Colour of a particle at birth and at death.</summary>
    public Color StartColor { get; set; } = Color.White;
    /// <summary>See <see cref="StartColor"/>.</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Colours picked in turn for new particles, multiplying the colour over life; none means white.</summary>
    public Color[] Palette { get; set; } = [];

    /// <summary>True: particles stay where they were born when the emitter moves. False: they move with it.</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>Whether continuous emission is running.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsAlive => IsEmitting || _count > 0;

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => _count;

    /// <summary>The live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Makes the randomness repeatable.</summary>
    public void Seed(int seed) => _random = new Random(seed);

    /// <summary>Fires the burst and starts continuous emission when it has a rate.</summary>
    public void Play()
    {
        Emit(BurstCount);
        IsEmitting = EmissionRate > 0;
        _emittingFor = 0;
        _emitDebt = 0;
    }

    /// <summary>Ends emission; the particles already out live on.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>Ends emission and removes every particle.</summary>
    public void Clear()
    {
        IsEmitting = false;
        _count = 0;
    }

    /// <summary>Emits up to <paramref name="count"/> particles now; returns how many fitted in the pool.</summary>
    public int Emit(int count)
    {
        var made = Math.Clamp(count, 0, _particles.Length - _count);
        var origin = WorldSpace ? Transform.Position : Vector3.Zero;
        for (var i = 0; i < made; i++)
            Spawn(ref _particles[_count++], origin);
        return made;
    }

    /// <summary>Advances emission and every particle by <paramref name="dt"/> seconds; the dead go back to the pool.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0)
            return;
        var keep = MathF.Max(0, 1 - Drag * dt);
        var gravity = Gravity * dt;
        for (var i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle takes the dead one's slot.
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity = p.Velocity * keep + gravity;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            i++;
        }
        if (!IsEmitting)
            return;
        // The last step of a timed emission counts only the time left in it.
        var span = Duration > 0 ? MathF.Min(dt, Duration - _emittingFor) : dt;
        _emittingFor += span;
        _emitDebt += EmissionRate * span;
        var due = (int)(_emitDebt + 0.0001f);
        _emitDebt -= due;
        Emit(due);
        if (Duration > 0 && _emittingFor >= Duration - 0.0001f)
            IsEmitting = false;
    }

    /// <summary>The particle's colour now: start to end colour over its life, times its tint.</summary>
    public Color ColorOf(in Particle p) => Color.Lerp(StartColor, EndColor, p.Life) * p.Tint;

    /// <summary>The particle's size now, blended from start to end over its life.</summary>
    public float SizeOf(in Particle p) => StartSize + (EndSize - StartSize) * p.Life;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    /// <inheritdoc/>
    protected override void Update() => Simulate(Time.DeltaTime);

    private void Spawn(ref Particle p, Vector3 origin)
    {
        p.Position = origin + RandomInSphere() * ShapeRadius;
        if (ShapeBox != Vector3.Zero)
            p.Position += new Vector3(ShapeBox.X * (_random.NextSingle() * 2 - 1), ShapeBox.Y * (_random.NextSingle() * 2 - 1), ShapeBox.Z * (_random.NextSingle() * 2 - 1));
        p.Velocity = RandomInCone() * Between(MinSpeed, MaxSpeed);
        p.Lifetime = MathF.Max(0.0001f, Between(MinLifetime, MaxLifetime));
        p.Age = 0;
        p.Rotation = _random.NextSingle() * MathF.Tau;
        p.Spin = (_random.NextSingle() * 2 - 1) * MaxSpin;
        p.Tint = Palette.Length == 0 ? Color.White : Palette[_paletteTurn++ % Palette.Length];
    }

    private float Between(float a, float b) => a + (b - a) * _random.NextSingle();

    private Vector3 RandomInSphere()
    {
        while (true)
        {
            var v = new Vector3(_random.NextSingle() * 2 - 1, _random.NextSingle() * 2 - 1, _random.NextSingle() * 2 - 1);
            if (v.LengthSquared() <= 1)
                return v;
        }
    }

    /// <summary>A unit vector within the spread angle of the direction, spread evenly over the cone's cap.</summary>
    private Vector3 RandomInCone()
    {
        var axis = Direction.LengthSquared() > 0 ? Vector3.Normalize(Direction) : Vector3.UnitY;
        var cosMax = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * MathF.PI / 180f);
        var cos = 1 - _random.NextSingle() * (1 - cosMax);
        var sin = MathF.Sqrt(MathF.Max(0, 1 - cos * cos));
        var turn = _random.NextSingle() * MathF.Tau;
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var up = Vector3.Cross(side, axis);
        return axis * cos + (side * MathF.Cos(turn) + up * MathF.Sin(turn)) * sin;
    }
}
