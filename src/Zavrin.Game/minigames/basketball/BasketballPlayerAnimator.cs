using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin.MiniGames.Basketball;

/// <summary>
/// The character's poses: arms and body moved by state (dribbling, the throw, walking, cheering, drooping). The
/// throw reaches its release after <see cref="releaseTime"/> seconds and tells <see cref="Released"/> then.
/// </summary>
public sealed class BasketballPlayerAnimator : Behaviour
{
    public Transform? body;
    public Transform? leftArm;
    public Transform? rightArm;
    public float releaseTime = 0.35f;
    private float _time;
    private bool _released;

    public BasketballPlayerAnim State { get; private set; } = BasketballPlayerAnim.Idle;

    /// <summary>Told once per throw, at the moment the ball leaves the hands.</summary>
    public Action? Released { get; set; }

    public void Play(BasketballPlayerAnim state)
    {
        State = state;
        _time = 0;
        _released = false;
    }

    protected override void Update()
    {
        _time += Engine.Runtime.Time.DeltaTime;
        if (State == BasketballPlayerAnim.ThrowBall && !_released && _time >= releaseTime)
        {
            _released = true;
            Released?.Invoke();
        }
        Pose();
    }

    private void Pose()
    {
        var t = _time;
        var (arm, bob, lean) = State switch
        {
            BasketballPlayerAnim.HitBall => (-40f + 25f * MathF.Sin(t * MathF.PI * 4), 0f, 5f),
            BasketballPlayerAnim.ThrowBall => (-40f - 130f * MathF.Min(1, t / releaseTime), 0.06f * MathF.Min(1, t / releaseTime), -5f),
            BasketballPlayerAnim.Walk => (20f * MathF.Sin(t * 8), 0.04f * MathF.Abs(MathF.Sin(t * 8)), 0f),
            BasketballPlayerAnim.Victory => (-160f + 20f * MathF.Sin(t * 10), 0.15f * MathF.Abs(MathF.Sin(t * 5)), 0f),
            BasketballPlayerAnim.Lose => (10f, 0f, 18f),
            _ => (0f, 0.02f * MathF.Sin(t * 2), 0f),
        };
        if (body is not null)
        {
            body.LocalPosition = new Vector3(0, bob, 0);
            body.LocalRotation = MathUtil.FromEulerDegrees(lean, 0, 0);
        }
        var swing = State == BasketballPlayerAnim.Walk ? -arm : arm;
        if (leftArm is not null)
            leftArm.LocalRotation = MathUtil.FromEulerDegrees(arm, 0, -8);
        if (rightArm is not null)
            rightArm.LocalRotation = MathUtil.FromEulerDegrees(swing, 0, 8);
    }
}
