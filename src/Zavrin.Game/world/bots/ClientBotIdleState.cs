/*
 * Counts down a drawn rest time, then hands over to the move state. Enter turns the agent off and
 * draws the time; the controller's DoFrame steps Update.
 */
namespace Zavrin;

/// <summary>Stands for 1 to 2 seconds, then walks.</summary>
public sealed class ClientBotIdleState(ClientBotStateController controller) : ClientBotStateBase(controller)
{
    private float? _timeGoToRunState;

    public override void Enter()
    {
        base.Enter();
        StateController.stateName = "Idle";
        StateController.SetActiveNavmesh(false);
        StateController.PlayImmediate(ClientBotStateController.IdleAnimation);
        _timeGoToRunState = StateController.Range(ClientBotConfig.timeIdleMin, ClientBotConfig.timeIdleMax);
    }

    public override void Update()
    {
        if (_timeGoToRunState is not { } left)
        {
            return;
        }
        _timeGoToRunState = left - ClientBotStateController.DeltaTime;
        // With 1.5 s drawn and frames of 0.5 s, the third update starts the walk.
        if (_timeGoToRunState <= 0)
        {
            StateController.ChangeToMoveState();
        }
    }
}
