using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Storage;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.House;

/// <summary>The display's idle hints at home: none while the child decorates or looks over the plots, back once that ends.</summary>
public sealed class HouseHintTests : HouseTest
{
    private static HintPopup? Hint =>
        EngineObject.FindObjectsByType<HintPopup>().FirstOrDefault(h => h.GameObject.ActiveInHierarchy && !h.IsDestroyed && !h.IsPendingDestroy);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hint_goes_when_the_child_decorates_or_looks_over_the_plots_and_the_next_waits_until_that_ends(bool decorate)
    {
        var house = GoHome(inside: decorate);
        DevicePrefs.DeleteKey(TrackingHintPopup.HintClickStep);
        DevicePrefs.DeleteKey(TrackingHintPopup.HintClickDelay);
        var watcher = UIGlobalScreen.Instance!.GameObject.GetComponent<TrackingHintPopup>()!;
        var idle = MasterManager.DataManager!.HintSO.FirstTimeOpenHintTime;
        PopupManager.Instance.ShowHintPopup(null, 0);
        WaitFor(() => Hint is not null, "a hint on the display");

        Action end;
        if (decorate)
        {
            Run(() => house.Screen.OnClickOpenInventory());
            end = house.Screen.OnClickEndBuild;
        }
        else
        {
            house.Land.popupBuidingAdventure!.OpenArrangeFurniture();
            end = house.Land.popupBuidingAdventure.CloseArrangeFurniture;
        }
        WaitFor(() => Hint is null, "the hint to go");
        watcher.OnUserInteraction();
        Host.StepSeconds(idle + 2);
        Assert.Null(Hint);

        end();
        watcher.OnUserInteraction();
        GameTimeUntil(() => Hint is not null, "the next hint once the child is back (status "
            + MasterManager.DataManager.ChangeStatusLocalSO.GetLastStatus() + ")", idle + 3);
    }
}
