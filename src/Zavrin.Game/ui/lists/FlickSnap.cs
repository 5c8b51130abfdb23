using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Events;
using Zavrin.Engine.UI.Lists;

namespace Zavrin;

/// <summary>
/// Turns each drag on a paged recycling list into a tweened jump to the previous or next page: any
/// movement along the list's axis turns one page. It sits on the list's own object, next to its scroll
/// rectangle, and hears the same drags. While a jump runs <see cref="objBlockSpawn"/> is shown to block
/// input, until a moment after the jump ends.
/// </summary>
public class FlickSnap : Behaviour, IBeginDragHandler, IEndDragHandler
{
    private const float UnblockDelay = 0.1f;

    public RecyclingScrollView? scroller;
    public GameObject? objBlockSpawn;
    public Ease snapTweenType = Ease.OutCubic;

    /// <summary>Raised with -1 or +1 for each flick, also one that cannot turn a page.</summary>
    public Action<int>? OnChangePage;

    public float snapTweenTime = 0.3f;

    /// <summary>Raised with the page a flick aims at, before the jump and before it is kept within the pages.</summary>
    public Action<int>? OnJumpToIndex;

    private bool _isDragging;
    private Vector2 _dragStartPosition;
    private int _currentIndex = -1;
    private bool _isAutoDraging;
    private bool _unblockPending;

    /// <summary>The number of pages.</summary>
    public int MaxDataElements { get; set; }

    public ScrollDirection direction => View.ScrollDirection;

    /// <summary>True while a page jump runs (and for the moment after it that keeps input blocked).</summary>
    public bool IsJumping => _isAutoDraging;

    private RecyclingScrollView View => scroller ?? throw new InvalidOperationException("The flick has no scroll view.");

    protected override void Awake() => scroller ??= GetComponent<RecyclingScrollView>();

    public void OnBeginDrag(PointerEventData eventData)
    {
        var view = View;
        // A list with no pages has no page to start from.
        if (_isAutoDraging || view.IsTweening || view.NumberOfCells == 0 || view.StartDataIndex < 0)
            return;
        _isDragging = true;
        _dragStartPosition = eventData.Position;
        _currentIndex = view.StartDataIndex % view.NumberOfCells;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (_isAutoDraging || !_isDragging)
            return;
        _isDragging = false;
        var d = eventData.Position - _dragStartPosition;
        var horizontal = direction == ScrollDirection.Horizontal;
        // Screen y runs down: a pointer moving down (or right) pulls the previous page into view.
        var along = horizontal ? d.X : d.Y;
        int target;
        if (along > 0)
        {
            target = _currentIndex - 1;
            OnChangePage?.Invoke(-1);
        }
        else if (along < 0)
        {
            target = _currentIndex + 1;
            OnChangePage?.Invoke(1);
        }
        else
        {
            return;
        }
        if (target == -1)
            return;
        _isAutoDraging = true;
        _unblockPending = false;
        objBlockSpawn?.SetActive(true);
        OnJumpToIndex?.Invoke(target);
        View.JumpToDataIndex(Math.Clamp(target, 0, Math.Max(0, MaxDataElements - 1)), 0, 0, useSpacing: true,
            snapTweenType, snapTweenTime, UnblockSoon, ignoreTimeScale: true);
    }

    // A jump that another jump or a reload killed never completes; the blocker must not stay up for good.
    protected override void Update()
    {
        if (_isAutoDraging && !_unblockPending && scroller is { } view && !view.IsTweening)
            UnblockSoon();
    }

    private void UnblockSoon()
    {
        if (_unblockPending)
            return;
        _unblockPending = true;
        Tweens.DelayedCall(UnblockDelay, () =>
        {
            if (!this.IsAlive())
                return;
            _isAutoDraging = false;
            _unblockPending = false;
            if (objBlockSpawn.IsAlive())
                objBlockSpawn!.SetActive(false);
        }, ignoreTimeScale: true);
    }
}
