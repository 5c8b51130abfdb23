/*
 * Pins the HTTP request that each listed APIMasterCall method produces. A theory row names an
 * entry in Calls; the test logs in, sets the current learning unit and activity, invokes the entry
 * against a server that answers everything with an empty object, and compares the first request
 * received with the row. The reply's handling is not judged here. One further test covers a call
 * that must send nothing at all.
 */
using System.Text.Json.Nodes;
using Zavrin.Game.Tests.Net.Rest.Support;

namespace Zavrin.Game.Tests.Net.Rest;

/// <summary>A sample of every endpoint group: the verb, the exact target and the body that reach the server.</summary>
public class EndpointPathTests : RestTest
{
    /// <summary>
    /// Attribute arguments must be constants, so a row cannot hold the call itself; it holds a key,
    /// and the call lives here as a lambda. Nothing runs until the test invokes the lambda, which
    /// matters because several calls read the login and learning data that the test sets first. To
    /// add an endpoint, add an entry here and a row with the same key below: a row without an entry
    /// throws on the lookup, and an entry without a row is never run. Keys with a suffix, such as
    /// UseEquipment2 and UseEquipment3, try one method with different arguments.
    /// </summary>
    private static readonly Dictionary<string, Func<Task>> Calls = new()
    {
        ["GetConnect"] = () => APIMasterCall.GetConnect(DeviceType.ANDROID),
        ["GetAllUserOnline"] = () => APIMasterCall.GetAllUserOnline(null, null, 2, 50),
        ["GetUsers"] = () => APIMasterCall.GetUsers(new List<string>()),
        ["DotNoticeReadRedDot"] = () => APIMasterCall.DotNoticeReadRedDot(FeatureEnum.FRIEND, "u7"),
        ["GetUserIdsHasRelationship"] = () => APIMasterCall.GetUserIdsHasRelationship(),
        ["GetUserHistory"] = () => APIMasterCall.GetUserHistory("u 1", 1, 100),
        ["GetUserHistoryOther"] = () => APIMasterCall.GetUserHistoryOther("u2"),
        ["GetInfoItems"] = () => APIMasterCall.GetInfoItems(new List<string> { "a", "b", "c" }),
        ["GetItemsInInventory"] = () => APIMasterCall.GetItemsInInventory(ItemCategoryEnum.Pet, ItemTypeEnum.PET, 1, 100),
        ["GetItemsInShop"] = () => APIMasterCall.GetItemsInShop(ItemCategoryEnum.Pet, ItemTypeEnum.PET, 1, 100),
        ["UseEquipment2"] = () => APIMasterCall.UseEquipment("i1", 2),
        ["UseEquipment3"] = () => APIMasterCall.UseEquipment("i1", 2, 0),
        ["ChangeEquipment"] = () => APIMasterCall.ChangeEquipment(new List<string>()),
        ["SearchFriend"] = () => APIMasterCall.SearchFriend("an bao", 1, 20),
        ["FriendCancelAddFriend"] = () => APIMasterCall.FriendCancelAddFriend("f1"),
        ["FriendUnfriend"] = () => APIMasterCall.FriendUnfriend("f1"),
        ["FriendSendGift"] = () => APIMasterCall.FriendSendGift("f1"),
        ["GetProfile"] = () => APIMasterCall.GetProfile("u1", false),
        ["GetLearningActivityByUnitId"] = () => APIMasterCall.GetLearningActivityByUnitId(),
        ["GetActivityDetail"] = () => APIMasterCall.GetActivityDetail(),
        ["PostSubmitQuiz"] = () => APIMasterCall.PostSubmitQuiz("act1", new List<LearningQuizModel>()),
        ["PostStartActivity"] = () => APIMasterCall.PostStartActivity("act 1"),
        ["GetAiConfig"] = () => APIMasterCall.GetAiConfig(),
        ["RoomsPlain"] = () => APIMasterCall.MultiplayerGetListRoom(GameType.TypingRace, 2, 10, null, ""),
        ["RoomsEvent"] = () => APIMasterCall.MultiplayerGetListRoom(GameType.TypingRace, 2, 10, "e5", "ab"),
        ["RoomsSearch"] = () => APIMasterCall.MultiplayerGetListRoom(GameType.DerevUde, 1, 20, "e5", "a b&c=d"),
        ["MultiplayerGetListGame"] = () => APIMasterCall.MultiplayerGetListGame(1, 100),
        ["GetObjectOnLand"] = () => APIMasterCall.GetObjectOnLand("u1", new List<string> { "a", "b" }),
        ["GetObjectOnLandNone"] = () => APIMasterCall.GetObjectOnLand("u1", new List<string>()),
        ["BuyLand"] = () => APIMasterCall.BuyLand("l1"),
        ["GatherItem"] = () => APIMasterCall.GatherItem("i1", 3),
        ["GetHouseInfomation"] = () => APIMasterCall.GetHouseInfomation("f1"),
        ["RewardObjectOnLand"] = () => APIMasterCall.RewardObjectOnLand(new ObjectOnLandModel { LandId = "l", ItemId = "i", PositionId = "p", ToolId = "t", Status = StatusTask.COMPLETE }),
        ["PostUpdateStepNewbie"] = () => APIMasterCall.PostUpdateStepNewbie(),
        ["FeatureTutorial_SkipTutorial"] = () => APIMasterCall.FeatureTutorial_SkipTutorial(FirstTimeUserActivityTrackingEnum.LIKE_HOUSE),
        ["GetRankingMiniGame"] = () => APIMasterCall.GetRankingMiniGame(GameType.StickNinja),
        ["GetWeeklyRankingMiniGame"] = () => APIMasterCall.GetWeeklyRankingMiniGame(GameType.Basketball, 0),
        ["GetDataMiniGame"] = () => APIMasterCall.GetDataMiniGame(GameType.Jumpy),
        ["UsePetItem"] = () => APIMasterCall.UsePetItem("i1", "p1", 3),
        ["PutUseVehicle"] = () => APIMasterCall.PutUseVehicle("v1"),
        ["TournamentNone"] = () => APIMasterCall.GetLeaderBoardTournamentModeSingle("", "", ""),
        ["TournamentRound"] = () => APIMasterCall.GetLeaderBoardTournamentModeSingle("", "r", null),
        ["TournamentEventMatch"] = () => APIMasterCall.GetLeaderBoardTournamentModeSingle("e", null, "m"),
        ["BattleLog"] = () => APIMasterCall.GetBattleLogTournament("e", null, "u"),
        ["PostRewardOnlineGiftAll"] = () => APIMasterCall.PostRewardOnlineGiftAll(new List<string>()),
        ["SendAnswerForSessionEvent"] = () => APIMasterCall.SendAnswerForSessionEvent("e", "q", "h", false),
    };

