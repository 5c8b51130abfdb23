/*
 * Supplies the REST calls with fixed relative addresses, each a path that may carry a query. A
 * call picks an entry, fills its numbered slots by position, and needs a base URL such as those in
 * UrlParams in front. The core and master bases there end without "/", so an entry lacking a
 * leading "/" needs the separator added at the join, while the activity-log base already ends with
 * one. The HTTP method is not part of an entry: a GET_, POST_ or PUT_ prefix enforces nothing.
 * Nothing here checks slot count or order, so a mismatch shows only when a call is made.
 */
namespace Commons.Scripts.API;

/// <summary>
/// The REST paths by name. Placeholders {0}, {1}… are filled by the calls with escaped values. Every
/// character (leading "/" or none, case, the doubled "&amp;&amp;") is part of the protocol.
/// </summary>
public static class ZavrinEndPoint
{
    // Sign-in
    public const string QUICK_LOGIN = "/Auth/QuickLogin";
    public const string REGISTER = "/Auth/Register";
    public const string NORMAL_LOGIN = "/Auth/Login";
    public const string LINK_ACCOUNT = "/Auth/Link-account";

    // Configuration, item definitions and shop
    public const string GET_CONFIGS = "/Common/getconfigs?ExcludeItems=true&ExcludeBots=true&ExcludeLevelMapping=true";
    public const string FEATURE_STATUS = "/Common/Feature-status";
    /// <summary>
    /// Slots go by position, not by query name: category type 2, type 5, page 0 and size 20 give
    /// "/common/item?CategoryType=2&amp;Type=5&amp;PageIndex=0&amp;PageSize=20". Swapping the first
    /// two arguments still forms a valid address, but asks for other items.
    /// </summary>
    public const string GET_ITEM_IN_SHOP = "/common/item?CategoryType={0}&Type={1}&PageIndex={2}&PageSize={3}";
    /// <summary>
    /// Shares its path with GET_ITEM_IN_SHOP but has no query and no slots. The two texts are
    /// independent, so a path change must be made in both.
    /// </summary>
    public const string GET_ITEM_INFO = "/common/item";
    public const string GETSHOPPINGITEM = "/common/shop/get-shopping-item";
    public const string SHOP_GET_RED_DOT = "/common/shop/red-dot-item";

    // Application configuration and announcements
    public const string GET_AI_CONFIG = "/manage/appconfig/get-detail?Key={0}";
    /// <summary>
    /// Starts without "/", unlike GET_AI_CONFIG just above, although both lie under "manage"; code
    /// that joins the base must cope with both forms.
    /// </summary>
    public const string CMS_CHAT = "manage/admin/inform-global-chat";

    // Friends
    public const string FRIEND_SEARCH = "/friend/friends?Filter={0}&FriendOnly={1}&PageIndex={2}&PageSize={3}";
    public const string FRIEND_SEND_REQUEST = "/friend/friend-request";
    /// <summary>
    /// The gift paths and LIKE_PROFILE sit at the root, not under "/friend" like their neighbours,
    /// so a shared "/friend" prefix cannot be factored out of this group.
    /// </summary>
    public const string FRIEND_SEND_GIFT = "/send-gift";
    public const string FRIEND_RECEIVE_GIFT = "/receive-gift";
    public const string FRIEND_CANCEL_SEND_REQUEST = "/friend/cancel";
    public const string FRIEND_UNFRIEND = "/friend/unfriend";
    public const string FRIEND_REPLY_FRIEND = "/friend/friend-reply";
    public const string LIKE_PROFILE = "/like-profile";
    public const string GET_USERS_RELATIONSHIP = "friend/friends-v2";

