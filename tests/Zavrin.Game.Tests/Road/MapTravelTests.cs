/*
 * Plays a whole trip between two towns through the map selection, with a second account on a
 * ProtocolClient as witness. The witness enters the seaside map before the trip starts, so it is
 * there to be told of the newcomer. The test checks the traveller's own game first (scenes, map
 * id, map name), then what the witness receives: the join notice and a position.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Game.Tests.Net.Realtime.Support;
using Zavrin.SslSocket;

namespace Zavrin.Game.Tests.Road;

/// <summary>The map selection takes the player to another town, where the players of that town see the child arrive.</summary>
public sealed class MapTravelTests : GameRoadTest
{
    [Fact]
    public void Choosing_another_town_loads_it_and_the_player_arrives_there()
    {
        var city = EnterCity();
        var me = User.Value!.Id!;
        EventManager.Instance.Notify(EventName.ON_OPEN_SELECT_MAP);
        var seaside = city.MapSelection!.Slots.Single(s => s.GameObject.ActiveSelf && s.MapName is "Phố biển" or "Seaside Town");

        // Someone is already in the seaside town.
        using var local = new ProtocolClient();
        var other = Await(LocalWorldAccount.Create(Endpoints, "seaside"));
        Await(local.Connect("127.0.0.1", Endpoints.RealtimePort, Endpoints.CertificateAuthority));
        local.EnterMap(other, "city-seaside", Endpoints.UdpPort);

        seaside.OnSelectMap();
        // The comparison with the old setup keeps the wait from ending on the town being left.
        WaitFor(() => CitySetup.Current is { } now && now != city && now.GameObject.Scene.Name == "MapSeaside", "the seaside town");
        WaitFor(() => !LoadingProcess.Instance.GameObject.ActiveSelf, "the loading screen to go");
        Assert.False(IsLoaded(SceneNameConfig.MapCityNew));
        Assert.True(IsLoaded(SceneNameConfig.UI_GLOBAL));
        Assert.Equal("city-seaside", User.GetCurrentMapId());
        Assert.Equal(seaside.MapName, CitySetup.Current!.CameraMinimap.previewView.tmpMapName!.Value);

        // Each try takes one notice out of the collection, so notices of other types are used up
        // on the way to the join.
        WaitFor(() => local.Notices.TryTake(out var notice) && notice.Type == NotifyType.N_COMMON_JOIN_MAP, "the seaside player told of the newcomer");
        var arrived = CitySetup.Current!;
        var target = arrived.Player.Transform.Position + new Vector3(1, 0, 1);
        // The child keeps stepping about the spot, and the seaside player speaks, while the movement channels connect.
        var step = 0;
        WaitFor(() =>
        {
            // The offset alternates between 0 and 0.05 on X, so every spot stays well inside the
            // 0.3 tolerance checked below.
            arrived.Player.PlaceAt(target + new Vector3(0.05f * (step++ % 2), 0, 0));
            local.Movement.SendToServer(SyncInput.ConvertFromVector3(other.UserId, Vector3.Zero));
            return local.Positions.TryTake(out var heard) && heard.PlayerName == me && Vector3.Distance(heard.Position, target) < 0.3f;
        }, "the child's position at the seaside player");
        Settle();
    }
}
