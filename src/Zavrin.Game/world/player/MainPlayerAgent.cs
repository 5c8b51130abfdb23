/*
 * Runs a walk as a small state machine over a NavMeshAgent. MoveToPosition stores the target,
 * switches to NavMesh and starts the run; Update then checks each frame for arrival or a stall,
 * and StopMove hands control back to the joystick mover. ChangeState keeps animation and mover in
 * step with the state, while _isRunning separately decides whether Update does anything. Where no
 * navigation mesh is active, Update moves the character itself.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Navigation;
using Zavrin.Engine.Runtime;

namespace Zavrin.World;

/// <summary>
/// Walks a character along the navigation mesh to a target (the local player to an NPC or a place, other
/// users' characters to each position received) and switches between that and the joystick mover. A walk
/// ends on arrival, after 3 s without progress, or on request.
/// </summary>
public sealed class MainPlayerAgent : Behaviour
{
    public enum StateMove
    {
        Normal = 0,
        NavMesh = 1,
    }

    public MainPlayer? mainPlayer;
    public NavMeshAgent? navmeshAgent;
    public PlayerAnimation? playerAnimation;
    public MainPlayerMovement? mainPlayerMovement;
    public TriggerStopNavmesh? triggerStopNavmesh;
    public float distanceMin = 0.6f;
    public float distanceMinimumToMove = 1.5f;
    public float agentHeight = 2f;
    private Vector3 _goalPosition = Vector3.Zero;
    private bool _isRunning;
    private float _currentTime;
    /// <summary>
    /// The point from which progress is measured. It starts far away so that the first check
    /// normally counts as movement and sets it to the real position.
    /// </summary>
    private Vector3 _lastPosition = new(-1000, 0, -1000);
    private float _timeWaitStop = 3f;
    private string _npcIdTarget = string.Empty;
    private StateMove _currentState;
    private float _distanceMove;
    private Vector3 _posMove;
    public bool isOnVehicle;
    public float defaultSpeed = 3.5f;

    /// <summary>
    /// Holds the handler that MainPlayer assigns for the local player; it may be invoked more than
    /// once for one walk, so it must bear repeats.
    /// </summary>
    public Action? OnMoveByNavmesh { get; set; }

    public Action? OnStopMoveByNavmesh { get; set; }

    public string NpcIdTarget => _npcIdTarget;

    public StateMove CurrentState => _currentState;

    public bool IsRunning => _isRunning;

    public Vector3 PosMove => _posMove;

    private bool IsMine => mainPlayer?.IsMine ?? false;

    protected override void OnEnable()
    {
        _currentState = StateMove.Normal;
        _posMove = Transform.Position;
    }

    /// <summary>
    /// Switches animation, mover and callback together. The joystick mover is disabled during a
    /// walk so that it does not compete with the agent for the position, and enabled again in
    /// Normal. It does not touch _isRunning or the path; StopMove does that.
    /// </summary>
    public void ChangeState(StateMove stateMove, bool isBot = false)
    {
        _currentState = stateMove;
        if (stateMove == StateMove.NavMesh)
        {
            if (isOnVehicle)
                playerAnimation?.VehicleIdle(null);
            else
                playerAnimation?.RunImmediate();
            if (playerAnimation is not null)
                playerAnimation.Enabled = true;
            if (mainPlayerMovement is not null)
                mainPlayerMovement.Enabled = false;
            OnMoveByNavmesh?.Invoke();
        }
        else
        {
            if (isOnVehicle)
                playerAnimation?.VehicleIdle(null);
            else
                playerAnimation?.IdleImmediate();
            if (mainPlayerMovement is not null)
                mainPlayerMovement.Enabled = true;
            OnStopMoveByNavmesh?.Invoke();
        }
    }

    public void MoveToPosition(Vector3 positionGoal)
    {
        _posMove = positionGoal;
        var here = Transform.Position;
        // Height is left out: from (0, 0, 0) to (0.3, 5, 0.3) the distance is about 0.42, under
        // 0.5, so no walk starts.
        _distanceMove = Vector2.Distance(new Vector2(here.X, here.Z), new Vector2(positionGoal.X, positionGoal.Z));
        if (_distanceMove < 0.5f)
        {
            ChangeState(StateMove.Normal);
            return;
        }
        ChangeState(StateMove.NavMesh);
        _isRunning = true;
        _currentTime = 0;
        if (navmeshAgent is not null)
            navmeshAgent.Enabled = true;
        if (IsMine)
            EventManager.Instance.Notify(EventName.ENABLE_LINE_NAVIGATION, positionGoal);
        // A destination is set only when the character stands on the mesh. If it is refused, the
        // run stays on and Update ends it, by walking straight where there is no mesh or by the
        // stall timer.
        if (navmeshAgent is not null && IsOnNavMesh() && navmeshAgent.SetDestination(positionGoal))
            OnMoveByNavmesh?.Invoke();
    }

    public void MoveToNPC(string npcId)
    {
        var npcs = MasterManager.DataManager?.NpcDataSo;
        if (npcs is null || !npcs.CheckNPCInCurrentMap(npcId))
            return;
        // Set before the walk starts, because the start callback reads NpcIdTarget, and also when
        // the NPC is already within 1.5 and no walk is needed.
        _npcIdTarget = npcId;
        var position = npcs.GetNPCPositionInCurrentMap(npcId);
        if (Vector3.Distance(Transform.Position, position) > distanceMinimumToMove)
            MoveToPosition(position);
    }

    public void StopMove(bool isTurnOffLine)
    {
        _isRunning = false;
        ChangeState(StateMove.Normal);
        if (navmeshAgent is not null)
        {
            navmeshAgent.ResetPath();
            // The local player's agent is switched off so that the joystick mover has the position
            // to itself; MoveToPosition switches it on again. Other users' agents stay enabled.
            if (IsMine)
                navmeshAgent.Enabled = false;
        }
        if (IsMine && isTurnOffLine)
            EventManager.Instance.Notify(EventName.DISABLE_LINE_NAVIGATION);
        OnStopMoveByNavmesh?.Invoke();
    }

    public void StopNavMeshByInputUser()
    {
        // Presses on the controls arrive here even when nobody is walking, so the state check
        // keeps them from resetting the animation.
        if (_currentState != StateMove.Normal)
            StopMove(false);
    }

    public void StopMoveNavmeshByInput()
    {
        if (_isRunning)
            StopMove(true);
    }

    public void StopWhenCollisionNPC(string npcId)
    {
        // Only the NPC being walked to ends the walk; others touched on the way do not. The target
        // is cleared first, so a repeated contact with the same NPC is ignored, and the length
        // check keeps an empty id from matching an empty target.
        if (_npcIdTarget.Length > 0 && _npcIdTarget == npcId)
        {
            _npcIdTarget = string.Empty;
            StopMove(true);
        }
    }

    public void UpdateVehicleStats(VehicleStats stats)
    {
        // The flag makes ChangeState use the riding pose instead of running or idling, until
        // BackToDefaultStats clears it.
        isOnVehicle = true;
        if (navmeshAgent is not null)
            navmeshAgent.Speed = stats.navmeshSpeed;
    }

    public void BackToDefaultStats()
    {
        isOnVehicle = false;
        if (navmeshAgent is not null)
            navmeshAgent.Speed = defaultSpeed;
    }

    public bool ChecDistanceMinPosition(Vector3 pos) => Vector3.Distance(Transform.Position, pos) < distanceMin;

    public bool CheckMoveDone()
    {
        var here = Transform.Position;
        return Vector2.Distance(new Vector2(here.X, here.Z), new Vector2(_goalPosition.X, _goalPosition.Z)) <= distanceMin;
    }

    /// <summary>
    /// The search radius is half the agent's height plus 0.1, so 1.1 for a height of 2. Without an
    /// active mesh the answer is false.
    /// </summary>
    public bool IsReadyMovePosition(Vector3 currentPosition) =>
        NavigationSystem.Current.Active is { } mesh && mesh.SamplePosition(currentPosition, out _, MathF.Abs(agentHeight * 0.5f + 0.1f));

    public void RandomPos(float range)
    {
        // Each axis falls between -range and range around the world origin, not around the
        // character: a range of 10 gives X and Z from -10 up to 10.
        var target = new Vector3((float)(Random.Shared.NextDouble() * 2 - 1) * range, 0, (float)(Random.Shared.NextDouble() * 2 - 1) * range);
        Debugger.Log("RandomPos " + target, LogLevel.NORMAL);
        MoveToPosition(target);
    }

    private bool IsOnNavMesh() => IsReadyMovePosition(Transform.Position);

    /// <summary>Where the scene has no navigation mesh, a walk goes straight to its target.</summary>
    private void WalkStraight()
    {
        var here = Transform.Position;
        var remaining = _posMove - here;
        var step = (navmeshAgent?.Speed ?? defaultSpeed) * Time.DeltaTime;
        // Snaps to the target once it is within one step plus distanceMin, which also avoids
        // normalizing a zero vector. At speed 3.5 and a 0.02 s frame the step is 0.07, so the snap
        // happens from 0.67.
        Transform.Position = remaining.Length() <= step + distanceMin ? _posMove : here + Vector3.Normalize(remaining) * step;
        // Characters face -Z, hence the negated axes: a target along -Z gives angle 0. A target
        // straight above or below gives no direction, so the facing is kept.
        if (remaining with { Y = 0 } is { } flat && flat.LengthSquared() > 1e-6f)
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-flat.X, -flat.Z));
    }

    protected override void Update()
    {
        if (!_isRunning)
            return;
        if (NavigationSystem.Current.Active is null)
            WalkStraight();
        var here = Transform.Position;
        // Arrival is measured in three dimensions, unlike the flat distance in MoveToPosition, and
        // it removes the guide line.
        if (Vector3.Distance(here, _posMove) < distanceMin)
        {
            StopMove(true);
            return;
        }
        // Time adds up while the character stays within distanceMin of the last marked point and
        // restarts once it gets farther. At speed 3.5 it covers 0.6 in about 0.17 s, so a normal
        // walk never nears the 3 s limit.
        if (Vector3.Distance(here, _lastPosition) < distanceMin)
            _currentTime += Time.DeltaTime;
        else
        {
            _currentTime = 0;
            _lastPosition = here;
        }
        if (_currentTime > _timeWaitStop)
        {
            _currentTime = 0;
            // A stalled walk keeps the guide line, so the player can still follow it by hand.
            StopMove(false);
        }
    }
}
