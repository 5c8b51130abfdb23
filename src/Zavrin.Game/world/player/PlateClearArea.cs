using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;

namespace Zavrin.World;

/// <summary>
/// A screen control that name plates keep off (a game's top bar, a question card): while it shows, a plate
/// that would fall on it is left out, and the player's own plate is set down just under it instead.
/// </summary>
public sealed class PlateClearArea : Behaviour
{
    private static readonly RuntimeLocal<List<PlateClearArea>> AreasSlot = new(() => new());
    private static List<PlateClearArea> Areas => AreasSlot.Value;

    public static IReadOnlyList<PlateClearArea> Registered => Areas;

    /// <summary>The area on the screen, in pixels.</summary>
    public RectF ScreenRect => GameObject.RectTransform?.WorldRect ?? default;

    /// <summary>Marks <paramref name="control"/> as an area plates keep off; it counts while the control shows.</summary>
    public static PlateClearArea Mark(RectTransform control) => control.GameObject.AddComponent<PlateClearArea>();

    protected override void OnEnable()
    {
        if (!Areas.Contains(this))
            Areas.Add(this);
    }

    protected override void OnDisable() => Areas.Remove(this);
}
