/*
 * Moves one skeleton figure through short reactions and switches a second, running one on and off.
 * Each reaction draws a random side, places the figure off to that side or below, shows it, and
 * runs a tween sequence in MascotSpace units that ends by hiding it. The figure's active state is
 * the only lock: peeks and hops are dropped while it is visible, while the level-won jumps kill
 * what runs and take over. Update triggers a peek after an idle wait, but only once Init has
 * supplied a controller and that controller is playing.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Skeletal;

namespace Zavrin.MiniGame.MemoryCards;

/// <summary>
/// The mascot's reactions: a puzzled peek from below after a wrong pair or a long pause, a happy hop in from the
/// side after a pair, and one or two jumps across the screen when a level is won (the level change waits for
/// them). The reacting figure shows only while a reaction plays, which also keeps two from overlapping.
/// </summary>
public sealed class MemoryCardAnimControl : Behaviour
{
    /// <summary>
    /// The reacting figure; its being active is what IsReacting reports, so showing it from
    /// elsewhere blocks peeks and hops.
    /// </summary>
    public SkeletonGraphic? sklIdel;
    public SkeletonGraphic? sklRun;
    /// <summary>
    /// All positions are in stage units with y up. Names ending in Second belong to the right side
    /// here, and each hop overwrites the Y of its start with a random height.
    /// </summary>
    public Vector3 posTrueStart = new(-10.5f, -3, 0);
    public Vector3 posTrueTarget = new(-7.2f, -3, 0);
    public Vector3 posTrueEnd = new(-10.5f, -7.5f, 0);
    public Vector3 posTrueStartSecond = new(10.5f, -3, 0);
    public Vector3 posTrueTargetSecond = new(7.2f, -3, 0);
    public Vector3 posTrueEndSecond = new(10.5f, -7.5f, 0);
    /// <summary>
    /// A peek overwrites the target for its side before using it, so these starting values do not
    /// decide where it goes.
    /// </summary>
    public Vector3 posFalseTarget = new(-7, -3.5f, 0);
    public Vector3 posFalseTargetSecond = new(7, -3.5f, 0);
    /// <summary>
    /// Landing points of the level-won jumps: the first pair serves a start from the left, the pair
    /// ending in 2 a start from the right. The later landing lies past the opposite side.
    /// </summary>
    public Vector3 posNextTargetFirst = new(-2.5f, -3.4f, 0);
    public Vector3 posNextTargetSecond = new(11, -4, 0);
    public Vector3 posNextTargetFirst2 = new(2.5f, -3.4f, 0);
    public Vector3 posNextTargetSecond2 = new(-11, -4, 0);
    private MemoryCardController? _controller;
    /// <summary>
    /// Kept so that the level-won jumps and OnDestroy can stop a running sequence.
    /// </summary>
    private Tween? _tweenTrue;
    private Tween? _tweenFalse;
    private Tween? _tweenWin;
    private float _timeNoInteraction = 10f;
    /// <summary>
    /// Seconds counted towards the idle peek; it stands still while the game is not playing and
    /// keeps its value.
    /// </summary>
    private float _timeChecking;

    /// <summary>Seconds without a tap before the idle peek; drawn again after each peek.</summary>
    public float TimeNoInteraction => _timeNoInteraction;

    public bool IsReacting => sklIdel?.GameObject.ActiveSelf == true;

    /// <summary>The animation the reacting figure plays now; none when hidden.</summary>
    public string? Playing => IsReacting ? sklIdel?.AnimationState?.GetCurrent(0)?.Animation.Name : null;

    protected override void Awake()
    {
        ShowHideAnimIdel(false);
        ShowHideAnimRun(false);
        _timeNoInteraction = Draw(10, 15);
    }

    /// <summary>
    /// Uniform between the two bounds, negative ones included: Draw(-5, -3) with a random 0.25
    /// gives -4.5.
    /// </summary>
    private static float Draw(float from, float to) => from + (float)Random.Shared.NextDouble() * (to - from);

    protected override void Update()
    {
        if (_controller is not { IsPlaying: true })
            return;
        if (_timeNoInteraction > _timeChecking)
        {
            _timeChecking += Time.DeltaTime;
            return;
        }
        // Rises in 0.5 s, stays 1.25 s and sinks in 0.5 s. If a reaction is already showing the
        // call does nothing, yet the wait below still starts again with a new length.
        SetAnimSelectedFalseItem(Ease.InOutQuad, Ease.Linear, 0.5f, 1.25f, 0.5f, true);
        _timeChecking = 0;
        _timeNoInteraction = Draw(10, 15);
    }

    public void Init(MemoryCardController controller) => _controller = controller;

    /// <summary>
    /// Zero restarts the idle wait; a value at or above TimeNoInteraction brings the peek on the
    /// next update during play.
    /// </summary>
    public void SetTimeChecking(float value) => _timeChecking = value;

    private RectTransform? Figure => sklIdel?.GameObject.RectTransform;

    /// <summary>
    /// Raises the figure straight up from below, holds it and lowers it again. Does nothing if a
    /// reaction is showing or there is no figure.
    /// </summary>
    public void SetAnimSelectedFalseItem(Ease typeStart, Ease typeEnd, float timeMoveStart, float timeDelay, float timeMoveEnd, bool isRandomFail)
    {
        if (IsReacting || Figure is not { } figure)
            return;
        var side = Random.Shared.Next(2);
        var height = Draw(-5, -3);
        // Whole units from 0 to 9 towards the other side. With offset 4 on the right, the figure
        // starts at (6.5, -7.5) and rises at the same X to between -5 and -3.
        var offset = Random.Shared.Next(10);
        // The greeting replaces the head scratch in half of the cases, and only when the caller
        // allows it.
        var animation = isRandomFail && Random.Shared.Next(2) == 0 ? AnimationNameIdel.Hello : AnimationNameIdel.Scratching_Head;
        Vector3 start, peek;
        if (side == 1)
        {
            start = new Vector3(posTrueEndSecond.X - offset, posTrueEndSecond.Y, 0);
            posFalseTargetSecond = new Vector3(start.X, height, 0);
            peek = posFalseTargetSecond;
        }
        else
        {
            start = new Vector3(posTrueEnd.X + offset, posTrueEnd.Y, 0);
            posFalseTarget = new Vector3(start.X, height, 0);
            peek = posFalseTarget;
        }
        // Placed before it is shown, so the figure does not appear where the last reaction left
        // it.
        MascotSpace.Set(figure, start);
        SetAnimIdel(animation, false);
        // The closing callback hides the figure and thereby frees the lock; without it later peeks
        // and hops would be ignored.
        _tweenFalse = Tweens.Sequence()
            .Append(Move(figure, peek, timeMoveStart, typeStart))
            .AppendInterval(timeDelay)
            .Append(Move(figure, start, timeMoveEnd, typeEnd))
            .AppendCallback(() => ShowHideAnimIdel(false));
        _timeChecking = 0;
    }

    /// <summary>
    /// Slides the figure in level from one side, holds it, then takes it back the same way or down
    /// out of view, each in half of the cases.
    /// </summary>
    public void SetAnimSelectedTrueItem(Ease typeStart, Ease typeEnd, float timeMoveStart, float timeDelay, float timeMoveEnd)
    {
        if (IsReacting || Figure is not { } figure)
            return;
        var side = Random.Shared.Next(2);
        var back = Random.Shared.Next(2);
        var height = Draw(-3.8f, -2.5f);
        var offset = Random.Shared.Next(5);
        Vector3 start, target, end;
        if (side == 1)
        {
            posTrueStartSecond = posTrueStartSecond with { Y = height, Z = 0 };
            start = posTrueStartSecond;
            // With offset 2 and height -3 on the right, it goes from (10.5, -3) to (5.2, -3) and
            // leaves to (8.5, -7.5) or back to its start.
            target = new Vector3(posTrueTargetSecond.X - offset, height, 0);
            end = back == 1 ? new Vector3(posTrueEndSecond.X - offset, posTrueEndSecond.Y, 0) : start;
        }
        else
        {
            posTrueStart = posTrueStart with { Y = height, Z = 0 };
            start = posTrueStart;
            target = new Vector3(posTrueTarget.X + offset, height, 0);
            end = back == 1 ? new Vector3(posTrueEnd.X + offset, posTrueEnd.Y, 0) : start;
        }
        MascotSpace.Set(figure, start);
        SetAnimIdel(AnimationNameIdel.Jump, false);
        _tweenTrue = Tweens.Sequence()
            .Append(Move(figure, target, timeMoveStart, typeStart))
            .AppendInterval(timeDelay)
            .Append(Move(figure, end, timeMoveEnd, typeEnd))
            .AppendCallback(() => ShowHideAnimIdel(false));
        _timeChecking = 0;
    }

    /// <summary>The level-won jumps; they cut a running reaction short and always end by calling <paramref name="onDone"/>.</summary>
    public void SetAnimNextLevel(float powerJumpFirst, float powerJumpSecond, float timeDelay, Ease typeEnd, float timeJumpFirst,
        float timeJumpSecond, Action? onDone)
    {
        // Stops all three sequences, since they would move the same figure; it is then hidden by
        // hand instead of relying on their closing callbacks.
        _tweenTrue?.Kill();
        _tweenFalse?.Kill();
        _tweenWin?.Kill();
        var first = Draw(4, 6);
        var second = Draw(3, 5);
        var twice = Random.Shared.Next(2) == 0;
        ShowHideAnimIdel(false);
        // Without a figure the callback runs at once, so the level change is not held up.
        if (Figure is not { } figure)
        {
            onDone?.Invoke();
            return;
        }
        // Despite their names, Fail_1 and Fail_2 are what the figure plays in the level-won jumps,
        // looped so that they fill the whole flight.
        SetAnimIdel(AnimationNameIdel.Fail_1, true);
        var side = Random.Shared.Next(2);
        var (start, landFirst, landSecond) = side == 1
            ? (posTrueEndSecond, posNextTargetFirst2, posNextTargetSecond2)
            : (posTrueEnd, posNextTargetFirst, posNextTargetSecond);
        MascotSpace.Set(figure, start);
        // The arc adds power * 4 * t * (1 - t) to the straight line: for power 5 that is 3.75 at a
        // quarter of the way, 5 at the middle and 0 at both ends.
        var jumps = Tweens.Sequence().Append(Jump(figure, start, landFirst, first, timeJumpFirst));
        // Half of the wins add a second jump on across the screen; otherwise the figure is hidden
        // at its first landing.
        if (twice)
            jumps.AppendInterval(timeDelay)
                .AppendCallback(() => SetAnimIdel(AnimationNameIdel.Fail_2, true))
                .Append(Jump(figure, landFirst, landSecond, second, timeJumpSecond));
        // The figure is hidden before onDone runs, so a reaction started from that callback is not
        // refused.
        jumps.AppendCallback(() =>
        {
            ShowHideAnimIdel(false);
            _timeChecking = 0;
            onDone?.Invoke();
        });
        _tweenWin = jumps;
    }

    private static Tweener<Vector3> Move(RectTransform figure, Vector3 to, float duration, Ease ease) =>
        Tweens.To(() => MascotSpace.Get(figure), value => MascotSpace.Set(figure, value), to, duration).SetEase(ease);

    /// <summary>One jump on an arc <paramref name="power"/> units high.</summary>
    private static Tweener<float> Jump(RectTransform figure, Vector3 from, Vector3 to, float power, float duration) =>
        Tweens.To(() => 0f, t => MascotSpace.Set(figure, Vector3.Lerp(from, to, t) + new Vector3(0, power * 4 * t * (1 - t), 0)), 1f, duration)
            .SetEase(Ease.Linear);

    /// <summary>
    /// Shows the running figure with one of three looped animations; it stays until
    /// ShowHideAnimRun(false).
    /// </summary>
    public void SetAnimSkeletionRun()
    {
        ShowHideAnimRun(true);
        var run = Random.Shared.Next(3) switch
        {
            0 => AnimationNameRun.Run_dance,
            1 => AnimationNameRun.Run_hand_up_left,
            _ => AnimationNameRun.Run_hand_up_right,
        };
        if (sklRun is not null)
            Utils.SkeletonPlayAnim(sklRun, run.ToString(), true);
    }

    public void SetAnimIdel(AnimationNameIdel animation, bool loop)
    {
        // Showing the figure also marks a reaction as running, even when the animation below
        // cannot be played.
        if (!IsReacting)
            ShowHideAnimIdel(true);
        // The enum member's name is the lookup key in the skeleton, so renaming a member silently
        // stops its animation.
        if (sklIdel?.SkeletonData?.FindAnimation(animation.ToString()) is not null)
            Utils.SkeletonPlayAnim(sklIdel, animation.ToString(), loop);
    }

    public void ShowHideAnimIdel(bool show) => sklIdel?.GameObject.SetActive(show);

    public void ShowHideAnimRun(bool show) => sklRun?.GameObject.SetActive(show);

    /// <summary>
    /// The sequences write to the figure's position and must not outlive it.
    /// </summary>
    protected override void OnDestroy()
    {
        _tweenTrue?.Kill();
        _tweenFalse?.Kill();
        _tweenWin?.Kill();
    }
}
