using Zavrin.Engine.Animation;
using Zavrin.Engine.Core;

namespace Zavrin.World;

/// <summary>The footsteps of the local player: looped while the character runs on foot, stopped otherwise.</summary>
public sealed class PlayerSoundRun : Behaviour
{
    public const string AxisXTriggerBool = PlayerAnimation.AxisXTriggerBool;
    public const float RunFrom = 0.2f;
    public const float RunTo = 1f;

    public Animator? animator;
    public float valueAnimator;

    protected override void Update()
    {
        if (animator?.Controller is null)
            return;
        valueAnimator = animator.GetFloat(AxisXTriggerBool);
        if (valueAnimator is >= RunFrom and <= RunTo)
            SoundManager.Instance.PlaySFX(SFX_NAME.FOOTSTEP);
        else
            SoundManager.Instance.StopSFX(SFX_NAME.FOOTSTEP);
    }
}
