using Zavrin.Engine.Core;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Road;

/// <summary>Every button of the head-up display, tapped in turn, leaves no failed task that nobody looks at.</summary>
public sealed class HudTapsTests : GameRoadTest
{
    [Fact]
    public void Tapping_each_hud_button_leaves_no_unobserved_failure()
    {
        EnterCity();
        var hud = UIGlobalScreen.Instance!;
        var unobserved = new List<string>();
        void Seen(object? sender, UnobservedTaskExceptionEventArgs e)
        {
            lock (unobserved)
                unobserved.Add(e.Exception.GetBaseException().ToString());
        }
        // What earlier tests of this process left to the finalizer goes first: only the taps' failures count.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        TaskScheduler.UnobservedTaskException += Seen;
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
            FramesUntil(() => DateTime.UtcNow > until, "the " + name + " button's calls");
            PopupManager.Instance.ClearAllPopup();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            NextFrame();
        }
        TaskScheduler.UnobservedTaskException -= Seen;
        Assert.True(unobserved.Count == 0, string.Join("\n", unobserved));
        Settle();
    }
}
