using System.Collections;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;

namespace Zavrin;

/// <summary>Destroys its object <see cref="duration"/> seconds of game time after its first frame.</summary>
public sealed class AutoDestroyComponent : Behaviour
{
    public float duration;

    protected override void Start() => StartRoutine(Later());

    private IEnumerator Later()
    {
        yield return new WaitForSeconds(duration);
        Destroy(GameObject);
    }
}
