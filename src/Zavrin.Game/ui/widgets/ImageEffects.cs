using System.Collections;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Images;

/// <summary>
/// Fades a picture in over <see cref="fadeDuration"/> seconds of frames while it reveals itself from the
/// left: a horizontally filled picture fills with <see cref="LeftToRightLerp"/>, which runs fifteen times
/// as fast as the fade and ends at 1.
/// </summary>
public sealed class FadeInEffect : Behaviour
{
    public float fadeDuration = 2f;
    public Image? image;

    /// <summary>How far the left-to-right reveal has gone.</summary>
    public float LeftToRightLerp { get; private set; }

    protected override void Start()
    {
        if (image is not null)
            StartRoutine(FadeIn(image));
    }

    private IEnumerator FadeIn(Image target)
    {
        var elapsed = 0f;
        var color = target.Color;
        while (elapsed < fadeDuration)
        {
            target.Color = color.WithAlpha(Math.Clamp(elapsed / fadeDuration, 0, 1));
            elapsed += Time.DeltaTime;
            SetReveal(target, 15 * Math.Clamp(elapsed / fadeDuration, 0, 1));
            yield return null;
        }
        target.Color = color.WithAlpha(1);
        SetReveal(target, 1);
    }

    private void SetReveal(Image target, float value)
    {
        LeftToRightLerp = value;
        if (target.Type == ImageType.Filled && target.FillMethod == FillMethod.Horizontal)
            target.FillAmount = Math.Clamp(value, 0, 1);
    }
}

/// <summary>Slides a picture in from its own width to the left of its place, over <see cref="duration"/> seconds.</summary>
public sealed class ImageAnimation : Behaviour
{
    public RectTransform? imageTransform;
    public float duration = 1f;
    public Vector2 startPosition, targetPosition;

    protected override void Start()
    {
        if (imageTransform is null)
            return;
        startPosition = new Vector2(-imageTransform.Size.X, 0);
        targetPosition = Vector2.Zero;
        StartRoutine(ImageSlides.Slide(imageTransform, startPosition, targetPosition, duration));
    }
}

/// <summary>Slides a reward picture in, then on by <see cref="moveUpDistance"/> (down or up), each over <see cref="duration"/> seconds.</summary>
public abstract class SliderReward : Behaviour
{
    public RectTransform? imageTransform;
    public float duration = 0.5f;
    public float moveUpDistance = 150f;
    public Vector2 startPosition, targetPosition, finalPosition;

    /// <summary>-1 moves on up, +1 down: the interface's y grows downwards.</summary>
    protected abstract float Direction { get; }

    protected override void Start()
    {
        if (imageTransform is null)
            return;
        (startPosition, targetPosition) = (new Vector2(-imageTransform.Size.X, 0), Vector2.Zero);
        finalPosition = targetPosition + new Vector2(0, Direction * moveUpDistance);
        StartRoutine(ImageSlides.SlideTwice(imageTransform, startPosition, targetPosition, finalPosition, duration));
    }
}

/// <summary>A reward picture that slides in, then on down.</summary>
public sealed class SliderRewardMovedown : SliderReward
{
    protected override float Direction => 1;
}

/// <summary>A reward picture that slides in, then on up.</summary>
public sealed class SliderRewardMoveup : SliderReward
{
    protected override float Direction => -1;
}

/// <summary>The slides of the image effects: a straight line at even speed, one step a frame.</summary>
internal static class ImageSlides
{
    public static IEnumerator Slide(RectTransform target, Vector2 from, Vector2 to, float duration)
    {
        var elapsed = 0f;
        target.AnchoredPosition = from;
        while (elapsed < duration)
        {
            target.AnchoredPosition = Vector2.Lerp(from, to, Math.Clamp(elapsed / duration, 0, 1));
            elapsed += Time.DeltaTime;
            yield return null;
        }
        target.AnchoredPosition = to;
    }

    public static IEnumerator SlideTwice(RectTransform target, Vector2 from, Vector2 middle, Vector2 to, float duration)
    {
        var first = Slide(target, from, middle, duration);
        while (first.MoveNext())
            yield return first.Current;
        var second = Slide(target, middle, to, duration);
        while (second.MoveNext())
            yield return second.Current;
    }
}

/// <summary>Scrolls a picture's texture up and to the left, <see cref="speed"/> texture widths a second.</summary>
public sealed class UVRectAdjustment : Behaviour
{
    public RawImage? rawImage;
    public float speed = 3f;

    protected override void Update()
    {
        if (rawImage is null)
            return;
        var uv = rawImage.UVRect;
        var step = speed * Time.DeltaTime;
        rawImage.UVRect = new RectF(uv.X - step, uv.Y + step, uv.Width, uv.Height);
    }
}
