using Zavrin.Engine.Core;

namespace Zavrin.MiniGame.Jumpy.Ultils;

/// <summary>Relays the two events an animation of its object raises.</summary>
public class HandleAnimationTrigger : Behaviour
{
    public Action? OnAnimationFinish;
    public Action? OnAnimationAction;

    public void AnimationFinish() => OnAnimationFinish?.Invoke();

    public void AnimationAction() => OnAnimationAction?.Invoke();
}
