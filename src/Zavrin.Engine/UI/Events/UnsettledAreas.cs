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

    private readonly List<(RectF Area, long AtPoll)> _gone = new();

    /// <summary>A press target went away from this screen area (hidden, turned off or destroyed).</summary>
    public void NoteGone(RectF area, long atPoll) => _gone.Add((area, atPoll));

    /// <summary>Whether a press read at <paramref name="pressPoll"/> at that point may go to <paramref name="top"/>.</summary>
    public bool Settled(Graphic top, Vector2 point, long pressPoll)
    {
        if (pressPoll < top.EnabledAtPoll + SettleReads)
            return false;
        foreach (var (area, atPoll) in _gone)
        {
            if (pressPoll < atPoll + SettleReads && area.Contains(point))
                return false;
        }
        return true;
    }

    /// <summary>Drops the changes no press read at <paramref name="poll"/> or later is affected by.</summary>
    public void Forget(long poll) => _gone.RemoveAll(g => g.AtPoll + SettleReads <= poll);
}
