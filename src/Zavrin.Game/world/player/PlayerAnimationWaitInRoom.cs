using System.Collections;
using System.Globalization;
using Zavrin.Engine.Animation;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;

namespace Zavrin.World;

/// <summary>A character waiting in a room: one of its four waiting animations ("0" to "3") after another, each to its end.</summary>
public sealed class PlayerAnimationWaitInRoom : Behaviour
{
    public const int WaitAnimations = 4;

    public Animator? animator;

    protected override void Start()
    {
        animator ??= GetComponent<Animator>();
        StartRoutine(Wait());
    }

    private IEnumerator Wait()
    {
        while (true)
        {
            animator?.SetTrigger(Random.Shared.Next(WaitAnimations).ToString(CultureInfo.InvariantCulture));
            // The trigger takes effect on the animator's next step; the clip then playing sets the wait.
            yield return null;
            yield return new WaitForSeconds(Math.Max(animator?.CurrentState?.Length ?? 1f, 0.1f));
        }
    }
}
