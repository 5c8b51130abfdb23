/*
 * Plays the game client and a ProtocolClient against a LocalWorld started inside the test, over
 * its TCP and UDP ports. Each test starts the world, creates accounts, connects both clients and
 * disposes the world in a finally block. ConnectGameClient must finish before EnterCity, which
 * builds the city and its movement channel for the identified player. Progress depends on Pump
 * running frames, so waits on the game client are written as conditions and not as blocking calls.
 */
using System.Numerics;
using System.Security.Authentication;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Net.Realtime.Support;
using Zavrin.LocalServer.Hosting;
using Zavrin.Model;
using Zavrin.SslSocket;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Response;
using Zavrin.Engine.Security;

namespace Zavrin.Game.Tests.Net.Realtime;

/// <summary>Two players against the real local world: the game's full client and a second one on the same codec.</summary>
public sealed class LocalWorldEndToEndTests : LocalWorldTest
{
    [Fact]
    public void Two_players_identify_join_the_city_and_see_each_others_status_and_positions()
    {
        var world = new LocalWorld(new LocalWorldOptions { DataFolder = WorldFolder, PasswordIterations = 100_000, NewAccountTutorials = false });
        using var second = new ProtocolClient();
        try
        {
            var endpoints = Await(world.StartAsync());
            var me = Await(LocalWorldAccount.Create(endpoints, "first"));
            var other = Await(LocalWorldAccount.Create(endpoints, "second"));

            // The second player is in the city first.
            Await(second.Connect("127.0.0.1", endpoints.RealtimePort, endpoints.CertificateAuthority));
            second.EnterMap(other, City, endpoints.UdpPort);

            // The game client logs in as the first player and enters the city.
            SocketDataManager.Instance.Users[other.UserId] = new UserModel { UserId = other.UserId, DisplayName = "Second", Equipments = [] };
            ConnectGameClient(me, endpoints);

            var city = EnterCity(new Vector3(1, 0, 2));

            // The second player sees the first one's status, then announces its own and moves.
            var status = second.Next(notice => notice.Type == NotifyType.N_COMMON_UPDATE_USER_STATUS
                && SocketCommon.ParseObjectSocket<UserStatusUpdateResponse>(notice.Data)!.UserId == me.UserId);
            Assert.Equal(UserStatusEnum.ON_MAP, SocketCommon.ParseObjectSocket<UserStatusUpdateResponse>(status.Data)!.Status);
            second.Send(MessageType.R_COMMON_CHANGE_USER_STATUS, nameof(UserStatusEnum.IN_SHOP));
            Pump(() => SocketDataManager.Instance.GetImmediately(other.UserId)!.Status == UserStatusEnum.IN_SHOP,
                what: "the second player's status in the game client's directory");

            // The position is sent again on each check, because a datagram can be lost or arrive
            // before the city can show the character. The wait ends only when the character exists
            // and stands exactly at (5, 0, 6).
            Pump(() =>
            {
                second.Movement.SendToServer(SyncInput.ConvertFromVector3(other.UserId, new Vector3(5, 0, 6)));
                return city.GetPlayerById(other.UserId) is { } seen && seen.Transform.Position == new Vector3(5, 0, 6);
            }, what: "the second player's character at its position");

            // The expected value is the start position given to EnterCity; the test never moves
            // the first player, so any of its updates will do.
            var mine = WaitFor(second, me.UserId);
            Assert.Equal(new Vector3(1, 0, 2), mine.Position);
        }
        finally
        {
            Await(world.DisposeAsync().AsTask());
        }
    }

