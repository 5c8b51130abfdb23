using System.Collections;
using Zavrin.Common;
using Zavrin.Engine.Animation;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;

namespace Zavrin.World;

/// <summary>An NPC's idle: one of its idle animations, chosen at random, now and then every few seconds.</summary>
public sealed class NPCAnimation : Behaviour
{
    public Animator? animator;
    public List<string> animationBegins = new();
    public float timeReload = 8f;

    protected override void Start()
    {
        if (animator is not null)
            StartRoutine(Repeat());
    }

    public void RandomAnimation()
    {
        if (animator is not null && animationBegins.Count > 0)
            animator.SetTrigger(Utils.GetRandomElement(animationBegins));
    }

    private IEnumerator Repeat()
    {
        while (true)
        {
            RandomAnimation();
            yield return new WaitForSeconds(timeReload);
        }
    }
}
