using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;

namespace Zavrin.Engine.UI.Events;

/// <summary>
/// Where the interface changed too lately for a press to be meant for what is there now. A press read in a frame
/// may have been made at any time since the previous frame's input was read, so before the end of that frame
/// showed what it changed: a target that came on, or was uncovered by something that went away, in either frame
/// takes no press read so soon. Counted in frames of input read (<see cref="Input.InputSystem.PollCount"/>).
/// </summary>
internal sealed class UnsettledAreas
{
    /// <summary>How many input reads after a change a press there is first taken.</summary>
    public const long SettleReads = 2;

    private readonly List<(RectF Area, Canvas? Layer, long AtPoll)> _gone = new();

    /// <summary>
    /// A press target went away from this screen area (hidden, turned off or destroyed); <paramref name="layer"/> is
    /// the layer it was drawn in, when known.
    /// </summary>
    public void NoteGone(RectF area, Canvas? layer, long atPoll) => _gone.Add((area, layer, atPoll));

    /// <summary>
    /// Whether a press read at <paramref name="pressPoll"/> at that point may go to <paramref name="top"/>.
    /// <paramref name="drawnBelow"/> tells whether a layer is drawn under the top's: what went away there never
    /// covered the top, so its going uncovered nothing.
    /// </summary>
    public bool Settled(Graphic top, Vector2 point, long pressPoll, Func<Canvas, bool> drawnBelow)
    {
        if (pressPoll < top.EnabledAtPoll + SettleReads)
            return false;
        foreach (var (area, layer, atPoll) in _gone)
        {
            if (pressPoll < atPoll + SettleReads && area.Contains(point) && (layer is null || !drawnBelow(layer)))
                return false;
        }
        return true;
    }

    /// <summary>Drops the changes no press read at <paramref name="poll"/> or later is affected by.</summary>
    public void Forget(long poll) => _gone.RemoveAll(g => g.AtPoll + SettleReads <= poll);
}
