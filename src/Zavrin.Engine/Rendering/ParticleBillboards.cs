using Zavrin.Engine.Core;
using Zavrin.Engine.Particles;

namespace Zavrin.Engine.Rendering;

/// <summary>Draws the particle system of its object in the 3D view as flat squares facing the camera.</summary>
public sealed class ParticleBillboards : Component
{
    private ParticleSystem? _system;

    /// <summary>False hides the particles.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The system drawn: the object's own.</summary>
    public ParticleSystem? System => _system is { IsDestroyed: false } ? _system : _system = GetComponent<ParticleSystem>();

    /// <summary>Enabled, not destroyed and its object active.</summary>
    public bool IsActiveAndEnabled => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal override void OnAttached() => RenderWorld.Current.Particles.Add(this);

    internal override void RunDestroyHooks() => RenderWorld.Current.Particles.Remove(this);
}
