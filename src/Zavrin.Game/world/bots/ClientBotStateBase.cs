/*
 * Gives a state its controller and overridable hooks: ChangeState calls Exit on the old state,
 * then Enter on the new; DoFrame calls Update.
 */
namespace Zavrin;

/// <summary>One state of a walking bot.</summary>
public abstract class ClientBotStateBase(ClientBotStateController controller)
{
    protected float _time;

    public ClientBotStateController StateController { get; } = controller;

    public virtual void Enter() =>
        _time = StateController.Range(ClientBotConfig.frameTimeMin, ClientBotConfig.frameTimeMax);

    public virtual void Update()
    {
    }

    public virtual void Exit()
    {
    }
}
