using Zavrin.Engine.Core;
using Zavrin.Engine.Particles;

namespace Zavrin;

/// <summary>Plays a group of particle systems together: the object's own and its children's.</summary>
public sealed class Particles : Behaviour
{
    public List<ParticleSystem> particles = [];

    /// <summary>Collects every particle system of the object and its children, hidden ones too.</summary>
    public void Get() => particles = GetComponentsInChildren<ParticleSystem>(includeInactive: true);

    public void Play()
    {
        foreach (var system in particles)
        {
            if (!system.IsDestroyed)
                system.Play();
        }
    }
}
