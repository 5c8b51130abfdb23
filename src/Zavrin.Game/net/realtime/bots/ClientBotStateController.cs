using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Navigation;

namespace Zavrin;

/// <summary>
/// Drives a walking bot on the device: idle for a moment, walk somewhere, idle again on arrival. The bot manager
/// steps it once a frame while the bot is shown; a hidden bot does not advance.
/// </summary>
public sealed class ClientBotStateController : Behaviour
{
    private ClientBotIdleState _idleState = null!;
    private ClientBotMoveState _moveState = null!;
    private ClientBotStateBase? _currentState;

    public string stateName { get; set; } = "";

    public NavMeshAgent NavmeshAgent { get; private set; } = null!;

    /// <summary>The draws of durations and destinations; tests seed it.</summary>
    public Random Random { get; set; } = Random.Shared;

    internal float DeltaTime => EngineRuntime.Current.Clock.DeltaTime;

    protected override void Awake()
    {
        NavmeshAgent = GameObject.GetComponent<NavMeshAgent>() ?? GameObject.AddComponent<NavMeshAgent>();
        _idleState = new ClientBotIdleState(this);
        _moveState = new ClientBotMoveState(this);
    }

    protected override void OnEnable()
    {
        SetActiveNavmesh(true);
        ChangeToIdleState();
    }

    protected override void OnDisable() => SetActiveNavmesh(false);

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

    public void SetActiveNavmesh(bool active) => NavmeshAgent.Enabled = active;

    internal float Range(float min, float max) => min + (float)Random.NextDouble() * (max - min);

    internal int Next(int max) => Random.Next(max);

    internal int Next(int min, int max) => Random.Next(min, max);
}
