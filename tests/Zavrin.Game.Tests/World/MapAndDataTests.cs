/*
 * Exercises the city's map and data features through their public calls: area statuses, the
 * minimap and its friends, map selection, vehicles, NPC lookups and the guide line. Tests work on
 * the data objects reached through Data and replace server calls with delegates such as TryGetUser
 * and PutUseVehicle that return finished tasks. Most set up data first, act on a component or
 * panel, then read both the data and what is shown. Corners and Friends build the map and the
 * friend table that several of the tests need.
 */
using System.Numerics;
using Commons.Scripts.DataModels;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Minimap;
using Zavrin.Model;

namespace Zavrin.Game.Tests.World;

public sealed class MapAndDataTests : WorldTest
{
    /// <summary>
    /// Entering pushes an area's status on the user stack and the local stack, and leaving takes
    /// that status off again. Park then centre therefore reads as centre, and leaving centre
    /// uncovers park without a second entry.
    /// </summary>
    [Fact]
    public void Overlapping_areas_push_both_statuses_on_both_stacks_and_leaving_the_inner_one_brings_back_the_outer()
    {
        var player = PlayerCharacter.CreateMine();
        var capsule = player.GameObject.GetComponent<CapsuleCollider>()!;
        var park = new GameObject("park").AddComponent<AreaDetectChangeUserStatus>();
        park.status = UserStatusEnum.AREA_PARK;
        var centre = new GameObject("centre").AddComponent<AreaDetectChangeUserStatus>();
        centre.status = UserStatusEnum.AREA_ZAVRINCITY;

        // The trigger handlers are called directly, so the areas need no colliders and the order
        // of entry is fixed.
        park.OnTriggerEnter(capsule);
        centre.OnTriggerEnter(capsule);
        Assert.Equal(UserStatusEnum.AREA_ZAVRINCITY, Data.ChangeStatusUserSO.GetLastStatus());
        Assert.Equal(UserStatusEnum.AREA_ZAVRINCITY, Data.ChangeStatusLocalSO.GetLastStatus());

        centre.OnTriggerExit(capsule);
        Assert.Equal(UserStatusEnum.AREA_PARK, Data.ChangeStatusUserSO.GetLastStatus());
        Assert.Equal(UserStatusEnum.AREA_PARK, Data.ChangeStatusLocalSO.GetLastStatus());

        // A scene change while inside leaves no status behind.
        EngineObject.Destroy(park.GameObject);
        // No exit is reported for a destroyed area, so its own teardown must remove the status;
        // the step lets that happen before the stacks are read.
        Host.Step();
        Assert.False(Data.ChangeStatusUserSO.IsContains(UserStatusEnum.AREA_PARK));
        Assert.False(Data.ChangeStatusLocalSO.IsContains(UserStatusEnum.AREA_PARK));
    }

    [Fact]
    public void A_body_on_the_players_layer_without_the_player_tag_changes_no_status()
    {
        // The layer matches the player's but no tag is set, so an area that looked at the layer
        // alone would push its status here.
        var stranger = new GameObject("stranger") { Layer = MainPlayer.PlayerLayer };
        var area = new GameObject("school").AddComponent<AreaDetectChangeUserStatus>();
        area.status = UserStatusEnum.AREA_SCHOOL;

        area.OnTriggerEnter(stranger.AddComponent<CapsuleCollider>());

        Assert.False(Data.ChangeStatusUserSO.IsContains(UserStatusEnum.AREA_SCHOOL));
    }

    /// <summary>
    /// Lays a square map around the origin with its top at negative x and its left side at negative
    /// z. The world axes are therefore turned against the picture's, which the expected signs below
    /// depend on.
    /// </summary>
    private static MinimapCaculator Corners(float half)
    {
        GameObject At(float x, float z) => new("corner") { Transform = { Position = new Vector3(x, 0, z) } };
        var map = new GameObject("map").AddComponent<MinimapCaculator>();
        map.topLeftPosition = At(-half, -half);
        map.topRightPosition = At(-half, half);
        map.bottomLeftPosition = At(half, -half);
        map.bottomRightPosition = At(half, half);
        return map;
    }

