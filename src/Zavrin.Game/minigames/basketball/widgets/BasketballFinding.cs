/*
 * Runs the reel in two routines, one after the other. FindPlayer starts MoveImages, which scrolls
 * the cells upward for totalDuration and gives a cell a new random picture whenever it wraps
 * round. It then hands over to SetImageStopAtCenter, which eases the cells onto whole multiples of
 * the cell height and calls onDone. Both routines work on the rectangles and the cell height that
 * Start caches.
 */
using System.Collections;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.UI.Images;

namespace Zavrin.MiniGames.Basketball;

/// <summary>The opponent-search reel: pictures run up through the card's cells, then snap to whole cells.</summary>
public sealed class BasketballFinding : Behaviour
{
    public List<Sprite?> imageList = new();
    public Image[] displayImages = [];
    /// <summary>Where the pictures come from when the reel's own list is empty (they may still be loading).</summary>
    public Func<List<Sprite?>>? pictures;
    public float moveSpeed = 100;
    public float totalDuration = 5;
    public float moveDuration = 0.5f;
    private RectTransform[] _imageTransforms = [];
    private float _sizeHeightItem = 136;
    private Routine? _coroutineImage;
    private Routine? _coroutineImageEnd;

    public bool IsRunning => _coroutineImage is not null || _coroutineImageEnd is not null;

    protected override void Start()
    {
        _imageTransforms = [.. displayImages.Select(image => image.RectTransform)];
        foreach (var image in displayImages)
            image.Sprite = RandomPicture();
        if (_imageTransforms.Length > 0 && _imageTransforms[0].SizeDelta.Y > 0)
            _sizeHeightItem = _imageTransforms[0].SizeDelta.Y;
    }

    public void FindPlayer(Action? onDone)
    {
        if (_coroutineImage is not null)
            StopRoutine(_coroutineImage);
        // The cached rectangles are missing if a search begins before Start has run, so they are
        // built here; otherwise the loops would have no cells to move.
        if (_imageTransforms.Length != displayImages.Length)
            Start();
        _coroutineImage = StartRoutine(MoveImages(onDone));
    }

    public IEnumerator MoveImages(Action? onDone)
    {
        var passed = 0f;
        while (passed < totalDuration)
        {
            var dt = Engine.Runtime.Time.DeltaTime;
            for (var i = 0; i < _imageTransforms.Length; i++)
            {
                var rect = _imageTransforms[i];
                // The layout's y grows downward: a cell moving up loses height.
                var up = -rect.AnchoredPosition.Y + moveSpeed * dt;
                if (up > _sizeHeightItem)
                {
                    // The cell re-enters at the bottom: with four cells of height 136, one that
                    // climbs past 136 restarts at -408.
                    up = -_sizeHeightItem * (_imageTransforms.Length - 1);
                    displayImages[i].Sprite = RandomPicture();
                }
                rect.AnchoredPosition = rect.AnchoredPosition with { Y = -up };
            }
            passed += dt;
            yield return null;
        }
        // The second routine is stored before the first is cleared, which keeps IsRunning true
        // across the handover.
        _coroutineImageEnd = StartRoutine(SetImageStopAtCenter(onDone));
        _coroutineImage = null;
    }

    public IEnumerator SetImageStopAtCenter(Action? onDone)
    {
        var starts = _imageTransforms.Select(rect => rect.AnchoredPosition).ToArray();
        // With a height of 136, a cell resting at 200 (1.47 cells) goes to 136, and one at 210
        // (1.54 cells) goes to 272.
        var targets = starts.Select(start => start with { Y = SnapToNearestMultiple(start.Y, _sizeHeightItem) }).ToArray();
        var passed = 0f;
        while (passed < moveDuration)
        {
            passed += Engine.Runtime.Time.DeltaTime;
            var t = Math.Clamp(passed / moveDuration, 0, 1);
            for (var i = 0; i < _imageTransforms.Length; i++)
                _imageTransforms[i].AnchoredPosition = starts[i] + (targets[i] - starts[i]) * t;
            yield return null;
        }
        // Landing on the exact targets removes rounding left by the easing, and still places the
        // cells when moveDuration is zero and the loop is skipped.
        for (var i = 0; i < _imageTransforms.Length; i++)
            _imageTransforms[i].AnchoredPosition = targets[i];
        _coroutineImageEnd = null;
        onDone?.Invoke();
    }

    /// <summary>The multiple of <paramref name="multiple"/> nearest to <paramref name="value"/>; a tie goes to the even one.</summary>
    public static float SnapToNearestMultiple(float value, float multiple) =>
        MathF.Round(value / multiple, MidpointRounding.ToEven) * multiple;

    private Sprite? RandomPicture()
    {
        // The source is asked again on each draw until it returns a non-empty list, which is then
        // kept; until then the picture is null.
        if (imageList.Count == 0 && pictures?.Invoke() is { Count: > 0 } loaded)
            imageList = loaded;
        return imageList.Count == 0 ? null : imageList[Random.Shared.Next(imageList.Count)];
    }
}
