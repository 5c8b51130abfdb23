using System.Collections;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;

namespace Zavrin;

/// <summary>Walks the character in straight lines at its speed.</summary>
public sealed class StickPlayer : Behaviour
{
    public float speed = 6;

    /// <summary>The character's feet.</summary>
    public Vector3 Position
    {
        get => StickSpace.Of(GameObject.RectTransform!);
        set => StickSpace.Place(GameObject.RectTransform!, value);
    }

    /// <summary>A straight, even walk to <paramref name="target"/>; no time at all when already there.</summary>
    public IEnumerator Move(Vector3 target)
    {
        var from = Position;
        var time = Vector3.Distance(from, target) / speed;
        for (var elapsed = 0f; elapsed < time;)
        {
            elapsed += Time.DeltaTime;
            Position = Vector3.Lerp(from, target, Math.Clamp(elapsed / time, 0, 1));
            yield return null;
        }
        Position = target;
    }
}

/// <summary>
/// The character's looks: walking, idling, channelling while the stick grows, the little dance before a
/// question, and the fall into the water, where it floats and drifts until the play picks it up again.
/// </summary>
public sealed class StickPlayerAnimation : Behaviour
{
    public const string WalkName = "walk", IdleName = "idle", ChannelName = "keococ", QuestionName = "camcoc", FallName = "fall";

    /// <summary>How long the dance before a question lasts.</summary>
    public const float QuestionSeconds = 0.8f;

    public RectTransform skeletonAnimation = null!;
    public Image? body;
    public StickPlayer player = null!;

    /// <summary>Where the crane piece is thrown from (a mark on the character's feet), and the template of that piece.</summary>
    public RectTransform? positionCrane;
    public string? crance;

    /// <summary>The thrown crane's kick and spin.</summary>
    public static readonly Vector3 CraneImpulse = new(0, 10, 0), CraneSpin = new(0, 0, 10);

    /// <summary>The character's body: kinematic except while it falls and floats.</summary>
    public StickRigidbody m_rigidbody = null!;

    /// <summary>Keeps the character floating on the water while enabled.</summary>
    public Floater floater = null!;

    /// <summary>The air's drags on the body out of the water.</summary>
    public const float AirDrag = 0, AirAngularDrag = 0.05f;

    private bool _isMovingUnderWater;
    private float _clock;

    /// <summary>The animation playing on the character.</summary>
    public string Current { get; private set; } = IdleName;

    public bool IsDrifting => _isMovingUnderWater;

    public void Run() => Play(WalkName);

    public void Jump() => Run();

    public void Idle()
    {
        Play(IdleName);
        skeletonAnimation.LocalRotation = Quaternion.Identity;
        skeletonAnimation.AnchoredPosition = Vector2.Zero;
        floater.Enabled = false;
        m_rigidbody.Damping = (AirDrag, AirAngularDrag);
    }

    public void Channeling() => Play(ChannelName);

    public IEnumerator OpenQuest()
    {
        Play(QuestionName);
        for (var t = 0f; t < QuestionSeconds; t += Time.DeltaTime)
            yield return null;
    }

    /// <summary>The body takes over: the character falls under gravity.</summary>
    public void Fail()
    {
        (m_rigidbody.velocity, m_rigidbody.angularVelocity) = (Vector3.Zero, 0);
        m_rigidbody.SetKinematic(false);
    }

    /// <summary>The character tips over onto its side in 0.4 s; a frame later its crane flies off.</summary>
    public void Fall()
    {
        Play(FallName);
        var angle = 0f;
        Tweens.To(() => angle, v =>
        {
            angle = v;
            skeletonAnimation.LocalRotation = MathUtilRotation(v);
        }, 90, 0.4f).SetTarget(skeletonAnimation);
        StartRoutine(ThrowCrane());
    }

