/*
 * Takes one bird through idling, tapping and flying, driven by its figure's Completed event, a
 * random wait and tweens on its own transform. The end of an idle loop detaches the event handler
 * and starts the wait; the wait ends in PlayAnimTap, which attaches the handler again, and the end
 * of the tap leads back to idling. The flights are started from outside, and both stop a running
 * tween first because they move the same transform.
 */
using System.Collections;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Events;

namespace Zavrin.Learning;

/// <summary>
/// A bird of the learning background: it sits at <see cref="posCome"/>, now and then plays its tap, flies off to
/// <see cref="posBack"/> and comes back, and a tap on it plays its tap at once.
/// </summary>
public sealed class AnimRandomBird : Behaviour, IPointerClickHandler
{
    /// <summary>
    /// Shared by both flights, so birds sent off together arrive together and one bird's callback
    /// can stand for the group.
    /// </summary>
    private const float FlySeconds = 0.5f;

    public Transform? posCome;
    public Transform? posBack;
    public SkeletalFigure? skeletonBird;
    public string animIdle = "idle";
    public string animTap = "tap";
    public string animFly = "fly";
    public float animEatLoopTime = 3;
    /// <summary>
    /// Set by a click and cleared when idling starts again; meanwhile further clicks are ignored. A
    /// tap started by the wait does not set it.
    /// </summary>
    public bool isPlayingTap;

    protected override void Awake() => skeletonBird ??= GameObject.GetComponentInChildren<SkeletalFigure>();

    protected override void Start()
    {
        if (skeletonBird is not null)
            skeletonBird.Completed += OnAnimationComplete;
    }

    protected override void OnDestroy()
    {
        if (skeletonBird is not null)
            skeletonBird.Completed -= OnAnimationComplete;
    }

    public void PlayAnimIdle()
    {
        skeletonBird?.SetAnimation(animIdle, true);
        isPlayingTap = false;
    }

    public void PlayAnimTap()
    {
        // The handler was detached when the wait began; it must be back before the tap ends, or
        // the bird would not return to idling.
        if (skeletonBird is not null)
            skeletonBird.Completed += OnAnimationComplete;
        skeletonBird?.SetAnimation(animTap, false);
    }

    public void OnAnimationComplete(string entry)
    {
        if (entry == animIdle)
        {
            StartRoutine(WaitAndReturnToAnimTap());
            // Idle loops and reports every loop. Detaching here keeps the following loops from
            // starting more waits beside this one.
            if (skeletonBird is not null)
                skeletonBird.Completed -= OnAnimationComplete;
        }
        else if (entry == animTap)
        {
            PlayAnimIdle();
        }
    }

    public IEnumerator WaitAndReturnToAnimTap()
    {
        // Gives 2 up to about 12 seconds: a draw of 0.25 makes 4.5.
        animEatLoopTime = 2 + Random.Shared.NextSingle() * 10;
        var until = Time.TimeSinceStart + animEatLoopTime;
        while (Time.TimeSinceStart < until)
            yield return null;
        PlayAnimTap();
    }

    public void PlayAnimCome(bool isRotate, Action? onDone)
    {
        ResetPosStart();
        skeletonBird?.SetAnimation(animFly, true);
        if (posCome is null)
            return;
        Transform.KillTweens();
        Transform.MoveTo(posCome.Position, FlySeconds).OnComplete(() =>
        {
            onDone?.Invoke();
            PlayAnimIdle();
            // Undoes the half turn that PlayAnimBack leaves on the bird when it is called with
            // isRotate.
            if (isRotate)
                Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        });
    }

    public void PlayAnimBack(bool isRotate, Action? onDone)
    {
        skeletonBird?.SetAnimation(animFly, true);
        Transform.KillTweens();
        // Without a posBack the bird flies on the spot, but the tween still completes, so the bird
        // is hidden and onDone runs as usual.
        var to = posBack?.Position ?? Transform.Position;
        Transform.MoveTo(to, FlySeconds).OnComplete(() =>
        {
            if (isRotate)
                Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, MathF.PI);
            // Switched off before onDone runs, so a callback that switches the bird on again is
            // not undone.
            GameObject.SetActive(false);
            onDone?.Invoke();
        });
    }

    public void ResetPosStart()
    {
        if (posBack is not null)
            Transform.Position = posBack.Position;
    }

    public void OnClick()
    {
        isPlayingTap = true;
        // A tap already playing is left to finish rather than started over.
        if (skeletonBird?.Current != animTap)
            skeletonBird?.SetAnimation(animTap, false);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!isPlayingTap)
            OnClick();
    }
}
