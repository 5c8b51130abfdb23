using Zavrin.Engine.Particles;
using Zavrin.Engine.UI.Core;

namespace Zavrin.Engine.UI.Images;

/// <summary>
/// Draws the particle system of its object on a canvas: positions are pixels from the rectangle's centre,
/// x to the right and y up, and sizes are pixels; the canvas scale applies to both. The system simulates
/// in local space (<see cref="ParticleSystem.WorldSpace"/> off), as a canvas has no world position. Each particle is
/// a coloured square, or the <see cref="Sprite"/> tinted by its colour, its longer side the particle's size.
/// </summary>
public sealed class UIParticles : Graphic
{
    private ParticleSystem? _system;

    /// <summary>Particles never catch the pointer.</summary>
    public UIParticles() => RaycastTarget = false;

    /// <summary>The picture every particle shows; none draws plain squares. It may be replaced while the particles fly.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The system drawn: the object's own.</summary>
    public ParticleSystem? System => _system is { IsDestroyed: false } ? _system : _system = GetComponent<ParticleSystem>();
}
