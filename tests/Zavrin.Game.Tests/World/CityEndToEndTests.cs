using System.Numerics;
using Microsoft.Data.Sqlite;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Net.Realtime.Support;
using Zavrin.Login;
using Zavrin.MyHouse;
using Zavrin.Minimap;

namespace Zavrin.Game.Tests.World;

/// <summary>The game against a local world started on a fresh data folder: from quick play into the city, with a second player there.</summary>
public sealed class CityEndToEndTests : Road.GameRoadTest
{
    private const string City = "city-zavrin";

    [Fact]
    public void Quick_play_reaches_the_city_where_two_players_see_each_other_walk_and_ride()
    {
        var city = EnterCity();
        var me = User.Value!.Id!;
        Assert.True(IsLoaded(LoginService.UIGlobalScene));
        Assert.Equal("Bé Thỏ", city.Player.PlayerName);

        // A second player joins the map and walks; the game sees the character walk there.
        using var second = new ProtocolClient();
        var other = Await(LocalWorldAccount.Create(Endpoints, "second"));
        Await(second.Connect("127.0.0.1", Endpoints.RealtimePort, Endpoints.CertificateAuthority));
        second.EnterMap(other, City, Endpoints.UdpPort);
        var start = city.Player.Transform.Position;
        foreach (var step in new[] { new Vector3(1, 0, 0), new Vector3(2.5f, 0, 0) })
        {
            var at = start + step;
            WaitFor(() =>
            {
                second.Movement.SendToServer(SyncInput.ConvertFromVector3(other.UserId, at));
                return city.Players.GetPlayerById(other.UserId) is { } seen && Vector3.Distance(seen.Transform.Position, at) < 0.2f;
            }, "the second player's character at " + at);
        }

        // The game's player walks; the second player hears where.
        var target = start + new Vector3(0, 0, 2);
        city.Player.PlaceAt(target);
        WaitFor(() => second.Positions.TryTake(out var heard) && heard.PlayerName == me && Vector3.Distance(heard.Position, target) < 0.2f,
            "the game player's new position at the second player");

        // The second player calls a kart: the game's copy of that character mounts it.
        GiveItem(other.UserId, "kart");
        using (var core = new HttpClient(new Zavrin.Engine.Security.PinnedAuthority(Endpoints.CertificateAuthority).CreateHandler()) { BaseAddress = Endpoints.CoreBaseUrl })
        {
            core.DefaultRequestHeaders.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", other.AccessToken);
            Await(core.PutAsync("/account/users/use-vehicle/kart", null)).EnsureSuccessStatusCode();
        }
        var rider = (MainPlayer)city.Players.GetPlayerById(other.UserId)!;
        WaitFor(() => rider.vehicleManager!.CurrentVehicleId == "kart" && rider.vehicleManager.VehicleModel is not null, "the kart under the second player");
        Settle();
    }

    [Theory]
    [InlineData(true, "MATH_ARENA")]
    [InlineData(false, "NPC_1_TEACHER")]
    public void The_camera_minimaps_fixed_places_come_from_the_world_and_walk_the_player_there(bool areaList, string place)
    {
        var city = EnterCity();
        var minimap = city.CameraMinimap.Resolve<MinimapPresenter>();
        city.CameraMinimap.previewView.btnOpenMap.OnClick.Invoke();

        Assert.Equal(["Đấu trường toán học", "Đấu trường trí tuệ", "Khu liên hợp thể thao"], minimap.SelectAreaPresenter.Items.Select(i => i.txtNameArea.Value));
        Assert.Equal(["Giáo sư Khoa", "Thầy Minh", "Thầy Sơn"], minimap.SelectNpcPresenter.Items.Select(i => i.txtNameArea.Value));
        var (button, target) = areaList
            ? minimap.SelectAreaPresenter.Items.Where(i => i.Data!.Name == place).Select(i => (i.btnItem, i.Data!.GetPosition())).Single()
            : minimap.SelectNpcPresenter.Items.Where(i => i.Data!.name == place).Select(i => (i.btnItem, i.Data!.GetPosition())).Single();
        if (!areaList)
        {
            // The NPC stands where the town has its anchor.
            var anchor = city.GameObject.Scene.RootObjects.Single(o => o.Name == "Anchor_" + place);
            Assert.Equal(anchor.Transform.Position, target);
        }

        button.OnClick.Invoke();
        // The walk is the game's own, on the navigation mesh: game time alone brings the player there.
        GameTimeUntil(() => Vector3.Distance(city.Player.Transform.Position with { Y = 0 }, target with { Y = 0 }) < 2.5f, "the player at " + place, 120);
        if (!areaList)
        {
            // A teacher is no built-in kind of NPC: a tap shows the teacher's own name and one of the teacher's own talks, as the world gave them.
            var teacher = EngineObject.FindObjectsByType<BaseNPC>().Single(n => n.HasData && n.Data.uniqueName == place);
            teacher.Raise();
            Assert.Contains(teacher.Data.name, new[] { "Thầy Minh", "Mr Minh" });
            var lines = Master.dataManager!.NpcDataSo.GetNPCById(teacher.Data.npcId)!.talks!.Select(Zavrin.Common.Utils.GetLocalize).ToList();
            WaitFor(() => EngineObject.FindObjectsByType<PopupDialog>().Any(d => d.txtName?.Value == teacher.Data.name && lines.Contains(d.txtDialog?.Value ?? "")), "the teacher's line");
            // The portrait is the teacher's own model, not a letter.
            var dialog = EngineObject.FindObjectsByType<PopupDialog>().Single(d => d.txtName?.Value == teacher.Data.name);
            WaitFor(() => dialog.portrait!.ShowsModel, "the teacher's portrait");
            Assert.Equal(place, dialog.portrait!.ShownKey);
            Assert.False(dialog.txtInitial!.GameObject.ActiveSelf);
        }
        Settle();
    }

    private void GiveItem(string userId, string item) =>
        Execute("INSERT INTO inventory (user_id, item_id, amount) VALUES ($id, $item, 1)", ("$id", userId), ("$item", item));

    private void Execute(string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = new SqliteConnection("Data Source=" + Path.Combine(WorldFolder, "localworld.db") + ";Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value);
        Assert.Equal(1, command.ExecuteNonQuery());
    }
}