    /// <summary>
    /// With a half size of 60 each ratio is the negated coordinate over 60: x 30 gives -0.5 and z
    /// -15 gives 0.25. Corners reach 1 or -1, the centre is 0, and the height of 5 plays no part.
    /// </summary>
    [Theory]
    [InlineData(-60, -60, 1, 1)]
    [InlineData(60, 60, -1, -1)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(30, -15, -0.5, 0.25)]
    public void World_positions_map_to_ratios_of_the_map(float x, float z, float rx, float ry)
    {
        var map = Corners(60);
        Assert.Equal(new Vector2(rx, ry), map.GetRatioPosition(new Vector3(x, 5, z)));
        Assert.Equal(map.GetCenter(), map.GetPositionFromRatio(Vector2.Zero));
    }

    /// <summary>
    /// A half size of 0 puts all four corners on one point, so the map has no width or height to
    /// divide by.
    /// </summary>
    [Fact]
    public void A_map_without_an_area_gives_the_centre_ratio_instead_of_dividing_by_zero() =>
        Assert.Equal(Vector2.Zero, Corners(0).GetRatioPosition(new Vector3(3, 0, 4)));

    /// <summary>
    /// The table looks its users up in the given records; an unknown id yields null, as a failed
    /// lookup would.
    /// </summary>
    private static FriendDataSO Friends(Dictionary<string, UserModel> records)
    {
        var table = new FriendDataSO { TryGetUser = id => Task.FromResult(records.GetValueOrDefault(id)) };
        return table;
    }

    [Fact]
    public async Task Friends_enter_and_leave_the_map_with_their_characters_and_rows_follow_their_status()
    {
        var table = Friends(new() { ["f1"] = new UserModel { UserId = "f1", DisplayName = "<b>Lan</b>", Status = UserStatusEnum.ON_MAP } });
        var events = new List<string>();
        table.OnAddFriendInMap += (id, _) => events.Add("in " + id);
        table.OnAddFriend += (id, _) => events.Add("add " + id);
        table.OnRemoveFriendInMap += id => events.Add("out " + id);
        table.OnRemoveFriend += id => events.Add("remove " + id);
        var city = new GameObject("city").AddComponent<MainController>();
        table.SetMainController(city);

        // Adding the same friend twice must raise OnAddFriend once, which the single "add f1" in
        // the expected list checks.
        await table.Add("f1");
        await table.Add("f1");
        // The character is registered with the city before the table hears that the player
        // arrived, so the friend can be matched to a character on the map.
        city.AddDataTimeUser(new SyncInput { PlayerName = "f1" }, PlayerCharacter.CreateOther());
        table.OnAddPlayer("f1");
        // A player who is not a friend leaves without an event.
        table.OnRemovePlayer("stranger");
        // Removing a friend who is still on the map reports the map exit first and the removal
        // second, so listeners can drop the marker before the row.
        table.RemoveFriend("f1");

        Assert.Equal(["add f1", "in f1", "out f1", "remove f1"], events);
        Assert.Equal((true, false, "MINIMAP_in_house"), ItemMiniMapPlayer.StatusLine(UserStatusEnum.IN_HOUSE));
        Assert.Equal((false, true, null), ItemMiniMapPlayer.StatusLine(UserStatusEnum.ON_MAP));
        // 212 stands for a status the code has no text for: the line still comes back, with a null
        // key, and the default list leaves such a status out.
        Assert.Equal((true, false, null), ItemMiniMapPlayer.StatusLine((UserStatusEnum)212));
        Assert.Equal((false, true, "MINIMAP_area_park"), ItemMiniMapPlayer.StatusLine(UserStatusEnum.AREA_PARK));
        Assert.DoesNotContain((UserStatusEnum)212, UIMiniMapAreas.DefaultEnumsActive);
        Assert.Contains(UserStatusEnum.IN_HOUSE, UIMiniMapAreas.DefaultEnumsActive);
    }

