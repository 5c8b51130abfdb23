using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Navigation;
using Zavrin.Engine.Physics;

namespace Zavrin.World;

/// <summary>
/// The joystick mover of the local player: each physics step it turns the character toward the
/// camera-relative direction it is given and moves it forward at the speed factor times the physics step
/// (factor 100 walks 2 units a second). It probes the ground under the character, stays on the walkable
/// ground of the navigation mesh and falls back to the ground when in the air.
/// </summary>
public sealed class MainPlayerMovement : Behaviour
{
    /// <summary>The physics step the speed factor is measured in.</summary>
    public const float PhysicsStep = 0.02f;
    private const float Gravity = 9.81f;
    private const float CapsuleRadius = 0.35f;

    public PlayerAnimation? playerAnimation;
    public float m_MovingTurnSpeed = 360;
    public float m_StationaryTurnSpeed = 180;
    public float m_JumpPower = 12f;
    public float m_GravityMultiplier = 6f;
    public float m_RunCycleLegOffset = 0.2f;

    /// <summary>The current speed factor; it starts at the walking default, so the player walks right before any vehicle.</summary>
    public float m_MoveSpeedMultiplier = 100f;
    public float m_AnimSpeedMultiplier = 1f;
    public float m_GroundCheckDistance = 0.1f;
    public float customCheckGroundAfterJump = 0.1f;
    public bool m_IsGrounded;
    public float m_OrigGroundCheckDistance;
    public const float k_Half = 0.5f;
    public float m_TurnAmount;
    public float m_ForwardAmount;
    public Vector3 m_GroundNormal = Vector3.UnitY;
    public bool isPlayerOnVehicle;
    public float defaultMoveSpeedMultiplier = 100f;

    /// <summary>The character's velocity, standing in for a rigid body's.</summary>
    public Vector3 Velocity { get; set; }

    protected override void Start() => m_OrigGroundCheckDistance = m_GroundCheckDistance;

    /// <summary>One physics step of joystick movement over the frame.</summary>
    public void Move(Vector3 move, bool crouch, bool jump) => Move(move, crouch, jump, Engine.Runtime.Time.DeltaTime);

    public void Move(Vector3 move, bool crouch, bool jump, float deltaTime)
    {
        if (!IsActiveAndEnabled)
            return;
        if (move.Length() > 1f)
            move = Vector3.Normalize(move);
        // The character looks along -Z: forward amount is the move along -Z of its own frame.
        var local = Transform.InverseTransformDirection(move);
        CheckGroundStatus();
        if (m_GroundNormal.LengthSquared() >= float.Epsilon)
            local -= Vector3.Dot(local, m_GroundNormal) * m_GroundNormal;
        m_TurnAmount = MathF.Atan2(local.X, -local.Z);
        m_ForwardAmount = -local.Z;
        var turnSpeed = m_StationaryTurnSpeed + (m_MovingTurnSpeed - m_StationaryTurnSpeed) * Math.Clamp(m_ForwardAmount, 0f, 1f);
        Transform.Rotate(new Vector3(0, -m_TurnAmount * turnSpeed * deltaTime, 0));

        if (m_IsGrounded)
            HandleGroundedMovement(jump);
        else
            HandleAirborneMovement();

        if (isPlayerOnVehicle)
            playerAnimation?.UpdateAnimatorOnVehicle(move);
        else
            playerAnimation?.UpdateAnimator(move, m_IsGrounded);

        var velocity = Velocity;
        if (m_IsGrounded && deltaTime > 0)
        {
            if (move.LengthSquared() >= 1e-10f)
            {
                var forward = Transform.Forward;
                velocity = new Vector3(forward.X * m_MoveSpeedMultiplier * PhysicsStep, velocity.Y, forward.Z * m_MoveSpeedMultiplier * PhysicsStep);
                GameManager.Instance.moveToNPCid = string.Empty;
                GameManager.Instance.isMovingtoNPC = false;
            }
            else
                velocity = new Vector3(0, velocity.Y, 0);
        }
        Velocity = velocity;
        Step(deltaTime);
    }

