using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;

namespace Zavrin;

/// <summary>
/// A flat piece of the stick world that moves under gravity while it is not kinematic: impulses change its speed,
/// spin impulses its turn, in the world's units (one impulse unit is one unit a second for a piece of mass one).
/// </summary>
public sealed class StickRigidbody : Behaviour
{
    public const float Gravity = 18;

    public bool isKinematic = true;
    public Vector3 velocity;

    /// <summary>Degrees a second about the depth axis.</summary>
    public float angularVelocity;

    public Vector3 Position
    {
        get => StickSpace.Of(GameObject.RectTransform!);
        set => StickSpace.Place(GameObject.RectTransform!, value);
    }

    public void SetKinematic(bool kinematic) => isKinematic = kinematic;

    public void AddForce(Vector3 impulse) => velocity += impulse;

    /// <summary>An angular impulse: its depth part turns the flat piece, in radians a second.</summary>
    public void AddTorque(Vector3 impulse) => angularVelocity += impulse.Z * 180 / MathF.PI;

    protected override void Update()
    {
        if (isKinematic)
            return;
        var seconds = Time.DeltaTime;
        velocity -= new Vector3(0, Gravity * seconds, 0);
        Position += velocity * seconds;
        // The interface's turns go clockwise for a positive angle, the world's anticlockwise.
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angularVelocity * seconds * MathF.PI / 180);
    }
}
