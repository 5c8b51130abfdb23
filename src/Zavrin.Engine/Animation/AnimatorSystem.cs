using Zavrin.Engine.Logging;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Animation;

/// <summary>Steps the enabled animators after behaviours' Update (where parameters are set) and before LateUpdate.</summary>
public sealed class AnimatorSystem : EngineSystem
{
    private readonly List<Animator> _animators = new();

    // Animators may be switched on and off while others step: they step from a copy, kept between frames.
    private readonly List<Animator> _stepping = new();

    internal void Add(Animator animator)
    {
        if (!_animators.Contains(animator))
            _animators.Add(animator);
    }

    internal void Remove(Animator animator) => _animators.Remove(animator);

    /// <inheritdoc/>
    public override void Update()
    {
        var delta = EngineRuntime.Current.Clock.DeltaTime;
        _stepping.Clear();
        _stepping.AddRange(_animators);
        foreach (var animator in _stepping)
        {
            if (!animator.IsActiveAndEnabled)
                continue;
            try
            {
                animator.Step(delta);
            }
            catch (Exception e)
            {
                EngineLog.Error(e, $"Animator on '{animator.GameObject.Name}' failed");
            }
        }
    }
}
