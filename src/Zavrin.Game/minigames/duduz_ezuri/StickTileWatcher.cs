using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// Tells a background row's tiles when the character walks off them. The side view has no physics volumes, so a
/// tile's contact is where the character's feet stand against the tile's span on the screen.
/// </summary>
public sealed class StickTileWatcher : Behaviour
{
    public LoopBackground? row;
    public Transform? player;
    private StickBackground? _under;
    private int _underIndex;

    protected override void LateUpdate()
    {
        if (row is null || player?.GameObject.RectTransform is not { } feet)
            return;
        var x = feet.WorldRect.X;
        if (_under is { } tile && !(Laid(tile) && Spans(tile, x)))
        {
            _under = null;
            // A tile put back or laid again elsewhere by a restart was not walked off.
            if (Laid(tile) && (tile.Condition?.Invoke(player) ?? true))
                tile.OnExit?.Invoke(tile, player);
        }
        if (_under is null && row.Pooler.Dictionary.Values.FirstOrDefault(t => t.GameObject.ActiveInHierarchy && Spans(t, x)) is { } under)
            (_under, _underIndex) = (under, under.Index);
    }

    private bool Laid(StickBackground tile) => tile.GameObject.ActiveInHierarchy && tile.Index == _underIndex;

    private static bool Spans(StickBackground tile, float x) =>
        tile.GameObject.RectTransform is { } rect && x >= rect.WorldRect.X && x < rect.WorldRect.XMax;
}
