using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Core;

namespace Zavrin.World;

/// <summary>
/// A screen control that name plates and chat bubbles keep off (a game's top bar, a question card): while it
/// shows, a plate that would fall on it is left out, and the player's own plate and the bubbles are set down just
/// under it instead.
/// </summary>
public sealed class PlateClearArea : Behaviour
{
    private static readonly RuntimeLocal<List<PlateClearArea>> AreasSlot = new(() => new());
    private static List<PlateClearArea> Areas => AreasSlot.Value;

    private bool _withChildren;
    private long _frame = -1;
    private RectF _rect;

    public static IReadOnlyList<PlateClearArea> Registered => Areas;

    /// <summary>
    /// The area on the screen, in pixels: the control's rectangle, or with its children what they draw (a row of
    /// buttons whose captions hang under them).
    /// </summary>
    public RectF ScreenRect
    {
        get
        {
            if (!_withChildren)
                return GameObject.RectTransform?.WorldRect ?? default;
            if (_frame != Time.FrameCount)
            {
                _frame = Time.FrameCount;
                _rect = DrawnRect();
            }
            return _rect;
        }
    }

    /// <summary>Marks <paramref name="control"/> as an area plates keep off; it counts while the control shows.</summary>
    public static PlateClearArea Mark(RectTransform control) => control.GameObject.AddComponent<PlateClearArea>();

    /// <summary>Marks <paramref name="control"/> with all it draws: its shown children reach as far as they are drawn.</summary>
    public static PlateClearArea MarkDrawn(RectTransform control)
    {
        var area = Mark(control);
        area._withChildren = true;
        return area;
    }

    private RectF DrawnRect()
    {
        var rect = GameObject.RectTransform?.WorldRect ?? default;
        float minX = rect.X, minY = rect.Y, maxX = rect.XMax, maxY = rect.YMax;
        foreach (var graphic in GameObject.GetComponentsInChildren<Graphic>())
        {
            if (graphic.GameObject.RectTransform is not { } child)
                continue;
            var at = child.WorldRect;
            minX = Math.Min(minX, at.X);
            minY = Math.Min(minY, at.Y);
            maxX = Math.Max(maxX, at.XMax);
            maxY = Math.Max(maxY, at.YMax);
        }
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }

    protected override void OnEnable()
    {
        if (!Areas.Contains(this))
            Areas.Add(this);
    }

    protected override void OnDisable() => Areas.Remove(this);
}
