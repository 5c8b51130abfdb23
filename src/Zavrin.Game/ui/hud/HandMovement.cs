using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;
using Zavrin.Engine.Runtime;

namespace Zavrin;

/// <summary>
/// The pointing hand of the tutorials and hints: it bobs over the element it points at, showing one of its two
/// pictures (<see cref="image"/> points up from below the target, <see cref="image1"/> is its mirror image).
/// </summary>
public sealed class HandMovement : Behaviour
{
    public const float Size = 72;

    /// <summary>How much larger the hand shows over a game of the minigame selection.</summary>
    public const float MiniGameScale = 1.4f;

    /// <summary>
    /// The display buttons the hint operations point at, by index: 0 learning, 3 quests, 4 areas, 5 home, 6 games; a
    /// slot without a button is null. The selection's game and the movement pad are handed to their operations.
    /// </summary>
    public List<Transform?>? listTargetBtns;
    public RectTransform? hand;
    public Image? image, image1;

    /// <summary>A pointing hand under <paramref name="parent"/>, hidden until a tutorial shows it over its target.</summary>
    public static HandMovement Build(Transform parent, string name)
    {
        var holder = GameObject.CreateUI(name, parent);
        holder.RectTransform!.SizeDelta = new Vector2(Size);
        var pointer = holder.AddComponent<HandMovement>();
        pointer.hand = holder.RectTransform;
        pointer.image = Picture(holder.RectTransform, mirrored: false);
        pointer.image1 = Picture(holder.RectTransform, mirrored: true);
        pointer.image1.GameObject.SetActive(false);
        holder.SetActive(false);
        return pointer;
    }

    /// <summary>One picture of a hand, pointing up with its finger on the left, or on the right when mirrored.</summary>
    public static Image Picture(RectTransform holder, bool mirrored)
    {
        var picture = UiFactory.Icon(holder, UiIcon.Hand, Size, Color.White);
        UiFactory.Shadow(picture.RectTransform, 4);
        if (mirrored)
            picture.RectTransform.LocalScale = new Vector3(-1, 1, 1);
        return picture;
    }

    public Transform? Target { get; private set; }

    /// <summary>The picture the hand shows now.</summary>
    public Image? Shown => image1 is { GameObject.ActiveSelf: true } ? image1 : image;

    // A target inside a popup that is still being laid out: the hand goes wherever it settles.
    private Transform? _followed;
    private Vector3 _placedAt;

    /// <summary>Points at an element of the head-up display.</summary>
    public void PointAt(Transform? target)
    {
        _followed = null;
        Show(image);
        Place(target);
    }

    private void Place(Transform? target)
    {
        Target = target;
        if (target is null)
            return;
        _placedAt = target.Position;
        // A button's pivot may be a corner: the hand aims at its middle.
        PlaceAt(target is RectTransform rect ? new Vector3(rect.WorldRect.Center, target.Position.Z) : target.Position);
    }

    private void PlaceAt(Vector3 point)
    {
        if (hand is null)
            return;
        // Below and right of the point, in the screen's units, so that the fingertip rests on it.
        hand.KillTweens();
        hand.Position = point;
        hand.LocalPosition += new Vector3(24, 30, 0);
        KeepOnScreen(hand);
        hand.LocalMoveTo(hand.LocalPosition + Bob, 0.45f).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    private static readonly Vector3 Bob = new(10, 14, 0);

    // A target on the screen's edge (a close button in its corner) keeps the hand, bobbing, whole on the screen.
    private static void KeepOnScreen(RectTransform hand)
    {
        var rect = hand.WorldRect;
        var bob = new Vector2(Bob.X, Bob.Y) * (rect.Width / Size);
        var shift = new Vector2(
            MathF.Max(MathF.Min(0, Screen.Width - rect.XMax - bob.X), -rect.X),
            MathF.Max(MathF.Min(0, Screen.Height - rect.YMax - bob.Y), -rect.Y));
        hand.Position += new Vector3(shift, 0);
    }

    // Showing one picture always hides the other.
    private void Show(Image? picture)
    {
        image?.GameObject.SetActive(picture == image);
        image1?.GameObject.SetActive(picture == image1);
    }

    /// <summary>Points at the movement pad.</summary>
    public void SetHandMove(Transform? target)
    {
        _followed = null;
        Show(image1);
        Place(target);
    }

    /// <summary>Points, larger, at a game of the minigame selection and follows it while the selection settles.</summary>
    public void SetHandMiniGame(Transform? target)
    {
        Show(image);
        if (image is not null)
            image.RectTransform.LocalScale = new Vector3(MiniGameScale);
        Place(target);
        _followed = target;
    }

    protected override void Update()
    {
        if (_followed is { } target && target.Position != _placedAt)
            Place(target);
    }

    /// <summary>Points at an element of a screen.</summary>
    public void SetPositionHand(Transform? element) => PointAt(element);

    /// <summary>Points at a shop button.</summary>
    public void SetPosHandShop(Transform? target) => PointAt(target);

    /// <summary>Shows the hand on a button (a result popup's way out) and points at it.</summary>
    public void SetPosHandBackInventory(GameObject target)
    {
        GameObject.SetActive(true);
        hand?.GameObject.SetActive(true);
        PointAt(target.Transform);
    }

    public void SetHandHintButtonQuest() => PointAtSlot(3, image1);

    public void SetHandHintButtonLearning() => PointAtSlot(0, image);

    public void SetHandHintButtonArea() => PointAtSlot(4, image);

    public void SetHandHintButtonHome() => PointAtSlot(5, image);

    public void SetHandHintButtonGame() => PointAtSlot(6, image);

    private void PointAtSlot(int index, Image? picture)
    {
        if (listTargetBtns is null || index >= listTargetBtns.Count || listTargetBtns[index] is not { } target)
            return;
        _followed = null;
        Show(picture);
        Place(target);
    }

    /// <summary>Points at a quest, the hand turned over and tilted so that it reaches in from the other side.</summary>
    public void SetHandQuest(Transform? element)
    {
        PointAt(element);
        if (hand is not null)
            hand.LocalEulerAngles = new Vector3(hand.LocalEulerAngles.X, 180, -40);
    }

    /// <summary>Points at the button row of the NPC talk dialog open in the scene.</summary>
    public void SetHandButtonPopupDialog()
    {
        _followed = null;
        Show(image1);
        Place(TutorialAnchor.Find(TutorialAnchorKind.DialogButtons)?.Transform);
    }

    /// <summary>Points at the first piece of the inventory's clothing list open in the scene.</summary>
    public void SetHandItemIventory() => PointAt(TutorialAnchor.FirstInventoryClothing()?.Transform);
}
