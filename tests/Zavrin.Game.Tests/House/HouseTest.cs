using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Road;
using Zavrin.MyHouse;

namespace Zavrin.Game.Tests.House;

/// <summary>The way home a child takes from the city (the guard's talk), and the server's record of the house and the bag.</summary>
public abstract class HouseTest : GameRoadTest
{
    protected MyHouse.MyHouse GoHome()
    {
        EnterCity();
        BaseNPC? guard = null;
        WaitFor(() => (guard = EngineObject.FindObjectsByType<BaseNPC>().FirstOrDefault(n => n.HasData && n.Data.uniqueName == "NPC_4_GUARD")) is not null, "the guard");
        guard!.Raise();
        WaitFor(() => EngineObject.FindObjectsByType<PopupDialog>().Any(d => !d.IsHidden && d.Buttons.Count > 0), "the guard's talk");
        EngineObject.FindObjectsByType<PopupDialog>().First(d => !d.IsHidden && d.Buttons.Count > 0).Buttons[^1].OnClick.Invoke();
        WaitFor(() => MyHouse.MyHouse.Instance is { Furnished.IsCompleted: true } && !LoadingProcess.Instance.GameObject.ActiveSelf, "the house");
        return MyHouse.MyHouse.Instance!;
    }

    protected HouseModel ServerHouse(string? owner = null) => Await(APIMasterCall.GetHouseInfomation(owner ?? User.Value!.Id!));

    protected long Owned(string itemId)
    {
        Master.dataManager!.InventoryDataSo.InventoryData.Clear();
        var items = Await(Master.dataManager.InventoryDataSo.GetData());
        return items.FirstOrDefault(i => i.Value?.ItemId == itemId)?.Value?.Amount ?? 0;
    }
}