    // Account and user record
    public const string EQUIPMENT = "/Account/equipment";
    public const string GET_USER_INFO = "/account/users";
    /// <summary>
    /// This entry and the four after it start with "Account" and no "/", while GET_RANDOM_NAME and
    /// the e-mail entries start with "/Account". Copying one as a pattern for a new path carries
    /// its form along.
    /// </summary>
    public const string UPDATE_DISPLAY_NAME = "Account/users/update-display-name";
    public const string VALIDATE_DISPLAY_NAME = "Account/users/validate-display-name";
    public const string POST_DELETE_ACCOUNT = "Account/users/delete";
    public const string POST_VERIFY_PASSWORD = "Account/users/verify-password";
    public const string CHANGE_PASSWORD = "Account/users/change-password";
    public const string GET_RANDOM_NAME = "/Account/users/get-random-name";
    public const string LINK_EMAIL = "/Account/users/link-email";
    public const string LINK_EMAIL_VERIFICATION = "/Account/users/link-email-verification";
    public const string UNLINK_EMAIL = "/Account/users/unlink-email";
    public const string UNLINK_EMAIL_VERIFICATION = "/Account/users/unlink-email-verification";
    public const string FORGOT_PASSWORD = "/Account/users/forgot-password";
    public const string FORGOT_PASSWORD_CHECKOTP = "/Account/users/forgot-password-checkotp";
    public const string FORGOT_PASSWORD_VERIFICATION = "/Account/users/forgot-password-verification";
    /// <summary>
    /// The slot is a path segment, not a query value: 12 gives "/account/users/use-pet/12". A "/"
    /// or "?" left unescaped in the value would change which path is asked for.
    /// </summary>
    public const string USER_USE_PET = "/account/users/use-pet/{0}";
    public const string USER_UNSET_PET = "/account/users/unset-pet";
    /// <summary>
    /// The user comes first, then page and size: 7, 0 and 10 give
    /// "/account/users/histories?UserId=7&amp;PageIndex=0&amp;PageSize=10".
    /// </summary>
    public const string USER_HISTORIES = "/account/users/histories?UserId={0}&PageIndex={1}&PageSize={2}";
    public const string GET_USER_AVATAR_FRAME = "/account/users/avatar-frame";
    /// <summary>
    /// The same path as GET_USER_AVATAR_FRAME with one more segment for the chosen frame. An empty
    /// value would leave "/account/users/avatar-frame/", which names no frame.
    /// </summary>
    public const string PUT_USER_AVATAR_FRAME = "/account/users/avatar-frame/{0}";
    public const string USE_DEVICE = "/account/users/use-device";
    /// <summary>
    /// The version is the last segment here, as in the two newbie game entries, while
    /// POST_SKIP_NEWBIE and POST_UPDATE_STEP_HOUSE have none; versions are set per path, not for
    /// the group.
    /// </summary>
    public const string POST_UPDATE_STEP_NEWBIE = "/account/update-step-newbie/v2";
    public const string POST_SKIP_NEWBIE = "/account/skip-newbie";
    public const string GET_CURRENT_STEP_NEWBIE = "/account/users/get-current-step-newbie";
    public const string GET_USER_TITLE = "/account/users/get-user-title";
    public const string POST_USE_TITLE = "/account/users/use-title";
    public const string POST_UPDATE_STEP_HOUSE = "/account/update-step-house";
    public const string POST_SKIP_HOUSE = "/account/skip-house";
    public const string POST_USER_RATING = "/account/users/user-rating";
    public const string GET_LOGIN_DATA = "/account/users/get-login-data";
    public const string POST_READ_BAN_CHAT = "/account/users/read-ban-chat";
    public const string GET_REMAINTING_TIME = "/account/users/get-remaining-time";
    public const string USER_USE_VEHiCLE = "/account/users/use-vehicle/{0}";
    public const string USER_UN_USE_VEHiCLE = "/account/users/unuse-vehicle";
    public const string PROFILE_V2 = "/account/profile-v2?UserId={0}";
    /// <summary>
    /// A static readonly field is read at run time, while a const is copied into the assemblies
    /// that use it, so those must be rebuilt after a const changes. This one cannot serve as an
    /// attribute argument, a case label or part of another const.
    /// </summary>
    public static readonly string GET_LIST_USER = "/account/users/get-list";
    public const string START_GAME_NEWBIE = "/account/newbie/start-game/v2";
    public const string END_GAME_NEWBIE = "/account/newbie/end-minigame/v2";
    public const string FEATURE_TUTORIAL_SKIP_TUTORIAL = "/account/skip-first-time-action";

    // Inventory and shop
    public const string GET_INVENTORY = "/item/inventory/v2?Type={0}&CategoryType={1}&PageIndex={2}&PageSize={3}";
    public const string INVENTORY = "/Item/inventory";
    /// <summary>
    /// Unlike GET_INVENTORY, the v3 path has no slots, so the type and paging arguments of v2 have
    /// no place in this text.
    /// </summary>
    public const string GETINVENTORYITEM = "/item/inventory/v3";
    public const string BUY_ITEMS = "/item/buy";
    public const string INVENTORY_USE_ITEM = "/item/use-item";
    public const string INVENTORY_GET_RED_DOT = "/item/inventory/red-dot-menu";

