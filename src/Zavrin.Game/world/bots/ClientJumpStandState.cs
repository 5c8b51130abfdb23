namespace Zavrin;

/// <summary>Stands still while a jump animation plays; the animation's end picks the next state.</summary>
public sealed class ClientJumpStandState(ClientBotStateController controller) : ClientBotStateBase(controller)
{
    public override void Enter()
    {
        base.Enter();
        StateController.stateName = "Jump";
        StateController.SetActiveNavmesh(false);
    }
}
