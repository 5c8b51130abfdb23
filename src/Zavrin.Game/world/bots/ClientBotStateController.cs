using System.Collections;
using System.Numerics;
using Zavrin.Engine.Animation;
using Zavrin.Engine.Core;
using Zavrin.Engine.Navigation;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;

namespace Zavrin;

/// <summary>
/// Drives a walking bot on the device: idle for a moment, walk somewhere, idle again on arrival. The bot manager
/// steps it once a frame while the bot is shown; a hidden bot does not advance.
/// </summary>
public sealed class ClientBotStateController : Behaviour
{
    public const string IdleAnimation = "Idle";
    public const string RunAnimation = "Run";

    private ClientBotIdleState _idleState = null!;
    private ClientBotMoveState _moveState = null!;
    private ClientJumpStandState? _jumpStandState;
    private ClientBotStateBase? _currentState;
    private readonly List<ClientBotStateBase> _states = [];
    private Vector3 _targetPoint;
    private Routine? _walkAround;

    public string stateName { get; set; } = "";

    public NavMeshAgent NavmeshAgent { get; private set; } = null!;

    /// <summary>The character's animator, on the bot or below it; a bot without one walks unanimated.</summary>
    public Animator? animator { get; set; }

    /// <summary>The last navigation-mesh point found near a wanted spot.</summary>
    public NavMeshHit hit { get; private set; }

    public ClientBotStateBase? CurrentState => _currentState;

    /// <summary>The draws of durations and destinations; tests seed it.</summary>
    public Random Random { get; set; } = Random.Shared;

    internal static float DeltaTime => EngineRuntime.Current.Clock.DeltaTime;

    protected override void Awake()
    {
        NavmeshAgent = GameObject.GetComponent<NavMeshAgent>() ?? GameObject.AddComponent<NavMeshAgent>();
        animator ??= GameObject.GetComponentInChildren<Animator>();
        _idleState = new ClientBotIdleState(this);
        _moveState = new ClientBotMoveState(this);
        _states.AddRange([_moveState, _idleState]);
    }

    protected override void OnEnable()
    {
        SetActiveNavmesh(true);
        ChangeToIdleState();
    }

    protected override void OnDisable()
    {
        RemoveCoroutine();
        SetActiveNavmesh(false);
    }

    public void ChangeState(ClientBotStateBase state)
    {
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }
        _currentState?.Exit();
        _currentState = state;
        state.Enter();
    }

    public void ChangeToIdleState() => ChangeState(_idleState);

    public void ChangeToMoveState() => ChangeState(_moveState);

    public void DoFrame()
    {
        if (_currentState is not null && GameObject.ActiveInHierarchy)
        {
            _currentState.Update();
        }
    }

    public void MoveToDestination(Vector3 point)
    {
        if (GameObject.ActiveInHierarchy && NavmeshAgent.Enabled)
        {
            NavmeshAgent.SetDestination(point);
        }
    }

    public void MoveToNewPoint(Vector3 point) => MoveToDestination(point);

    public void SetActiveNavmesh(bool active) => NavmeshAgent.Enabled = active;

    /// <summary>Switches the character's animation at once; an animator without that state, or none, is left alone.</summary>
    internal void PlayImmediate(string state)
    {
        if (animator is { Controller: { } controller } && controller.States.Any(s => s.Name == state))
            animator.Play(state);
    }

    public void SetAnimation(string trigger)
    {
        if (animator is { Controller: not null })
            animator.SetTrigger(trigger);
    }

    public void ResetTrigger(string trigger)
    {
        if (animator is { Controller: not null })
            animator.ResetTrigger(trigger);
    }

    /// <summary>Stands while a jump plays; nothing in the city enters it yet.</summary>
    public void ChangeToJumpStandState() => ChangeState(_jumpStandState ??= new ClientJumpStandState(this));

    /// <summary>Walks or idles, drawn evenly.</summary>
    public void RandomState() => ChangeState(_states[Next(_states.Count)]);

    /// <summary>The jump animation's end: a random state one second later, whatever the time scale.</summary>
    public void OnJumpCompleted() => Tweens.DelayedCall(1f, RandomState, ignoreTimeScale: true);

    /// <summary>True when the navigation mesh has a point within 1 unit of <paramref name="point"/> (kept in <see cref="hit"/>).</summary>
    public bool IsPositionAvailable(Vector3 point)
    {
        if (NavigationSystem.Current.Active is not { } mesh || !mesh.SamplePosition(point, out var found, 1f))
            return false;
        hit = found;
        return true;
    }

    /// <summary>Draws spots around the local player, one a frame, until one lies on the navigation mesh.</summary>
    public IEnumerator FindAvailableMovePointAroundMainPlayer(float min, float max)
    {
        while (true)
        {
            var centre = MainController.Instance?.myPlayer is { IsDestroyed: false } player ? player.Transform.Position : Transform.Position;
            var candidate = centre + new Vector3(Range(min, max), 0, Range(min, max));
            if (IsPositionAvailable(candidate))
            {
                _targetPoint = candidate;
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Walks to a reachable spot around the local player, then rests 3 s; a running walk is replaced.</summary>
    public Routine MoveAroundMainPlayerCoroutine(float min, float max)
    {
        RemoveCoroutine();
        return _walkAround = StartRoutine(WalkAround(min, max));
    }

    private IEnumerator WalkAround(float min, float max)
    {
        yield return FindAvailableMovePointAroundMainPlayer(min, max);
        MoveToDestination(_targetPoint);
        yield return new WaitForSeconds(3f);
        _walkAround = null;
    }

    public void RemoveCoroutine()
    {
        if (_walkAround is null)
            return;
        StopRoutine(_walkAround);
        _walkAround = null;
    }

    internal float Range(float min, float max) => min + (float)Random.NextDouble() * (max - min);

    internal int Next(int max) => Random.Next(max);

    internal int Next(int min, int max) => Random.Next(min, max);
}
