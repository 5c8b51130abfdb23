using System.Numerics;

namespace Zavrin.Engine.Core;

/// <summary>
/// A rectangle in its parent rectangle, for the user interface. Interface space is screen pixels
/// with the origin at the top-left and Y down; anchors and pivots run from (0,0) top-left to (1,1)
/// bottom-right. <see cref="AnchoredPosition"/> places the pivot relative to the anchors' reference point.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;
    private Vector2 _size = new(100f, 100f);

    /// <summary>Raised when the size of this rectangle changed, for layouts and masks.</summary>
    public event Action<RectTransform>? SizeChanged;

    /// <summary>The lower-left anchor as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    /// <summary>The upper-right anchor as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>The point the rectangle is placed and turned about, as a share of its size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>The size beyond the distance between the anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>The pivot's position relative to the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>The rectangle's size in its own units.</summary>
    public Vector2 Size => _size;

    /// <summary>The rectangle in local coordinates, relative to the pivot.</summary>
    public RectF Rect => new(-_pivot.X * _size.X, -_pivot.Y * _size.Y, _size.X, _size.Y);

    /// <summary>The parent as a rectangle, or null.</summary>
    public RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>Sets the size along one axis (0 horizontal, 1 vertical), whatever the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentRect?.Size ?? Vector2.Zero;
        var anchorSpan = (_anchorMax - _anchorMin) * parentSize;
        var delta = _sizeDelta;
        if (axis == 0)
            delta.X = size - anchorSpan.X;
        else
            delta.Y = size - anchorSpan.Y;
        SizeDelta = delta;
    }

    /// <summary>Stretches over the whole parent.</summary>
    public void StretchToParent()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        Relayout();
    }

    /// <summary>The four corners in world (screen) space: top-left, top-right, bottom-right, bottom-left.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = TransformPoint(new Vector3(r.X, r.Y, 0));
        corners[1] = TransformPoint(new Vector3(r.XMax, r.Y, 0));
        corners[2] = TransformPoint(new Vector3(r.XMax, r.YMax, 0));
        corners[3] = TransformPoint(new Vector3(r.X, r.YMax, 0));
    }

    /// <summary>The axis-aligned screen rectangle that holds the world corners.</summary>
    public RectF WorldRect
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            var minX = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
            var maxX = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
            var minY = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
            var maxY = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
            return new RectF(minX, minY, maxX - minX, maxY - minY);
        }
    }

    /// <summary>True when the screen point falls inside the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 point)
    {
        var local = InverseTransformPoint(new Vector3(point, 0));
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Relayout();
    }

    /// <inheritdoc/>
    protected override void OnParentChanged() => Relayout();

    /// <summary>Recomputes position and size from the parent rectangle, then the children's.</summary>
    internal void Relayout()
    {
        var oldSize = _size;
        if (ParentRect is { } parent)
        {
            var parentRect = parent.Rect;
            var min = parentRect.Min + _anchorMin * parentRect.Size;
            var max = parentRect.Min + _anchorMax * parentRect.Size;
            _size = max - min + _sizeDelta;
            var reference = min + (max - min) * _pivot;
            var pivotPosition = reference + _anchoredPosition;
            base.LocalPosition = new Vector3(pivotPosition, LocalPosition.Z);
        }
        else
        {
            _size = _sizeDelta;
            base.LocalPosition = new Vector3(_anchoredPosition, LocalPosition.Z);
        }
        if (_size != oldSize)
            SizeChanged?.Invoke(this);
        // Indexed: this runs for every row of a scrolled list each frame, and must not allocate.
        for (var i = 0; i < ChildCount; i++)
        {
            if (GetChild(i) is RectTransform rect)
                rect.Relayout();
        }
    }
}

/// <summary>A rectangle of floats: X and Y the top-left corner, Y down.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    /// <summary>The right edge.</summary>
    public float XMax => X + Width;

    /// <summary>The bottom edge.</summary>
    public float YMax => Y + Height;

    /// <summary>The top-left corner.</summary>
    public Vector2 Min => new(X, Y);

    /// <summary>The bottom-right corner.</summary>
    public Vector2 Max => new(XMax, YMax);

    /// <summary>Width and height.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>The centre.</summary>
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>Whether the point is inside or on the edge.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    /// <summary>Whether the rectangles overlap.</summary>
    public bool Overlaps(RectF other) => other.X < XMax && other.XMax > X && other.Y < YMax && other.YMax > Y;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public RectF Intersect(RectF other)
    {
        var x = MathF.Max(X, other.X);
        var y = MathF.Max(Y, other.Y);
        var xMax = MathF.Min(XMax, other.XMax);
        var yMax = MathF.Min(YMax, other.YMax);
        return xMax <= x || yMax <= y ? new RectF(x, y, 0, 0) : new RectF(x, y, xMax - x, yMax - y);
    }

    /// <summary>The rectangle between two corners.</summary>
    public static RectF FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}