    [Fact]
    public async Task The_friends_tab_shows_a_row_per_friend_in_a_shown_status_and_the_notice_when_none_is()
    {
        // "home" gets a status the tab shows and "away" one it does not, so two friends give one
        // active row.
        Data.myFriend.TryGetUser = id => Task.FromResult<UserModel?>(new UserModel { UserId = id, DisplayName = id, Status = id == "home" ? UserStatusEnum.IN_HOUSE : (UserStatusEnum)212 });
        await Data.myFriend.Add("home");
        await Data.myFriend.Add("away");
        var panel = UIMiniMapAreas.Create(new GameObject("screen").Transform);

        panel.ClickPlayers();

        Assert.Equal(1, panel.FriendActive);
        Assert.False(panel.NoFriendShown);
        var row = panel.FriendRows["home"];
        Assert.False(row.SwitchUsable);
        Data.myFriend.RemoveFriend("home");
        // "away" is still a friend at this point, so the notice depends on the rows shown and not
        // on the number of friends.
        Assert.True(panel.NoFriendShown);
        Data.myFriend.RemoveFriend("away");
    }

    [Fact]
    public async Task A_friends_marker_follows_the_friend_only_while_shown_and_a_gone_map_adds_no_marker()
    {
        Data.myFriend.TryGetUser = id => Task.FromResult<UserModel?>(new UserModel { UserId = id, DisplayName = id, Status = UserStatusEnum.ON_MAP });
        var city = new GameObject("city").AddComponent<MainController>();
        Data.myFriend.SetMainController(city);
        await Data.myFriend.Add("f1");
        var manager = UIMiniMapManager.Create(new GameObject("screen").Transform, Corners(60), null);
        var render = manager.uIMiniMapRender;
        // Opened once and closed again: friends come and go while the map is hidden, as they do in the city.
        manager.GameObject.SetActive(true);
        // The map is active for a short while before it is hidden, so its components have run and
        // the later events reach a map that is set up but closed.
        Steps(0.1f);
        manager.GameObject.SetActive(false);
        city.AddDataTimeUser(new SyncInput { PlayerName = "f1" }, PlayerCharacter.CreateOther());
        var entry = Data.myFriend.DictionaryFriends["f1"];

        Data.myFriend.OnAddPlayer("f1");
        // The map is hidden, so its markers are inactive and the search has to include them.
        var marker = Assert.Single(render.miniMapDisplay.GetComponentsInChildren<PlayerOtherOnMiniMap>(includeInactive: true));
        entry.ColorIndex.Value = 2;
        Assert.Equal(FriendColors.All[2], marker.icon.Color);

        // The friend leaves while the map is closed: the marker goes and the friend's later colour no longer reaches it.
        Data.myFriend.OnRemovePlayer("f1");
        // The marker reference outlives the friend's exit. Its colour staying at index 2 after the
        // entry moves to 4 shows that it stopped listening.
        entry.ColorIndex.Value = 4;
        Assert.Equal(FriendColors.All[2], marker.icon.Color);

        // With the map gone, the friend coming back adds nothing to its picture.
        EngineObject.DestroyImmediate(render.GameObject);
        // The count is taken after the map object is destroyed and compared after the friend
        // returns, so a handler left subscribed would show up as one more child.
        var markersLeft = render.miniMapDisplay.ChildCount;
        Data.myFriend.OnAddPlayer("f1");
        Assert.Equal(markersLeft, render.miniMapDisplay.ChildCount);
        Data.myFriend.RemoveFriend("f1");
    }

