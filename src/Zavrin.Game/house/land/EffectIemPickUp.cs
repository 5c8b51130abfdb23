/*
 * Update derives the height from the engine's running time and the remembered start position,
 * while the turn builds up frame by frame, and both stand still while _paused is set.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics.Dynamics;
using Zavrin.Engine.Runtime;

namespace Zavrin;

/// <summary>Makes a thing to pick up bob between its start height and <see cref="BobbingAmount"/> above it (within its parent) while turning about the vertical.</summary>
public sealed class EffectIemPickUp : Behaviour
{
    public float VerticalBobFrequency = 1f;
    public float BobbingAmount = 1f;
    public float RotatingSpeed = 360f;
    private Vector3 _startPosition;
    private bool _paused;

    public DynamicBody? Body { get; set; }

    protected override void Awake() => RememberStartPosition();

    protected override void Update()
    {
        if (_paused)
            return;
        var time = (float)Time.TimeSinceStart;
        // The sine is mapped from −1..1 to 0..1, so an amount of 0.15 moves between 0 and 0.15
        // above the start.
        Transform.LocalPosition = _startPosition + Vector3.UnitY * BobbingAmount * (MathF.Sin(time * VerticalBobFrequency) * 0.5f + 0.5f);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, RotatingSpeed * Time.DeltaTime * MathF.PI / 180f) * Transform.Rotation;
    }

    /// <summary>
    /// Call again after moving the object, or the next unpaused Update returns it to the old place.
    /// </summary>
    public void RememberStartPosition() => _startPosition = Transform.LocalPosition;

    public void Stop() => _paused = true;

    public void OnStart() => _paused = false;

    public void Resume() => _paused = false;

    public void PlayPickupFeedback()
    {
    }
}
