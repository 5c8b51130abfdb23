using System.Numerics;
using Jitter2.Dynamics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics.Dynamics;
using Zavrin.Engine.Rendering;

namespace Zavrin.MiniGames.Basketball;

/// <summary>
/// One ball of the pool: dribbled in a hand, then a free body launched on a ballistic curve toward the hoop,
/// then a few seconds on the floor before it goes back to the pool. Hiding it hides its look only, so a held
/// ball goes on dribbling out of sight.
/// </summary>
public sealed class Ball : Behaviour
{
    public GameObject? vfx;
    /// <summary>What is shown and hidden; the ball's own object stays active so its steps keep running.</summary>
    public GameObject? look;
    private DynamicBody? _rb;
    private Vector3 _positionBasketCorrect;
    private Vector3 _positionBasketPerfect;
    private float _gravity = 1;
    private float _timeReleaseBall = 5;
    private float _timeCountDownReleaseBall;
    private bool _isTargetPerfect;
    private bool _isMyPlayerOwner;
    private int _comboCurrent;
    private Action<Ball>? _actionBallOnGround;
    private StatusBall _statusBall = StatusBall.Hit;
    public float _positionA = 0.15f;
    public float _positionB = 1.0f;
    public float _duration = 0.25f;
    private MeshRenderer? _meshRenderer;

    public bool IsTargetPerfect => _isTargetPerfect;
    public bool IsMyPlayerOwner => _isMyPlayerOwner;
    public int ComboCurrent => _comboCurrent;
    public StatusBall StatusBall => _statusBall;
    public DynamicBody? Body => _rb;
    public bool IsShown => look?.ActiveSelf ?? GameObject.ActiveSelf;

    /// <summary>The hoop has scored this ball during its flight; it scores no more.</summary>
    public bool HasScored { get; internal set; }

    protected override void Awake()
    {
        _rb = GetComponent<DynamicBody>();
        if (_rb?.Body is { } body)
        {
            body.AffectedByGravity = false;
            _gravity = body.Mass;
        }
        _meshRenderer = (look ?? GameObject).GetComponent<MeshRenderer>();
    }

    protected override void Start()
    {
        var p = Transform.Position;
        Transform.Position = p with { Y = _positionA };
    }

    protected override void Update()
    {
        if (_statusBall == StatusBall.IsOnGround)
        {
            _timeCountDownReleaseBall += Engine.Runtime.Time.DeltaTime;
            if (_timeCountDownReleaseBall >= _timeReleaseBall)
            {
                ResetPropertiesBall();
                _actionBallOnGround?.Invoke(this);
            }
        }
        if (_statusBall == StatusBall.Hit)
            DribbleBall();
    }

    public void ResetPropertiesBall()
    {
        _timeReleaseBall = 3 + (float)Random.Shared.NextDouble() * 3;
        _timeCountDownReleaseBall = 0;
        _statusBall = StatusBall.Hit;
        HasScored = false;
        _rb ??= GetComponent<DynamicBody>();
        if (_rb?.Body is { } body)
            body.MotionType = MotionType.Kinematic;
        ResetImpactForce();
        ShowHideBall(false);
    }

    public void ThrowBall(float forceMultiplier, float throwAngle, bool isTargetPerfect)
    {
        ShowHideVfx(_comboCurrent > 1);
        ShowHideBall(true);
        _statusBall = StatusBall.Throwing;
        _isTargetPerfect = isTargetPerfect;
        if (_rb?.Body is not { } body)
            return;
        body.MotionType = MotionType.Dynamic;
        body.Position = DynamicsMath.ToJitter(Transform.Position);
        body.SetActivationState(true);
        var velocity = LaunchVelocity(Transform.Position, isTargetPerfect ? _positionBasketPerfect : _positionBasketCorrect, _gravity,
            forceMultiplier, throwAngle);
        body.AffectedByGravity = true;
        body.Velocity = DynamicsMath.ToJitter(velocity);
        // One step's extra pull, as the throw has always had.
        body.AddForce(DynamicsMath.ToJitter(new Vector3(0, -_gravity * body.Mass, 0)), wakeup: true);
    }