    [Fact]
    public async Task A_friends_colour_is_chosen_in_the_picker_beside_the_row_and_the_picker_opens_the_other_way_for_the_first_row()
    {
        Data.myFriend.TryGetUser = id => Task.FromResult<UserModel?>(new UserModel { UserId = id, DisplayName = id, Status = UserStatusEnum.ON_MAP });
        await Data.myFriend.Add("first");
        await Data.myFriend.Add("second");
        var panel = UIMiniMapAreas.Create(new GameObject("screen").Transform);
        panel.ClickPlayers();
        var first = panel.FriendRows["first"];
        var second = panel.FriendRows["second"];

        // The second row is opened first to record the normal offset of the picker; the first row
        // is later expected to use the same offset with its sign reversed.
        second.btnSelectColor.OnClick.Invoke();
        Assert.True(panel.ColorPickerShown);
        // The selection mark starts on button 0, the friend's colour index before a choice is
        // made.
        Assert.Equal(panel.listColorButtons[0].Transform.Position, panel.selectButtonEffect.Position);
        var belowOrAbove = panel.offsetPopupSelectColorTrans.Y;
        panel.listColorButtons[3].OnClick.Invoke();

        Assert.False(panel.ColorPickerShown);
        // Choosing button 3 writes index 3 to the friend's model and recolours that row, while the
        // other friend keeps index 0.
        Assert.Equal(3, second.Model!.ColorIndex.Value);
        Assert.Equal(FriendColors.All[3], second.color.Color);
        Assert.Equal(0, first.Model!.ColorIndex.Value);
        first.btnSelectColor.OnClick.Invoke();
        Assert.Equal(-belowOrAbove, panel.offsetPopupSelectColorTrans.Y);
        // The tab rebuilt keeps the friend's colour.
        panel.HideAll();
        // Hiding and reopening the tab has to take the colour from the friend's data, not from the
        // old row.
        panel.ClickPlayers();
        Assert.Equal(FriendColors.All[3], panel.FriendRows["second"].color.Color);
        Data.myFriend.RemoveFriend("first");
        Data.myFriend.RemoveFriend("second");
    }

    /// <summary>
    /// Nine maps make pages of 4, 4 and 1. The page buttons appear from four maps on, even though
    /// four still fit one page and the next button then cannot be used.
    /// </summary>
    [Theory]
    [InlineData(9, new[] { 4, 4, 1 }, true)]
    [InlineData(4, new[] { 4 }, true)]
    [InlineData(3, new[] { 3 }, false)]
    [InlineData(0, new int[0], false)]
    public void Map_selection_pages_four_maps_at_a_time_and_offers_the_page_buttons_above_three(int maps, int[] pages, bool buttons)
    {
        var screen = MapSelectionScreen.Create(new GameObject("hud").Transform);
        screen.SetDataListMap(Enumerable.Range(1, maps).Select(i => new MapModel { Id = "m" + i, Name = "Map " + i, UniqueName = "Map" + i, Order = i }).ToList());

        Assert.Equal(pages, screen.Pages.Select(p => p.Count));
        Assert.Equal(buttons, screen.PageButtonsShown);
        Assert.False(screen.PrevInteractable);
        Assert.Equal(pages.Length > 1, screen.NextInteractable);
        // Pressing next two times more than there are pages shows that the page stops at the last
        // one: three pages end on index 2. With no pages the index stays 0.
        for (var i = 0; i < pages.Length + 2; i++)
            screen.NextPage();
        Assert.Equal(Math.Max(0, pages.Length - 1), screen.CurrentPage);
        // Only the last page's maps keep active slots, so nine maps leave one slot and an empty
        // list leaves none.
        Assert.Equal(pages.Length == 0 ? 0 : pages[^1], screen.Slots.Count(s => s.GameObject.ActiveSelf));
    }

