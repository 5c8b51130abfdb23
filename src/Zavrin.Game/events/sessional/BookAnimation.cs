/*
 * Shrinks a book to nothing, with or without an opening effect, and calls back when the time is
 * up. Both routines leave objItem at zero scale, so ResetToDefault has to run before the book can
 * be seen again.
 */
using System.Collections;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Tweening;

namespace Zavrin.SessionalEvent;

/// <summary>The question book of a sessional item: it shrinks away when released and opens with a burst when answered right.</summary>
public sealed class BookAnimation : Behaviour
{
    public const float Seconds = 0.5f;

    public Transform? objItem;
    public Func<Transform, GameObject>? objectEffectOpen;
    public Ease ease = Ease.InBack;

    public void ResetToDefault()
    {
        if (objItem is not null)
            objItem.LocalScale = Vector3.One;
    }

    public IEnumerator IePlayOpenAnimation(Action? onDone)
    {
        objItem?.ScaleTo(Vector3.Zero, Seconds).SetEase(ease);
        // The effect starts together with the shrinking; without a factory the book only shrinks.
        objectEffectOpen?.Invoke(Transform).SetActive(true);
        // The tween itself is not awaited, so this wait must equal its length for onDone to come
        // after it.
        yield return new WaitForSeconds(Seconds);
        onDone?.Invoke();
    }

    public IEnumerator IePlayReleaseAnimation(Action? onDone)
    {
        objItem?.ScaleTo(Vector3.Zero, Seconds).SetEase(ease);
        yield return new WaitForSeconds(Seconds);
        onDone?.Invoke();
    }

    public void Open() => StartRoutine(IePlayOpenAnimation(null));
}
