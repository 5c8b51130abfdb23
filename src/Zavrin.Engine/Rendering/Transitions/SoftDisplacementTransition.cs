using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin.Engine.Rendering.Transitions;

/// <summary>
/// A full-screen cover drawn over everything, interface included, that opens from the middle of the screen out
/// with a soft edge as <see cref="CutOff"/> goes from -1 (all covered) to 1 (all revealed). Tween the cut-off to
/// hide a scene change. While it is fully revealed nothing is drawn.
/// </summary>
public sealed class SoftDisplacementTransition : Component
{
    private float _cutOff = 1f;
    private float _softness = 0.15f;

    /// <summary>How far the screen is revealed, from -1 (covered) to 1 (revealed); values outside are clamped.</summary>
    public float CutOff
    {
        get => _cutOff;
        set => _cutOff = Math.Clamp(value, -1f, 1f);
    }

    /// <summary>The width of the edge between covered and revealed, as a fraction of the distance to a corner.</summary>
    public float Softness
    {
        get => _softness;
        set => _softness = Math.Clamp(value, 0.001f, 1f);
    }

    /// <summary>The colour of the cover.</summary>
    public Color Color { get; set; } = Color.Black;

    /// <summary>Whether it is drawn.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether it is drawn now: enabled, alive, on an active object and not fully revealed.</summary>
    public bool IsShown => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy && _cutOff < 1f;

    /// <summary>
    /// The cover's opacity at a viewport point ((0, 0) top left, (1, 1) bottom right): 0 where revealed, 1 where
    /// covered. A point's displacement is its distance from the middle over the distance to a corner; it is
    /// revealed once the edge, running from 0 out past 1 as the cut-off rises, has passed it.
    /// </summary>
    public float CoverAt(Vector2 viewport)
    {
        var displacement = Vector2.Distance(viewport, new Vector2(0.5f)) / Vector2.Distance(Vector2.Zero, new Vector2(0.5f));
        var edge = (_cutOff + 1f) * 0.5f * (1f + _softness);
        return Math.Clamp((displacement - (edge - _softness)) / _softness, 0f, 1f);
    }

    internal override void OnAttached() => ScreenTransitions.Current.Effects.Add(this);

    internal override void RunDestroyHooks() => ScreenTransitions.Current.Effects.Remove(this);
}
