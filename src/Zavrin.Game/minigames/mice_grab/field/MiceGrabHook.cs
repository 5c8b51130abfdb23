using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Images;

namespace Zavrin.MiniGame.MiceGrab;

/// <summary>
/// The crane's hook: it swings like a pendulum, shoots straight out along its angle on a tap, and comes back
/// to its start with what it touched (or empty after its longest shot). Angles are in degrees, 0 straight down,
/// positive turning counter-clockwise; positions are field units.
/// </summary>
public class MiceGrabHook : Behaviour
{
    public float timeRotate = 2;
    public float timeReleaseMax = 5;
    public float angleMin = -80, angleMax = 80;
    public MiceGrabRope? wire;
    public Image? hook;
    public GameObject? coil;
    public Transform? itemGrabTrans;
    public Transform? posRope;
    public Color maHook = new(0.36f, 0.25f, 0.2f, 1), maHand = new(1f, 0.6f, 0.1f, 1);
    public Sprite? spriteHook, spriteHand;
    public float SpeedRelease = 6;
    public float SpeedPull = 10;
    private bool _collider;
    private Vector2 _startPosition;
    private float _timeRelease;
    private Sequence? _sequence;
    private float _currentAngle;
    private bool _isRelease;
    private bool _isPull;
    private float _speedWire;
    private MiceGrabController? _controller;
    private float _angle;

    public MiceGrabItem? ItemOnHook { get; private set; }

    public bool IsGrabbing { get; set; }

    public bool IsReadyForRelease => !_isRelease && !_isPull;

    public bool IsShooting => _isRelease;

    public bool IsPulling => _isPull;

    public bool ColliderOn => _collider;

    public bool IsAimedLook { get; private set; }

