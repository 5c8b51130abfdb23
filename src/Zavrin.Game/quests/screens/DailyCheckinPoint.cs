/*
 * Draws the points of the check-in bar and the moving stars that mark today.
 * DailyCheckinPoint.Build makes a point with its VFXSliderReward child switched off, and
 * SetBackGround later colours the point from its day and switches the effect on for the current
 * one. The effect starts its endless tweens in Start and kills them when it is destroyed.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>One point of the check-in bar: green once checked in, grey while it cannot be, and today's lit with its effect.</summary>
public sealed class DailyCheckinPoint : Behaviour
{
    public Image? bgPoint;

    /// <summary>The point's looks: checked in, the current day, cannot check in yet.</summary>
    public Color[] listBackGround = [UiTheme.Green.Fill, UiTheme.Orange.Fill, UiTheme.Gray.Fill];

    public GameObject? GroupEffect;

    public static DailyCheckinPoint Build(Transform bar, int index, int days)
    {
        var image = UiFactory.Sliced(bar, "Point" + (index + 1), UiSprites.Circle, UiTheme.Gray.Fill);
        // Spreads the points from one end of the bar to the other: of 7 days, index 0 lands at 0,
        // index 3 at 0.5 and index 6 at 1. There must be more than one day, since a single one
        // would divide 0 by 0.
        UiFactory.Place(image.RectTransform, new Vector2(index / (float)(days - 1), 0.5f), Vector2.Zero, new Vector2(40, 40));
        var point = image.GameObject.AddComponent<DailyCheckinPoint>();
        point.bgPoint = image;
        point.GroupEffect = VFXSliderReward.Build(image.Transform).GameObject;
        point.GroupEffect.SetActive(false);
        return point;
    }

    /// <summary>
    /// Reads isCurrentDay, so the flags must be set before this is called.
    /// </summary>
    public void SetBackGround(DailyCheckinItemVariable day)
    {
        if (bgPoint is null)
            return;
        if (day.Value?.CheckIn == CheckInStateEnum.CHECKED_IN)
            bgPoint.Color = listBackGround[0];
        else if (day.Value?.CheckIn == CheckInStateEnum.CANT_CHECK_IN)
            bgPoint.Color = listBackGround[2];
        // The current day is settled last and wins over its state: if today is already checked in,
        // the point is set green and then orange.
        if (!day.isCurrentDay)
            return;
        bgPoint.Color = listBackGround[1];
        GroupEffect?.SetActive(true);
    }
}

/// <summary>Today's sparkle on the check-in bar: one star rises and one sinks, together, over and over.</summary>
public sealed class VFXSliderReward : Behaviour
{
    /// <summary>
    /// Period is one leg of the movement, so a star is back where it began after 1.6 seconds.
    /// </summary>
    private const float Reach = 26, Period = 0.8f;

    public Transform? slideUp, slideDown;

    public static VFXSliderReward Build(Transform point)
    {
        var group = GameObject.CreateUI("Effect", point).RectTransform!;
        group.StretchToParent();
        var effect = group.GameObject.AddComponent<VFXSliderReward>();
        effect.slideUp = Star(group);
        effect.slideDown = Star(group);
        return effect;
    }

    private static Transform Star(Transform parent)
    {
        var star = UiFactory.Icon(parent, UiIcon.Star, 22, UiTheme.Gold);
        UiFactory.Place(star.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(22, 22));
        // Keeps the decoration from catching pointer hits meant for what lies under it.
        star.RaycastTarget = false;
        return star.Transform;
    }

    protected override void Start() => PlayAnimation();

    public void PlayAnimation()
    {
        slideUp?.LocalMoveTo(new Vector3(0, Reach, 0), Period).SetLoops(-1, LoopType.Yoyo);
        slideDown?.LocalMoveTo(new Vector3(0, -Reach, 0), Period).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDestroy()
    {
        // The tweens loop without end, so they would not finish by themselves once the stars are
        // gone.
        slideUp?.KillTweens();
        slideDown?.KillTweens();
    }
}