    [Fact]
    public void A_login_elsewhere_ends_the_game_clients_connection_for_good_so_the_other_login_stays()
    {
        var world = new LocalWorld(new LocalWorldOptions { DataFolder = WorldFolder, PasswordIterations = 100_000, NewAccountTutorials = false });
        using var elsewhere = new ProtocolClient();
        try
        {
            var endpoints = Await(world.StartAsync());
            var me = Await(LocalWorldAccount.Create(endpoints, "twice"));
            ConnectGameClient(me, endpoints);
            // Taken before the second login, so the later check looks at the same owner that had
            // identified.
            var owner = TcpInitialized.Instance;

            // The same child logs in on another device, which the world answers by closing this connection.
            var again = Await(LocalWorldAccount.LogIn(endpoints, me.Username));
            Await(elsewhere.Connect("127.0.0.1", endpoints.RealtimePort, endpoints.CertificateAuthority));
            elsewhere.EnterMap(again, City, endpoints.UdpPort);
            Pump(() => PopupManager.Instance.Shown.Any(n => n.Kind == PopupKind.FirstOrderNotice && n.Content == "OTHER_LOGIN"), what: "the other login's notice");

            // This client does not come back: a reconnect would log in once more and send the other device away.
            PumpFor(3000);
            Assert.False(owner.IsIdentifySuccess, "the game client identified again after the other login");
            // The same rule seen from the other side: had the game client identified again, the
            // world would have sent this notice to the other device.
            Assert.DoesNotContain(elsewhere.Notices, n => n.Type == NotifyType.N_COMMON_HAS_OTHER_LOGIN);
        }
        finally
        {
            // TimeScale is static, so a changed value would carry over into tests that run later
            // in the process.
            Zavrin.Engine.Runtime.Time.TimeScale = 1;
            Await(world.DisposeAsync().AsTask());
        }
    }

    /// <summary>The game's own client logs in as <paramref name="me"/> and identifies on the world's realtime connection.</summary>
    private void ConnectGameClient(LocalWorldAccount me, LocalWorldEndpoints endpoints)
    {
        // User data, map, server list and session id are all in place before HANDLE_CONNECT_TCP is
        // raised, so that the connection attempt can draw on them.
        Data.UserDataVariable.SetData(new UserModel { UserId = me.UserId, DisplayName = "First", Equipments = [] }, true);
        Data.UserDataVariable.SetCurrentMapId(City);
        GameManager.Instance.dataStorage.ConnectMasterResponseModel = me.Servers;
        var owner = TcpInitialized.Instance;
        owner.SessionId = me.SessionId;
        // Only two collaborators are replaced and the rest are kept. The lookup answers with the
        // servers the account already received, and the TLS context accepts the authority of this
        // world, whose certificate comes with its endpoints.
        owner.Init(owner.Collaborators with
        {
            GetConnect = () => Task.FromResult<ConnectMasterResponseModel?>(me.Servers),
            CreateContext = () => new TlsContext(null, SslProtocols.Tls12 | SslProtocols.Tls13, new PinnedAuthority(endpoints.CertificateAuthority).Callback),
        });
        Data.ChangeStatusUserSO.AddStatus(UserStatusEnum.ON_MAP);
        Notify(EventName.HANDLE_CONNECT_TCP);
        Pump(() => owner.IsIdentifySuccess, what: "the game client's identify");
    }

    /// <summary>
    /// Builds the smallest city that can show other players: a local player with a position
    /// listener, a controller that creates characters through CreateOther, and the movement channel
    /// tying them together.
    /// </summary>
    private MainController EnterCity(Vector3 start)
    {
        var player = new GameObject("me").AddComponent<MainPlayer>();
        player.Transform.Position = start;
        var listener = player.GameObject.AddComponent<PositionListener>();
        var city = new GameObject("city").AddComponent<MainController>();
        city.Init(createCharacter: () => PlayerCharacter.CreateOther());
        city.myPlayer = player;
        city.AllowSpawnPlayer = () => true;
        var channel = new GameObject("movement").AddComponent<UDPInitialized>();
        channel.mainController = city;
        channel.positionListener = listener;
        // The frame runs only after the controller and listener are assigned, so the channel
        // doesn't go through it without them.
        Step();
        return city;
    }

    /// <summary>
    /// Takes positions from the client's queue and drops those of other players until one matches.
    /// Later positions stay queued, and the result lives outside the lambda so that it survives
    /// from one check to the next.
    /// </summary>
    private SyncInput WaitFor(ProtocolClient client, string userId)
    {
        SyncInput? found = null;
        Pump(() =>
        {
            while (found is null && client.Positions.TryTake(out var position))
            {
                found = position.PlayerName == userId ? position : null;
            }
            return found is not null;
        }, what: "the first player's position at the second player");
        return found!;
    }
}