    // Achievements
    public const string GET_ACHIEVEMENT = "/achievement?UserId={0}";
    public const string GET_ACHIEVEMENT_LIST = "/achievement/get-list";

    // Online-time rewards
    public const string GET_ONLINE_REWARDS = "/reward/online-rewards";
    public const string POST_REWARD_ONLINE_GIFT = "/reward/online-reward";
    public const string POST_REWARD_ONLINE_GIFT_ALL = "/reward/online-reward-all";

    // Master service (presence, servers, rooms)
    public const string GET_SERVERS = "/api/Nurbo/GetServers?PlatformId={0}";
    /// <summary>
    /// The "&amp;" directly after "?" is kept in the result: 0 and 50 give
    /// "/api/Nurbo/GetPlayers?&amp;PageIndex=0&amp;PageSize=50".
    /// </summary>
    public const string GET_PLAYERS = "/api/Nurbo/GetPlayers?&PageIndex={0}&PageSize={1}";
    /// <summary>
    /// Differs from GET_PLAYERS in letter case and in its query, which picks players by id instead
    /// of by page. There is one slot, so several ids must be made into a single text before it is
    /// filled.
    /// </summary>
    public static readonly string GET_USER_IN_GAME_ONLINE = "/api/nurbo/getplayers?UserIds={0}";
    public const string MULTIPLAYER_GET_LIST_ROOM = "/api/nurbo/getrooms?GameType={0}&PageIndex={1}&PageSize={2}&filter={3}";
    public const string MULTIPLAYER_GET_GAMES = "/api/nurbo/getgames?PageIndex={0}&PageSize={1}";

    // House
    public const string GET_HOUSE_BUILDING = "/housebuilding/get-house";
    /// <summary>
    /// The same path as GET_HOUSE_BUILDING; only the query names whose house is meant. Its "userId"
    /// starts in lower case, where GET_HOMES writes "UserId".
    /// </summary>
    public const string GET_HOUSE_BUILDING_OTHER = "/housebuilding/get-house?userId={0}";
    /// <summary>
    /// The path says "funiture" while the constant says FURNITURE, here and in the next two
    /// entries. The path is what is sent, so a spelling pass over these strings would change the
    /// request.
    /// </summary>
    public const string HOUSE_BUILDING_PLACE_FURNITURE = "/housebuilding/set-funiture";
    public const string HOUSE_BUILDING_STORAGE_FURNITURE = "/housebuilding/unset-funiture";
    public const string HOUSE_BUILDING_UPDATE_FURNITURE = "/housebuilding/position-funiture";
    public const string HOUSE_BUILDING_LIKE = "/housebuilding/like-house";
    public const string HOME_CHANGE = "/housebuilding/change-house";
    public const string HOME_BUY = "/housebuilding/buy-house";
    public const string GET_HOMES = "/housebuilding/all-house?UserId={0}";

    // Land
    public const string INIT_OBJECT_ON_LAND = "/landitem/init-object-on-land";
    public const string GET_MATERIAL_ITEM_USER = "/landitem/material-item?UserId={0}";
    public const string GET_ALL_LAND = "/landitem/all-land?UserId={0}";
    /// <summary>
    /// User and land travel in the query, user first: 7 and 3 give
    /// "/landitem/buy-land?UserId=7&amp;LandId=3". If both are plain numbers, nothing reports a
    /// swap.
    /// </summary>
    public const string BUY_LAND = "/landitem/buy-land?UserId={0}&LandId={1}";
    public const string GET_OBJECT_ON_LAND = "/landitem/object-on-land";
    public const string GET_CLEAN_TOOL_IN_OBSTACLES_ITEM = "/landitem/cleaning-tool?ItemId={0}";
    public const string CLEAN_OBJECT_ON_LAND = "/landitem/clean-object-on-land";
    public const string GATHER_ITEM = "/landitem/gather-item";
    public const string LAND_ITEM_RECIEVE_REWARD = "/landitem/recieve-reward";

