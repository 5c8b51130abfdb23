/*
 * Drives a points label with tweens: position and scale are animated on this Transform, while the
 * starting scale is set on the text's own transform. ShowBonusPoint floats in place, the move
 * methods share Fly, and SetPointUp counts frame by frame in CountUp before handing over to Fly.
 * Showing activates the object and the end of the scale tween deactivates it again. Zero points
 * display nothing, but a supplied callback still runs at once so the caller's flow continues.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Typography;

namespace MemoryCard;

/// <summary>
/// The points pop-up: "+10" shows up at its home, grows, then floats up or flies to a target and vanishes,
/// optionally counting up to its value first.
/// </summary>
public sealed class PointBonus : Behaviour
{
    public Text? txtPoin;
    public Transform? posDf;
    public Transform? posMove;
    public float duration = 1;
    public float durationScale = 1;

    protected override void Awake()
    {
        ResetPoint();
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Without posDf the position is left as it is; the text is scaled to zero, so callers that
    /// need it visible set its scale afterwards.
    /// </summary>
    public void ResetPoint()
    {
        if (posDf is not null)
            Transform.Position = posDf.Position;
        if (txtPoin is not null)
            txtPoin.Transform.LocalScale = Vector3.Zero;
    }

    public void SetPoinBonus(int point)
    {
        if (txtPoin is not null)
            txtPoin.Value = "+" + point.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Grows the pop-up at its home and floats it up a little, then hides it.</summary>
    public void ShowBonusPoint(int point)
    {
        if (point == 0)
            return;
        GameObject.SetActive(true);
        SetPoinBonus(point);
        // Stops tweens of an earlier pop-up first, as their completion would hide this one midway.
        Transform.KillTweens();
        ResetPoint();
        // Growing and shrinking take duration each, so the default of 1 gives 2 seconds, matching
        // the fixed 2-second rise below.
        Transform.ScaleTo(new Vector3(1.5f, 1.5f, 0), duration).OnComplete(() =>
            Transform.ScaleTo(Vector3.Zero, duration).OnComplete(() => GameObject.SetActive(false)));
        // Read after ResetPoint, so the rise of 0.5 starts from home.
        var position = Transform.Position;
        Transform.MoveTo(position with { Y = position.Y + 0.5f }, 2);
    }

    /// <summary>
    /// Without a posMove the target is the position held before Fly resets it.
    /// </summary>
    public void ShowBonusPointMove(int point, Action? action) => Fly(point, posMove?.Position ?? Transform.Position, duration, action);

    public void ShowBonusPointMove(int point, Vector3 posMove, Action? action) => Fly(point, posMove, duration, action);

    /// <summary>
    /// Shrinks over durationScale while the flight still takes duration.
    /// </summary>
    public void ShowPointMove(int point, Action? action) => Fly(point, posMove?.Position ?? Transform.Position, durationScale, action);

    /// <summary>Counts from 0 up to the value over <paramref name="time"/> seconds, then flies away.</summary>
    public void SetPointUp(int point, float time, Action? action)
    {
        if (point == 0)
        {
            action?.Invoke();
            return;
        }
        ResetPoint();
        // Must follow ResetPoint, which has just set this scale to zero.
        if (txtPoin is not null)
            txtPoin.Transform.LocalScale = Vector3.One;
        GameObject.SetActive(true);
        StartRoutine(CountUp(point, time, action));
    }

    private IEnumerator CountUp(int goal, float time, Action? action)
    {
        var shown = 0;
        var elapsed = 0f;
        while (true)
        {
            // Tested before each step, so the final value stays up for a frame before the flight.
            // The second test covers negative goals.
            if (shown == goal || (goal < 0 && shown <= goal))
            {
                ShowBonusPointMove(goal, action);
                yield break;
            }
            elapsed += Zavrin.Engine.Runtime.Time.DeltaTime;
            // A time of zero or less jumps straight to the goal.
            var fraction = time <= 0 ? 1 : Math.Clamp(elapsed / time, 0, 1);
            // Halves round to even: goal 10 a quarter of the way is 2.5 and shows 2.
            shown = (int)Math.Round(goal * fraction, MidpointRounding.ToEven);
            if (txtPoin is not null)
                txtPoin.Value = "+" + shown.ToString(CultureInfo.InvariantCulture);
            yield return null;
        }
    }

    private void Fly(int point, Vector3 target, float shrink, Action? action)
    {
        if (point == 0)
        {
            action?.Invoke();
            return;
        }
        GameObject.SetActive(true);
        SetPoinBonus(point);
        ResetPoint();
        if (txtPoin is not null)
            txtPoin.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        Transform.MoveTo(target, duration).SetEase(Ease.InQuint);
        // The shrink, not the flight, decides when the object hides and the action runs; a shrink
        // shorter than duration ends the show before the target is reached.
        Transform.ScaleTo(Vector3.Zero, shrink).SetEase(Ease.InQuint).OnComplete(() =>
        {
            GameObject.SetActive(false);
            action?.Invoke();
        });
    }
}
