/*
 * Exercises the functions an NPC can trigger, from opening a panel to changing scenes, and checks
 * their traces: raised topics, loaded scenes, analytics events, server requests and stored data.
 * The constructor starts observers that append to _raised, registers scenes that build one object
 * each, and waits for analytics before a test begins. Tests then call the service, NpcTalk or
 * SceneGameManager, move the host on with Host.Run, Host.Step or Until, and read the shared
 * instances. Dispose takes the observers off again before the base class tears down.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Scenes;
using Zavrin.Game.Tests.Net.Rest.Support;
using Commons.Scripts.API;
using Zavrin.Model;

namespace Zavrin.Game.Tests.Shell;

public sealed class NavigationTests : ShellTest
{
    /// <summary>
    /// Holds the raises in the order they happened, so tests can compare order as well as content.
    /// A topic without a payload is stored with null, which looks the same as a payload topic
    /// raised with null.
    /// </summary>
    private readonly List<(string Topic, object? Data)> _raised = new();
    /// <summary>
    /// Kept because Dispose has to hand RemoveEvent the same observer objects that AddEvent
    /// received.
    /// </summary>
    private readonly TopicObserver[] _listeners;

    public NavigationTests()
    {
        Provide<IFunctionCommonService>(Service);
        _listeners =
        [
            Watch(EventName.ShowMiniGame), Watch(EventName.UI_SELECT_MINIGAME), Watch(EventName.REQUEST_LOAD_SCENE_EVENT), Watch(EventName.HideUIGlobal),
            Watch(EventName.HideUIMyHouse), Watch(EventName.ReceiveInputChange), Watch(EventName.UnlockCamera), Watch(EventName.INIT_PLAYER_AND_CAMERA),
            Watch(EventName.UI_GLOBAL_MY_HOUSE),
        ];
        foreach (var listener in _listeners)
            EventManager.Instance.AddEvent(listener);
        // Each of these scenes is built in code as a single named object, so a load can be checked
        // by scene name without any content pack.
        foreach (var scene in new[] { "DontFall", "Learning", "MultiplayerGames", SceneNameConfig.UI_GLOBAL, MyHouseData.MyHouseScene, MyHouseData.TutorialUpgradeHouseScene, "MapCityNew" })
            Host.Runtime.Scenes.Register(scene, built => _ = new GameObject("in " + scene));
        // The two reads are made only for their effect, as the values are discarded. The wait
        // after them matters to tests that compare the whole list of sent events.
        _ = LoadingProcess.Instance;
        _ = AnalyticsManager.Instance;
        Until(() => AnalyticsManager.Instance.IsReady, "the analytics service");
    }

    public override void Dispose()
    {
        foreach (var listener in _listeners)
            EventManager.Instance.RemoveEvent(listener);
        base.Dispose();
    }

    /// <summary>
    /// The observer gets no data here, so null fills the second place of the tuple.
    /// </summary>
    private TopicObserver Watch(Topic topic) => topic.Observer(() => _raised.Add((topic.Name, null)));

    private TopicObserver Watch<TPayload>(Topic<TPayload> topic) => topic.Observer(data => _raised.Add((topic.Name, data)));

    /// <summary>
    /// Each read makes a new service, so two calls in one test share nothing through the service
    /// object; whatever links them lives in the shared instances.
    /// </summary>
    private static FunctionCommonService Service => new();

    /// <summary>
    /// The query is lazy and reads Sent again at each use, which is what lets Until poll it for an
    /// event that has yet to come.
    /// </summary>
    private static IEnumerable<string> Events => AnalyticsManager.Instance.Sent.Select(e => e.EventName);

    private bool Loaded(string scene) => Host.Runtime.Scenes.IsLoaded(scene);

    [Theory]
    [InlineData(NPCFunctionType.None)]
    [InlineData(NPCFunctionType.FindNPC)]
    [InlineData(NPCFunctionType.OpenEvent)]
    public void Functions_without_an_action_end_at_once_and_move_nothing(NPCFunctionType function)
    {
        var task = Service.DoActionByType(function);

        // Checked before any frame runs, so the function must finish within the call itself. The
        // three frames that follow give delayed work a chance to show up in the empty lists.
        Assert.True(task.IsCompletedSuccessfully);
        Host.Step(3);
        Assert.Empty(_raised);
        Assert.Empty(SceneGameManager.Instance.Scenes);
        Assert.Empty(Server.Requests);
    }

    /// <summary>
    /// The last two rows pin kinds that map to None, which the theory above shows to end without
    /// any effect.
    /// </summary>
    [Theory]
    [InlineData(ENPCType.NPC_6_THO, NPCFunctionType.Learning)]
    [InlineData(ENPCType.NPC_6_GAMEMASTER, NPCFunctionType.OpenMiniGameSelect)]
    [InlineData(ENPCType.NPC_7_CHAMPION, NPCFunctionType.OpenDerevUde)]
    [InlineData(ENPCType.NPC_4_GUARD_HOUSE, NPCFunctionType.JoinCityMap)]
    [InlineData(ENPCType.NPC_BUTLER_HOUSE, NPCFunctionType.OpenHomeBuying)]
    [InlineData(ENPCType.NPC_5_BUTLER, NPCFunctionType.None)]
    [InlineData(ENPCType.NPC_MY_HOUSE, NPCFunctionType.None)]
    public void Each_NPC_kind_has_its_default_function(ENPCType npc, NPCFunctionType function)
        => Assert.Equal(function, FunctionCommonService.GetDefaultAction(npc));

    [Fact]
    public void The_game_master_opens_the_minigame_panel_through_the_NPC_talk()
    {
        Host.Run(() => NpcTalk.DoActionByType(NPCFunctionType.OpenMiniGameSelect));

        // The list is compared whole, so an extra topic such as UI_SELECT_MINIGAME would fail the
        // test too.
        Assert.Equal([(EventName.ShowMiniGame.Name, (object?)null)], _raised);
    }

    [Theory]
    [InlineData(true, new[] { "ShowMiniGame" })]
    [InlineData(false, new[] { "ShowMiniGame", "UI_SELECT_MINIGAME" })]
    public void The_minigame_panel_adds_the_newbie_step_only_before_the_newbie_flow_is_done(bool newbieDone, string[] topics)
    {
        LogIn("u-1");
        // This flag alone separates the two rows: while it is false the panel also raises
        // UI_SELECT_MINIGAME, sends NewbieStep and queues a user activity.
        Master.dataManager!.UserDataVariable.IsCompleteNewbie.Value = newbieDone;

        Service.ShowMiniGame();

        Assert.Equal(topics, _raised.Select(r => r.Topic));
        Assert.Equal(!newbieDone, Events.Contains("NewbieStep"));
        // The metadata is compared with its quotation marks, so the expected text is three
        // characters long: a quote, 9 and a quote.
        Assert.Equal(!newbieDone, SaveDataUserActivity.Instance.Pending.Any(a => a.ActionContent == KeyAction.PLAY_STEP_NEWBIE && a.Metadata == "\"9\""));
    }

    [Theory]
    [InlineData(EventType.DAILY_LOGIN, "ev-2")]
    [InlineData(EventType.TOURNAMENT, null)]
    public void The_first_running_event_of_a_kind_opens_and_a_kind_with_none_raises_nothing(EventType kind, string? opened)
    {
        // The order and kinds matter. ev-1 comes first but is of another kind, and ev-2 and ev-3
        // are both DAILY_LOGIN, so expecting ev-2 proves both the filter and the choice of the
        // first match. No entry is a TOURNAMENT.
        EventApi.Instance.ReplaceCache([
            new BaseEventDto { Id = "ev-1", Type = EventType.COLLECT_LETTER },
            new BaseEventDto { Id = "ev-2", Type = EventType.DAILY_LOGIN },
            new BaseEventDto { Id = "ev-3", Type = EventType.DAILY_LOGIN },
        ]);

        Service.OpenFirstEvent(kind);

        // The payload of the topic is the event's id; for a kind with no event the whole list must
        // stay empty.
        Assert.Equal(opened is null ? [] : [(EventName.REQUEST_LOAD_SCENE_EVENT.Name, (object?)opened)], _raised);
        EventApi.Instance.ReplaceCache([]);
    }

    [Fact]
    public void A_minigame_replaces_the_open_scenes_under_its_own_name_keeping_their_record_and_only_once()
    {
        // Opens a scene first, so that the minigame has something to replace.
        Host.Run(() => SceneGameManager.Instance.LoadSceneAsync(SceneNameConfig.UI_GLOBAL, LoadSceneMode.Single, null, false));

        Service.JoinMiniGame(GameType.DontFall);
        // The load ends with the loading screen hidden; no load is left running past the test.
        Until(() => Loaded("DontFall") && !LoadingProcess.Instance.GameObject.ActiveSelf, "the minigame's scene");
        // Joins again while the scene is already loaded, through a new service object. A second
        // load would add another DontFall to the record compared below.
        Service.JoinMiniGame(GameType.DontFall);
        Host.Step(3);

        Assert.False(Loaded(SceneNameConfig.UI_GLOBAL));
        // Scenes is a record of what was opened, not of what is loaded: UI_GLOBAL is still listed
        // although the line above shows it unloaded.
        Assert.Equal([SceneNameConfig.UI_GLOBAL, "DontFall"], SceneGameManager.Instance.Scenes);
    }

    [Fact]
    public void Offline_the_learning_area_shows_the_no_internet_notice_and_asks_nothing()
    {
        GameManager.Instance.SetInternet(false);

        Host.Run(() => Service.DoActionByType(NPCFunctionType.Learning));

        Assert.Single(Notices(TextTerms.ERROR_network_connection));
        Assert.Empty(Server.Requests);
        Assert.False(Loaded("Learning"));
    }

    [Theory]
    [InlineData("{\"subjects\":[{\"id\":\"math\"},{\"id\":\"english\"}]}", 2)]
    [InlineData("{}", 1)]
    public void The_learning_area_opens_with_fresh_subjects_and_keeps_the_old_ones_without_them(string reply, int subjects)
    {
        var learning = Master.dataManager!.LearningDataSO;
        // The seeded subject tells replacing from adding: two fresh subjects must give 2, not 3,
        // and a reply without subjects must leave this 1.
        learning.learningSubjects = [new LearningSubjectModel { id = "old" }];
        Server.Default = new Reply(200, reply);

        Host.Run(() => Service.LoadLearning());

        Assert.Contains(Server.Requests, r => r.Target == ZavrinEndPoint.GET_LIST_SUBJECT);
        Assert.Equal(subjects, learning.learningSubjects!.Count);
        Assert.True(Loaded("Learning"));
        Assert.Equal("SubjectList", Events.Last());
    }

    [Fact]
    public void Going_home_from_the_city_unloads_the_map_keeps_the_hud_and_logs_the_first_time_only_once()
    {
        LogIn("u-1");
        var data = Master.dataManager!;
        data.UserDataVariable.HouseCompleted.Value = true;
        // The current map is found by id: "city" leads to a record whose UniqueName is the loaded
        // scene's name, MapCityNew, with .scene added.
        data.MapDataSo.ListMapData = [new MapModel { Id = "city", UniqueName = "MapCityNew.scene" }];
        data.UserDataVariable.SetCurrentMapId("city");
        Host.Run(() => SceneGameManager.Instance.LoadSceneAsync(SceneNameConfig.UI_GLOBAL, LoadSceneMode.Single, null, false));
        Host.Run(() => SceneGameManager.Instance.LoadSceneAsync("MapCityNew", LoadSceneMode.Additive, null, false));
        // Keep the key Quanity spelled as it is: the 7 under it is the one expected in Quantity
        // below.
        Server.Default = new Reply(200, "{\"Id\":\"house-7\",\"HouseId\":\"h1\",\"ResponseItemConfig\":[{\"Id\":\"wood-plank\",\"Quanity\":7}]}");

        Host.Run(() => Service.DoActionByType(NPCFunctionType.BackToHome));
        // Three conditions are needed because the trip ends in stages: GoHome is sent before the
        // two end events, so waiting for it alone could stop too early for the full list below.
        Until(() => Loaded(MyHouseData.MyHouseScene) && Events.Contains("GoHome") && !LoadingProcess.Instance.GameObject.ActiveSelf, "the house");

        Assert.True(Loaded(SceneNameConfig.UI_GLOBAL));
        Assert.False(Loaded("MapCityNew"));
        Assert.Equal("house-7", data.GetHouseId());
        Assert.Equal(7, data.PickUpSpwanConfigSO.Data[0].Quantity);
        // Compared whole and in order, so the absence of HideUIGlobal and HideUIMyHouse, which are
        // watched too, is checked as well.
        Assert.Equal([EventName.ReceiveInputChange.Name, EventName.UI_GLOBAL_MY_HOUSE.Name, EventName.UnlockCamera.Name, EventName.INIT_PLAYER_AND_CAMERA.Name], _raised.Select(r => r.Topic));
        Assert.Equal(["LoadingHouseStart", "FirstLoadingHouseStart", "GoHome", "LoadingHouseEnd", "FirstLoadingHouseEnd"], Events);

        Host.Run(() => Service.GoMyHouse());
        // Skips the five events of the first trip. The second trip leaves three, without the two
        // whose names begin with First.
        Assert.Equal(["LoadingHouseStart", "GoHome", "LoadingHouseEnd"], Events.Skip(5));
    }

    [Fact]
    public void Reopening_the_scenes_left_for_a_minigame_never_reports_done_when_the_map_cannot_be_had()
    {
        // The map scene of this test is built in; its content key is not to be had (there is no content service).
        Host.Run(() => SceneGameManager.Instance.LoadSceneAsync(SceneNameConfig.UI_GLOBAL, LoadSceneMode.Single, null, false));
        Host.Run(() => SceneGameManager.Instance.LoadSceneAsync("MapCityNew", LoadSceneMode.Additive, null, false));
        var done = false;

        SceneGameManager.Instance.LoadLastScenesOpened(true, () => done = true);
        Until(() => !LoadingProcess.Instance.GameObject.ActiveSelf, "the loading screen to go");
        // The loading screen is already gone here; the extra two seconds would catch a callback
        // that arrives late.
        Host.StepSeconds(2);

        Assert.False(done);
        Assert.False(LoadingProcess.Instance.IsLoadFakeDone);
        // Single returns the one match, so exactly one notice may be active. Either of the two
        // texts is accepted below.
        var notice = Assert.Single(EngineObject.FindObjectsByType<NoticePopup>(), n => n.GameObject.ActiveInHierarchy);
        Assert.Contains(notice.txtContent!.Value, new[] { TextTerms.SCENE_load_failed, TextTerms.ERROR_network_connection });
    }
}
