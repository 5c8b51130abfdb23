using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Navigation;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;

namespace Zavrin;

/// <summary>
/// A pet character that follows its owner: it runs after the owner when left far behind, idles and rolls a play
/// animation when standing, and opens the play screen when its owner taps it in the city. Its health is in
/// <c>Pet.Health.cs</c>.
/// </summary>
public sealed partial class Pet : Behaviour, IFollowingPet
{
    private const float RunSpeed = 3.5f, WalkSpeed = 2f;

    /// <summary>At or within this distance from its owner, along the ground, the pet stops.</summary>
    public float distanceMinMove = 2.6f;

    /// <summary>Beyond this distance from its owner, along the ground, the pet runs after it.</summary>
    public float distanceToMove = 6f;

    /// <summary>The last distance to the owner along the ground (height left out).</summary>
    public double distancePet;

    /// <summary>Seconds a pet stands before its next idle animation.</summary>
    public const float StandSeconds = 6f;

    /// <summary>Where the pet stands beside its owner: a little to the right and behind.</summary>
    public static readonly Vector3 Beside = new(0.9f, 0, 0.7f);

    public PetType petType;

    /// <summary>Seconds left before the next idle animation.</summary>
    public float timeStand = StandSeconds;

    /// <summary>How many idle animations the roll picks among (happy, jump, then sleep).</summary>
    public int countAnimRandom = 2;

    /// <summary>Distance in front of the camera the pet stands at while its owner plays with it.</summary>
    public float distanceFromCamera = 2.2f;

    /// <summary>Where the owner stands now; the owner's character writes it every frame.</summary>
    public Vector3 _posPlayer;

    public Vector3 PosPlayer { get => _posPlayer; set => _posPlayer = value; }

    public string? PetId { get; set; }

    /// <summary>The owner's user id.</summary>
    public string? PetPlayerId { get; set; }

    /// <summary>The character the pet follows.</summary>
    public Transform? Owner { get; private set; }

    /// <summary>The camera of the play screen; the main camera when none was given.</summary>
    public Camera? CameraPet { get; private set; }

    public NavMeshAgent? Agent { get; private set; }

    /// <summary>The pet's figure animator; its triggers are the pet animation names.</summary>
    public Zavrin.Engine.Animation.Animator? animator;

    /// <summary>What the pet is doing, as its animation last set it.</summary>
    public AnimState State { get; private set; } = AnimState.Sleep;

    public AnimState AnimState => State;

    /// <summary>The play screen is open for this pet: it neither follows nor rolls idle animations.</summary>
    public bool isInteractPet;

    private bool _isTargetPlayer = true;
    private float _hop;
    private float _baseHeight;
    private readonly Random _roll = new();

    /// <summary>Makes a pet beside its owner with its model from the content.</summary>
    public static Pet Create(string petId, string ownerId, Transform owner, Transform? parent)
    {
        var pet = new GameObject($"Pet {petId}", parent).AddComponent<Pet>();
        pet.PetId = petId;
        pet.PetPlayerId = ownerId;
        pet.Owner = owner;
        pet.Transform.Position = owner.Position + Vector3.Transform(Beside, owner.Rotation);
        pet.Agent = pet.GameObject.AddComponent<NavMeshAgent>();
        pet.Agent.Speed = 4f;
        pet.Agent.StoppingDistance = 0.4f;
        pet.Agent.Warp(pet.Transform.Position);
        // A tap on the pet finds it on its own layer; the box is small enough to stay clear of its owner beside it.
        pet.GameObject.Layer = WorldLayers.Pet;
        var tapArea = pet.GameObject.AddComponent<BoxCollider>();
        tapArea.Center = new Vector3(0, 0.3f, 0);
        tapArea.Size = new Vector3(0.5f, 0.6f, 0.5f);
        pet.BuildStatusBubble();
        pet.ShowModel().Forget("Pet model");
        return pet;
    }

    /// <summary>The pet's ids, its owner's character and the play camera; whether its health may count down.</summary>
    public void SetData(string petId, string playerId, Transform playerSkin, Camera? cameraPet, bool isPetHealthStartCountDown)
    {
        PetId = petId;
        PetPlayerId = playerId;
        Owner = playerSkin;
        CameraPet = cameraPet;
        IsPetHealthStartCountDown = isPetHealthStartCountDown;
    }

    /// <summary>Follows another character from now on.</summary>
    public void setPlayer(Transform player) => Owner = player;

