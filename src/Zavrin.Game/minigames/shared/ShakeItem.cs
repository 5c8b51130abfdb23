using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;

namespace Zavrin;

/// <summary>Shakes its object sideways and up and down, then calls back (a wrong card, a bumped piece).</summary>
public sealed class ShakeItem : Behaviour
{
    public float duration = 0.5f;
    public float strength = 0.1f;
    public int vibrato = 10;
    public float randomness = 90f;
    public Vector3 shakeStrength;

    protected override void Start() => shakeStrength = new Vector3(strength, strength, 0);

    public void Shake(Action? action) =>
        Transform.ShakePosition(duration, shakeStrength, vibrato, randomness, fadeOut: true).OnComplete(() => action?.Invoke());
}
