/*
 * Runs the game client against a real local world through a full outage: connect and identify,
 * stop the world, queue a house request, start a second world and wait for recovery. The two
 * worlds share ports and a data folder, so the client keeps its addresses, account and token
 * throughout. Await and Pump keep frames running while network work proceeds, and each phase waits
 * for its condition before the next begins.
 */
using System.Net;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Device;
using Zavrin.Engine.Security;
using Zavrin.Game.Tests.Net.Realtime.Support;
using Zavrin.LocalServer.Hosting;
using Zavrin.Model;
using Zavrin.SslSocket;

namespace Zavrin.Game.Tests.Net.Realtime;

/// <summary>The game against the real local world while the world stops and starts again on the same ports.</summary>
public sealed class OfflineEndToEndTests : LocalWorldTest
{
    // The connection's checks run every few seconds and the world hashes passwords on start: a loaded machine
    // needs more than one check period for each step, and a hang still fails.
    private const int Patience = 45_000;

    [Fact]
    public void Stopping_the_world_shows_no_internet_and_holds_the_house_queue_until_it_is_back()
    {
        // The world comes back on the same ports, so they are taken where no other process is handed one meanwhile.
        var ports = SteadyPorts.Pick(6);
        // All six ports are fixed up front, because the client's base addresses and the restarted
        // world must agree on them.
        var world = new LocalWorld(new LocalWorldOptions
        {
            DataFolder = WorldFolder, PasswordIterations = 100_000, NewAccountTutorials = false,
            CorePort = ports[0], MasterPort = ports[1], ContentPort = ports[2], RealtimePort = ports[3], GamePort = ports[4],
            UdpPort = ports[5],
        });
        // Declared outside the try so that the cleanup can tell whether the second world was ever
        // created.
        LocalWorld? restarted = null;
        try
        {
            var endpoints = Await(world.StartAsync());
            // The world disposes its own certificate objects when it stops; the client keeps a copy, as a real one would.
            using var authority = X509CertificateLoader.LoadCertificate(endpoints.CertificateAuthority.RawData);
            // The probe targets the world's own core port every 200 ms, so the internet flag
            // follows this world and not the machine's real network.
            Host.Runtime.AddSystem(new Reachability([new DnsEndPoint("127.0.0.1", endpoints.CoreBaseUrl.Port)], TimeSpan.FromMilliseconds(200)));
            Seam(ServicesManager.Use(new APIServices(), new APIMasterServices()));
            // AbsoluteUri of a bare host ends in a slash, which is trimmed before the address is
            // used as a base.
            ServicesManager.APIServices.SetBaseUrl(endpoints.CoreBaseUrl.AbsoluteUri.TrimEnd('/'));
            ServicesManager.APIMasterServices.SetBaseUrl(endpoints.MasterBaseUrl.AbsoluteUri.TrimEnd('/'));
            // HTTP calls here and the TLS context below both check the server against the same
            // copied authority, which must therefore stay undisposed until the test ends.
            ServicesManager.SetHandlerFactory(new PinnedAuthority(authority).CreateHandler);

            var me = Await(LocalWorldAccount.Create(endpoints, "offline"));
            ServicesManager.SetBearerToken(me.AccessToken);
            Data.UserDataVariable.SetData(new UserModel { UserId = me.UserId, DisplayName = "Me", Equipments = [] }, true);
            Data.UserDataVariable.SetCurrentMapId(City);
            var app = GameManager.Instance;
            var queue = app.APIBackground;
            new GameObject("house").AddComponent<CacheAPIMyHouse>();
            var owner = TcpInitialized.Instance;
            owner.SessionId = me.SessionId;
            // Only the TLS context factory is replaced; the with expression keeps the other
            // collaborators. Session id and context are in place before the connect event is
            // raised.
            owner.Init(owner.Collaborators with
            {
                CreateContext = () => new TlsContext(null, SslProtocols.Tls12 | SslProtocols.Tls13, new PinnedAuthority(authority).Callback),
            });
            Notify(EventName.HANDLE_CONNECT_TCP);
            Pump(() => owner.IsIdentifySuccess, timeoutMs: Patience, what: "the first identify");
            // This call passes true while the world is up, and the next line shows that no network
            // popup came of it.
            Assert.True(app.HasInternet(true));
            Assert.DoesNotContain(PopupManager.Instance.Shown, p => p.Content == TextTerms.ERROR_network_connection);

            Await(world.DisposeAsync().AsTask());
            // Polling passes false so that the repeated checks do not ask for the popup. The one
            // call with true afterwards accounts for the single popup expected.
            Pump(() => !app.HasInternet(false), what: "the internet flag to drop");
            Pump(() => !owner.IsConnected, what: "the realtime connection to close");
            Assert.False(app.HasInternet(true));
            Assert.Single(PopupManager.Instance.Shown, p => p.Content == TextTerms.ERROR_network_connection);

            app.AddAPIBackground(CacheAPIMyHouse.UnSetPetEndpoint, new InventoryItemModel { ItemId = "pet-cat" });
            // A second of real time gives the queue a chance to send. The count must still be 1,
            // so the request was held and not dropped.
            PumpFor(1000);
            Assert.Equal(1, queue.Count);
            Assert.False(owner.IsIdentifySuccess);

            // The ports come from the first world's endpoints and the folder is the same, so the
            // account made earlier still exists and the queued request can be accepted under its
            // token.
            restarted = new LocalWorld(new LocalWorldOptions
            {
                DataFolder = WorldFolder, PasswordIterations = 100_000,
                CorePort = endpoints.CoreBaseUrl.Port, MasterPort = endpoints.MasterBaseUrl.Port,
                ContentPort = endpoints.ContentBaseUrl.Port, RealtimePort = endpoints.RealtimePort,
                GamePort = endpoints.GamePort, UdpPort = endpoints.UdpPort,
            });
            Await(restarted.StartAsync());
            Pump(() => app.HasInternet(false), what: "the internet flag to come back");
            // The queue and the realtime connection recover separately, so each gets its own wait
            // with the long time-out.
            Pump(() => queue.Count == 0, timeoutMs: Patience, what: "the house queue to be sent");
            Pump(() => owner.IsIdentifySuccess, timeoutMs: Patience, what: "the realtime connection to identify again");
        }
        finally
        {
            // On the normal path the first world was already disposed above, so this second call
            // relies on DisposeAsync being repeatable. It matters when a step fails before the
            // stop.
            Await(world.DisposeAsync().AsTask());
            if (restarted is not null)
                Await(restarted.DisposeAsync().AsTask());
        }
    }
}
