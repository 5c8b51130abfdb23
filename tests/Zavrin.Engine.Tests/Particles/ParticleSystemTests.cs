/*
 * Runs particle systems by hand, calling Play and then Simulate with chosen time steps, so no
 * frame loop is involved. Emitter builds a system with a fixed seed and applies the test's
 * settings before Play. The tests then read the live particles to check births, deaths, motion,
 * blending and memory use.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Particles;

namespace Zavrin.Engine.Tests.Particles;

public class ParticleSystemTests : EngineTest
{
    private static ParticleSystem Emitter(Action<ParticleSystem> set)
    {
        var system = new GameObject("Sparks").AddComponent<ParticleSystem>();
        // A fixed seed makes the random lifetimes and positions the same on each run.
        system.Seed(3);
        set(system);
        return system;
    }

    [Fact]
    public void A_burst_emits_its_count_up_to_the_pool_and_each_particle_dies_at_its_life()
    {
        var system = Emitter(s => (s.MaxParticles, s.BurstCount, s.MinLifetime, s.MaxLifetime) = (32, 20, 0.5f, 1f));
        system.Play();
        // The burst is born inside Play, before any time is simulated.
        Assert.Equal(20, system.ParticleCount);
        Assert.False(system.IsEmitting);

        // 20 of the 32 places are taken, so only 12 of the 50 asked for fit.
        Assert.Equal(12, system.Emit(50));
        Assert.Equal(32, system.ParticleCount);

        // 0.49 s is just short of the shortest life, so none may have died yet.
        system.Simulate(0.49f);
        Assert.Equal(32, system.ParticleCount);
        for (var t = 0.49f; t < 1f; t += 0.05f)
        {
            system.Simulate(0.05f);
            foreach (var p in system.Particles)
                Assert.True(p.Age < p.Lifetime, $"a particle of {p.Lifetime} s is still alive at {p.Age} s");
        }
        system.Simulate(0.05f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void Continuous_emission_keeps_its_rate_for_its_duration()
    {
        // A life of 5 s outlasts the test, so the count equals the births: 30 a second for 1 s.
        var system = Emitter(s => (s.EmissionRate, s.Duration, s.MinLifetime, s.MaxLifetime, s.MaxParticles) = (30, 1, 5, 5, 100));
        system.Play();
        // Each step is worth half a particle (30 / 60), so the fraction has to carry over from
        // step to step.
        for (var i = 0; i < 60; i++)
            system.Simulate(1 / 60f);

        Assert.Equal(30, system.ParticleCount);
        Assert.False(system.IsEmitting);
        system.Simulate(1);
        Assert.Equal(30, system.ParticleCount);
    }

    [Fact]
    public void Particles_move_under_gravity_and_blend_colour_and_size_over_their_life()
    {
        var system = Emitter(s =>
        {
            (s.BurstCount, s.MinLifetime, s.MaxLifetime, s.MinSpeed, s.MaxSpeed) = (1, 2, 2, 0, 0);
            (s.Gravity, s.StartSize, s.EndSize) = (new Vector3(0, -10, 0), 1, 3);
            (s.StartColor, s.EndColor, s.Palette) = (Color.White, new Color(1, 1, 1, 0), [new Color(1, 0, 0)]);
        });
        system.Transform.Position = new Vector3(5, 0, 0);
        system.Play();
        // One second is half of the 2 s life: size is midway from 1 to 3, alpha midway from 1 to
        // 0, and the palette's red tints the white.
        system.Simulate(1);

        var p = system.Particles[0];
        Assert.Equal(5, p.Position.X, 3);
        // Free fall from rest covers 5 units in 1 s. Speeding up before moving gives 10 in a
        // single step, hence a bound and not an exact value.
        Assert.True(p.Position.Y < -5, $"fell to {p.Position.Y}");
        Assert.Equal(2, system.SizeOf(p), 3);
        Assert.Equal(new Color(1, 0, 0, 0.5f), system.ColorOf(p));
    }

    [Fact]
    public void A_box_shape_spreads_births_evenly_over_the_box_around_the_emitter()
    {
        // ShapeBox holds half extents, so x runs from -300 to 300. With no speed the particles
        // stay where they were born. 400 births make about 100 per quarter, and 70 to 130 leaves
        // room for chance.
        var system = Emitter(s => (s.MaxParticles, s.BurstCount, s.MinSpeed, s.MaxSpeed, s.ShapeBox, s.WorldSpace) = (400, 400, 0, 0, new Vector3(300, 5, 0), false));
        system.Play();

        var born = system.Particles.ToArray().Select(p => p.Position).ToList();
        Assert.All(born, p => Assert.True(MathF.Abs(p.X) <= 300 && MathF.Abs(p.Y) <= 5 && p.Z == 0, $"{p} lies outside the box"));
        // Across the whole width, not bunched in the middle as a sphere's would be: a quarter in each quarter of it.
        foreach (var quarter in new[] { -300f, -150f, 0f, 150f })
            Assert.InRange(born.Count(p => p.X >= quarter && p.X < quarter + 150), 70, 130);
    }

    [Fact]
    public void The_pool_is_reused_so_emitting_and_simulating_allocate_nothing()
    {
        var system = Emitter(s => (s.MaxParticles, s.BurstCount, s.EmissionRate, s.MinLifetime, s.MaxLifetime) = (200, 100, 120, 0.2f, 0.6f));
        system.Palette = [Color.White, new Color(1, 0.5f, 0)];
        system.Play();
        // One step before measuring keeps first-call costs out of the count.
        system.Simulate(1 / 60f);

        // The counter covers this thread only, so work on other threads can't disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 5; round++)
        {
            system.Play();
            for (var i = 0; i < 60; i++)
                system.Simulate(1 / 60f);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Live particles at the end show that the measured loop had work to do.
        Assert.InRange(system.ParticleCount, 1, 200);
    }
}
