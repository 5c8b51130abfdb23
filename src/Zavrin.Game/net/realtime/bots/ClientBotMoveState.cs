/*
 * Picks a destination on entry, starts the bot running there, then checks each update whether it
 * is near enough to go idle. The controller supplies the random draws, the agent and the state
 * changes.
 */
using System.Numerics;
using Zavrin.Engine.Navigation;

namespace Zavrin;

/// <summary>Walks to a spawn point, or one time in three to a spot next to the player, then goes idle.</summary>
public sealed class ClientBotMoveState(ClientBotStateController controller) : ClientBotStateBase(controller)
{
    private readonly NavMeshPath _path = new();
    private Vector3 _target;

    public override void Enter()
    {
        base.Enter();
        var controller = StateController;
        if (!controller.GameObject.ActiveInHierarchy)
        {
            return;
        }
        // Next(3) gives 0 to 2, and each offset is -3 to 2. Without a player, a spawn point is
        // used.
        _target = controller.Next(3) == 1 && MainController.Instance?.myPlayer is { } player
            ? player.Transform.Position + new Vector3(controller.Next(-3, 3), 0, controller.Next(-3, 3))
            : BotManager.Instance!.GetRandomSpawnPosition();
        // Without a mesh or a complete path, a new spawn point is drawn, itself unchecked.
        if (NavigationSystem.Current.Active is not { } mesh || !mesh.CalculatePath(controller.Transform.Position, _target, _path)
            || _path.Status != NavMeshPathStatus.PathComplete)
        {
            _target = BotManager.Instance!.GetRandomSpawnPosition();
        }
        controller.stateName = "Move";
        // The agent must be enabled first, as MoveToDestination ignores a disabled one.
        controller.SetActiveNavmesh(true);
        controller.PlayImmediate(ClientBotStateController.RunAnimation);
        controller.MoveToDestination(_target);
    }

    public override void Update()
    {
        var agent = StateController.NavmeshAgent;
        // A distance of exactly 0 does not count as arrival.
        if (!agent.Enabled || agent.RemainingDistance == 0)
        {
            return;
        }
        if (agent.RemainingDistance <= agent.StoppingDistance + 1)
        {
            StateController.ChangeToIdleState();
        }
    }
}