    /// <summary>
    /// An accepted call sets the vehicle id and raises the multiplier from 100 to 210 and the
    /// agent's speed from 3.5 to 7. A refused call leaves the id empty and both speeds at their
    /// walking values.
    /// </summary>
    [Theory]
    [InlineData(true, "kart", 210f, 7f)]
    [InlineData(false, "", 100f, 3.5f)]
    public async Task Calling_a_vehicle_changes_the_ride_only_when_the_server_takes_it(bool serverSays, string vehicleAfter, float factor, float agentSpeed)
    {
        VehicleCatalog.AddDefaults(Data.vehicles);
        var player = PlayerCharacter.CreateMine();
        var controller = new GameObject("vehicle").AddComponent<VehicleController>();
        controller.PutUseVehicle = _ => Task.FromResult(serverSays);
        controller.SetDataInventoryItem(new InventoryItemModel { ItemId = "kart", CategoryType = ItemCategoryEnum.Vehicle });
        // Any key loads as an empty object, so mounting needs no vehicle assets.
        player.vehicleManager!.LoadModel = (key, parent) => Task.FromResult<GameObject?>(new GameObject(key, parent));

        await controller.ClickCallVehicle();
        // Awaiting SetVehicle with the stored id makes sure the mount is finished before the
        // speeds are read; after a refusal that id names no vehicle.
        await player.vehicleManager!.SetVehicle(Data.UserDataVariable.VehicleId.Value);

        Assert.Equal(vehicleAfter, Data.UserDataVariable.VehicleId.Value ?? "");
        Assert.Equal(factor, player.vInput!.m_MoveSpeedMultiplier);
        Assert.Equal(agentSpeed, player.mainPlayerAgent!.navmeshAgent!.Speed);
        // The notice is expected on a refusal and must be absent on success.
        Assert.Equal(serverSays ? 0 : 1, PopupManager.Instance.Shown.Any(p => p.Kind == PopupKind.Notice) ? 1 : 0);

        controller.PutUnUseVehicle = () => Task.FromResult(true);
        await controller.ClickRecallVehicle();
        // The recall has changed the stored id, so passing it on again brings both speeds back to
        // walking.
        await player.vehicleManager.SetVehicle(Data.UserDataVariable.VehicleId.Value);
        Assert.Equal(100f, player.vInput.m_MoveSpeedMultiplier);
        Assert.Equal(3.5f, player.mainPlayerAgent.navmeshAgent.Speed);
    }

    [Fact]
    public async Task A_refused_recall_keeps_the_ride_and_the_buttons_and_says_so()
    {
        var controller = new GameObject("vehicle").AddComponent<VehicleController>();
        controller.btnCallVehicle = new GameObject("call").AddComponent<Zavrin.Engine.UI.Controls.Button>();
        controller.btnRecallVehicle = new GameObject("recall").AddComponent<Zavrin.Engine.UI.Controls.Button>();
        controller.PutUseVehicle = _ => Task.FromResult(true);
        controller.PutUnUseVehicle = () => Task.FromResult(false);
        controller.SetDataInventoryItem(new InventoryItemModel { ItemId = "kart", CategoryType = ItemCategoryEnum.Vehicle });
        // The accepted call puts the ride in place first, so the refused recall has something to
        // keep.
        await controller.ClickCallVehicle();

        await controller.ClickRecallVehicle();

        // The stored id and the controller's cached one must both survive, and the buttons must
        // still offer recall rather than call.
        Assert.Equal("kart", Data.UserDataVariable.VehicleId.Value);
        Assert.Equal("kart", controller.cacheVehicleId);
        Assert.True(controller.RecallEnabled);
        Assert.False(controller.CallEnabled);
        Assert.Contains(PopupManager.Instance.Shown, p => p.Kind == PopupKind.Notice);
    }

    [Fact]
    public void Buttons_given_after_the_vehicle_controller_was_added_answer_their_clicks()
    {
        var card = new GameObject("card");
        var controller = card.AddComponent<VehicleController>();
        var call = new GameObject("call").AddComponent<Zavrin.Engine.UI.Controls.Button>();
        var recall = new GameObject("recall").AddComponent<Zavrin.Engine.UI.Controls.Button>();
        // The buttons are assigned after AddComponent, so click handlers bound while the component
        // was being added would miss them.
        controller.btnCallVehicle = call;
        controller.btnRecallVehicle = recall;
        controller.PutUseVehicle = _ => Task.FromResult(true);
        controller.PutUnUseVehicle = () => Task.FromResult(true);
        Host.Step();
        // The item arrives by the inventory event here instead of SetDataInventoryItem, after a
        // step that lets the controller start.
        Zavrin.Common.EventManager.Instance.Notify(EventNameNet.ON_INVENTORY_SELECT_VEHICLE, new InventoryItemModel { ItemId = "kart", CategoryType = ItemCategoryEnum.Vehicle });

        call.OnClick.Invoke();
        // A click cannot be awaited, so the host is stepped until the call behind it has finished.
        Host.Step(2);
        Assert.Equal("kart", Data.UserDataVariable.VehicleId.Value);
        Assert.True(controller.RecallEnabled);

        recall.OnClick.Invoke();
        Host.Step(2);
        Assert.Equal(string.Empty, Data.UserDataVariable.VehicleId.Value);
        Assert.True(controller.CallEnabled);
    }

