/*
 * Slides a strip of three panels between fixed horizontal stops and chains animal and bird
 * animations around each slide. SetPositionBackground measures the strip and sets the stops; Start
 * runs it once and Pan repeats it when the width has changed, so a pan aims at the current layout.
 * The Move and Play methods here go through Pan or hand over to a panel class, and the end of a
 * move travels back through callbacks to the caller's action. The subject panel runs on its own,
 * its animal's completion event and a timed routine handing over to each other.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;

namespace Zavrin.Learning;

/// <summary>
/// The wide background under the three learning screens: a subject, a grade and a unit panel side by side.
/// Changing screens pans the whole strip; birds fly off the grade panel and land on the unit panel.
/// </summary>
public sealed class AnimBackGroundControl : Behaviour
{
    private const float PanSeconds = 1f;

    public AnimBackGroundSubject? AnimBackGroundSubject;
    public AnimBackGroundGrade AnimBackGroundGrade = null!;
    public AnimBackGroundUnit AnimBackGroundUnit = null!;
    public Ease typeMove = Ease.InOutCubic;
    public Vector2 sizeBgr;
    public Vector2 posSubject;
    public Vector2 posGrade;
    public Vector2 posUnit;

    /// <summary>
    /// Needs a RectTransform on this object, since a null is not checked for here.
    /// </summary>
    private RectTransform Strip => GameObject.RectTransform!;

    protected override void Start() => SetPositionBackground();

    /// <summary>Each panel is as wide as the screen, side by side from the subject panel; the strip's stops follow.</summary>
    public void SetPositionBackground()
    {
        // With a width of 1280 the panels land at 0, 1280 and 2560, and GetPosBgr sets the stops
        // to 0, -1280 and -2560.
        sizeBgr = Strip.Rect.Size;
        var panels = new[] { AnimBackGroundSubject?.GameObject.RectTransform, AnimBackGroundGrade.GameObject.RectTransform, AnimBackGroundUnit.GameObject.RectTransform };
        for (var i = 0; i < panels.Length; i++)
        {
            // A missing subject panel is skipped but keeps its index, so the grade panel still
            // stands one width to the right and the stops stay valid.
            if (panels[i] is not { } panel)
                continue;
            panel.SizeDelta = new Vector2(sizeBgr.X, 0);
            panel.AnchoredPosition = new Vector2(i * sizeBgr.X, 0);
        }
        GetPosBgr();
    }

    /// <summary>
    /// Reads sizeBgr, so it must run after the strip has been measured. The stops are negative
    /// because the strip moves left to bring a panel further right into view.
    /// </summary>
    public void GetPosBgr()
    {
        posSubject = Vector2.Zero;
        posGrade = new Vector2(posSubject.X - sizeBgr.X, 0);
        posUnit = new Vector2(posSubject.X - 2 * sizeBgr.X, 0);
    }

    public void MoveToSubject(Action actionMoveDone) => Pan(posSubject.X, actionMoveDone);

    public void MoveToGrade(Action actionMoveDone) => Pan(posGrade.X, () =>
    {
        AnimBackGroundGrade.PlayAnimBirdInGrade();
        actionMoveDone();
    });

    /// <summary>
    /// Three steps in a row: the grade birds leave, the strip pans, the unit birds land. posUnit.X
    /// is read when the birds have gone, not when the call is made.
    /// </summary>
    public void MoveToUnit(Action actionMoveDone) =>
        AnimBackGroundGrade.PlayAnimBack(true, () => Pan(posUnit.X, () => AnimBackGroundUnit.PlayAnimCome(actionMoveDone)));

    public void PlayAnimUnitBack() => AnimBackGroundUnit.PlayAnimBack();

    /// <summary>
    /// The grade birds fly in once the strip has arrived; this does not wait for the unit birds,
    /// which PlayAnimUnitBack sends off separately.
    /// </summary>
    public void PlayAnimUnitToGrade(Action actionMoveDone) => Pan(posGrade.X, () => AnimBackGroundGrade.PlayAnimCome(true, actionMoveDone));

    private void Pan(float x, Action done)
    {
        // The window may have changed size since the last pan.
        if (Strip.Rect.Width != sizeBgr.X)
        {
            // The old target becomes a whole number of widths before the width changes: -1280 at
            // width 1280 is stop -1, which at width 1600 becomes -1600. A zero width gives stop 0
            // instead of a division by zero.
            var stop = sizeBgr.X == 0 ? 0 : x / sizeBgr.X;
            SetPositionBackground();
            x = stop * sizeBgr.X;
        }
        // A pan still running would keep writing the same X, so it is stopped first; the new one
        // starts from wherever the strip is.
        Strip.KillTweens();
        Tweens.To(() => Strip.AnchoredPosition.X, v => Strip.AnchoredPosition = Strip.AnchoredPosition with { X = v }, x, PanSeconds)
            .SetEase(typeMove).SetTarget(Strip).OnComplete(done);
    }
}

/// <summary>The subject panel: its animal alternates one "dop" with a stretch of grazing.</summary>
public sealed class AnimBackGroundSubject : Behaviour
{
    public SkeletalFigure? skeletonDeer;
    public string animDop = "dop";
    public string animEat = "eat";
    /// <summary>
    /// Length of the current grazing stretch in seconds, drawn again at the start of each one.
    /// </summary>
    public float animEatLoopTime = 3;

    protected override void Start()
    {
        // Subscribes before the first dop starts, because the end of that dop is what begins the
        // grazing.
        if (skeletonDeer is not null)
            skeletonDeer.Completed += OnAnimationComplete;
        PlayAnimDop();
    }

    protected override void OnDestroy()
    {
        if (skeletonDeer is not null)
            skeletonDeer.Completed -= OnAnimationComplete;
    }

    public void PlayAnimDop() => skeletonDeer?.SetAnimation(animDop, false);

    public void PlayAnimEat() => skeletonDeer?.SetAnimation(animEat, true);

    public void OnAnimationComplete(string entry)
    {
        // The looping eat animation also reports each finished loop; without this check every loop
        // would start another wait.
        if (entry != animDop)
            return;
        PlayAnimEat();
        StartRoutine(WaitAndReturnToAnimEat());
    }

    public System.Collections.IEnumerator WaitAndReturnToAnimEat()
    {
        // Gives 2.5 up to just under 5 seconds: a draw of 0.4 makes 3.5.
        animEatLoopTime = 2.5f + Random.Shared.NextSingle() * 2.5f;
        var until = Zavrin.Engine.Runtime.Time.TimeSinceStart + animEatLoopTime;
        while (Zavrin.Engine.Runtime.Time.TimeSinceStart < until)
            yield return null;
        PlayAnimDop();
    }
}

/// <summary>The grade panel's birds; the first bird's flight is the one that continues a pan.</summary>
public sealed class AnimBackGroundGrade : Behaviour
{
    public List<AnimRandomBird> skeletonAnimations = [];

    public void PlayAnimBirdInGrade()
    {
        foreach (var bird in skeletonAnimations)
        {
            bird.GameObject.SetActive(true);
            bird.PlayAnimIdle();
        }
    }

    public void HideAnimBirdInGrade()
    {
        foreach (var bird in skeletonAnimations)
            bird.GameObject.SetActive(false);
    }

    public void PlayAnimBack(bool isRotate, Action onDone)
    {
        // Only the first bird carries onDone, so the pan behind it starts once. The list must hold
        // a bird, or onDone is never called.
        for (var i = 0; i < skeletonAnimations.Count; i++)
            skeletonAnimations[i].PlayAnimBack(isRotate, i == 0 ? onDone : null);
    }

    public void PlayAnimCome(bool isRotate, Action onDone)
    {
        foreach (var bird in skeletonAnimations)
        {
            // A flight back ends with the bird switched off, so it is switched on before it flies
            // in.
            bird.GameObject.SetActive(true);
            bird.PlayAnimCome(isRotate, onDone);
        }
    }
}

/// <summary>The unit panel's birds.</summary>
public sealed class AnimBackGroundUnit : Behaviour
{
    public List<AnimRandomBird> skeletonAnimations = [];

    public void PlayAnimCome(Action onDone)
    {
        for (var i = 0; i < skeletonAnimations.Count; i++)
        {
            skeletonAnimations[i].GameObject.SetActive(true);
            skeletonAnimations[i].PlayAnimCome(true, i == 0 ? onDone : null);
        }
    }

    public void PlayAnimBack()
    {
        foreach (var bird in skeletonAnimations)
            bird.PlayAnimBack(false, null);
    }
}
