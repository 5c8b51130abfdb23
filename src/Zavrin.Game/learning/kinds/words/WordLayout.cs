/*
 * Arranges word tiles in rows and moves single tiles through space. LayoutWords reads the current
 * width and scale of its words, breaks them into rows and can set its own height to match; it
 * places words only when Rebuild or RebuildCenter is called, after SetWords and after the tiles
 * have their widths. SmoothFollower steers one tile each frame towards a transform or a fixed
 * point, and remembers one position to return to. ArrangementWord ties a tile, its follower and
 * its rectangle together for code that needs all three.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Learning.CompleteSentence;

namespace Zavrin.Learning;

/// <summary>Places word tiles in wrapped rows inside an area, from the left or centred, and can grow the area to fit.</summary>
public sealed class LayoutWords : Behaviour
{
    public RectTransform rect = null!;
    public List<RectTransform> rectWords = [];
    public float spaceX = 12;
    /// <summary>
    /// Gap between rows in RebuildCenter; Rebuild steps down by sizeY alone.
    /// </summary>
    public float spaceY = 12;
    public float paddingLeft;
    public float paddingRight;
    public float paddingTop;
    public float paddingBottom;
    public bool isResetSizeRect = true;
    public float sizeY = 90;

    /// <summary>
    /// Takes a copy of the list, so later changes to the caller's list have no effect until
    /// SetWords is called again.
    /// </summary>
    public void SetWords(List<RectTransform> words) => rectWords = [.. words];

    /// <summary>
    /// Counts the scale in, so a slot 80 wide stretched to 1.5 takes 120 in its row.
    /// </summary>
    private static float Width(RectTransform word) => word.Rect.Width * word.LocalScale.X;

    /// <summary>Rows from the left; positions are from the area's centre, x to the right and y upwards.</summary>
    public void Rebuild()
    {
        var w = rect.Rect.Width;
        // Read once before the loop, so that the height set further down doesn't move the rows
        // that follow.
        var h = rect.Rect.Height;
        var left = -w / 2;
        var y = h / 2 - sizeY / 2 - paddingTop;
        // Starts one gap too far left because each word adds spaceX first. With width 300, gap 12
        // and no padding, x starts at -162 and a first word of 100 gets its centre at -100.
        var x = left - spaceX + paddingLeft;
        for (var i = 0; i < rectWords.Count; i++)
        {
            var width = Width(rectWords[i]);
            x += spaceX + width / 2;
            Place(rectWords[i], x, y);
            // Distance from the top edge to the foot of the current row, plus padding. With h =
            // 200 and sizeY = 90 the first row has y = 55 and gives 90, the second y = -35 and
            // gives 180. An empty list leaves the height alone.
            if (isResetSizeRect)
                SetHeight(h / 2 + paddingBottom + sizeY / 2 - y);
            x += width / 2;
            // Looks ahead to the next word, so the first word of a row is placed even if it is
            // wider than the area. In a width of 300 with gap 12, a third word of 100 would end at
            // 324 and starts a new row.
            if (i + 1 < rectWords.Count && x + spaceX + Width(rectWords[i + 1]) + paddingRight - left > rect.Rect.Width)
            {
                y -= sizeY;
                x = left - spaceX + paddingLeft;
            }
        }
    }

    /// <summary>Centred rows.</summary>
    public void RebuildCenter()
    {
        var h = rect.Rect.Height;
        // Rows are collected before anything is placed, because a row can be centred only once its
        // whole width is known.
        var rows = new List<List<RectTransform>>();
        var row = new List<RectTransform>();
        var used = paddingLeft + paddingRight;
        foreach (var word in rectWords)
        {
            var width = Width(word);
            // Counts a gap after the last word too: two words of 100 with gap 12 need 224 to share
            // a row. The count check keeps a word that is too wide from leaving an empty row
            // before it.
            if (rect.Rect.Width < used + width + spaceX && row.Count > 0)
            {
                rows.Add(row);
                row = [];
                used = paddingLeft + paddingRight;
            }
            row.Add(word);
            used += width + spaceX;
        }
        if (row.Count > 0)
            rows.Add(row);
        var y = h / 2 - paddingTop - sizeY / 2;
        var height = paddingTop + sizeY / 2;
        foreach (var line in rows)
        {
            var total = paddingLeft + paddingRight + line.Sum(word => Width(word) + spaceX);
            // Takes off the gap after the last word, then starts half the row left of centre.
            // Words of 100 and 60 with gap 12 and no padding start at -86, get centres -36 and 56,
            // and end at 86.
            var x = paddingLeft - (total - spaceX) / 2;
            foreach (var word in line)
            {
                x += Width(word) / 2;
                Place(word, x, y);
                x += Width(word) / 2 + spaceX;
            }
            height += sizeY + spaceY;
            y -= sizeY + spaceY;
        }
        if (isResetSizeRect)
            SetHeight(height + paddingBottom);
    }

    // The layout's y grows upwards from the centre; the interface's grows downwards.
    private static void Place(RectTransform word, float x, float y)
    {
        (word.AnchorMin, word.AnchorMax, word.Pivot) = (new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        // With anchors and pivot at the middle, this is the word's centre measured from the centre
        // of the area.
        word.AnchoredPosition = new Vector2(x, -y);
    }

    private void SetHeight(float height) => rect.SizeDelta = rect.SizeDelta with { Y = height };
}

/// <summary>Moves a tile smoothly towards a target object, or a position, every frame while moving.</summary>
public sealed class SmoothFollower : Behaviour
{
    public Vector3 _offset;
    /// <summary>
    /// Wins over _targetPosition as long as it is alive.
    /// </summary>
    public Transform? target;
    public Transform model = null!;
    public float smoothTime = 0.08f;
    public float distanceMinToComplete = 0.05f;
    /// <summary>
    /// Carried from frame to frame by SmoothDamp, which needs it to speed up and slow down evenly.
    /// </summary>
    private Vector3 _currentVelocity;
    private bool _isMoving;
    private Vector3 _targetPosition;
    private Action? _onComplete;

    public Vector3 _lastPosition { get; set; }

    public bool IsMoving => _isMoving;

    /// <summary>
    /// Stores where the tile stands now, so put the tile in place before calling it.
    /// </summary>
    public SmoothFollower SavePosition()
    {
        _lastPosition = Transform.Position;
        return this;
    }

    /// <summary>
    /// Sets the goal only; the tile moves if SetMoving was called before and SetPauseMoving hasn't
    /// followed.
    /// </summary>
    public SmoothFollower MoveLastPosition()
    {
        _targetPosition = _lastPosition;
        target = null;
        return this;
    }

    public SmoothFollower SetMoving()
    {
        _isMoving = true;
        return this;
    }

    public SmoothFollower SetPauseMoving()
    {
        _isMoving = false;
        return this;
    }

    public SmoothFollower OnComplete(Action onComplete)
    {
        _onComplete = onComplete;
        return this;
    }

    public SmoothFollower SetTargetTransform(Transform? newTarget)
    {
        target = newTarget;
        return this;
    }

    public SmoothFollower SetTargetPosition(Vector3 newTarget)
    {
        _targetPosition = newTarget;
        target = null;
        return this;
    }

    public bool IsInLastPosition() => Vector3.Distance(model.Position, _lastPosition) < 0.01f;

    /// <summary>
    /// A target that is missing or no longer alive gives way to the fixed position; the offset is
    /// added in both cases.
    /// </summary>
    public Vector3 GetTargetPosition() => (target.IsAlive() ? target.Position : _targetPosition) + _offset;

    protected override void LateUpdate()
    {
        if (!_isMoving)
            return;
        var goal = GetTargetPosition();
        model.Position = MathUtil.SmoothDamp(model.Position, goal, ref _currentVelocity, smoothTime, (float)Time.DeltaTime);
        // Arrival doesn't stop the follower: it keeps tracking a moving target, and _onComplete
        // runs in each frame spent within this distance until SetPauseMoving is called.
        if (Vector3.Distance(goal, model.Position) < distanceMinToComplete)
            _onComplete?.Invoke();
    }
}

/// <summary>A word tile with its follower and its place among the slots.</summary>
public sealed class ArrangementWord : Behaviour
{
    public WordsDisplay wordsDisplay = null!;
    public SmoothFollower smoothFollower = null!;
    public RectTransform rectTransform = null!;
    /// <summary>
    /// Set for slots when the question is built; on tray tiles and copies it carries no meaning.
    /// </summary>
    public int Index;

    public WordsDisplay WordsDisplay => wordsDisplay;
    public SmoothFollower SmoothFollower => smoothFollower;
    public RectTransform rect => rectTransform;
}