    [Fact]
    public void Npc_lookups_take_the_first_placement_in_list_order_and_miss_without_failing()
    {
        var npcs = Data.NpcDataSo;
        // A fixed seed keeps the random offset around a placement repeatable.
        npcs.Random = new Random(1);
        // The first NPC has two placements on m1 and only the first, "a", may be returned. The
        // second has its name in lower case, and the third has a name that is no known kind and no
        // placements.
        npcs.SetData(
        [
            new NPCsModel { uniqueName = "NPC_6_THO", name = "Tho", talks = ["T1"], npcMaps = [new NPCMap { npcId = "a", mapId = "m1", positionX = 5 }, new NPCMap { npcId = "a2", mapId = "m1", positionX = 9 }] },
            new NPCsModel { uniqueName = "npc_7_champion", name = "Champ", talks = ["C1", "C2"], npcMaps = [new NPCMap { npcId = "b", mapId = "m1" }] },
            new NPCsModel { uniqueName = "NOT_A_KIND", talks = ["X"], npcMaps = [] },
        ]);
        Data.UserDataVariable.SetCurrentMapId("m1");

        Assert.Equal(["a", "b"], npcs.GetNPCInMap("m1").Select(n => n.npcId));
        Assert.Equal("NPC_6_THO", npcs.GetNPCInMap("m1")[0].uniqueName);
        Assert.Equal("a", npcs.GetNPCIdInCurrentMapByUniqueName("NPC_6_THO"));
        Assert.Equal(string.Empty, npcs.GetNPCIdInCurrentMapByUniqueName("NOBODY"));
        Assert.Equal(Vector3.Zero, npcs.GetNPCPositionInCurrentMap("zz"));
        // The position is scattered by up to 0.3 around the placement's x of 5, so a range is
        // checked.
        Assert.InRange(npcs.GetNPCPositionInCurrentMap("a").X, 4.7f, 5.3f);
        Assert.Null(npcs.GetNPCById("zz"));
        Assert.False(npcs.CheckNPCInCurrentMap("a3"));

        // Copying has to match names to kinds without regard to case, since "npc_7_champion" is
        // found under NPC_7_CHAMPION, and must get past the name that matches no kind.
        Data.NpcDetailsSO.CopyData(npcs.ListNPCData);
        Data.NpcDetailsSO.TryGetValue(ENPCType.NPC_7_CHAMPION, out var champion);
        Assert.Equal(["C1", "C2"], champion!.ContentDialogKeys);
        Assert.Equal("NPC_8_EXCHANGE_NAME", new NPCDetailSO { Type = (ENPCType)120 }.GetLocallizeKeyName());
    }

    [Fact]
    public void An_empty_map_list_has_no_first_map()
    {
        Data.MapDataSo.SetData([]);
        Assert.Null(Data.MapDataSo.GetFirstMapId());
        Assert.Null(Data.MapDataSo.GetURLMap("m1"));
    }

    /// <summary>
    /// Twenty steps include both ends, so each pair of neighbouring corners gives 21 points: two
    /// corners make 21, three make 42. One corner has no pair and gives an empty line.
    /// </summary>
    [Theory]
    [InlineData(2, 21)]
    [InlineData(3, 42)]
    [InlineData(1, 0)]
    public void The_guide_line_has_21_points_per_pair_of_corners_on_the_straight_segment(int corners, int points)
    {
        // Corners zigzag through (0,0,0), (4,0,3) and (8,0,0), so a curve smoothed across them
        // would miss the straight midpoint checked below.
        var control = Enumerable.Range(0, corners).Select(i => new Vector3(i * 4, 0, i % 2 * 3)).ToList();
        var line = NavigationLine.GenerateBezierCurve(control, 20);

        Assert.Equal(points, line.Count);
        if (corners >= 2)
        {
            // Index 0 and index 20 are the ends of the first segment and index 10 is halfway, here
            // (2, 0, 1.5).
            Assert.Equal(control[0], line[0]);
            Assert.Equal(control[1], line[20]);
            Assert.Equal((control[0] + control[1]) / 2, line[10]);
        }
    }
}