    // Minigames and multiplayer rooms
    public const string START_GAME = "/game/start-game";
    public const string GET_LEADER_BOARD_MINIGAME = "/game/get-leader-board-minigame?GameType={0}";
    /// <summary>
    /// The game type is slot 0 and the week count slot 1. GET_ALL_WEEKLY_LEADER_BOARD_MINIGAME has
    /// no game type, so there the week count moves to slot 0 and the argument lists are not
    /// interchangeable.
    /// </summary>
    public const string GET_WEEKLY_LEADER_BOARD_MINIGAME = "/game/get-weekly-leader-board-minigame?GameType={0}&PreviousWeekCount={1}";
    public const string GET_SUMMARY_WEEKLY_LEADER_BOARD_MINIGAME = "/game/get-summary-weekly-leader-board-minigame";
    public const string GET_ALL_WEEKLY_LEADER_BOARD_MINIGAME = "/game/get-weekly-leader-board-all-minigame?PreviousWeekCount={0}";
    public const string END_MINI_GAME = "/game/end-minigame";
    public const string MULTIPLAYER_CREATE_ROOM = "/game/create-rooms";
    public const string MULTIPLAYER_QUICK_CREATE_ROOM = "/game/quick-create-room";
    /// <summary>
    /// The user is the second slot here, whereas USER_HISTORIES and BUY_LAND take it first; check
    /// the order when copying a call.
    /// </summary>
    public const string MULTIPLAYER_GET_USER_GAME_INFO = "/game/get-user-game-info?GameType={0}&UserId={1}";
    public const string END_MULTIPLE_MINIGAME = "/game/end-multiple-inigame";
    public const string DONE_ROOM_WITH_BOT = "/game/done-room-with-bot";

    // Activity log
    public const string ACTIVITY_UPLOAD = "/activity/uploadLog";

    // Notifications and red dots
    public const string MARK_AS_READ = "/notification/mark-as-read/{0}";
    public const string SEEN_RED_DOT = "/notification/seen-red-dot-v2";
    public const string POPUP_NOTIFICATION = "/notification/popup-notification";

    // Chat
    public const string GET_CHAT_LIST_BY_PAGE_INDEx = "chat/get-list?FriendId={0}&PageIndex={1}&PageSize={2}";
    /// <summary>
    /// Has the same path and slot count as GET_CHAT_LIST_BY_PAGE_INDEx, but slot 1 is a message
    /// index instead of a page number. With 40 in that slot, this one asks from message index 40
    /// and the other for page 40, and both fill without error.
    /// </summary>
    public const string GET_CHAT_LIST_BY_ID_MESSAGE = "chat/get-list?FriendId={0}&FromIndexMessage={1}&PageSize={2}";
    public const string CHAT_SEEN = "/chat/seen";
    public const string PRIVATE_CHAT_SEND = "chat/chat";
    public const string BAN_CHAT = "chat/ban-chat";

    // Learning
    public const string GET_LIST_SUBJECT = "/learning/subjects";
    public const string GET_LIST_ACTIVITY = "/learning/unit?UnitId={0}";
    public const string GET_ACTIVITY_DETAIL = "/learning/activity?ActivityId={0}";
    public const string POST_SUBMIT_QUIZ = "/learning/activity/submit-quiz";
    public const string PUT_WATCH_VIDEO = "/learning/activity/mark-as-read/{0}";
    /// <summary>
    /// Start and leave (PUT_LEAVE_ACTIVITY, listed with the voices) are a pair of paths taking the
    /// activity as last segment: 5 gives "/learning/activity/start/5" and
    /// "/learning/activity/leave/5".
    /// </summary>
    public const string POST_START_ACTIVITY = "/learning/activity/start/{0}";
    public const string POST_RECEIVE_REWARD = "/learning/unit/received-reward";

    // Voices
    public const string GET_SPEECH_VOICES = "/speech/voices?languageCode={0}";
    public const string POST_SPEECH_SYNTHESIZE = "/speech/synthesize";
    public const string PUT_LEAVE_ACTIVITY = "/learning/activity/leave/{0}";

    // Quests and check-in
    public const string QUEST_GET_PROCESSIN = "quest/processing?type={0}";
    public const string QUEST_TRIGGER_STEP = "quest/trigger-step";
    public const string QUEST_DONE = "quest/done";
    public const string QUEST_BOARD_CLAIM = "quest/board/claim";
    public const string QUEST_GET_CHECKIN_LIST = "quest/users/checkin-list";
    public const string QUEST_POST_CHECKIN = "quest/users/checkin";