    private IEnumerator ThrowCrane()
    {
        yield return null;
        if (crance is null || positionCrane is null || player.Transform.Parent is not { } world)
            yield break;
        if (EngineRuntime.Current.Templates.Instantiate<StickRigidbody>(crance, world, ui: true) is not { } piece)
            yield break;
        // The mark stands on the character's feet, so its place is the feet's and its own added.
        piece.Position = player.Position + StickSpace.Of(positionCrane);
        piece.isKinematic = false;
        piece.AddForce(CraneImpulse);
        piece.AddTorque(CraneSpin);
    }

    public void KillMoveByRigidbody() => StopBody();

    public void ResetRigidbody() => StopBody();

    private void StopBody()
    {
        m_rigidbody.SetKinematic(true);
        (m_rigidbody.velocity, m_rigidbody.angularVelocity) = (Vector3.Zero, 0);
        floater.Enabled = false;
    }

    /// <summary>The character fades in and out every 0.2 s for 1.5 s, then is opaque again.</summary>
    public void Blink() => StartRoutine(IEBlink(0.2f, 1.5f));

    private IEnumerator IEBlink(float step, float duration)
    {
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.DeltaTime)
        {
            var r = (float)(Time.TimeSinceStart / step % 2);
            SetAlpha(1 - MathF.Abs(r - 1));
            yield return null;
        }
        ResetBlink();
    }

    public void ResetBlink() => SetAlpha(1);

    public void KillMoveSin()
    {
        player.Transform.KillTweens();
        _isMovingUnderWater = false;
    }

    public void ResetToDefault()
    {
        ResetBlink();
        StopAllRoutines();
        player.Transform.KillTweens();
        _isMovingUnderWater = false;
        StopBody();
    }

    protected override void Update()
    {
        _clock += Time.DeltaTime;
        // A little life for each look: a bounce while walking, a wobble while growing the stick, a hop before a question.
        var bob = Current switch
        {
            WalkName => MathF.Abs(MathF.Sin(_clock * 14)) * 8,
            ChannelName => MathF.Sin(_clock * 30) * 2,
            QuestionName => MathF.Abs(MathF.Sin(_clock * 9)) * 14,
            IdleName => MathF.Sin(_clock * 3) * 2,
            _ => 0,
        };
        skeletonAnimation.AnchoredPosition = new Vector2(0, -bob);
        // Falling under gravity until the water takes it.
        if (!m_rigidbody.isKinematic && player.Position.Y <= StickGamePlay.WaterHeight)
            EnterWater();
    }

    /// <summary>
    /// The water is reached: the floater holds the character up while it drifts ten units to the left over ten
    /// seconds; the body keeps its height, the drift its x.
    /// </summary>
    private void EnterWater()
    {
        if (_isMovingUnderWater)
            return;
        _isMovingUnderWater = true;
        floater.Enabled = true;
        player.Transform.KillTweens();
        var x = player.Position.X;
        Tweens.To(() => x, v =>
        {
            x = v;
            player.Position = player.Position with { X = v };
        }, x - 10, 10).SetTarget(player.Transform).OnComplete(() => _isMovingUnderWater = false);
    }

    private void Play(string animation)
    {
        Current = animation;
        skeletonAnimation.KillTweens();
        skeletonAnimation.LocalRotation = Quaternion.Identity;
    }

    private static Quaternion MathUtilRotation(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);

    private void SetAlpha(float alpha)
    {
        if (body is not null)
            body.Color = body.Color.WithAlpha(alpha);
    }
}

/// <summary>Remembers the camera's start and slides it along the row of pillars.</summary>
public sealed class StickCameraMovement : Behaviour
{
    public RectTransform world = null!;

    /// <summary>The back screen's row, slid with the world.</summary>
    public RectTransform? background;

    /// <summary>The camera's mark on a screen that never moves: it stands at the view's left edge in the world's units.</summary>
    public RectTransform? cameraTransform;

    /// <summary>The screens that show the world, zoomed together by <see cref="OrthographicSize"/>.</summary>
    public List<CanvasScaler> screens = [];

    private Action? _onComplete;
    private float _lastPositionCamera;

