namespace Zavrin.Shots;

/// <summary>The land's shots a child sees walking it, shared by the land run and the house run.</summary>
internal abstract class LandShotScript : ShotScript
{
    protected static BuildingAdventure Land => BuildingAdventure.Current!;

    protected static ItemLand Plot(string id) => Land.buyingLandManager!.SingleSelectQueueCollison.SingleItems.Elements.First(l => (string)l.GetKey() == id);

    protected static void Walk(System.Numerics.Vector3 to, float shortOf = 1.2f) => MyHouse.MyHouse.Instance!.Player.PlaceAt(to + new System.Numerics.Vector3(0, 0, -shortOf));

    protected static System.Numerics.Vector3 At(string landId, int x, int z) => Land.GetPositionMutil(Land.GetIndex(landId, x, z));

    /// <summary>The land loaded in front of the house, seen from beside the door.</summary>
    protected void LandOutside()
    {
        Until(() => BuildingAdventure.Current is { Loaded.IsCompleted: true });
        Wait(90);
        Shot("land-outside");
    }

    /// <summary>The child on the plot for sale: its price and buy button float over it.</summary>
    protected void PlotOffered()
    {
        Do(() => Walk(At("land-3", 7, 6)));
        Until(() => Plot("land-3").popupBuyingLand is { GameObject.ActiveSelf: true });
        Wait(40);
        Shot("land-plot-offered");
    }

    /// <summary>The view over every plot, and back to the child.</summary>
    protected void PlotsView()
    {
        Do(() => Land.popupBuidingAdventure!.buttonOpenArrangeFurniture!.OnClick.Invoke());
        Wait(150);
        Shot("land-plots-view");
        Do(() => Land.popupBuidingAdventure!.buttonCloseArrangeFurniture!.OnClick.Invoke());
        Wait(150);
    }

    /// <summary>The seeded log being cleared, its countdown over it.</summary>
    protected void ObstacleCountdown()
    {
        Do(() => Walk(At("land-2", 4, 3)));
        Wait(90);
        Shot("land-obstacle-countdown");
    }

    /// <summary>The gift a cleared obstacle left, claimed: the rewards show and the display's gold has them.</summary>
    protected void GiftClaimed()
    {
        Do(() => Walk(At("land-2", 9, 6)));
        Until(() => Land.cleanHouseManager!.Gifts.Any(g => g.claimButton is { GameObject.ActiveSelf: true }));
        Wait(30);
        Shot("land-gift");
        Do(() => Land.cleanHouseManager!.Gifts.First(g => g.claimButton is { GameObject.ActiveSelf: true }).claimButton!.btnConfirm!.OnClick.Invoke());
        Wait(200);
        Shot("land-gift-claimed");
        Do(() => FindObjectsByType<EventRewardPopup>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy)?.ClickClose());
        Wait(30);
    }
}
