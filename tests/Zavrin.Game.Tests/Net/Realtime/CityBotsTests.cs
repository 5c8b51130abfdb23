/*
 * Exercises the city's bots: how many there are beside real players, where they appear, when they
 * are shown, and how they walk, jump and dress. The constructor builds a small scene in which the
 * city controller spawns players, the bot manager spawns bots and a spawn manager ties both to a
 * cap taken from the device's memory. Tests then feed players in through the sync queue or change
 * bots directly, and run frames to let the scene react. The cap of ten covers players and bots
 * together, and many expected counts follow from it. Tests that need ground to walk on set their
 * own navigation mesh.
 */
using System.Numerics;
using Zavrin.Engine.Animation;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Game.Tests.Core;
using Zavrin.Game.Tests.Net.Realtime.Support;
using Zavrin.Model;

namespace Zavrin.Game.Tests.Net.Realtime;

public sealed class CityBotsTests : RealtimeTest
{
    private readonly MainController _city;
    private readonly BotManager _bots;

    public CityBotsTests()
    {
        // Twenty bots are on offer, twice the cap, so the cap and not the supply limits how many
        // appear.
        Data.SetDataBotInfo(Enumerable.Range(0, 20)
            .Select(i => new UserModel { UserId = $"bot-{i}", DisplayName = $"Bot {i}", Equipments = [], PetId = "cat" })
            .ToList());
        for (var i = 0; i < 5; i++)
        {
            Directory.Add($"real-{i}", $"Real {i}", "hat");
        }
        // Known to the directory as a real player too, so that a player can arrive under an id a
        // bot already uses.
        Directory.Add("bot-3", "Bot three for real", "hat");

        // No world stands behind this city: joining its map asks for no server list (whose failure would be logged
        // whenever the call ends, under a test's log capture on a busy machine).
        var tcp = TcpInitialized.Instance;
        tcp.Init(tcp.Collaborators with { GetConnect = () => Task.FromResult<ConnectMasterResponseModel?>(null) });
        var me = new GameObject("me").AddComponent<MainPlayer>();
        _city = new GameObject("city").AddComponent<MainController>();
        _city.Init(createCharacter: () => PlayerCharacter.CreateOther());
        // The child's own player stands at the origin unless a test moves it; the distances that
        // decide which bots are shown are measured from there.
        _city.myPlayer = me;
        var world = new GameObject("bots");
        _bots = world.AddComponent<BotManager>();
        _bots.roomManager = _city;
        // A fixed seed makes the bots' random places the same in each run.
        _bots.Random = new Random(3);
        _bots.spawnPositions.AddRange([new Vector3(2, 0, 2), new Vector3(-3, 0, 1)]);
        var ram = world.AddComponent<RAMInfo>();
        // With 8000 of system and 4096 of graphics memory the device passes the first entry of the
        // configuration and falls short of the second, so the cap is 10 and not 40.
        ram.SystemMemory = 8000;
        ram.Graphics = new GraphicsInfo("test", "OpenGL", 4096, true);
        ram.botConfig = [new ConfigBotNumber(3000, 2048, 10), new ConfigBotNumber(16000, 8192, 40)];
        var spawn = world.AddComponent<SpawnManager>();
        spawn.playerSpawner = _city;
        spawn.botSpawner = _bots;
        spawn.ramInfo = ram;
        // Runs a frame with everything wired up, so that each test starts from a city already
        // filled with bots.
        Step();
    }

    /// <summary>
    /// Brings a player in the way the network does: a sync message as bytes goes into the queue,
    /// and the frame after it lets the city handle it. The id has to be in the directory first for
    /// the player's data to be found.
    /// </summary>
    private void Arrive(string id)
    {
        Queue.StartReceiveSyncAction(new SyncInput { PlayerName = id, PositionX = 1 }.GetBytes());
        Step();
    }

    [Fact]
    public void Bots_fill_the_city_to_the_cap_and_give_way_to_real_players()
    {
        Assert.Equal(10, _bots.GetCountBot());
        Assert.True(_bots.Bots.Values.All(bot => bot.pet is null), "no pet controller in this scene");

        Arrive("real-0");
        Arrive("real-1");
        Arrive("real-2");
        // Three players leave 10 - 3 = 7 places for bots; a fourth takes one more.
        Assert.Equal((3, 7), (_city.GetPlayerCount(), _bots.GetCountBot()));

        Arrive("real-3");
        Assert.Equal(6, _bots.GetCountBot());

        // No frame runs before the next check: the freed place is filled by a bot as part of the
        // removal itself.
        _city.DeletePlayerUserId("real-3");
        Assert.Equal((3, 7), (_city.GetPlayerCount(), _bots.GetCountBot()));
    }

