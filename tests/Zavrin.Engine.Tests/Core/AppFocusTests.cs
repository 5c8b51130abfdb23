/*
 * Checks when focus changes reach listeners and that repeated ones are dropped, on a host of its
 * own.
 */
using Zavrin.Engine.Hosting;

namespace Zavrin.Engine.Tests.Core;

public sealed class AppFocusTests
{
    [Fact]
    public void Focus_changes_reach_listeners_once_each_before_the_frame_even_when_a_listener_fails()
    {
        using var host = new HeadlessHost();
        var seen = new List<(bool Focus, long Frame)>();
        // Added first, since a plain event call would stop at this exception and never reach the
        // recording listener.
        host.Runtime.Focus.Changed += _ => throw new InvalidOperationException("broken listener");
        host.Runtime.Focus.Changed += focus => seen.Add((focus, host.Runtime.Clock.FrameCount));
        host.Step(2);

        host.SetFocus(false);
        host.Step(3);
        host.SetFocus(true);
        host.Step();
        // Focus is already held, so this must add no third entry.
        host.SetFocus(true);
        host.Step();

        // The count is of finished frames: a change seen at 2 came before the third frame's work.
        Assert.Equal([(false, 2L), (true, 5L)], seen);
        Assert.True(host.Runtime.Focus.HasFocus);
    }
}
