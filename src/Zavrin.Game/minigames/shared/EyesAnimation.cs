using System.Collections;
using Zavrin.Engine.Animation;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;

namespace Zavrin;

/// <summary>Blinks the eyes at a steady pace drawn between 2 and 4 seconds each time it is enabled.</summary>
public sealed class EyesAnimation : Behaviour
{
    public const string BlinkState = "Eyes_Blink";

    public Animator? animator;
    private float _step;
    private Routine? _iePlay;

    public float Step => _step;

    protected override void OnEnable()
    {
        _step = 2f + Random.Shared.NextSingle() * 2f;
        StopRoutine(_iePlay);
        _iePlay = StartRoutine(Blink());
    }

    private IEnumerator Blink()
    {
        while (true)
        {
            yield return new WaitForSeconds(_step);
            animator?.Play(BlinkState);
        }
    }
}
