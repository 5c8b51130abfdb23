using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin.MiniGames.Basketball;

/// <summary>
/// One of the two characters of the court: stands on its spot, faces the hoop, dribbles the level's ball and
/// throws it when its throw animation reaches the release.
/// </summary>
public sealed class BasketballPlayer : Behaviour
{
    public SimpleSkinPlayer? skin;
    public BasketballPlayerAnimator? animator;
    public BallController? ballController;
    public Transform? posHandleBall;
    public Transform? posThrowBall;
    public Transform? positionPlayer;
    public bool isBot;
    private Transform? _transformLookAt;
    private Ball? _currentBall;
    private float _forceMultiplier = 3;
    private float _throwAngle = 60;
    private bool _isTargetPerfect;

    public bool IsBot => isBot;
    public Ball? CurrentBall => _currentBall;
    public BasketballPlayerAnim CurrentAnim => animator?.State ?? BasketballPlayerAnim.None;

    protected override void Awake()
    {
        if (animator is not null)
            animator.Released = OnThrowBallDone;
    }

    public void SetPositionPlayer(Vector3 position)
    {
        skin?.GameObject.SetActive(false);
        var anchor = positionPlayer ?? Transform;
        anchor.Position = position;
        if (anchor != Transform)
            Transform.LocalPosition = Vector3.Zero;
        skin?.GameObject.SetActive(true);
    }

    public void SetTargetLookAt(Transform? target)
    {
        _transformLookAt = target;
        if (target is null)
            return;
        var to = target.Position - Transform.Position;
        to.Y = 0;
        if (to.LengthSquared() < 1e-10f)
            return;
        // The characters face +Z at yaw 0.
        var yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        Transform.Rotation = MathUtil.FromEulerDegrees(0, yaw, 0);
    }

    public void SetAnimPlayer(BasketballPlayerAnim anim) => animator?.Play(anim);

    public void InitBall(bool isMyPlayerOwner, int combo, Vector3 positionTargetPerfect, BasketballCameraController? camera)
    {
        if (animator is not null)
            animator.Released = OnThrowBallDone;
        _currentBall = ballController?.CreateBall(combo);
        if (_currentBall is not { } ball)
            return;
        ball.SetBallMyPlayerOwner(isMyPlayerOwner);
        var hand = (posHandleBall ?? Transform).Position;
        ball.SetPositionBall(hand.X, hand.Y, hand.Z);
        ball.ShowHideBall(true);
        ball.SetTargetForBall(_transformLookAt?.Position ?? Vector3.Zero, positionTargetPerfect);
        if (camera is not null && isMyPlayerOwner)
            camera.SetBallFollow(ball);
    }

    public void OnThrowTheBall(float forceMultiplier, float throwAngle, bool isTargetPerfect)
    {
        if (_currentBall is { } ball && posThrowBall is { } at)
            ball.SetPositionBall(at.Position.X, at.Position.Y, at.Position.Z);
        SetAnimPlayer(BasketballPlayerAnim.ThrowBall);
        (_forceMultiplier, _throwAngle, _isTargetPerfect) = (forceMultiplier, throwAngle, isTargetPerfect);
    }

    /// <summary>The throw animation's release.</summary>
    public void OnThrowBallDone() => PlayerThrowBall();

    private void PlayerThrowBall()
    {
        if (_currentBall is not { StatusBall: StatusBall.Hit } ball)
            return;
        // The ball leaves from the hand: a held ball is kept at its dribble height until then, and a throw of the
        // level's right strength must not miss because of where the bounce happened to be.
        if (posThrowBall is { } at)
            ball.Transform.Position = at.Position;
        ball.ThrowBall(_forceMultiplier, _throwAngle, _isTargetPerfect);
    }

    public void OnHitTheBall() => SetAnimPlayer(BasketballPlayerAnim.HitBall);

    public void OnWalk() => SetAnimPlayer(BasketballPlayerAnim.Walk);

    public void OnIdle() => SetAnimPlayer(BasketballPlayerAnim.Idle);

    public void OnVictory() => SetAnimPlayer(BasketballPlayerAnim.Victory);

    public void OnLose() => SetAnimPlayer(BasketballPlayerAnim.Lose);

    public void InitSkinPlayer(List<string>? skins) => skin?.InitSkin(skins);
}
