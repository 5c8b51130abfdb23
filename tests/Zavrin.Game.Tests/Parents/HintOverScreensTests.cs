using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Storage;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Parents;

/// <summary>
/// The city's idle hint keeps off the screens a child or a parent reads in full: the parents' area and the
/// out-of-time popup, when its idle time runs out over them and when one is already up as they open.
/// </summary>
public sealed class HintOverScreensTests : ParentsAreaTest
{
    private static HintPopup? Hint => EngineObject.FindObjectsByType<HintPopup>().FirstOrDefault(h => h.GameObject.ActiveInHierarchy && !h.IsDestroyed);

    private static (TrackingHintPopup Watcher, int Idle) Watcher()
    {
        DevicePrefs.DeleteKey(TrackingHintPopup.HintClickStep);
        DevicePrefs.DeleteKey(TrackingHintPopup.HintClickDelay);
        return (UIGlobalScreen.Instance!.GameObject.GetComponent<TrackingHintPopup>()!, MasterManager.DataManager!.HintSO.FirstTimeOpenHintTime);
    }

    /// <summary>The idle time run out at once: a hint comes within a few seconds unless the screen keeps it off.</summary>
    private void RunOut(TrackingHintPopup watcher, int idle)
    {
        watcher.elapsedTime = idle;
        GameTimeUntil(() => Hint is not null || watcher.elapsedTime < 0, "the watcher's decision", 3);
        Host.StepSeconds(2);
    }

    [Fact]
    public void No_hint_shows_over_the_parents_area()
    {
        var manage = OpenManageTab("be_pin", "2468", closeNews: true);
        var (watcher, idle) = Watcher();
        RunOut(watcher, idle);
        Assert.Null(Hint);
        Assert.True(Shown(manage));

        // Back in the city the hints come again.
        ParentController.Current!.popupParentMain.btnExit.OnClick.Invoke();
        WaitFor(() => ParentController.Current is null, "the city again");
        watcher.OnUserInteraction();
        watcher.elapsedTime = idle;
        GameTimeUntil(() => Hint is not null, "a hint in the city", 3);
    }

    [Fact]
    public void No_hint_shows_with_the_out_of_time_popup_and_one_up_goes_as_it_opens()
    {
        LogIn("be_het_gio");
        var popups = PopupManager.Instance;
        WaitFor(() => popups.popupOutOfTime.IsExist(), "the out-of-time popup");
        var (watcher, idle) = Watcher();
        RunOut(watcher, idle);
        Assert.Null(Hint);

        // A hint up as the time runs out goes with the popup's coming.
        popups.popupOutOfTime.TryDestroyObject();
        popups.popupOutOfTime.Cache = null;
        watcher.OnUserInteraction();
        watcher.elapsedTime = idle;
        GameTimeUntil(() => Hint is not null, "a hint in the city", 3);
        popups.ShowPopupOutOfTime();
        WaitFor(() => Hint is null, "the hint to go under the out-of-time popup");
        Assert.True(popups.popupOutOfTime.IsExist());
    }
}