    private async Task ShowModel()
    {
        if (PetId is null || await FurnitureModels.Get(PetId) is not { } model || IsDestroyed)
            return;
        var holder = new GameObject("Model", Transform);
        holder.Transform.SetSiblingIndex(0);
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Mesh = model.Mesh;
        renderer.Material = new Material { Texture = model.Texture };
        holder.Transform.LocalScale = Vector3.One * 0.75f;
        _baseHeight = -model.Mesh.Bounds.Min.Y * 0.75f;
        holder.Transform.LocalPosition = new Vector3(0, _baseHeight, 0);
        // The figure faces +Z; the pet walks toward its own forward (-Z).
        holder.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, 180, 0));
        _model = holder.Transform;
    }

    private Transform? _model;

    protected override void OnEnable()
    {
        timeStand = StandSeconds;
        EventManager.Instance.AddEvent(EventName.ON_USE_PET_ITEM, UpdateStaminaPet);
    }

    protected override void OnDisable()
    {
        ResetAnimDefault();
        EventManager.Instance.RemoveEvent(EventName.ON_USE_PET_ITEM, UpdateStaminaPet);
    }

    protected override void Update()
    {
        if (Owner is null || Owner.IsDestroyed)
            return;
        _posPlayer = Owner.Position;
        if (!isInteractPet)
            FollowPlayer();
        Animate();
        CountDownHealth();
    }

    /// <summary>
    /// Left far behind, the pet runs to its owner on its path; close by, it stops and idles; in between it goes on
    /// with what it was doing. It is never put beside its owner at once: with no path, or with its owner up high (on
    /// a step above the floor), it waits where it stands.
    /// </summary>
    public void FollowPlayer()
    {
        if (Agent is null)
            return;
        var offset = _posPlayer - Transform.Position;
        distancePet = Math.Sqrt(offset.X * offset.X + offset.Z * offset.Z);
        if (distancePet > distanceToMove)
        {
            if (IsCanMove(_posPlayer.Y) && Run())
                return;
            StopRunning();
        }
        if (distancePet > distanceMinMove)
            return;
        StopRunning();
        offset.Y = 0;
        if (offset.LengthSquared() > 0.01f)
            Transform.LookAt(Transform.Position + offset);
        CounDownTimeStand();
    }

    // A new path only when the owner has moved off the old destination, not in every frame. At the end of a path
    // that could not reach the owner the pet has nowhere further to go and stands.
    private bool Run()
    {
        Agent!.Enabled = true;
        if ((!Agent.HasPath || Vector3.Distance(Agent.Destination, _posPlayer) > 0.8f) && !Agent.SetDestination(_posPlayer)
            || Agent.RemainingDistance <= Agent.StoppingDistance)
            return false;
        Agent.Speed = distancePet > 1.5 ? RunSpeed : WalkSpeed;
        timeStand = StandSeconds;
        SetAnim(AnimPetName.Run, AnimState.Run);
        return true;
    }

    private void StopRunning()
    {
        Agent!.ResetPath();
        Agent.Enabled = false;
        if (State == AnimState.Run)
            SetAnim(AnimPetName.Idle, AnimState.Idle);
    }

    public static bool IsCanMove(float y) => y < 0.5f;

    public void ChangeStateAgent(bool on)
    {
        if (Agent is not null)
            Agent.Enabled = on;
    }

    /// <summary>A pet standing sits after a while, then takes turns between a rolled play animation and sitting.</summary>
    public void CounDownTimeStand()
    {
        if (timeStand > 0)
        {
            timeStand -= Time.DeltaTime;
            return;
        }
        if (isInteractPet)
            return;
        if (State == AnimState.Sit)
        {
            switch (_roll.Next(countAnimRandom))
            {
                case 2: SetAnim(AnimPetName.Sleep, AnimState.Sleep); break;
                case 1: SetAnim(AnimPetName.Jump, AnimState.Jump); break;
                case 0: SetAnim(AnimPetName.Happy, AnimState.Happy); break;
                default: return;
            }
        }
        else
            SetAnim(AnimPetName.SitStill, AnimState.Sit);
        timeStand = StandSeconds;
    }

    // A small hop while running, a slow breath while idle, and a pose per play action: the low-poly figure has no skeleton.
    private void Animate()
    {
        if (_model is not { } model || model.IsDestroyed)
            return;
        _hop += Time.DeltaTime * State switch { AnimState.Run => 14f, AnimState.Jump => 7f, AnimState.Happy => 10f, _ => 3f };
        var (lift, stretch, turn) = State switch
        {
            AnimState.Run => (MathF.Abs(MathF.Sin(_hop)) * 0.12f, 1f, 0f),
            AnimState.Jump => (MathF.Abs(MathF.Sin(_hop)) * 0.6f, 1.05f, 0f),
            AnimState.Happy => (MathF.Abs(MathF.Sin(_hop)) * 0.1f, 1f, MathF.Sin(_hop) * 25f),
            AnimState.Sit => (0f, 0.8f, 0f),
            AnimState.Sleep => (0f, 0.7f + MathF.Sin(_hop) * 0.02f, 0f),
            _ => (0f, 1f + MathF.Sin(_hop) * 0.03f, 0f),
        };
        model.LocalScale = new Vector3(0.75f, 0.75f * stretch, 0.75f);
        model.LocalPosition = model.LocalPosition with { Y = _baseHeight * stretch + lift };
        model.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, 180 + turn, 0));
    }

    /// <summary>Plays a pet animation: a running pet moves its legs faster.</summary>
    public void SetAnim(string trigger, AnimState state)
    {
        if (State == state)
            return;
        State = state;
        if (animator?.Controller is null)
            return;
        animator.SetTrigger(trigger);
        animator.Speed = state == AnimState.Run ? 1.5f : 1f;
    }

    /// <summary>Stores a state without playing its animation.</summary>
    public void SetStateAnim(AnimState state) => State = state;

    /// <summary>The pet stops where it is and, unless played with, sleeps.</summary>
    public void ResetAnimDefault()
    {
        Agent?.Warp(Transform.Position);
        ChangeStateAgent(false);
        if (!isInteractPet)
            SetAnim(AnimPetName.Sleep, AnimState.Sleep);
    }

    /// <summary>One of the four play actions by its index, only while the play screen is open: sit, jump, happy, sleep.</summary>
    public void AnimPet(int index)
    {
        if (!isInteractPet)
            return;
        var (trigger, state, name) = index switch
        {
            0 => (AnimPetName.SitStill, AnimState.Sit, "PetSit"),
            1 => (AnimPetName.Jump, AnimState.Jump, "PetJump"),
            2 => (AnimPetName.Happy, AnimState.Happy, "PetHappy"),
            3 => (AnimPetName.Sleep, AnimState.Sleep, "PetSleep"),
            _ => (string.Empty, AnimState.None, string.Empty),
        };
        if (state == AnimState.None)
            return;
        SetAnim(trigger, state);
        AnalyticsManager.Instance.LogEvent(name);
    }

    /// <summary>After an action the pet idles.</summary>
    public void SetAnimPetIdle() => SetAnim(AnimPetName.Idle, AnimState.Idle);

    /// <summary>Hides the pet and moves it to a point.</summary>
    public void SetPositionPet(float x, float y, float z)
    {
        HidePet();
        Transform.Position = new Vector3(x, y, z);
        Agent?.Warp(Transform.Position);
    }

    public void ShowPet() => GameObject.SetActive(true);

    public void HidePet() => GameObject.SetActive(false);

    /// <summary>
    /// Opens the play screen with the player's own pet, outside the house and not while it runs: the pet stands in
    /// front of the play camera, facing it, and the world's camera and displays step aside.
    /// </summary>
    public void ClickPet()
    {
        if (GameManager.Instance.playerInHouse || isInteractPet || State == AnimState.Run || !MasterManager.CheckIsMine(PetPlayerId))
            return;
        _isTargetPlayer = false;
        isInteractPet = true;
        CameraPet ??= Camera.Main;
        if (CameraPet is { } camera)
        {
            if (statusBubble?.GetComponent<World.CameraFacingBillBoard>() is { } billBoard)
                billBoard.SetCameraInteractPet(camera);
            var ray = camera.ScreenPointToRay(new Vector2(Screen.Width / 2, Screen.Height / 2));
            var at = ray.Origin + ray.Direction * distanceFromCamera;
            Transform.Position = at with { Y = Transform.Position.Y };
            Agent?.Warp(Transform.Position);
            var look = camera.Transform.Position - Transform.Position;
            look.Y = 0;
            if (look.LengthSquared() > 0.001f)
                Transform.LookAt(Transform.Position + look);
        }
        PetController.Instance?.SetCameraPet(this);
        PopupManager.Instance.ShowPopupInteracPet(this, CameraPet);
    }

    /// <summary>The play screen is over: the pet follows its owner again.</summary>
    public void CancelInteractPet()
    {
        if (!MasterManager.CheckIsMine(PetPlayerId))
            return;
        _isTargetPlayer = true;
        isInteractPet = false;
        SetAnimPetIdle();
    }

    /// <summary>Whether the pet follows its owner rather than standing for the play screen.</summary>
    public bool IsTargetPlayer => _isTargetPlayer;
}
