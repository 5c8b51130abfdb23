using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Events;

namespace Zavrin;

/// <summary>
/// A vertical scroll view that settles on pages of <see cref="itemsPerPage"/> children once let go,
/// approaching the nearest page a little each frame. Pages are counted once, when it starts. Page 0 is
/// at the normalized position 0, the bottom of the content. With fewer than two pages there is nothing
/// to settle between, and the view scrolls freely.
/// </summary>
public class SnapScrollView : Behaviour, IBeginDragHandler, IEndDragHandler
{
    public ScrollRect? scrollRect;
    public RectTransform? content;
    public float snapSpeed = 8;
    public int itemsPerPage = 12;
    public float[] snapPoints = [];
    public int currentPage;
    public bool isDragging;

    /// <summary>While set, the view does not settle.</summary>
    public bool isSnapped;

    protected override void Start()
    {
        CalculateSnapPoints();
        if (scrollRect is not null)
            scrollRect.VerticalNormalizedPosition = 1;
    }

    public void CalculateSnapPoints()
    {
        var children = content?.ChildCount ?? 0;
        var pages = (int)MathF.Ceiling(children / (float)Math.Max(1, itemsPerPage));
        // One page would be one point at 0/0: no points instead.
        snapPoints = pages < 2 ? [] : Enumerable.Range(0, pages).Select(i => i / (float)(pages - 1)).ToArray();
    }

    protected override void Update()
    {
        if (!isDragging && !isSnapped)
            SnapToPage();
    }

    public void SnapToPage()
    {
        if (scrollRect is null || snapPoints.Length == 0)
            return;
        var p = scrollRect.VerticalNormalizedPosition;
        var target = FindNearestSnapPoint(p);
        // Real time, as the scroll view itself runs, so a paused game still settles.
        var step = Math.Clamp(EngineRuntime.Current.Clock.UnscaledDeltaTime * snapSpeed, 0, 1);
        var next = p + (target - p) * step;
        if (next != p)
            scrollRect.VerticalNormalizedPosition = next;
    }

    /// <summary>The snap point nearest the position (the first on a tie), and the page it belongs to in <see cref="currentPage"/>.</summary>
    public float FindNearestSnapPoint(float currentPosition)
    {
        if (snapPoints.Length == 0)
        {
            currentPage = 0;
            return currentPosition;
        }
        var best = snapPoints[0];
        foreach (var point in snapPoints)
        {
            if (MathF.Abs(currentPosition - point) < MathF.Abs(currentPosition - best))
                best = point;
        }
        currentPage = (int)MathF.Round(best * (snapPoints.Length - 1), MidpointRounding.ToEven);
        return best;
    }

    public void OnBeginDrag(PointerEventData eventData) => isDragging = true;

    public void OnEndDrag(PointerEventData eventData) => isDragging = false;
}
