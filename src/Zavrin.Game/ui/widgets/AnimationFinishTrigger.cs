using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>Tells its listeners that the opening animation it sits on has reached its end.</summary>
public sealed class AnimationFinishTrigger : Behaviour
{
    public event Action? OnAnimationFinish;

    /// <summary>The animation's end: called by the animation itself.</summary>
    public void AnimationFinish() => OnAnimationFinish?.Invoke();
}
