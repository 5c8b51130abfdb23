using System.Collections;
using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// A pillar: its width follows a percentage in steps of a tenth, it knows where the character stands and the
/// stick rests on it, it marks its perfect zone, and it grows its new width with a counting preview.
/// </summary>
public sealed class StickPillar : Behaviour
{
    public const float Height = 6;

    public List<RectTransform> decors = [];
    public EyeFollower? eyeFollower;
    public Image spriteRenderer = null!;
    public Image? spriteRendererPreview;
    public Text? textProgress;
    public float minWidth = 2f;
    public float minUnit = 0.3f;
    public float minPercentDisplay = 0.1f;
    public Image? rendererCombo;
    public Canvas? canvasPercent;
    public StickSortOderConfigSO sortOderConfigSO = new();
    public SortOrderRenderer? sortOrderRenderer;
    private float _width = 3;

    public float DistanceCheckCombo { get; set; } = 0.55f;

    public int Index { get; set; }

    /// <summary>The pillar's width in world units.</summary>
    public float Width => _width;

    /// <summary>The middle of the pillar's top.</summary>
    public Vector3 Position
    {
        get => StickSpace.Of(GameObject.RectTransform!);
        set => StickSpace.Place(GameObject.RectTransform!, value);
    }

    /// <summary>Drawn at the pillars' order of the order table.</summary>
    public void SetOrderDefault() => SetSortOrder(sortOderConfigSO.OrderOf(StickObjectSortOrderType.Pillar));

    /// <summary>Drawn over the speaking question's card, so its growth shows while the card is up.</summary>
    public void SetOrderUpCanvas() => SetSortOrder(sortOderConfigSO.OrderOf(StickObjectSortOrderType.PillarOnCanvas));

    /// <summary>The body at <paramref name="order"/>, its perfect zone just over it and its counter over that.</summary>
    public void SetSortOrder(int order)
    {
        sortOrderRenderer?.Set(order);
        OrderOf(rendererCombo, order + 1);
        if (canvasPercent is not null)
            SortOrderRenderer.SetOn(canvasPercent, order + 2);
    }

    private static void OrderOf(Image? renderer, int order)
    {
        if (renderer?.GameObject.GetComponent<Canvas>() is { } canvas)
            SortOrderRenderer.SetOn(canvas, order);
    }

    public float GetWidthWithPercent(float percent) => minWidth + (int)(percent / 0.1f) * minUnit;

    public void ScalWithPercent(float percent)
    {
        var p = MathF.Max(minPercentDisplay, percent);
        ScaleX(minWidth + minUnit * (int)(p / 0.1f));
    }

    public void ScaleX(float width)
    {
        _width = MathF.Min(width, 1000);
        spriteRenderer.RectTransform.SizeDelta = new Vector2(_width * StickSpace.PixelsPerUnit, Height * StickSpace.PixelsPerUnit);
        if (rendererCombo is not null)
            rendererCombo.RectTransform.SizeDelta = new Vector2(DistanceCheckCombo * 2 * StickSpace.PixelsPerUnit, rendererCombo.RectTransform.SizeDelta.Y);
        // The eyes keep a unit away from either side of the face.
        var side = MathF.Max(0, _width / 2 - 1) * StickSpace.PixelsPerUnit;
        eyeFollower?.Rectangle3D?.SetXLeft(-side);
        eyeFollower?.Rectangle3D?.SetXRight(side);
    }

    public Vector3 GetTopRight(float bonus = 0) => Position + new Vector3(_width / 2 + bonus, 0, 0);

    public Vector3 GetTopLeft(float bonus = 0) => Position - new Vector3(_width / 2 + bonus, 0, 0);

    public Vector3 GetTopMiddle(float bonus = 0) => Position + new Vector3(bonus, 0, 0);

    public Vector3 GetPositionPlayer() => GetTopRight(-1.5f);

    public Vector3 GetEndBridge() => GetTopRight(-2);

    public Vector3 GetPositionBridge() => GetTopRight(-0.3f);

