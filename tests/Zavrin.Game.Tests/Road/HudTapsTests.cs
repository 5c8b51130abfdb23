/*
 * Enters the city, fires the listed head-up display buttons one after another and fails if a task
 * behind them faults without being observed. The handlers are called directly, not through the
 * pointer, so a popup lying over a button cannot stop its tap. The collector is created after a
 * first collection and disposed before its list is read, so it spans just the loop.
 */
using Zavrin.Engine.Core;
using Zavrin.UIGlobal;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Road;

/// <summary>Every button of the head-up display, tapped in turn, leaves no failed task that nobody looks at.</summary>
[Collection(RunsAlone.Name)]
public sealed class HudTapsTests : GameRoadTest
{
    [Fact]
    public void Tapping_each_hud_button_leaves_no_unobserved_failure()
    {
        EnterCity();
        var hud = UIGlobalScreen.Instance!;
        // What earlier tests of this process left to the finalizer goes first: only the taps' failures count.
        UnobservedFailures.Collect();
        var unobserved = new UnobservedFailures();
        var functions = EngineObject.FindFirstObjectByType<ButtonFuntionUIGlobal>()!;
        var taps = new (string Name, Action Tap)[]
        {
            ("event", () => hud.btnEvent!.OnClick.Invoke()),
            ("mail", () => hud.btnMailBox!.OnClick.Invoke()),
            ("quest", () => hud.btnQuest!.OnClick.Invoke()),
            ("chat", () => hud.btnChat!.OnClick.Invoke()),
            ("profile", () => hud.btnProfile!.OnClick.Invoke()),
            ("friends", functions.ClickFriend),
            ("shop", functions.ClickShop),
            ("bag", functions.ClickInventory),
            ("minimap", () => hud.btnMiniMap!.OnClick.Invoke()),
            ("home", () => hud.btnGoHome!.OnClick.Invoke()),
        };
        foreach (var (name, tap) in taps)
        {
            tap();
            var until = DateTime.UtcNow.AddSeconds(2);
            // The wait runs on wall-clock time while frames go on, giving calls two real seconds
            // to finish or fail.
            FramesUntil(() => DateTime.UtcNow > until, "the " + name + " button's calls");
            PopupManager.Instance.ClearAllPopup();
            // An unobserved exception is raised when the faulted task is finalized, hence a
            // collection after the tap.
            UnobservedFailures.Collect();
            NextFrame();
        }
        unobserved.Dispose();
        Assert.True(unobserved.Seen.Count == 0, string.Join("\n", unobserved.Seen.Select(e => e.GetBaseException().ToString())));
        Settle();
    }
}
