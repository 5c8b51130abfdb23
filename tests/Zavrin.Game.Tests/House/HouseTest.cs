using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.Engine.Core;
using Zavrin.Engine.Security;
using Zavrin.Game.Tests.Road;
using Zavrin.MyHouse;

namespace Zavrin.Game.Tests.House;

/// <summary>The way home a child takes from the city (the guard's talk), and the server's record of the house and the bag.</summary>
public abstract class HouseTest : GameRoadTest
{
    protected MyHouse.MyHouse GoHome(bool inside = true, Action? inCity = null)
    {
        EnterCity();
        inCity?.Invoke();
        BaseNPC? guard = null;
        WaitFor(() => (guard = EngineObject.FindObjectsByType<BaseNPC>().FirstOrDefault(n => n.HasData && n.Data.uniqueName == "NPC_4_GUARD")) is not null, "the guard");
        guard!.Raise();
        WaitFor(() => EngineObject.FindObjectsByType<PopupDialog>().Any(d => !d.IsHidden && d.Buttons.Count > 0), "the guard's talk");
        EngineObject.FindObjectsByType<PopupDialog>().First(d => !d.IsHidden && d.Buttons.Count > 0).Buttons[^1].OnClick.Invoke();
        WaitFor(() => MyHouse.MyHouse.Instance is { Furnished.IsCompleted: true } && !LoadingProcess.Instance.GameObject.ActiveSelf, "the house");
        var house = MyHouse.MyHouse.Instance!;
        // The land's spinner goes once its plots are read.
        WaitFor(() => house.Land.Loaded.IsCompleted, "the land");
        // The child comes home outside; the furniture and decoration are inside.
        if (inside)
            house.Screen.btnGoHome!.OnClick.Invoke();
        return house;
    }

    /// <summary>Into decoration at a screen size by the pointer on "Trang trí": the panel, once every stored piece's cell is ready in "Tất cả".</summary>
    protected UIBuildHouse OpenDecoration(MyHouse.MyHouse house, int width, int height)
    {
        Host.Resize(width, height);
        WaitFor(() => house.Screen.btnDecorate is { GameObject.ActiveInHierarchy: true }, "the decorate button");
        Host.StepSeconds(1);
        PointerTap(house.Screen.btnDecorate!);
        var panel = house.Screen.UIBuildHouse!;
        WaitFor(() => panel.Cells.Count == 6 && panel.Cells.All(c => c.IsReady), "the stored pieces");
        return panel;
    }

    protected HouseModel ServerHouse(string? owner = null) => Await(APIMasterCall.GetHouseInfomation(owner ?? User.Value!.Id!));

    protected long Owned(string itemId)
    {
        Master.dataManager!.InventoryDataSo.InventoryData.Clear();
        var items = Await(Master.dataManager.InventoryDataSo.GetData());
        return items.FirstOrDefault(i => i.Value?.ItemId == itemId)?.Value?.Amount ?? 0;
    }

    /// <summary>Another child, registered on the world by its own client, whose house then exists.</summary>
    protected async Task<Owner> NewOwner()
    {
        using var http = new HttpClient(new PinnedAuthority(Endpoints.CertificateAuthority).CreateHandler()) { BaseAddress = Endpoints.CoreBaseUrl };
        var name = "gau_" + Guid.NewGuid().ToString("N")[..10];
        (await http.PostAsJsonAsync("/Auth/Register", new { Username = name, Password = "correct horse 7" })).EnsureSuccessStatusCode();
        var login = await (await http.PostAsJsonAsync("/Auth/Login", new { UserName = name, Password = "correct horse 7" })).Content.ReadFromJsonAsync<JsonElement>();
        using var request = new HttpRequestMessage(HttpMethod.Get, "/housebuilding/get-house");
        request.Headers.TryAddWithoutValidation("Authorization", "bearer " + login.GetProperty("AccessToken").GetString());
        (await http.SendAsync(request)).EnsureSuccessStatusCode();
        return new Owner(login.GetProperty("Id").GetString()!);
    }

    protected sealed record Owner(string Id);

    /// <summary>Visits that child's house as the friends screen does, and waits until it stands.</summary>
    protected MyHouse.MyHouse VisitHouse(string ownerId)
    {
        Run(() => MyHouseData.Instance.LoadSceneFriendHouse(ownerId, Engine.Scenes.LoadSceneMode.Single, null,
            house => Master.dataManager!.MyHouseInitSO.SetDataOther(ownerId, "Bạn Gấu", house.likedCount)));
        WaitFor(() => MyHouse.MyHouse.Instance is { Furnished.IsCompleted: true, Land.Loaded.IsCompleted: true } && !LoadingProcess.Instance.GameObject.ActiveSelf, "the friend's house");
        return MyHouse.MyHouse.Instance!;
    }
}