    /// <summary>Grows the pillar to <paramref name="percent"/>: a preview widens and a counter counts up, then the pillar takes the width.</summary>
    public IEnumerator ScaleAnimation(float percent, float duration)
    {
        var grow = MathF.Max(0.01f, duration - 0.5f);
        var value = 0f;
        spriteRendererPreview?.GameObject.SetActive(true);
        Tweens.To(() => value, v =>
        {
            value = v;
            OnTweenUpdate(v);
            if (textProgress is not null)
                textProgress.Value = string.Format(CultureInfo.InvariantCulture, "{0}%", (int)(v * 100));
        }, percent, grow).SetTarget(this).OnComplete(() =>
        {
            spriteRendererPreview?.GameObject.SetActive(false);
            ScalWithPercent(percent);
            Tweens.DelayedCall(0.5f, ResetTextProgress, ignoreTimeScale: true).SetTarget(this);
        });
        var waited = 0f;
        while (waited < duration)
        {
            waited += Engine.Runtime.Time.DeltaTime;
            yield return null;
        }
    }

    public void OnTweenUpdate(float value)
    {
        if (spriteRendererPreview is not null)
            spriteRendererPreview.RectTransform.SizeDelta = new Vector2((minWidth + (int)(value / 0.1f) * minUnit) * StickSpace.PixelsPerUnit, 24);
    }

    public void ResetTextProgress()
    {
        if (textProgress is not null)
            textProgress.Value = string.Empty;
    }

    public void SetActiveCombo(bool isActive) => rendererCombo?.GameObject.SetActive(isActive);

    /// <summary>Scatters the top's decoration between the edges, at least one unit from the edges and from each other.</summary>
    public void SetDecor()
    {
        var half = _width / 2;
        var points = RandomPointsWithGap(-half, half, 1, decors.Count);
        for (var i = 0; i < decors.Count; i++)
        {
            decors[i].GameObject.SetActive(i < points.Count);
            if (i < points.Count)
                decors[i].AnchoredPosition = new Vector2(points[i] * StickSpace.PixelsPerUnit, decors[i].AnchoredPosition.Y);
        }
    }

    private static List<float> RandomPointsWithGap(float minX, float maxX, float gap, int wanted)
    {
        var points = new List<float> { minX, maxX };
        for (var n = 0; n < wanted; n++)
        {
            for (var attempt = 0; attempt < 100; attempt++)
            {
                var candidate = minX + Random.Shared.NextSingle() * (maxX - minX);
                if (points.TrueForAll(p => MathF.Abs(p - candidate) > gap))
                {
                    points.Add(candidate);
                    break;
                }
            }
        }
        return points.Skip(2).ToList();
    }

    /// <summary>Back in its pool: bare, three units wide, its growth stopped.</summary>
    protected override void OnDisable()
    {
        decors.ForEach(d => d.GameObject.SetActive(false));
        Tweens.Kill(this);
        ScaleX(3);
        ResetTextProgress();
        SetActiveCombo(true);
        // A pillar put back while lifted over the question's card comes out of its pool at the pillars' order.
        SetOrderDefault();
    }
}

/// <summary>The gift on the next pillar: it pops up, opens when the child crosses, and hides before the pillar grows.</summary>
public sealed class StickGift : Behaviour
{
    public RectTransform model = null!;
    public GameObject? effectOpen;
    private Vector3 _lastScale = Vector3.One;

    public Vector3 Position
    {
        get => StickSpace.Of(GameObject.RectTransform!);
        set => StickSpace.Place(GameObject.RectTransform!, value);
    }

    protected override void Start() => _lastScale = model.LocalScale;

    public void AnimationAppear(Action? onDone)
    {
        model.LocalScale = new Vector3(0.2f, 0.2f, 1);
        model.ScaleTo(_lastScale, 0.35f).SetEase(Ease.OutBack);
    }

    public void AnimationOpen(Action? onDone)
    {
        effectOpen?.SetActive(true);
        model.ScaleTo(_lastScale * 1.3f, 0.25f).SetEase(Ease.OutBack);
    }

    public IEnumerator AnimationHide()
    {
        model.ScaleTo(new Vector3(0.01f, 0.01f, 1), 0.4f);
        var waited = 0f;
        while (waited < 0.5f)
        {
            waited += Engine.Runtime.Time.DeltaTime;
            yield return null;
        }
    }

    public void ResetToDefault()
    {
        model.KillTweens();
        model.LocalScale = _lastScale;
        effectOpen?.SetActive(false);
    }

    public void Open()
    {
        effectOpen?.SetActive(true);
        model.ScaleTo(Vector3.Zero, 0.1f);
    }
}
