/*
 * Moves a hand over a list of doors in a loop that renews itself while isPlay is set. MoveHand
 * picks the next door and tweens the hand there; Arrived plays the tap and schedules MoveHand
 * again, so by default a round takes 1 + 2.5 seconds. TurnOn resets the state and starts the loop.
 * TurnOff clears isPlay, kills the hand's tween and deactivates the object, whose OnDisable drops
 * the waiting call.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.Dorovez;

/// <summary>The tutorial: a pointing hand that goes from door to door and back, tapping each, under a hint text.</summary>
public sealed class DorovezTutorial : Behaviour
{
    public TweenPlayer? tweenPlayer;
    public Image? hand;
    public RectTransform? handParent;
    public Text? textTuto;
    public RectTransform? rectTransform;
    public bool isPlay;
    public float moveDuration = 1;
    public float delayBetweenMovements = 2.5f;
    public int currentIndex;
    public bool movingForward = true;
    public List<ButtonAnswer> target = [];

    /// <summary>The doors the hand went to, in order.</summary>
    public List<int> Visited { get; } = [];

    public void TurnOn(List<ButtonAnswer> target)
    {
        this.target = target;
        currentIndex = 0;
        isPlay = true;
        movingForward = true;
        Visited.Clear();
        GameObject.SetActive(true);
        MoveHand();
        textTuto?.GameObject.SetActive(true);
        hand?.GameObject.SetActive(true);
    }

    public void TurnOff()
    {
        isPlay = false;
        tweenPlayer?.Stop();
        handParent?.Transform.KillTweens();
        hand?.GameObject.SetActive(false);
        textTuto?.GameObject.SetActive(false);
        GameObject.SetActive(false);
    }

    public void MoveHand()
    {
        if (!isPlay || target.Count == 0)
            return;
        if (currentIndex < 0 || currentIndex >= target.Count)
        {
            // Ping-pong needs two doors: with one the hand stays on it.
            var wasForward = movingForward;
            movingForward = !movingForward;
            // Past either end, the hand turns back to the neighbour of the door it last visited.
            // With three doors the index reaches 3 and becomes 3 - 2 = 1, giving 0, 1, 2, 1, 0, 1;
            // with one door both results clamp to 0.
            currentIndex = Math.Clamp(wasForward ? target.Count - 2 : 1, 0, target.Count - 1);
        }
        Visited.Add(currentIndex);
        var door = target[currentIndex];
        tweenPlayer?.Stop();
        // Without a main camera, the needed rects or a canvas point, the hand stays put but the
        // tap and the wait still run, so the loop goes on.
        if (handParent is not null && rectTransform is not null && Camera.Main is { } camera
            && ScreenPoint.OnCanvas(camera, door.Transform.Position + new Vector3(0, 1.5f, 0), rectTransform) is { } point)
        {
            handParent.Transform.KillTweens();
            Tweens.To(() => handParent.AnchoredPosition, p => handParent.AnchoredPosition = p, point, moveDuration).SetEase(Ease.Linear).SetTarget(handParent.Transform)
                .OnComplete(Arrived);
        }
        else
            Arrived();
        // May leave the list's range; the next MoveHand corrects it before indexing.
        currentIndex += movingForward ? 1 : -1;
    }

    private void Arrived()
    {
        handParent?.Transform.KillTweens();
        tweenPlayer?.Play();
        Tweens.DelayedCall(delayBetweenMovements, MoveHand).SetTarget(this);
    }

    protected override void OnDisable() => Tweens.Kill(this);
}
