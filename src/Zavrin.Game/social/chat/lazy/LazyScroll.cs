/*
 * Keeps a draggable column of pooled items filled at both ends. Dragging and the glide after it
 * both go through Move, which shifts maxTopItemPos and lays the visible items out again from
 * there. Update drops an item that has left the area, then starts TryItemAtTop or TryItemAtBot
 * where an end has come inside it. Each end has its own loading state, so at most one request per
 * end is running, while both ends share one data controller.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Events;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin.Chat;

/// <summary>
/// A list scrolled by dragging that makes its items at both ends as they come into view: each starts as a
/// "Loading" placeholder, asks the data source for its index, asks again after <see cref="retryDelay"/> when nothing
/// came, and goes back to the pool once it leaves the area. Positions are y up from the area's top edge.
/// </summary>
public sealed class LazyScroll : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Pooler<LazyItem> pooler = new();
    public float spacing = 10;
    public float expandScrollBot = 300;
    public float expandScrollTop = 300;
    public int retryDelay = 1000;
    public float smoothTime = 0.1f;
    public float sizeContent;
    public float minBotItemPos;
    public int topItemIndex;
    public int botItemIndex;

    private Vector2 _lastVelocity;
    private float _topRectPos;
    private float _botRectPos;
    /// <summary>
    /// Each end goes from NONE to CREATETED (placeholder in the list, request due) to WAITTING_API
    /// (request or retry delay running), then back to NONE, or to CREATETED to ask again.
    /// </summary>
    private LazyLoadingEnum _loadingTopState;
    private LazyLoadingEnum _loadingBotState;
    private bool _isDragging;
    private readonly LinkedList<LazyItem> _visibleItems = new();
    private readonly LazyDataController _dataController = new();
    private CanvasGroup? _group;
    private float _scaleFactor = 1;
    private float _maxTopItemPos;

    public float maxTopItemPos
    {
        get => _maxTopItemPos;
        set => _maxTopItemPos = value;
    }

    public IEnumerable<LazyItem> VisibleItems => _visibleItems;

    public (LazyLoadingEnum Top, LazyLoadingEnum Bot) LoadingStates => (_loadingTopState, _loadingBotState);

    public Vector2 LastVelocity => _lastVelocity;

    /// <summary>
    /// Changes only the number; the items and minBotItemPos follow at the next
    /// UpdatePositionOfVisibleItems.
    /// </summary>
    public void SetMaxItemPos(float pos) => maxTopItemPos = pos;

    protected override void Awake()
    {
        var rect = GameObject.RectTransform!;
        _group = GetComponent<CanvasGroup>();
        // Drag deltas are divided by this, so a missing canvas or a scale that is not positive
        // counts as 1.
        _scaleFactor = GetComponentInParent<Canvas>() is { ScaleFactor: > 0 } canvas ? canvas.ScaleFactor : 1;
        _topRectPos = 0;
        _botRectPos = _topRectPos - rect.Size.Y;
        maxTopItemPos = _topRectPos;
        // An empty list ends one spacing above its start, so the first bottom item, placed one
        // spacing lower, lands at 10 - 10 = 0, the area's top edge.
        minBotItemPos = _topRectPos + spacing;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _isDragging = true;
        if (_group is not null)
            _group.BlocksRaycasts = false;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        _isDragging = false;
        if (_group is not null)
            _group.BlocksRaycasts = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        // The interface's y runs down; the list's runs up.
        var delta = new Vector2(eventData.Delta.X, -eventData.Delta.Y);
        if (!Move(delta.Y / _scaleFactor))
            return;
        var frame = EngineRuntime.Current.Clock.UnscaledDeltaTime;
        _lastVelocity = frame > 0 ? delta / frame : Vector2.Zero;
    }

    /// <summary>Moves the content unless that pulls it too far past an end that is still loading.</summary>
    private bool Move(float step)
    {
        // With the defaults, a step that would leave the first item's top edge below -300 is
        // refused while that end loads. An idle end needs no such stop, because Update adds an
        // item there once the gap exceeds the spacing.
        if (maxTopItemPos + step < _topRectPos - expandScrollTop && _loadingTopState != LazyLoadingEnum.NONE)
            return false;
        if (minBotItemPos + step > _botRectPos + expandScrollBot && _loadingBotState != LazyLoadingEnum.NONE)
            return false;
        maxTopItemPos += step;
        UpdatePositionOfVisibleItems();
        return true;
    }

    public void UpdatePositionOfVisibleItems()
    {
        var y = maxTopItemPos;
        var heights = 0f;
        foreach (var item in _visibleItems)
        {
            item.SetPos(y);
            // Bot is read after SetPos, so each item hangs from the new place of the one above.
            // Three items 100 high with spacing 10 give a sizeContent of 320.
            y = item.Bot - spacing;
            heights += item.Size.Y;
        }
        sizeContent = heights + spacing * (_visibleItems.Count - 1);
        minBotItemPos = maxTopItemPos - sizeContent;
    }

    protected override void Update()
    {
        // Items leave only while both ends are idle: a running load still writes to its item, and
        // a retry takes the end item again, so a release in between could put data on the wrong
        // item.
        var idle = _loadingTopState == LazyLoadingEnum.NONE && _loadingBotState == LazyLoadingEnum.NONE;
        if (idle && _visibleItems.First?.Value is { } first && first.Bot > _topRectPos)
        {
            Release(first);
            _visibleItems.RemoveFirst();
            topItemIndex++;
            // The start moves down to the next item's top edge, so the items that remain do not
            // jump.
            maxTopItemPos -= first.Size.Y + spacing;
        }
        if (idle && _visibleItems.Last?.Value is { } last && last.Top < _botRectPos)
        {
            Release(last);
            _visibleItems.RemoveLast();
            botItemIndex--;
            minBotItemPos += last.Size.Y + spacing;
        }
        // The placeholder itself closes the gap, so CREATETED is tested too; otherwise a failed
        // load would not be asked for again.
        if (maxTopItemPos < _topRectPos - spacing || _loadingTopState == LazyLoadingEnum.CREATETED)
            TryItemAtTop().Forget("Lazy list top");
        if (minBotItemPos > _botRectPos + spacing || _loadingBotState == LazyLoadingEnum.CREATETED)
            TryItemAtBot().Forget("Lazy list bottom");
        if (_isDragging || _lastVelocity.Length() <= 0.1f)
            return;
        // Each successful step takes a tenth off the velocity by default, 1000 then 900 then 810,
        // counted in frames and not in seconds, until its length is 0.1 or less.
        if (Move(_lastVelocity.Y * EngineRuntime.Current.Clock.UnscaledDeltaTime))
            _lastVelocity -= _lastVelocity * Math.Clamp(smoothTime, 0, 1);
    }

    public async Task TryItemAtTop()
    {
        if (_loadingTopState == LazyLoadingEnum.NONE)
        {
            _loadingTopState = LazyLoadingEnum.CREATETED;
            var placeholder = Placeholder();
            _visibleItems.AddFirst(placeholder);
            // From a start of -20, an item 100 high goes to 90 and ends at -10, one spacing above
            // the old first item.
            maxTopItemPos += placeholder.Size.Y + spacing;
            placeholder.SetPos(maxTopItemPos);
            topItemIndex--;
        }
        if (_loadingTopState != LazyLoadingEnum.CREATETED)
            return;
        // Set before the await, so the calls Update makes in later frames return at the check
        // above. An index already cached completes at once and the state is NONE again on return.
        _loadingTopState = LazyLoadingEnum.WAITTING_API;
        var item = _visibleItems.First!.Value;
        _loadingTopState = await Load(item, topItemIndex);
    }

    public async Task TryItemAtBot()
    {
        if (_loadingBotState == LazyLoadingEnum.NONE)
        {
            _loadingBotState = LazyLoadingEnum.CREATETED;
            var placeholder = Placeholder();
            _visibleItems.AddLast(placeholder);
            // With the last bottom edge at -100, the new item's top goes to -110 and minBotItemPos
            // to -210.
            placeholder.SetPos(minBotItemPos - spacing);
            minBotItemPos -= placeholder.Size.Y + spacing;
            botItemIndex++;
        }
        if (_loadingBotState != LazyLoadingEnum.CREATETED)
            return;
        _loadingBotState = LazyLoadingEnum.WAITTING_API;
        var item = _visibleItems.Last!.Value;
        _loadingBotState = await Load(item, botItemIndex);
    }

    /// <summary>Asks for one item's data: idle once it came, asking again after the retry delay when none did.</summary>
    private async Task<LazyLoadingEnum> Load(LazyItem item, int index)
    {
        Debugger.Log("Loading private chat message " + index, LogLevel.NORMAL);
        if (await _dataController.GetItemData(index) is { } data)
        {
            data.Index = index;
            item.Init(data);
            return LazyLoadingEnum.NONE;
        }
        Debugger.Log("Private chat message " + index + " did not load", LogLevel.WARNING);
        // The delay is in milliseconds, and dividing by 1000.0 keeps fractions: 1500 waits 1.5
        // seconds.
        await EngineRuntime.Current.Frames.Seconds(retryDelay / 1000.0, ignoreTimeScale: true);
        return LazyLoadingEnum.CREATETED;
    }

    private LazyItem Placeholder()
    {
        var item = pooler.Get();
        item.ShowLoading();
        return item;
    }

    private void Release(LazyItem item) => pooler.Release(item);

    /// <summary>A list area of that size, clipped, taking drags over all of it.</summary>
    public static LazyScroll Build(Transform parent, Vector2 position, Vector2 size)
    {
        var templates = EngineRuntime.Current.Templates;
        if (!templates.Contains(LazyItem.Template))
            templates.Register(LazyItem.Template, LazyItem.Build);
        var area = UiFactory.Group(parent, "LazyScroll", stretch: false);
        UiFactory.Place(area, new Vector2(0.5f, 0), position, size);
        area.GameObject.AddComponent<RectMask2D>();
        var touch = area.GameObject.AddComponent<Image>();
        touch.Color = Color.Clear;
        area.GameObject.AddComponent<CanvasGroup>();
        // Added after the size and the CanvasGroup are in place, because Awake reads both only
        // once.
        var list = area.GameObject.AddComponent<LazyScroll>();
        list.pooler.itemPrefab = LazyItem.Template;
        list.pooler.parent = area;
        return list;
    }
}