    /// <summary>
    /// The launch velocity toward <paramref name="target"/>'s horizontal place: the speed that carries a ball over
    /// the horizontal distance at <paramref name="throwAngle"/> degrees under <paramref name="gravity"/>, times the strength.
    /// </summary>
    public static Vector3 LaunchVelocity(Vector3 from, Vector3 target, float gravity, float forceMultiplier, float throwAngle)
    {
        var flat = new Vector2(target.X - from.X, target.Z - from.Z);
        var d = flat.Length();
        var dir = d <= 0.00001f ? Vector2.Zero : flat / d;
        var theta = throwAngle * MathF.PI / 180f;
        var v = MathF.Sqrt(d * gravity / MathF.Sin(2 * theta)) * forceMultiplier;
        return new Vector3(MathF.Cos(theta) * v * dir.X, MathF.Sin(theta) * v, MathF.Cos(theta) * v * dir.Y);
    }

    public void SetPositionBall(float x, float y, float z)
    {
        ShowHideBall(false);
        Place(new Vector3(x, y, z));
    }

    public void ShowHideBall(bool isShow)
    {
        if (look is not null)
            look.SetActive(isShow);
        else
            GameObject.SetActive(isShow);
        if (!isShow)
            ShowHideVfx(false);
    }

    public void SetMaterial(Material? material)
    {
        if (_meshRenderer is not null && material is not null)
            _meshRenderer.Material = material;
    }

    public void ResetImpactForce()
    {
        if (_rb?.Body is not { } body)
            return;
        body.AffectedByGravity = false;
        body.Velocity = default;
        body.AngularVelocity = default;
        body.SetActivationState(false);
    }

    public void DribbleBall()
    {
        var t = (float)(Engine.Runtime.Time.TimeSinceStart / _duration);
        var p = PingPong(t);
        var position = Transform.Position;
        Place(position with { Y = _positionA + (_positionB - _positionA) * p });
    }

    /// <summary>0 → 1 → 0 over two units of <paramref name="t"/>.</summary>
    public static float PingPong(float t)
    {
        var m = t % 2f;
        if (m < 0)
            m += 2;
        return m <= 1 ? m : 2 - m;
    }

    public void ResetBall(int comboCurrent, Action<Ball>? actionBallOnGround)
    {
        ResetPropertiesBall();
        _actionBallOnGround = actionBallOnGround;
        _comboCurrent = comboCurrent;
    }

    public void SetBallMyPlayerOwner(bool flag) => _isMyPlayerOwner = flag;

    public void SetTargetForBall(Vector3 correct, Vector3 perfect) => (_positionBasketCorrect, _positionBasketPerfect) = (correct, perfect);

    public void SetComboCurrent(int combo) => _comboCurrent = combo;

    public void ShowHideVfx(bool isShow) => vfx?.SetActive(isShow);

    public void SetLocalPositionBall(float x, float y, float z)
    {
        Transform.LocalPosition = new Vector3(x, y, z);
        Place(Transform.Position);
    }

    public void SetParentBall(Transform? parent)
    {
        ShowHideBall(false);
        Transform.SetParent(parent, worldPositionStays: true);
        ShowHideBall(true);
    }

    /// <summary>The floor has taken the ball: it lies there until its floor time is over.</summary>
    internal void Land() => _statusBall = StatusBall.IsOnGround;

    /// <summary>Moves the ball and its body together (a held ball's body follows the hand).</summary>
    private void Place(Vector3 position)
    {
        Transform.Position = position;
        if (_rb?.Body is { MotionType: not MotionType.Dynamic } body)
            body.Position = DynamicsMath.ToJitter(position);
    }
}
