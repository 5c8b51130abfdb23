using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Images;

namespace Zavrin;

/// <summary>
/// The idle hint's hand on the head-up display: it points at one of the display's buttons. The quest panel is a
/// light card, so there the hand shows its second picture from the card's lower corner, where it stands on the dark
/// mask.
/// </summary>
public sealed class HandMovementHintPopup : Behaviour
{
    private static readonly Vector3 Bob = new(10, 14, 0);

    /// <summary>The buttons it points at, by index: 0 quests, 1 learning, 2 arena, 3 home, 4 games.</summary>
    public List<Transform>? listTargetBtns;
    public RectTransform? hand;
    public Image? image, image1;

    public void SetHandHintButtonQuest() => PointAt(0, leaning: true);

    public void SetHandHintButtonLearning() => PointAt(1, leaning: false);

    public void SetHandHintButtonArea() => PointAt(2, leaning: false);

    public void SetHandHintButtonHome() => PointAt(3, leaning: false);

    public void SetHandHintButtonGame() => PointAt(4, leaning: false);

    /// <summary>The button the hand points at, or null before it was pointed.</summary>
    public Transform? Target { get; private set; }

    // The element the hand stays on, frame after frame, as it moves.
    private Transform? _target;

    // A display button's hint keeps the hand on the button while the button still slides into place (the side menu
    // unfolds as the hint starts); the pictures bob, not the hand.
    private Transform? _button;
    private bool _leaning;

    /// <summary>Puts the hand on an element and keeps it there while the element moves.</summary>
    public void SetPositionHand(Transform target)
    {
        if (listTargetBtns is null || hand is null)
            return;
        Target = _target = target;
        _button = null;
        StopBob();
        image?.GameObject.SetActive(true);
        image1?.GameObject.SetActive(false);
        hand.KillTweens();
        Follow();
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (_button is not null && hand is not null)
        {
            if (_button.GameObject.IsDestroyed)
                _button = null;
            else
                hand.Position = new Vector3(Spot(_button, _leaning), hand.Position.Z);
        }
        if (_target is null || hand is null)
            return;
        if (_target.GameObject.IsDestroyed)
        {
            _target = null;
            return;
        }
        hand.Position = new Vector3(_target.Position.X, _target.Position.Y, hand.Position.Z);
    }

    private void PointAt(int index, bool leaning)
    {
        if (listTargetBtns is null || index >= listTargetBtns.Count || hand is null)
            return;
        _target = null;
        Target = _button = listTargetBtns[index];
        _leaning = leaning;
        image?.GameObject.SetActive(!leaning);
        image1?.GameObject.SetActive(leaning);
        hand.KillTweens();
        hand.Position = new Vector3(Spot(_button, leaning), hand.Position.Z);
        StopBob();
        foreach (var picture in Pictures)
            picture.LocalMoveTo(Bob, 0.45f).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    // The fingertip rests on the lower part of a button, inside it, so a button on the screen's edge keeps its hand on
    // screen; on the card it rests on the lower corner.
    private static Vector2 Spot(Transform target, bool leaning)
    {
        var aim = target is RectTransform rect ? rect.WorldRect : new RectF(target.Position.X, target.Position.Y, 0, 0);
        return leaning ? new Vector2(aim.XMax - aim.Width * 0.1f, aim.YMax) : aim.Center + new Vector2(aim.Width * 0.25f, aim.Height * 0.3f);
    }

    private IEnumerable<RectTransform> Pictures => new[] { image, image1 }.OfType<Image>().Select(picture => picture.RectTransform);

    private void StopBob()
    {
        foreach (var picture in Pictures)
        {
            picture.KillTweens();
            picture.LocalPosition = Vector3.Zero;
        }
    }
}