    /// <summary>The world x at the left of the view.</summary>
    public float X
    {
        get => -world.AnchoredPosition.X / StickSpace.PixelsPerUnit;
        set
        {
            world.AnchoredPosition = new Vector2(-value * StickSpace.PixelsPerUnit, world.AnchoredPosition.Y);
            if (background is not null)
                background.AnchoredPosition = world.AnchoredPosition;
            if (cameraTransform is not null)
                StickSpace.Place(cameraTransform, new Vector3(value, 0, 0));
        }
    }

    /// <summary>Half the view's height in the world's units: the screens scale so that exactly that much shows above and below its middle.</summary>
    public float OrthographicSize
    {
        get => screens.Count == 0 ? 0 : screens[0].ReferenceResolution.Y / 2 / StickSpace.PixelsPerUnit;
        set
        {
            foreach (var scaler in screens)
            {
                (scaler.ScreenMatchMode, scaler.MatchWidthOrHeight) = (ScreenMatchMode.MatchWidthOrHeight, 1);
                scaler.ReferenceResolution = new Vector2(scaler.ReferenceResolution.X, 2 * value * StickSpace.PixelsPerUnit);
            }
        }
    }

    public StickCameraMovement SavePosition()
    {
        _lastPositionCamera = X;
        return this;
    }

    public StickCameraMovement OnComplete(Action onDone)
    {
        _onComplete = onDone;
        return this;
    }

    public StickCameraMovement SetFollow(Vector3 position, float duration)
    {
        Tweens.Kill(this);
        Tweens.To(() => X, v => X = v, position.X, duration).SetEase(Ease.Linear).SetTarget(this).OnComplete(OnComplete);
        return this;
    }

    public void ResetToStart()
    {
        Tweens.Kill(this);
        X = _lastPositionCamera;
    }

    public void OnComplete() => _onComplete?.Invoke();
}

/// <summary>Hands out sticks and pillars and takes back those the camera has left behind.</summary>
public sealed class StickPoolManager : Behaviour
{
    public Pooler<StickPillar> poolPillar = new();
    public Pooler<StickBridge> poolBridge = new();
    public StickCameraMovement camera = null!;
    public float viewWidth = 20;

    public Pooler<StickPillar> PoolPillar => poolPillar;
    public Pooler<StickBridge> PoolBridge => poolBridge;

    /// <summary>One pool per row of drifting clouds.</summary>
    public Pooler<ItemPoolEmpty> poolCloud1 = new(), poolCloud2 = new(), poolCloud3 = new(), poolCloud4 = new();

    public Pooler<ItemPoolEmpty> PoolCloud1 => poolCloud1;
    public Pooler<ItemPoolEmpty> PoolCloud2 => poolCloud2;
    public Pooler<ItemPoolEmpty> PoolCloud3 => poolCloud3;
    public Pooler<ItemPoolEmpty> PoolCloud4 => poolCloud4;

    public ItemPoolEmpty GetCloud1() => poolCloud1.Get();

    public void ReleaseCloud(ItemPoolEmpty cloud) => poolCloud1.Release(cloud);

    public StickBridge GetBridge()
    {
        var bridge = poolBridge.GetAsLastSibling();
        bridge.ResetRotation();
        bridge.ScaleMinSize();
        return bridge;
    }

    public StickPillar GetPillar() => poolPillar.GetAsLastSibling();

    /// <summary>A stick leaves when its base and its tip are both out of view; a pillar when its top right corner is.</summary>
    public void ReturnPoolObjectVisiable()
    {
        bool Out(Vector3 point) => point.X < camera.X || point.X > camera.X + viewWidth;
        poolBridge.Releases(poolBridge.ExternalPool.Where(b => b.GameObject.ActiveSelf && Out(b.GetTopPosition()) && Out(b.Base)).ToArray());
        poolPillar.Releases(poolPillar.ExternalPool.Where(p => p.GameObject.ActiveSelf && Out(p.GetTopRight())).ToArray());
    }
}
