using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>A state of a <see cref="StateMachineComponent"/>.</summary>
public interface IState
{
    void OnUpdate();

    void OnEnter();

    void OnExit();

    void OnFixedUpdate();
}

/// <summary>A state that does nothing unless it overrides a step.</summary>
public abstract class BaseState : IState
{
    public virtual void OnEnter() { }

    public virtual void OnExit() { }

    public virtual void OnFixedUpdate() { }

    public virtual void OnUpdate() { }
}

/// <summary>Runs one state at a time, updating it every frame; the engine has no separate physics step, so the fixed update follows each frame's update.</summary>
public sealed class StateMachineComponent : Behaviour
{
    private BaseState? _currentState;

    public BaseState? CurrentState => _currentState;

    /// <summary>Leaves the current state and enters <paramref name="state"/>; the current state object itself changes nothing.</summary>
    public void ChangeState(BaseState state)
    {
        if (ReferenceEquals(state, _currentState))
            return;
        _currentState?.OnExit();
        _currentState = state;
        state.OnEnter();
    }

    protected override void Update()
    {
        _currentState?.OnUpdate();
        _currentState?.OnFixedUpdate();
    }
}
