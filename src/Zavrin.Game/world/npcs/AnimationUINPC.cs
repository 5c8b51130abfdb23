/*
 * Animates an NPC in two independent ways. AnimationUINPC spins and bobs the overhead icon, its
 * tween living from the first enable until destruction and only pausing in between.
 * NPCFacingPlayer listens to the detection area of its BaseNPC, remembers who entered, and turns a
 * little towards them in each Update until they leave.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;

namespace Zavrin.World;

/// <summary>The NPC's overhead icon: bobs half a unit up and down while shown.</summary>
public sealed class AnimationUINPC : Behaviour
{
    private Tween? _currentSequence;
    private float _lastY;

    protected override void OnEnable()
    {
        if (_currentSequence is null)
        {
            // The resting height is read once, on the first enable. Reading it again after a pause
            // in mid-bob would make the icon climb; from a rest of 2 it keeps moving between 2 and
            // 2.5.
            _lastY = Transform.LocalPosition.Y;
            _currentSequence = Tweens.To(() => Transform.LocalPosition.Y, y => Transform.LocalPosition = Transform.LocalPosition with { Y = y }, _lastY + 0.5f, 0.5f)
                .SetLoops(-1, LoopType.Yoyo).SetTarget(this);
        }
        else
            _currentSequence.Play();
    }

    protected override void OnDisable() => _currentSequence?.Pause();

    /// <summary>
    /// Finds the endless tween through SetTarget(this); left running, it would go on writing to a
    /// destroyed transform.
    /// </summary>
    protected override void OnDestroy() => Tweens.Kill(this);

    protected override void Update() => Transform.Rotate(new Vector3(0, 90f * Engine.Runtime.Time.DeltaTime, 0));

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);
}

/// <summary>Turns an NPC to face the local player while the player is in its area.</summary>
public sealed class NPCFacingPlayer : Behaviour
{
    public Zavrin.MyHouse.BaseNPC? baseNpc;
    public Transform? playerTransform;
    public bool isInited;
    public bool enableLookAtPlayer;

    protected override void Start()
    {
        baseNpc ??= GetComponent<Zavrin.MyHouse.BaseNPC>();
        // Without a detection area isInited stays false, and Update then never turns the NPC.
        if (baseNpc?.TriggerDetectPlayer is not { } trigger)
            return;
        isInited = true;
        trigger.OnEnter += StartLookAtPlayer;
        trigger.OnExit += StopLookAtPlayer;
    }

    public void StartLookAtPlayer(Transform? mainPlayer)
    {
        if (mainPlayer is null)
            return;
        playerTransform = mainPlayer;
        enableLookAtPlayer = true;
    }

    public void StopLookAtPlayer(Transform? mainPlayer)
    {
        playerTransform = null;
        enableLookAtPlayer = false;
    }

    /// <summary>
    /// Has no visible effect until StartLookAtPlayer has supplied a live transform.
    /// </summary>
    public void EnableLookAtToPlayer() => enableLookAtPlayer = true;

    protected override void Update()
    {
        if (!isInited || !enableLookAtPlayer || !playerTransform.IsAlive())
            return;
        var towards = playerTransform!.Position - Transform.Position;
        // Height is dropped so that the NPC turns about the vertical axis only and does not tilt.
        towards.Y = 0;
        // Closer than 0.01 units (squared, 0.0001) the direction is meaningless, so the present
        // rotation stays.
        if (towards.LengthSquared() < 1e-4f)
            return;
        // The negated arguments make local -Z the face: a player towards -Z gives yaw 0, one
        // towards +X gives -90 degrees.
        var wanted = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-towards.X, -towards.Z));
        // Covers a share of the remaining turn: 12% in a 0.02 s frame. The clamp stops frames
        // longer than 1/6 s from overshooting.
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, wanted, Math.Clamp(6f * Engine.Runtime.Time.DeltaTime, 0f, 1f));
    }
}
