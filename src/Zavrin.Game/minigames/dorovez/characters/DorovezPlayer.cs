/*
 * Moves a figure by one tween at a time on its transform and keeps its pose in step through the
 * animator's velocity parameter. Walks and runs go through Go, which sets the pose, replaces the
 * running tween, faces the target and reports arrival. Initialized must come before the
 * parameterless ResetPos, which returns to the place recorded there. The speech bubble runs on its
 * own delayed call, and most moves hide it early.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Animation;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;

namespace Zavrin.MiniGame.Dorovez;

/// <summary>A figure of the game (the child, or the robot cat): walks, runs, waves and turns by tweens of its transform.</summary>
public sealed class DorovezPlayer : BaseSkin
{
    /// <summary>
    /// A walk lasts this long whatever its distance, unless a time is passed; runs derive their
    /// time from a speed.
    /// </summary>
    public const float WalkTime = 1.5f;
    public const float TurnTime = 0.5f;
    public const float BubbleTime = 1.5f;

    public Animator? _animator;
    public Vector3 startPos;
    public Quaternion startRotate;
    public bool isPlayer;
    public GameObject? bubble;
    public TweenPlayer? bubbleTween;

    private Sequence? _bubbleHide;

    public void Initialized()
    {
        startPos = Transform.Position;
        startRotate = Transform.Rotation;
        // Dressing is limited to the child, as the equipment list belongs to the user.
        if (isPlayer)
            InitSkin(MasterManager.DataManager?.UserDataVariable.Equipments.Value);
    }

    public override void InitSkin(List<string>? skinIds)
    {
        // A null list counts as empty. The loads are started without waiting, so the figure can be
        // moved before its skins arrive.
        foreach (var id in skinIds ?? [])
            LoadSkin(id).Forget("Dressing a Dorovez figure");
    }

    public void ResetPos() => ResetPos(startPos, startRotate);

    public void ResetPos(Vector3 position, Quaternion rotation)
    {
        // A live tween would overwrite the position set below, so it goes first.
        Transform.KillTweens();
        Transform.Position = position;
        Transform.Rotation = rotation;
        SetVelocity(DorovezMotions.Stand);
    }

    public void MoveToPos(Vector3 target) => MoveToPos(target, null);

    public void MoveToPos(Vector3 target, Action? onDone)
    {
        HideBubble();
        Go(target, WalkTime, DorovezMotions.Walk, onDone);
    }

    /// <summary>
    /// Unlike the other moves, this one leaves the bubble showing.
    /// </summary>
    public void MoveToPos(Vector3 target, float time, Action? onDone) => Go(target, time, DorovezMotions.Walk, onDone);

    public void RunToPos(Vector3 target, float speed, Action? onDone)
    {
        HideBubble();
        Go(target, CalcTime(Transform.Position, target, speed), DorovezMotions.Run, onDone);
    }

    private void Go(Vector3 target, float time, float velocity, Action? onDone)
    {
        SetVelocity(velocity);
        Transform.KillTweens();
        LookAtFlat(Transform, target);
        Transform.MoveTo(target, time).SetEase(Ease.Linear).OnComplete(() =>
        {
            // Standing comes before the callback, because onDone may start another move whose pose
            // would otherwise be overwritten.
            SetVelocity(DorovezMotions.Stand);
            onDone?.Invoke();
        });
    }

    /// <summary>Turns to face the target on the ground, without tipping over.</summary>
    public static void LookAtFlat(Transform figure, Vector3 target)
    {
        // Taking the figure's own height keeps the look direction level. A target within about
        // 0.001 units gives no usable direction, so the figure keeps its facing.
        var flat = new Vector3(target.X, figure.Position.Y, target.Z);
        if (Vector3.DistanceSquared(flat, figure.Position) > 1e-6f)
            figure.LookAt(flat);
    }

    /// <summary>
    /// Speed must be above zero. A run of 15 units at 7.5 takes 2 s.
    /// </summary>
    public static float CalcTime(Vector3 begin, Vector3 target, float speed) => Vector3.Distance(begin, target) / speed;

    public void Waving() => SetVelocity(DorovezMotions.Wave);

    public void StopWaving() => SetVelocity(DorovezMotions.Stand);

    /// <summary>Turns about to face the camera (the clock is nearly out); each request restarts the turn.</summary>
    public void Rotate()
    {
        // This also stops a walk or run in progress, since those are tweens of the same transform.
        Transform.KillTweens();
        Transform.RotateTo(MathUtil.FromEulerDegrees(0, 180, 0), TurnTime).OnComplete(() => Transform.KillTweens());
    }

    public void ShowBubble()
    {
        if (bubble is null)
            return;
        bubble.SetActive(true);
        bubbleTween?.Play();
        // A pending hide is kept, not restarted: shown at 0 s and again at 1 s, the bubble still
        // goes at 1.5 s. The callback clears the field so that a later show gets a new delay.
        _bubbleHide ??= Tweens.DelayedCall(BubbleTime, () =>
        {
            _bubbleHide = null;
            HideBubble();
        });
    }

    public void HideBubble()
    {
        if (bubble is null)
            return;
        bubble.SetActive(false);
        bubbleTween?.Stop();
    }

    private void SetVelocity(float value)
    {
        // Without an animator or controller the pose is skipped, and the figure still moves.
        if (_animator?.Controller is not null)
            _animator.SetFloat(DorovezMotions.Velocity, value);
    }

    /// <summary>The pose the figure is in: 0 standing, 1 walking, 2 running, 3 waving.</summary>
    public float Velocity => _animator?.Controller is null ? 0 : _animator.Parameters.GetFloat(DorovezMotions.Velocity);
}
