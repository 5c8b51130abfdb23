using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;

namespace Zavrin.MiniGames.Basketball;

/// <summary>
/// The play screen's two views: the players' view of the level and a view that follows the local ball's flight
/// for a moment and then eases back. The scene's one camera takes the pose of whichever view is active.
/// </summary>
public sealed class BasketballCameraController : Behaviour
{
    public BasketballFollowView? cameraBall;
    public Transform? cameraPlayer;
    public Camera? cameraIntro;
    /// <summary>The camera that draws the court; it takes the pose of the active view.</summary>
    public Camera? render;
    /// <summary>What the players' view looks at.</summary>
    public Transform? lookAt;
    private Ball? _ballFollow;
    public float followDuration = 1.5f;
    public float slowdownDuration = 0.5f;
    private float _timer;
    private bool _isFollowingBall;

    public Transform? TfCameraPlayer => cameraPlayer;
    public bool IsFollowingBall => _isFollowingBall;
    public Ball? BallFollow => _ballFollow;

    public void CameraFollowPlayer()
    {
        _isFollowingBall = false;
        cameraPlayer?.GameObject.SetActive(true);
        cameraBall?.GameObject.SetActive(false);
    }

    public void CameraFollowBall(float timeRemaining = 0)
    {
        _timer = 0;
        _isFollowingBall = true;
        cameraPlayer?.GameObject.SetActive(false);
        cameraBall?.GameObject.SetActive(true);
        SetTarget(_ballFollow?.Transform);
    }

    public void SetTarget(Transform? target)
    {
        if (cameraBall is null)
            return;
        cameraBall.follow = target;
        cameraBall.lookAt = target;
    }

    public void SetBallFollow(Ball? ball) => _ballFollow = ball;

    public void SetPositionCameraPlayer(Vector3 position)
    {
        if (cameraPlayer is not null)
        {
            cameraPlayer.Position = position;
            if (lookAt is not null)
                cameraPlayer.Rotation = LookRotation(position, lookAt.Position);
        }
        if (cameraBall is not null)
            cameraBall.Transform.Position = position;
    }

    protected override void LateUpdate()
    {
        if (_isFollowingBall && _ballFollow is { } ball)
        {
            _timer += Engine.Runtime.Time.DeltaTime;
            if (_timer <= followDuration)
                SetTarget(ball.Transform);
            else if (_timer <= followDuration + slowdownDuration && cameraBall is not null)
            {
                var t = Math.Clamp((_timer - followDuration) / slowdownDuration, 0, 1);
                var at = ball.Transform.Position;
                cameraBall.Transform.Position = at + (cameraBall.Transform.Position - at) * t;
            }
            else
                CameraFollowPlayer();
        }
        Follow();
    }

    /// <summary>The drawing camera takes the active view's pose.</summary>
    private void Follow()
    {
        if (render is null)
            return;
        var view = _isFollowingBall && cameraBall is not null ? cameraBall.Transform : cameraPlayer;
        if (view is null)
            return;
        cameraBall?.Aim();
        render.Transform.Position = view.Position;
        render.Transform.Rotation = view.Rotation;
    }

    /// <summary>The rotation that looks from <paramref name="from"/> toward <paramref name="to"/> (the engine's cameras look down -Z).</summary>
    public static Quaternion LookRotation(Vector3 from, Vector3 to)
    {
        var d = to - from;
        if (d.LengthSquared() < 1e-8f)
            return Quaternion.Identity;
        d = Vector3.Normalize(d);
        var yaw = MathF.Atan2(-d.X, -d.Z) * 180f / MathF.PI;
        var pitch = MathF.Asin(Math.Clamp(d.Y, -1, 1)) * 180f / MathF.PI;
        return MathUtil.FromEulerDegrees(pitch, yaw, 0);
    }
}

/// <summary>
/// The ball's view: it trails its follow target from behind and above at a set distance, turning to look at it.
/// </summary>
public sealed class BasketballFollowView : Behaviour
{
    public Transform? follow;
    public Transform? lookAt;
    public Vector3 offset = new(0, 1.2f, 3.2f);
    public float sharpness = 6;

    /// <summary>Moves toward the spot behind the target and looks at it.</summary>
    public void Aim()
    {
        if (!GameObject.ActiveSelf)
            return;
        if (follow is not null)
        {
            var wanted = follow.Position + offset;
            var k = 1 - MathF.Exp(-sharpness * Engine.Runtime.Time.DeltaTime);
            Transform.Position = Vector3.Lerp(Transform.Position, wanted, k);
        }
        if (lookAt is not null)
            Transform.Rotation = BasketballCameraController.LookRotation(Transform.Position, lookAt.Position);
    }
}
