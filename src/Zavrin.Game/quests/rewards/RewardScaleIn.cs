using System.Collections;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;

namespace Zavrin;

/// <summary>
/// The appearance the notice popups share: the cells wait at nothing for a second, the texts come on, then each cell
/// grows in a little after the one before, and the claim text plays last.
/// </summary>
public static class RewardScaleIn
{
    public const float FirstWait = 1;

    public static IEnumerator Play(IReadOnlyList<RewardItemView> cells, IEnumerable<GameObject?> texts, Popups.TweenPlayer? claimTween)
    {
        foreach (var cell in cells)
            cell.Transform.LocalScale = Vector3.Zero;
        yield return new WaitForSecondsRealtime(FirstWait);
        foreach (var text in texts)
            text?.SetActive(true);
        foreach (var cell in cells)
        {
            if (cell.IsDestroyed)
                continue;
            cell.PlayTweenPlayer();
            yield return new WaitForSecondsRealtime(0.05f + Random.Shared.NextSingle() * 0.1f);
        }
        claimTween?.Play();
    }
}