    public void UpdateVehicleStats(VehicleStats stats)
    {
        isPlayerOnVehicle = true;
        m_MoveSpeedMultiplier = stats.speed;
        playerAnimation?.VehicleIdle(stats);
    }

    public void BackToDefaultStats()
    {
        isPlayerOnVehicle = false;
        m_MoveSpeedMultiplier = defaultMoveSpeedMultiplier;
        playerAnimation?.UpdatePlayerDefaultPlayerPosition();
    }

    public void UpdateAnimator(Vector3 move) => playerAnimation?.UpdateAnimator(move, m_IsGrounded);

    public void UpdateAnimatorOnVehicle(Vector3 move) => playerAnimation?.UpdateAnimatorOnVehicle(move);

    public void ScaleCapsuleForCrouching(bool crouch)
    {
    }

    public void PreventStandingInLowHeadroom()
    {
    }

    /// <summary>
    /// Probes down from a little above the feet over the probe length: the walkable ground of the navigation
    /// mesh first, then any solid collider.
    /// </summary>
    private void CheckGroundStatus()
    {
        var feet = Transform.Position;
        var reach = CapsuleRadius * k_Half + 0.1f + m_GroundCheckDistance;
        if (GroundHeight(feet, reach) is { } height && feet.Y - height <= m_GroundCheckDistance + 1e-3f)
        {
            m_IsGrounded = true;
            m_GroundNormal = Vector3.UnitY;
        }
        else
        {
            m_IsGrounded = false;
            m_GroundNormal = Vector3.UnitY;
        }
    }

    private static float? GroundHeight(Vector3 feet, float reach)
    {
        if (NavigationSystem.Current.Active is { } mesh && mesh.SamplePosition(feet, out var hit, reach) && hit.Position.Y <= feet.Y + reach)
            return hit.Position.Y;
        var origin = feet + new Vector3(0, CapsuleRadius + 0.1f, 0);
        if (Physics.Raycast(new Ray(origin, -Vector3.UnitY), out var ground, CapsuleRadius + 0.1f + reach))
            return ground.Point.Y;
        return null;
    }

    private void HandleGroundedMovement(bool jump)
    {
        if (!jump || playerAnimation is null)
            return;
        var wasPlaying = playerAnimation.IsJumping;
        playerAnimation.Jump();
        if (wasPlaying)
            return;
        // The jump is an animation: it leaves the ground without upward speed.
        Velocity = Velocity with { Y = 0 };
        m_IsGrounded = false;
        m_GroundCheckDistance = customCheckGroundAfterJump;
    }

    private void HandleAirborneMovement() =>
        m_GroundCheckDistance = Velocity.Y < 0 ? m_OrigGroundCheckDistance : 0.01f;

    /// <summary>Moves by the velocity, keeping to walkable ground and landing on it.</summary>
    private void Step(float deltaTime)
    {
        if (deltaTime <= 0)
            return;
        var position = Transform.Position;
        var horizontal = new Vector3(Velocity.X, 0, Velocity.Z) * deltaTime;
        var target = position + horizontal;
        if (NavigationSystem.Current.Active is { } mesh && horizontal != Vector3.Zero)
        {
            target = Walkable(mesh, target) ? target
                : Walkable(mesh, position + horizontal with { Z = 0 }) ? position + horizontal with { Z = 0 }
                : Walkable(mesh, position + horizontal with { X = 0 }) ? position + horizontal with { X = 0 }
                : position;
        }
        var ground = GroundHeight(target, 0.5f);
        if (ground is { } height && target.Y <= height + 0.02f)
        {
            target.Y = height;
            Velocity = Velocity with { Y = 0 };
        }
        else
        {
            Velocity = Velocity with { Y = Velocity.Y - Gravity * deltaTime };
            target.Y += Velocity.Y * deltaTime;
            if (ground is { } below && target.Y < below)
                target.Y = below;
        }
        Transform.Position = target;
    }

    private static bool Walkable(NavMesh mesh, Vector3 point) =>
        mesh.SamplePosition(point, out var hit, 0.3f) && Vector2.Distance(new Vector2(hit.Position.X, hit.Position.Z), new Vector2(point.X, point.Z)) < 0.05f;
}