    [Fact]
    public void A_world_with_fewer_bots_than_free_places_shows_them_all_and_logs_no_failure_as_players_come_and_go()
    {
        using var log = new LogCapture();
        // Replaces the twenty bots of the constructor with three; after a frame the city has
        // followed the new list down to three, although the cap leaves room for ten.
        Data.SetDataBotInfo(Enumerable.Range(0, 3)
            .Select(i => new UserModel { UserId = $"bot-{i}", DisplayName = $"Bot {i}", Equipments = [] })
            .ToList());
        Step();
        Assert.Equal(3, _bots.GetCountBot());

        Arrive("real-0");
        _city.DeletePlayerUserId("real-0");
        Step();

        Assert.Equal((0, 3), (_city.GetPlayerCount(), _bots.GetCountBot()));
        // The capture is open from before the list changes, so an error logged at any point of the
        // arrival, the removal or the refill is caught.
        Assert.DoesNotContain(log.Snapshot(), line => line.Level >= Microsoft.Extensions.Logging.LogLevel.Error);
    }

    [Fact]
    public void With_pets_in_the_scene_players_and_bots_walk_with_their_own_and_a_player_who_goes_takes_theirs()
    {
        // The controller has to be there before the two arrive: the constructor's scene has none,
        // and bots spawned in it have no pet.
        new GameObject("pets").AddComponent<PetController>();
        Directory.Known["walker"] = () => new UserModel { UserId = "walker", DisplayName = "Walker", Equipments = ["hat"], PetId = "dog" };
        Arrive("walker");
        // Spawned by hand, since the constructor's bots came before the pet controller did.
        _bots.SpawnBot(new UserModel { UserId = "bot-pet", DisplayName = "Bot with a hamster", Equipments = [], PetId = "hamster" }, withPet: true);

        var walker = Assert.IsType<MainPlayer>(_city.GetPlayerById("walker"));
        var dog = Assert.IsType<Pet>(walker.Pet);
        var hamster = Assert.IsType<Pet>(_bots.Bots["bot-pet"].pet);
        Assert.Equal(("dog", "walker"), (dog.PetId, dog.PetPlayerId));
        Assert.Equal(("hamster", "bot-pet"), (hamster.PetId, hamster.PetPlayerId));

        _city.DeletePlayerUserId("walker");
        Step();

        // Looked at a frame after the removal. The hamster shows that only the leaving player's
        // pet goes, not every pet in the scene.
        Assert.False(dog.IsAlive());
        Assert.True(hamster.IsAlive());
    }

    [Fact]
    public void A_real_player_with_a_bots_user_id_replaces_that_bot()
    {
        Assert.True(_bots.Bots.ContainsKey("bot-3"));

        Arrive("bot-3");

        Assert.True(_city.IsSpawned("bot-3"));
        Assert.False(_bots.Bots.ContainsKey("bot-3"));
        // The bot's place passes to the player of the same id, so the total stays at the cap.
        Assert.Equal(10, _city.GetPlayerCount() + _bots.GetCountBot());
    }

    [Fact]
    public void At_the_cap_without_bots_no_further_player_is_spawned()
    {
        // An empty list takes away the bots already standing, so from here on players alone count
        // towards the cap.
        Data.SetDataBotInfo([]);
        Step();
        Assert.Equal(0, _bots.GetCountBot());
        for (var i = 0; i < 5; i++)
        {
            Directory.Add($"extra-{i}", "Extra", "hat");
        }

        // Five known from the constructor and five added above make exactly ten, which fills the
        // city.
        foreach (var id in Enumerable.Range(0, 5).Select(i => $"real-{i}").Concat(Enumerable.Range(0, 5).Select(i => $"extra-{i}")))
        {
            Arrive(id);
        }
        // Put in the directory like the others, so that it is the cap that turns this player away
        // and not an unknown id.
        Directory.Add("one-more", "One more", "hat");
        Arrive("one-more");

        Assert.Equal(10, _city.GetPlayerCount());
        Assert.False(_city.IsSpawned("one-more"));
    }

