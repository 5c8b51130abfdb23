using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;

namespace Zavrin;

/// <summary>
/// A flat piece of the stick world that moves under gravity while it is not kinematic: impulses change its speed,
/// spin impulses its turn, in the world's units (one impulse unit is one unit a second for a piece of mass one).
/// Each frame is one step: forces added for it and the drag act on that step only.
/// </summary>
public sealed class StickRigidbody : Behaviour, IFloatingBody
{
    public const float Gravity = 18;

    public bool isKinematic = true;
    public Vector3 velocity;

    /// <summary>Degrees a second about the depth axis.</summary>
    public float angularVelocity;

    /// <summary>The shares of speed and turn lost each step.</summary>
    public (float Linear, float Angular) Damping { get; set; }

    private Vector3 _force;

    public Vector3 Position
    {
        get => StickSpace.Of(GameObject.RectTransform!);
        set => StickSpace.Place(GameObject.RectTransform!, value);
    }

    public event Action<float>? BeforeStep;

    public void SetKinematic(bool kinematic) => isKinematic = kinematic;

    public void AddForce(Vector3 impulse) => velocity += impulse;

    public void AddForceForStep(Vector3 force) => _force += force;

    /// <summary>An angular impulse: its depth part turns the flat piece, in radians a second.</summary>
    public void AddTorque(Vector3 impulse) => angularVelocity += impulse.Z * 180 / MathF.PI;

    protected override void Update()
    {
        if (isKinematic)
            return;
        var seconds = Time.DeltaTime;
        BeforeStep?.Invoke(seconds);
        velocity += (_force - new Vector3(0, Gravity, 0)) * seconds;
        _force = Vector3.Zero;
        velocity *= 1 - Math.Clamp(Damping.Linear, 0, 1);
        angularVelocity *= 1 - Math.Clamp(Damping.Angular, 0, 1);
        Position += velocity * seconds;
        // The interface's turns go clockwise for a positive angle, the world's anticlockwise.
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angularVelocity * seconds * MathF.PI / 180);
    }
}