    // Parents' area
    public const string GET_PLAY_TIME_REPORT = "parent/get-play-time-report";
    public const string GET_SKILL_REPORT = "/parent/get-skill-report";
    public const string GET_MANAGE_SETTING = "/parent/get-manage-setting";
    public const string UPDATE_MANAGE_SETTING = "/parent/update-manage-setting";
    public const string EXTEND_TIME_PLAY = "/parent/extend-time-play";
    public const string SEND_EMAIL_VERIFY = "/parent/send-email-verify";
    public const string SEND_EMAIL_CHANGE_EMAIL = "/parent/send-email-change-email";
    public const string VERIFY_OTP = "/parent/verify-otp";
    public const string VERIFY_PIN = "/parent/verify-pin";
    public const string CREATE_PIN = "/parent/create-pin";
    public const string UPDATE_PIN = "/parent/update-pin";
    public const string FORGOT_PIN = "/parent/forgot-pin";

    // Mailbox
    public const string GET_LIST_MAIL = "/mailbox?PageIndex={0}&PageSize={1}";
    public const string READ_MAIL = "/mailbox/read";
    public const string RECEIVE_REWARD_IN_MAIL = "/mailbox/handle";
    /// <summary>
    /// Ends at "Ids=" with no slot, so the caller has to append the value: "/mailbox?Ids=" and "4"
    /// give "/mailbox?Ids=4". Formatting it with arguments would return it unchanged and lose the
    /// ids.
    /// </summary>
    public const string DELETE_MAIL = "/mailbox?Ids=";

    // Events and tournaments
    public const string GET_EVENT_LIST = "/event/list?PageIndex={0}&PageSize={1}";
    /// <summary>
    /// Event 7 and type 2 give "/event/detail?EventId=7&amp;&amp;Type=2"; both "&amp;" signs reach
    /// the server.
    /// </summary>
    public const string GET_EVENT_DETAIL = "/event/detail?EventId={0}&&Type={1}";
    public const string GET_TOURNAMENT_MATCHES = "/event/tournaments/matches?EventId={0}";
    public const string REGISTER_TOURNAMENTS = "/event/tournaments/register";
    public const string COLLECT_OBJECT = "/event/collectobjects";
    public const string EXCHANGE_EVENT_REWARD = "/event/exchangerewards";
    /// <summary>
    /// The two leaderboards and the battle log start without "/", although the other tournament
    /// paths have it; the join with the base must supply it.
    /// </summary>
    public const string GET_LEADERBOARD_TOURNAMENT_MODE_SINGLE = "event/tournaments/leaderboard";
    public const string GET_LEADERBOARD_TOURNAMENT_MODE_FREE = "event/tournaments/round/leaderboard";
    public const string GET_BATTlE_LOG_TOURNAMENT = "event/tournaments/round/battle-log";
    public const string GET_POPUP_NOTIFICATION = "/event/tournaments/popup-notification";
    public const string SessionalEvent_ExchangeGifts = "/event/sessional/exchange-reward";
    public const string SessionalEvent_AnswerQuestion = "/event/sessional/anwser-question";
    public const string SessionalEvent_GetQuestion = "/event/sessional/get-question?EventId={0}&SessionalHistoryId={1}";
    public const string EXCHANGE_EVENT_GET_USER_RESOURCE = "/event/exchangeevent/get-user-resource?EventId={0}";
    public const string EXCHANGE_EVENT_EXCHANGE_REWARD = "/event/exchangeevent/exchange-reward";
    /// <summary>
    /// Page and size are written into the text: it names page 1 with size 100 and offers no slot
    /// for another page, so reading further needs a new template.
    /// </summary>
    public const string EXCHANGE_EVENT_RESOURCE_CONFIG = "/resource/resource-config?PageIndex=1&PageSize=100";

    // Pets
    public const string PUT_USE_PET_V2 = "/pet/use-pet-v2/{0}";
    public const string GET_LIST_ITEM_OF_PET = "/pet/list-item-of-pet";
    /// <summary>
    /// Item, pet and quantity all go in the query, in that order: 8, 3 and 2 give
    /// "/pet/use-item-of-pet?ItemId=8&amp;PetId=3&amp;Quantity=2".
    /// </summary>
    public const string POST_USE_ITEM_OF_PET = "/pet/use-item-of-pet?ItemId={0}&PetId={1}&Quantity={2}";
    public const string GET_USE_PET_INFORMATION = "/pet/use-pet-information";
    public const string GET_PET_FOOD = "/pet/pet-item";
}
