using System.Numerics;
using Zavrin.Engine.Navigation;

namespace Zavrin;

/// <summary>Walks to a spot around a spawn point, or one time in three to a spot a few steps from the player, then goes idle.</summary>
public sealed class ClientBotMoveState(ClientBotStateController controller) : ClientBotStateBase(controller)
{
    private readonly NavMeshPath _path = new();
    private Vector3 _target;

    public override void Enter()
    {
        base.Enter();
        if (StateController.GameObject.ActiveInHierarchy)
        {
            _ = CaculateAvailableDestinationAsync();
        }
    }

    /// <summary>Chooses where to walk and sets off; nothing it asks waits, so it has completed when it returns.</summary>
    public Task CaculateAvailableDestinationAsync()
    {
        var controller = StateController;
        var bots = BotManager.Instance!;
        // Bots stop around their goal rather than on it, so they gather in a loose crowd and never walk into the child
        // nor past it.
        var from = controller.Transform.Position;
        _target = controller.Next(3) == 1 && MainController.Instance?.myPlayer is { } player
            ? bots.AroundPoint(player.Transform.Position, from)
            : bots.AroundPoint(bots.GetRandomSpawnPosition(), from);
        if (NavigationSystem.Current.Active is not { } mesh || !mesh.CalculatePath(controller.Transform.Position, _target, _path)
            || _path.Status != NavMeshPathStatus.PathComplete)
        {
            _target = bots.AroundPoint(bots.GetRandomSpawnPosition(), from);
        }
        controller.stateName = "Move";
        controller.SetActiveNavmesh(true);
        controller.PlayImmediate(ClientBotStateController.RunAnimation);
        controller.MoveToDestination(_target);
        return Task.CompletedTask;
    }

    public override void Update()
    {
        var agent = StateController.NavmeshAgent;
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
