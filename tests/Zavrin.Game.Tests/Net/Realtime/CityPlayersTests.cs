/*
 * Drives MainController with hand-fed movement datagrams and a manual clock to check when other
 * players appear, move and disappear. The constructor builds one city whose add and remove
 * callbacks write ids into lists, and the tests compare those lists with what they sent. A
 * datagram goes through Receive into the inherited Queue and has no visible effect until a Step
 * runs the main thread, so a test must step before it looks at the result. Removal is reached by
 * silence, by a status notice, by an explicit call and by the UDPInitialized channel stopping.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Storage;
using Zavrin.Game.Tests.Net.Realtime.Support;
using Zavrin.Model;
using Zavrin.SslSocket.Response;

namespace Zavrin.Game.Tests.Net.Realtime;

public sealed class CityPlayersTests : RealtimeTest
{
    private readonly ManualClock _clock = new();
    private readonly MainController _city;
    private readonly List<string> _added = [];
    private readonly List<string> _removed = [];
    /// <summary>
    /// Read through the AllowSpawnPlayer closure at every call, so a test can change it after the
    /// constructor has run. With 2, counts of 0 and 1 admit a newcomer and a count of 2 refuses.
    /// </summary>
    private int _cap = 2;

    public CityPlayersTests()
    {
        // The senders need directory entries with equipment, because a user without equipment is
        // not spawned.
        foreach (var id in new[] { "a", "b", "c" })
        {
            Directory.Add(id, "Player " + id, "hat");
        }
        _city = new GameObject("city").AddComponent<MainController>();
        _city.Init(createCharacter: () => PlayerCharacter.CreateOther());
        _city.Time = _clock;
        _city.AllowSpawnPlayer = () => _city.GetPlayerCount() < _cap;
        _city.OnAddPlayer = _added.Add;
        _city.OnRemovePlayer = _removed.Add;
        Step();
    }

    /// <summary>
    /// Only queues the bytes; the caller has to step before the city reacts. The height is left at
    /// its default, so spawned players are expected at Y 0.
    /// </summary>
    private void Receive(string id, float x, float z) =>
        Queue.StartReceiveSyncAction(new SyncInput { PlayerName = id, PositionX = x, PositionZ = z }.GetBytes());

    [Fact]
    public void A_datagram_handed_to_the_queue_spawns_the_sender_at_its_position_on_the_main_thread()
    {
        Receive("a", 3, 4);
        // Still null here because the datagram waits in the queue, which shows that receiving does
        // not touch the scene by itself.
        Assert.Null(_city.GetPlayerById("a"));

        Step();

        var player = _city.GetPlayerById("a")!;
        Assert.Equal(new Vector3(3, 0, 4), player.Transform.Position);
        Assert.Equal(["a"], _added);
    }

    [Fact]
    public void The_distance_to_an_update_is_measured_on_the_ground_from_the_local_character()
    {
        // No local character is set yet, so there is nothing to measure from and the distance is
        // infinite.
        Assert.Equal(float.PositiveInfinity, _city.GetDistancePlayer(new SyncInput { PositionX = 3 }));

        _city.myPlayer = PlayerCharacter.CreateOther();
        _city.myPlayer.Transform.LocalPosition = new Vector3(1, 50, 1);
        // The ground offsets are 4 - 1 = 3 and 5 - 1 = 4, giving 5. The heights 50 and -7 differ
        // on purpose: counting them would give about 57.
        Assert.Equal(5f, _city.GetDistancePlayer(new SyncInput { PositionX = 4, PositionY = -7, PositionZ = 5 }), 4);
    }

    [Fact]
    public void A_spawned_player_walks_to_each_new_position()
    {
        Receive("a", 0, 0);
        Step();
        Receive("a", 2, 0);
        // The second datagram sets a target that takes time to reach, hence a full second rather
        // than one step. The single entry in _added shows the existing character was reused.
        StepSeconds(1);

        Assert.Equal(new Vector3(2, 0, 0), _city.GetPlayerById("a")!.Transform.Position);
        Assert.Single(_added);
    }

    [Fact]
    public void Players_beyond_the_cap_and_the_player_itself_are_not_spawned()
    {
        // Arrival order decides who gets the two places, so a and b are admitted and c finds the
        // city full.
        Receive("a", 0, 0);
        Receive("b", 0, 0);
        Receive("c", 0, 0);
        Receive(UserId, 0, 0);
        Step();

        Assert.Equal(["a", "b"], _added);
        Assert.False(_city.IsSpawned("c"));
        Assert.False(_city.IsSpawned(UserId));
    }

    [Fact]
    public void A_player_silent_for_more_than_5_seconds_goes_at_the_next_check_and_comes_back_with_its_next_update()
    {
        Receive("a", 0, 0);
        Receive("b", 0, 0);
        Step();
        // On the manual clock a is last heard at 0 s and b at 4 s. Two seconds later a has been
        // silent for 6 s, past the limit of 5, and b for only 2 s. The Step after b's second
        // datagram matters, since it must be handled before the clock moves on.
        _clock.Advance(TimeSpan.FromSeconds(4));
        Receive("b", 1, 0);
        Step();
        _clock.Advance(TimeSpan.FromSeconds(2));

        // Moving the clock only makes a stale; frames covering the check interval must also run
        // before it is removed.
        StepSeconds(MainController.StaleCheckSeconds);

        Assert.Equal(["a"], _removed);
        Assert.True(_city.IsSpawned("b"));
        Receive("a", 5, 5);
        Step();
        // One step is enough to stand at the new position, because a returning player is spawned
        // there instead of walking.
        Assert.Equal(new Vector3(5, 0, 5), _city.GetPlayerById("a")!.Transform.Position);
    }

    [Theory]
    [InlineData(UserStatusEnum.IN_HOUSE, false)]
    [InlineData(UserStatusEnum.QUIT, false)]
    [InlineData(UserStatusEnum.IN_SHOP, true)]
    public void Going_home_or_quitting_removes_the_player(UserStatusEnum status, bool stays)
    {
        var bots = new List<string>();
        _city.OnRemoveBot = bots.Add;
        Receive("a", 0, 0);
        Step();

        Notify(EventNameNet.ChangeUserStatus, new UserStatusUpdateResponse { UserId = "a", Status = status });

        Assert.Equal(stays, _city.IsSpawned("a"));
        Assert.Equal(stays ? [] : ["a"], bots);
    }

    [Fact]
    public void A_user_without_equipment_or_at_home_is_never_spawned()
    {
        // Covers three separate refusals: a user whose status is IN_HOUSE, a user whose equipment
        // was never set, and an empty sender id.
        Directory.Known["home"] = () => new UserModel { UserId = "home", DisplayName = "H", Equipments = [], Status = UserStatusEnum.IN_HOUSE };
        Directory.Known["bare"] = () => new UserModel { UserId = "bare", DisplayName = "B" };
        Receive("home", 0, 0);
        Receive("bare", 0, 0);
        Receive("", 0, 0);
        Step();

        Assert.Empty(_added);
    }

    [Fact]
    public void Making_room_removes_the_player_heard_from_longest_ago()
    {
        Receive("a", 0, 0);
        Step();
        // The second between the two datagrams gives the players different last-heard times, so
        // the choice of a is not a tie.
        _clock.Advance(TimeSpan.FromSeconds(1));
        Receive("b", 0, 0);
        Step();

        _city.RemovePlayer();

        Assert.Equal(["a"], _removed);
    }

    [Theory]
    [InlineData(false, 7f)]
    [InlineData(true, 1f)]
    public void The_local_player_starts_at_a_random_point_unless_a_position_was_saved(bool saved, float expectedX)
    {
        if (saved)
        {
            DevicePrefs.SetInt(PlayerPrefsConst.SET_POS, 1);
        }
        var me = new GameObject("me").AddComponent<MainPlayer>();
        me.PlaceAt(new Vector3(1, 0, 0));
        var scene = new GameObject("second city");
        // Kept inactive until the player, the flag and the start points are assigned, because the
        // placement under test happens on activation and needs them in place.
        scene.SetActive(false);
        var city = scene.AddComponent<MainController>();
        city.myPlayer = me;
        city.isRandomPositionPlayer = true;
        // A single start point makes the random choice predictable: X becomes 7 when nothing was
        // saved and stays 1 otherwise.
        city.Init(startPoints: () => [new Vector3(7, 0, 3)]);

        scene.SetActive(true);

        Assert.Equal(expectedX, me.Transform.Position.X);
    }

    [Fact]
    public void Stopping_the_movement_channel_removes_every_other_player()
    {
        // Raised from 2 so that all three senders are spawned before the channel stops.
        _cap = 3;
        var channel = new GameObject("udp").AddComponent<UDPInitialized>();
        channel.mainController = _city;
        Receive("a", 0, 0);
        Receive("b", 0, 0);
        Receive("c", 0, 0);
        Step();

        Notify(EventName.NO_INTERNET);

        Assert.Equal(0, _city.GetPlayerCount());
        // Sorted first, so the order in which players are removed is not part of the expectation.
        Assert.Equal(["a", "b", "c"], _removed.Order());
    }

    [Fact]
    public void The_movement_channel_stops_when_internet_is_lost_and_starts_again_when_it_returns()
    {
        // The channel takes its server from this stored response, so it is filled in before the
        // component exists.
        GameManager.Instance.dataStorage.ConnectMasterResponseModel = new ConnectMasterResponseModel
        {
            UdpServer = new SocketConfigModel { Ip = "127.0.0.1", Port = 9 },
        };
        var channel = new GameObject("udp").AddComponent<UDPInitialized>();
        channel.mainController = _city;
        Step();
        // Starting is waited for, while stopping is expected to be complete as soon as
        // SetInternet(false) returns.
        Pump(() => channel.socket.IsConnectToServer, what: "the channel to start");

        OnMain(() => GameManager.Instance.SetInternet(false));
        Assert.False(channel.socket.IsConnectToServer);

        OnMain(() => GameManager.Instance.SetInternet(true));
        Pump(() => channel.socket.IsConnectToServer, what: "the channel to start again");
    }
}