    /// <summary>
    /// Each row gives the key, verb, target with its query in exact order, and body. Targets show
    /// the escaping: "a b&amp;c=d" must arrive as a%20b%26c%3Dd, or the ampersand would start a new
    /// parameter. Optional ids that are null or empty are left out, so TournamentNone has no query,
    /// while the room filter is sent even when empty. Some values do not follow the arguments:
    /// SearchFriend is called with page size 20 and expects 50. Bodies are written with single
    /// quotes to avoid escapes; an empty body must be empty, and null leaves it unchecked.
    /// </summary>
    [Theory]
    // users and presence
    [InlineData("GetConnect", "GET", "/api/Nurbo/GetServers?PlatformId=ANDROID", null)]
    [InlineData("GetAllUserOnline", "GET", "/api/Nurbo/GetPlayers?&PageIndex=2&PageSize=50", null)]
    [InlineData("GetUsers", "POST", "/account/users/get-list", "{'userIds':[]}")]
    [InlineData("DotNoticeReadRedDot", "POST", "/notification/seen-red-dot-v2", "{'ReferId':'u7','Type':2}")]
    [InlineData("GetUserIdsHasRelationship", "GET", "/friend/friends-v2", null)]
    [InlineData("GetUserHistory", "GET", "/account/users/histories?UserId=u%201&PageIndex=1&PageSize=100", null)]
    [InlineData("GetUserHistoryOther", "GET", "/account/users/histories?UserId=u2&PageIndex=1&PageSize=100", null)]
    // shop and inventory
    [InlineData("GetInfoItems", "GET", "/common/item?ListItemId=a&ListItemId=b&ListItemId=c", null)]
    [InlineData("GetItemsInInventory", "GET", "/item/inventory/v2?Type=20&CategoryType=6&PageIndex=1&PageSize=100", null)]
    [InlineData("GetItemsInShop", "GET", "/common/item?CategoryType=6&Type=20&PageIndex=1&PageSize=100", null)]
    [InlineData("UseEquipment2", "POST", "/item/use-item", "{'itemId':'i1','amount':2}")]
    [InlineData("UseEquipment3", "POST", "/item/use-item", "{'itemId':'i1','amount':2,'selectedId':0}")]
    [InlineData("ChangeEquipment", "POST", "/Account/equipment", "{'ListItem':[],'Age':9,'DisplayName':'Ana'}")]
    // friends
    [InlineData("SearchFriend", "GET", "/friend/friends?Filter=an%20bao&FriendOnly=False&PageIndex=1&PageSize=50", null)]
    [InlineData("FriendCancelAddFriend", "PUT", "/friend/friend-reply", "{'friendId':'f1','accepted':false}")]
    [InlineData("FriendUnfriend", "PUT", "/friend/unfriend", "{'friendId':'f1','accepted':true}")]
    [InlineData("FriendSendGift", "POST", "/send-gift", "{'userId':'f1','friendId':'f1','giftId':'bdfefbeb-61c1-4567-b5f9-6bd1ca535c48'}")]
    [InlineData("GetProfile", "GET", "/account/profile-v2?UserId=u1", null)]
    // learning
    [InlineData("GetLearningActivityByUnitId", "GET", "/learning/unit?UnitId=unit1", null)]
    [InlineData("GetActivityDetail", "GET", "/learning/activity?ActivityId=act1", null)]
    [InlineData("PostSubmitQuiz", "POST", "/learning/activity/submit-quiz",
        "{'activityId':'act1','results':[],'score':0,'correctCount':0,'totalQuestionCountMinigame':0,'listQuestionId':['q1','s1','s2','q2']}")]
    [InlineData("PostStartActivity", "POST", "/learning/activity/start/act%201", "")]
    [InlineData("GetAiConfig", "GET", "/manage/appconfig/get-detail?Key=ai_config", null)]
    // multiplayer lists
    [InlineData("RoomsPlain", "GET", "/api/nurbo/getrooms?GameType=10&PageIndex=2&PageSize=10&filter=", null)]
    [InlineData("RoomsEvent", "GET", "/api/nurbo/getrooms?GameType=10&PageIndex=2&PageSize=10&filter=ab&EventId=e5", null)]
    [InlineData("RoomsSearch", "GET", "/api/nurbo/getrooms?GameType=100&PageIndex=1&PageSize=20&filter=a%20b%26c%3Dd&EventId=e5", null)]
    [InlineData("MultiplayerGetListGame", "GET", "/api/nurbo/getgames?PageIndex=1&PageSize=100", null)]
    // homes and land
    [InlineData("GetObjectOnLand", "GET", "/landitem/object-on-land?UserId=u1&LandIds=a&LandIds=b", null)]
    [InlineData("GetObjectOnLandNone", "GET", "/landitem/object-on-land?UserId=u1", null)]
    [InlineData("BuyLand", "POST", "/landitem/buy-land?UserId=u1&LandId=l1", "")]
    [InlineData("GatherItem", "POST", "/landitem/gather-item", "{'listItems':[{'ItemId':'i1','Amount':3}]}")]
    [InlineData("GetHouseInfomation", "GET", "/housebuilding/get-house?userId=f1", null)]
    [InlineData("RewardObjectOnLand", "POST", "/landitem/recieve-reward", "{'LandId':'l','ItemId':'i','PositionId':'p','ToolId':'t'}")]
    // tutorial steps
    [InlineData("PostUpdateStepNewbie", "POST", "/account/update-step-newbie/v2", "")]
    [InlineData("FeatureTutorial_SkipTutorial", "POST", "/account/skip-first-time-action", "{'action':4}")]
    // minigames
    [InlineData("GetRankingMiniGame", "GET", "/game/get-leader-board-minigame?GameType=200", null)]
    [InlineData("GetWeeklyRankingMiniGame", "GET", "/game/get-weekly-leader-board-minigame?GameType=11&PreviousWeekCount=0", null)]
    [InlineData("GetDataMiniGame", "POST", "/game/start-game", "{'gameType':4}")]
    // item lists, pets and vehicles
    [InlineData("UsePetItem", "POST", "/pet/use-item-of-pet?ItemId=i1&PetId=p1&Quantity=3", "")]
    [InlineData("PutUseVehicle", "PUT", "/account/users/use-vehicle/v1", "")]
    // tournaments, events and online rewards
    [InlineData("TournamentNone", "GET", "/event/tournaments/leaderboard", null)]
    [InlineData("TournamentRound", "GET", "/event/tournaments/leaderboard?RoundId=r", null)]
    [InlineData("TournamentEventMatch", "GET", "/event/tournaments/leaderboard?EventId=e&MatchId=m", null)]
    [InlineData("BattleLog", "GET", "/event/tournaments/round/battle-log?EventId=e&UserId=u", null)]
    [InlineData("PostRewardOnlineGiftAll", "POST", "/reward/online-reward-all", "{'ids':[]}")]
    [InlineData("SendAnswerForSessionEvent", "POST", "/event/sessional/anwser-question", "{'eventId':'e','questionId':'q','sessionalHistoryId':'h','isCorrectAnwser':false}")]
    public void Each_call_sends_its_verb_target_and_body(string call, string verb, string target, string? body)
    {
        // Needed before the call, because some requests carry the user's own id without being
        // given it: BuyLand passes only "l1", yet its target has UserId=u1.
        LogIn("u1");
        var learning = Master.dataManager!.LearningDataSO;
        // GetLearningActivityByUnitId and GetActivityDetail take no arguments here; their
        // UnitId=unit1 and ActivityId=act1 come from these two current records.
        learning.currentUnit = new LearningUnitModel { id = "unit1" };
        learning.currentActivity = new LearningActivityModel { id = "act1" };
        // PostSubmitQuiz sends the ids of the current questions, each followed by its
        // sub-questions. With q1 holding s1 and s2, and then q2, the row expects listQuestionId to
        // be q1, s1, s2, q2, in that order.
        learning.currentActivityDetail = new LearningActivityDetail
        {
            questions =
            [
                new LearningQuestionModel { id = "q1", ListSubQuestion = [new() { id = "s1" }, new() { id = "s2" }] },
                new LearningQuestionModel { id = "q2" },
            ],
        };
        // One reply serves all rows, whatever type the call expects back.
        Server.Default = new Reply(Body: "{}");

        // The returned failure is dropped on purpose: whether a call can make use of an empty
        // object does not matter here, only what it sent.
        Fails(Calls[call]);
        // A detached call (the tutorial skip) ends after its task did: wait for its overlay to close too.
        FramesUntil(() => !Server.Requests.IsEmpty && !PopupManager.Instance.IsLoadingShown, "the request and its overlay closing",
            TimeSpan.FromSeconds(5));

        // Looks at the first request alone, so a follow-up request from the same call would not
        // fail the row.
        var request = Server.Requests.First();
        Assert.Equal((verb, target), (request.Method, request.Target));
        // Three cases. An empty string demands an empty body, as for BuyLand; null, used by the
        // GET rows, skips the check; anything else is compared as JSON once its single quotes are
        // turned into double ones, so no expected value may contain an apostrophe. The comparison
        // ignores the order of properties but not that of array items, and an extra property fails
        // it: RewardObjectOnLand is given a Status, and its row demands a body without one. The
        // last argument prints the real body on failure.
        if (body is "")
            Assert.Equal(string.Empty, request.Body);
        else if (body is not null)
            Assert.True(JsonNode.DeepEquals(JsonNode.Parse(body.Replace('\'', '"')), JsonNode.Parse(request.Body)), request.Body);
    }

    /// <summary>
    /// With no ids there would be no ListItemId in the query, so the call answers by itself: the
    /// caller gets a reply object, not null, whose Items is null and has to be checked before use.
    /// </summary>
    [Fact]
    public void Item_records_for_no_ids_send_nothing()
    {
        var reply = Run(() => APIMasterCall.GetInfoItems(new List<string>()));
        Assert.Null(reply.Items);
        Assert.Empty(Server.Requests);
    }
}