    [Fact]
    public void Only_bots_closer_than_15_units_are_shown()
    {
        var near = _bots.Bots["bot-0"];
        var far = _bots.Bots["bot-1"];
        // The limit itself counts as too far: at 14.99 a bot is shown, at exactly 15 it is hidden.
        near.Transform.Position = new Vector3(14.99f, 0, 0);
        far.Transform.Position = new Vector3(0, 0, 15);
        // With its agent off a bot cannot be moved during the frame, which would blur a difference
        // of one hundredth.
        near.StateController.NavmeshAgent.Enabled = false;
        far.StateController.NavmeshAgent.Enabled = false;

        Step();

        Assert.True(near.GameObject.ActiveSelf);
        Assert.False(far.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_no_bot_in_sight_two_hidden_bots_come_near_the_player()
    {
        foreach (var bot in _bots.Bots.Values)
        {
            // About 141 units from the player at the origin, far beyond the 15 within which a bot
            // is shown.
            bot.Transform.Position = new Vector3(100, 0, 100);
        }
        // The spawn points move away too, so a bot found near the origin was brought there for the
        // player and not placed around a spawn point.
        _bots.spawnPositions.Clear();
        _bots.spawnPositions.Add(new Vector3(100, 0, 100));

        Step();

        var shown = _bots.Bots.Values.Where(bot => bot.GameObject.ActiveSelf).ToList();
        Assert.Equal(2, shown.Count);
        Assert.All(shown, bot => Assert.InRange(Vector3.Distance(bot.Transform.Position, Vector3.Zero), BotManager.SpawnRingMin, BotManager.SpawnRingMax));
    }

    [Fact]
    public void Bots_spawn_spread_on_a_ring_around_the_spawn_points_never_on_them_or_on_each_other()
    {
        var places = _bots.Bots.Values.Select(bot => bot.Transform.Position).ToList();
        Assert.Equal(10, places.Count);
        // Each bot is measured against its nearest spawn point, as it may belong to either; the
        // lower bound gives way by one percent for rounding.
        Assert.All(places, place => Assert.InRange(_bots.spawnPositions.Min(point => Vector3.Distance(point, place)), BotManager.SpawnRingMin * 0.99f, BotManager.SpawnRingMax));
        // Skipping the first i + 1 places compares each pair once and no bot with itself: 45 pairs
        // for ten bots.
        var closest = places.SelectMany((a, i) => places.Skip(i + 1).Select(b => Vector3.Distance(a, b))).Min();
        Assert.True(closest > 0.7f, $"two bots stand {closest:0.00} apart: their bodies overlap");
    }

    [Fact]
    public void A_child_at_a_spawn_point_keeps_its_space_while_the_bots_appear_and_walk_about()
    {
        // A wide floor, so the bots really walk: to the spawn points and, one walk in three, to the child.
        Zavrin.Engine.Navigation.NavigationSystem.Current.Active = Zavrin.Engine.Navigation.NavMesh.Build(
            new Zavrin.Engine.Navigation.NavMeshSource().AddQuad(Vector3.Zero, new Vector2(60, 60)));
        var child = _city.myPlayer!.Transform;
        child.Position = _bots.spawnPositions[0];
        // The constructor's bots were placed while the child stood elsewhere, so they are cleared
        // and spawned again with the child at the spawn point.
        _bots.ClearAllBot();
        Assert.Equal(0, _bots.GetCountBot());
        OnMain(() => _bots.GameObject.GetComponent<SpawnManager>()!.SpawnBotsAtStart(false));
        Assert.Equal(10, _bots.GetCountBot());

        // Closer than this a bot stands between the child and the camera behind it, or fills the view.
        const float space = 5f;
        var closest = float.MaxValue;
        var starts = _bots.Bots.Values.Select(b => b.Transform.Position).ToList();
        for (var frame = 0; frame < 900; frame++)
        {
            Step();
            // Only bots in sight count, and only their distance on the ground: height is left out,
            // so a difference in it cannot make a bot seem farther away.
            foreach (var bot in _bots.Bots.Values.Where(b => b.GameObject.ActiveSelf))
                closest = MathF.Min(closest, Vector2.Distance(new Vector2(bot.Transform.Position.X, bot.Transform.Position.Z), new Vector2(child.Position.X, child.Position.Z)));
        }
        // Pairs each bot with its start by position in the collection, which holds only while no
        // bot is added or removed during the walk.
        var walked = _bots.Bots.Values.Zip(starts, (b, start) => Vector3.Distance(b.Transform.Position, start)).Max();
        // Bots that stood still, or that were all hidden, would keep the distance without proving
        // anything; this check and the last one rule that out.
        Assert.True(walked > 3, $"the bots walked about (the farthest {walked:0.0} units)");
        Assert.True(closest >= space, $"a bot came {closest:0.00} units from the child");
        Assert.True(_bots.Bots.Values.Any(b => b.GameObject.ActiveSelf), "bots are still in sight");
    }

    [Fact]
    public void A_shown_bot_starts_walking_one_to_two_seconds_after_it_went_idle_and_a_hidden_one_waits()
    {
        var walker = _bots.Bots["bot-0"];
        walker.SetIdle();
        Assert.Equal("Idle", walker.StateController.stateName);

        // The pause is drawn between one and two seconds: at 0.9 it cannot be over, and at 0.9 +
        // 1.2 = 2.1 it must be.
        StepSeconds(0.9);
        Assert.Equal("Idle", walker.StateController.stateName);
        StepSeconds(1.2);
        Assert.Equal("Move", walker.StateController.stateName);

        walker.SetIdle();
        walker.GameObject.SetActive(false);
        walker.DoFrame();
        Assert.Equal("Idle", walker.StateController.stateName);
    }

    /// <summary>
    /// Gives a bot an animator with just the two states under test. The motions change nothing on
    /// the body, as only the name of the current state is read, and the state controller must be
    /// handed the animator to drive it.
    /// </summary>
    private static Animator RunAndIdle(Bot bot)
    {
        static Motion Still(string name) => new(name, 1f, true, (_, _) => { });
        var controller = new AnimatorController();
        controller.AddState(ClientBotStateController.IdleAnimation, Still("idle"));
        controller.AddState(ClientBotStateController.RunAnimation, Still("run"));
        var animator = bot.GameObject.AddComponent<Animator>();
        animator.Controller = controller;
        bot.StateController.animator = animator;
        return animator;
    }

    [Fact]
    public void A_bot_plays_idle_while_it_stands_and_run_while_it_walks()
    {
        var walker = _bots.Bots["bot-0"];
        var animator = RunAndIdle(walker);

        walker.SetIdle();
        Step();
        Assert.Equal(ClientBotStateController.IdleAnimation, animator.CurrentState?.Name);

        // Longer than the longest idle pause of two seconds, so the walk has begun whatever was
        // drawn.
        StepSeconds(2.1);
        Assert.Equal("Move", walker.StateController.stateName);
        Assert.Equal(ClientBotStateController.RunAnimation, animator.CurrentState?.Name);
    }

    [Fact]
    public void After_a_jump_the_bot_stands_then_picks_walking_or_idling_a_real_second_later_even_when_paused()
    {
        var walker = _bots.Bots["bot-0"].StateController;
        // Standing for the jump switches the navigation agent off.
        walker.ChangeToJumpStandState();
        Assert.Equal(("Jump", false), (walker.stateName, walker.NavmeshAgent.Enabled));

        // Stops game time, so a wait counted in it would never end; the bot must leave the jump
        // all the same, between 0.9 and 1.1 real seconds after it.
        Zavrin.Engine.Runtime.Time.TimeScale = 0;
        try
        {
            walker.OnJumpCompleted();
            StepSeconds(0.9);
            Assert.Equal("Jump", walker.stateName);
            StepSeconds(0.2);
            // Which of the two follows is left to chance, so either is right.
            Assert.Contains(walker.stateName, new[] { "Idle", "Move" });
        }
        finally
        {
            // The time scale is static and would stay at zero for whatever runs next, so it is
            // restored even when a check fails.
            Zavrin.Engine.Runtime.Time.TimeScale = 1;
        }
    }

    [Fact]
    public void A_walk_around_the_player_goes_to_a_spot_on_the_mesh_in_range_and_a_hidden_bot_drops_it()
    {
        Zavrin.Engine.Navigation.NavigationSystem.Current.Active = Zavrin.Engine.Navigation.NavMesh.Build(
            new Zavrin.Engine.Navigation.NavMeshSource().AddQuad(Vector3.Zero, new Vector2(6, 6)));
        var bot = _bots.Bots["bot-0"];
        bot.GameObject.SetActive(true);
        bot.Transform.Position = Vector3.Zero;
        var walker = bot.StateController;
        // Standing in the jump state keeps the bot's own walks out of the way.
        walker.ChangeToJumpStandState();
        // The jump state has switched the agent off, and without it the walk below could not set a
        // destination.
        walker.SetActiveNavmesh(true);
        _city.myPlayer!.Transform.Position = Vector3.Zero;

        Assert.False(walker.IsPositionAvailable(new Vector3(20, 0, 20)));
        // Spots 2 to 6 units away on each axis: only those within 1 unit of the 6 x 6 floor can be taken.
        var walk = walker.MoveAroundMainPlayerCoroutine(2f, 6f);
        // Two spots in the allowed range may miss the floor one after the other; 120 frames leave
        // time for further draws.
        Step(120);
        var target = walker.NavmeshAgent.Destination;
        // The floor reaches 3 units from the centre and a spot may lie 1 beyond it, so 4 is the
        // farthest; the hundredth is for rounding.
        Assert.InRange(target.X, 2f, 4.01f);
        Assert.InRange(target.Z, 2f, 4.01f);
        Assert.True(walk.IsRunning, "it rests 3 s after setting off");

        bot.GameObject.SetActive(false);
        // Hiding the bot ends the walk at once, during its rest, and switches the agent off with
        // it.
        Assert.False(walk.IsRunning);
        Assert.False(walker.NavmeshAgent.Enabled);
    }

    [Fact]
    public void A_bot_brought_to_the_player_comes_from_15_steps_away_onto_the_mesh_and_waits_a_frame_per_miss()
    {
        // Only a patch of the 15-step ring (x 9 to 15, z 0 to 6) has ground: most draws miss and are drawn again.
        Zavrin.Engine.Navigation.NavigationSystem.Current.Active = Zavrin.Engine.Navigation.NavMesh.Build(
            new Zavrin.Engine.Navigation.NavMeshSource().AddQuad(new Vector3(12, 0, 3), new Vector2(6, 6)));
        var bot = _bots.Bots["bot-0"];
        bot.GameObject.SetActive(false);
        var player = new Vector3(0, 0, 0);
        // Seeded here, so the draws do not hang on how many the bots' placing took before.
        _bots.Random = new Random(3);

        // The search is stepped by hand instead of being started as a coroutine: each MoveNext
        // that returns true is one missed draw with its frame of waiting, so the loop's count is
        // the number of misses.
        var search = _bots.FindAvailablePoint(player, bot);
        var frames = 0;
        while (search.MoveNext())
            frames++;

        var at = bot.Transform.Position;
        // The 15 steps are split over the two axes, so it is their sum that is fixed: x 12 and z 3
        // is such a spot and lies in the middle of the patch.
        Assert.Equal(15f, MathF.Abs(at.X) + MathF.Abs(at.Z), 3);
        Assert.True(BotManager.IsPositionAvailable(at), $"{at} is on the ground");
        Assert.True(bot.GameObject.ActiveSelf);
        Assert.True(frames > 0, "the seeded draws miss the patch at first");
    }

    [Fact]
    public void The_city_s_bots_each_wear_their_own_catalogue_clothes_not_a_new_child_s()
    {
        var bots = new BotDataSO();
        bots.AddRangeDataFromTextAsset(File.ReadAllText(Path.Combine(BuiltContent.Sources, "bot_city.json")));
        using var items = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Seed", "items.json")));
        // A set of the catalogue's ids, against which each piece of clothing is looked up.
        var known = items.RootElement.EnumerateArray().Select(i => i.GetProperty("ItemId").GetString()).ToHashSet();
        // With no bots the loop and the count below would pass without checking anything.
        Assert.NotEmpty(bots.ListBots);
        foreach (var bot in bots.ListBots)
        {
            // Fewer than four ids would dress the bot in the starting clothes every new child wears.
            Assert.True(bot.Equipments is { Count: > 3 }, $"{bot.DisplayName} has no outfit of its own");
            Assert.All(bot.Equipments!, id => Assert.Contains(id, known));
        }
        // The ids are sorted before joining, so two bots wearing the same clothes listed in
        // another order still count as one outfit.
        Assert.Equal(bots.ListBots.Count, bots.ListBots.Select(b => string.Join(",", b.Equipments!.Order())).Distinct().Count());
    }
}
