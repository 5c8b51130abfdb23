using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI;
using Zavrin.Engine.UI.Images;

namespace Zavrin;

/// <summary>
/// The idle hint's hand on the head-up display: it points at one of the display's buttons. The quest panel sits on
/// the other side of the screen, so the hand shows its mirrored picture there.
/// </summary>
public sealed class HandMovementHintPopup : Behaviour
{
    private static readonly Vector3 Offset = new(24, 30, 0);
    private static readonly Vector3 Bob = new(10, 14, 0);

    /// <summary>The buttons it points at, by index: 0 quests, 1 learning, 2 arena, 3 home, 4 games.</summary>
    public List<Transform>? listTargetBtns;
    public RectTransform? hand;
    public Image? image, image1;

    public void SetHandHintButtonQuest() => PointAt(0, mirrored: true);

    public void SetHandHintButtonLearning() => PointAt(1, mirrored: false);

    public void SetHandHintButtonArea() => PointAt(2, mirrored: false);

    public void SetHandHintButtonHome() => PointAt(3, mirrored: false);

    public void SetHandHintButtonGame() => PointAt(4, mirrored: false);

    /// <summary>The button the hand points at, or null before it was pointed.</summary>
    public Transform? Target { get; private set; }

    private void PointAt(int index, bool mirrored)
    {
        if (listTargetBtns is null || index >= listTargetBtns.Count || hand is null)
            return;
        Target = listTargetBtns[index];
        image?.GameObject.SetActive(!mirrored);
        image1?.GameObject.SetActive(mirrored);
        var offset = mirrored ? Offset with { X = -Offset.X } : Offset;
        hand.Position = Target.Position + offset;
        hand.KillTweens();
        hand.LocalMoveTo(hand.LocalPosition + (mirrored ? Bob with { X = -Bob.X } : Bob), 0.45f).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }
}