    /// <summary>The hook's angle about the axis facing the viewer; the hook, its rope end and its catch turn with it on screen.</summary>
    public float Angle
    {
        get => _angle;
        set
        {
            _angle = value;
            // The screen's y points down, so a turn to the right in the field is the other way round there.
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -value * MathF.PI / 180);
        }
    }

    /// <summary>Where a part of the hook is in the field, turned with the hook: the picture's centre is what touches.</summary>
    public Vector2 FieldPoint(Transform part) => JumpySpace.World(part, Transform.Parent);

    public Vector2 CatchPoint => FieldPoint(hook?.Transform ?? Transform);

    public float CurrentAngle => _currentAngle;

    public Vector2 StartPosition => _startPosition;

    public Vector2 Position
    {
        get => JumpySpace.Get(Transform);
        private set => JumpySpace.Set(Transform, value);
    }

    /// <summary>The hook's local down axis in the field.</summary>
    public Vector2 Down
    {
        get
        {
            var radians = _angle * MathF.PI / 180;
            return new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
        }
    }

    public void Initialize(MiceGrabController miceGrabController)
    {
        _controller = miceGrabController;
        _startPosition = Position;
        SetRotateHook();
        SetCollider(true);
    }

    public void SetRotateHook()
    {
        _sequence?.Kill();
        Angle = angleMin;
        _sequence = Tweens.Sequence()
            .Append(Tweens.To(() => _angle, v => Angle = v, angleMax, timeRotate).SetEase(Ease.Linear))
            .Append(Tweens.To(() => _angle, v => Angle = v, angleMin, timeRotate).SetEase(Ease.Linear))
            .SetLoops(-1)
            .SetTarget(this);
    }

    public bool IsSwinging => _sequence is { IsActive: true, IsPlaying: true };

    public void RotateHook(bool isRotate)
    {
        if (isRotate)
        {
            if (!IsSwinging)
            {
                if (_sequence is { IsActive: true })
                    _sequence.Play();
                else
                    SetRotateHook();
            }
            SetCenterHookDefault();
            if (_controller is not null)
                _controller.IshandleHint = false;
        }
        else if (IsSwinging)
        {
            _sequence!.Pause();
        }
    }

    /// <summary>The speeds of play, set at every level start.</summary>
    public void HookDefaul()
    {
        SpeedRelease = 10;
        SpeedPull = 18;
    }

    /// <summary>The player's shot: the swing stops and the hook flies out along its angle.</summary>
    public void OnRelease()
    {
        RotateHook(false);
        _currentAngle = _angle;
        _isRelease = true;
    }

    /// <summary>A help's shot: the aimed look, turned onto the point, flying at once.</summary>
    public void OnReleaseItemSP(Vector2 locationMouse)
    {
        SetCenterHook();
        RotateHook(false);
        AimAt(locationMouse);
        _isRelease = true;
    }

    /// <summary>The tutorial's first catch: the hook stands aimed at the mouse and the player's tap shoots.</summary>
    public void OnReleaseFirstItemTutorial(Vector2 locationMouse)
    {
        RotateHook(false);
        AimAt(locationMouse);
    }

    /// <summary>Turns the hook's down axis straight onto the point: left of the pivot turns clockwise, right counter-clockwise.</summary>
    public void AimAt(Vector2 point)
    {
        var delta = point - Position;
        Angle = MathF.Atan2(delta.X, -delta.Y) * 180 / MathF.PI;
    }

    /// <summary>The hook turns back: nothing more can be caught on the way.</summary>
    public void OnPull()
    {
        _controller?.SetManAnimation("pull");
        SetCollider(false);
        _isRelease = false;
        _isPull = true;
    }

    public void DoFrame()
    {
        if (_isRelease)
        {
            _speedWire = SpeedPull;
            _timeRelease += Time.DeltaTime;
            CaculateWire(true);
            if (_timeRelease >= timeReleaseMax)
            {
                _timeRelease = 0;
                OnPull();
            }
        }
        else if (_isPull)
        {
            _timeRelease = 0;
            CaculateWire(false);
        }
    }

    public void CaculateWire(bool isDown)
    {
        if (Position.Y > _startPosition.Y)
        {
            Position = _startPosition;
            _isPull = false;
            SetCollider(true);
            _controller?.OnPullComplete?.Invoke(ItemOnHook);
            return;
        }
        var step = isDown ? Down * SpeedRelease : -Down * _speedWire;
        Position += step * Time.DeltaTime;
    }

    public void UpdatePositionRope() => wire?.SetEnds(_startPosition, posRope is null ? Position : FieldPoint(posRope));

    public void Resume()
    {
        IsGrabbing = false;
        RotateHook(true);
        ItemOnHook = null;
    }

    public void ResetHook()
    {
        SetCenterHookDefault();
        SetCollider(true);
        _isPull = false;
        ItemOnHook = null;
        Position = _startPosition;
        UpdatePositionRope();
        RotateHook(true);
        _isRelease = false;
        _timeRelease = 0;
        IsGrabbing = false;
    }

    /// <summary>The aimed look of a help.</summary>
    public void SetCenterHook()
    {
        IsAimedLook = true;
        wire?.SetColour(maHand);
        if (hook is not null && (spriteHand ?? MiceGrabArt.Art.Get("hand")) is { } hand)
            hook.Sprite = hand;
        coil?.SetActive(true);
    }

    public void SetCenterHookDefault()
    {
        IsAimedLook = false;
        wire?.SetColour(maHook);
        if (hook is not null && (spriteHook ?? MiceGrabArt.Art.Get("hook")) is { } normal)
            hook.Sprite = normal;
        coil?.SetActive(false);
    }

    /// <summary>The item hangs on the hook.</summary>
    public void SetItemGrab(MiceGrabItem item)
    {
        if (itemGrabTrans is null)
            return;
        item.SetParent(itemGrabTrans);
        JumpySpace.Set(item.Transform, Vector2.Zero);
    }

    public void SetItemOnHook(MiceGrabItem item) => ItemOnHook = item;

    public void SetSpeedWire(float speed) => _speedWire = speed;

    public void SetCollider(bool isActive) => _collider = isActive;

    /// <summary>The hook's side of a touch; an item's collider may sit two levels below the item.</summary>
    public void OnCollision(object other)
    {
        var item = other switch
        {
            MiceGrabItem direct => direct,
            GameObject go => go.GetComponent<MiceGrabItem>() ?? go.Transform.Parent?.Parent?.GameObject.GetComponent<MiceGrabItem>(),
            _ => null,
        };
        if (item is null || IsGrabbing || _controller is null)
            return;
        IsGrabbing = true;
        _controller.OnGrab?.Invoke(item);
    }

    protected override void OnDestroy() => _sequence?.Kill();
}
