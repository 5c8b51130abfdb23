namespace Zavrin.Common;

/// <summary>Every topic of the <see cref="EventManager"/> bus. Code names topics by these constants, never by literal text.</summary>
public static class EventName
{
    // Head-up display, camera and selection
    public const string ShowMiniGame = "ShowMiniGame";
    public const string ShowMiniMap = "ShowMiniMap";
    public const string ChangeLastSeletedItemShop = "ChangeLastSeletedClothingShop";
    public const string NameHouseFriend = "NameHouseFriend";
    public const string ClickUserInfo = "ClickUserInfo";
    public const string ShowOtherInfo = "ShowOtherInfo";
    public const string PauseReceiveInput = "PauseReceiveInput";
    public const string ResumeReceiveInput = "ResumeReceiveInput";
    public const string LockCamera = "LockCamera";
    public const string UnlockCamera = "UnlockCamera";
    public const string HideUIMyHouse = "HideUIMyHouse";
    public const string ShowUIMyHouse = "ShowUIMyHouse";
    public const string ShowUIGlobal = "ShowUIGlobal";
    public const string HideUIGlobal = "HideUIGlobal";
    public const string ObjectDeselected = "ObjectDeselected";
    public const string ObjectDeselectedPlayer = "ObjectDeselectedPlayer";
    public const string ObjectSelected = "ObjectSelected";
    public const string PlayerSelected = "PlayerSelected";
    public const string PlayerDeSelected = "PlayerDeSelected";
    public const string BlockAction = "BlockAction";
    public const string UnBlockAction = "UnBlockAction";
    public const string ShowCollapseExpandSub = "ShowCollapseExpandSub";
    public const string RebuildUIGlobal = "RebuildUIGlobal";
    public const string ActiveUIGlobalByKey = "ActiveUIGlobalByKey";
    public const string DeactiveUIGlobalByKey = "DeactiveUIGlobalByKey";

    // Chat, presence and user info
    public const string BanChat = "BanChat";
    public const string ReceiveChatGlobal = "ReceiveChatGlobal";
    public const string ReceiveChatPrivate = "ReceiveChatPrivate";
    public const string ReceiveChatRoom = "ReceiveChatRoom";
    public const string ChangeUserStatus = "ChangeUserStatus";
    public const string UserJoinMap = "UserJoinMap";
    public const string ChangeUserInfo = "ChangeUserInfo";
    public const string OpenChatPrivate = "OpenChatPrivate";
    public const string AddMessageChatGlobal = "AddMessageChatGlobal";
    public const string CALL_LIST_FRIEND_CHAT = "CallListFriendChat";
    public const string ClearCacheChat = "ClearCacheChat";
    public const string AddInviteRoomToChatService = "AddInviteRoomToChatService";
    public const string RemoveInviteRoomToChatService = "RemoveInviteRoomToChatService";
    public const string RemoveAllInviteRoomToChatService = "RemoveAllInviteRoomToChatService";
    public const string SelectGiftItem = "SelectGiftItem";
    public const string ClickFriendCellView = "ClickFriendCellView";
    public const string ClickInformation = "ClickInformation";

    // Input, targets and world movement
    public const string ReceiveInputChange = "ReceiveInputChange";
    public const string ReceiveInputChangeCamera = "ReceiveInputChangeCamera";
    public const string DefineInputTarget = "DefineTarget";
    public const string ActiveOtherInfoDetector = "ActiveOtherInfoDetector";
    public const string ReceiveSyncData = "ReceiveSyncData";
    public const string OnLoadedScene = "OnLoadedScene";
    public const string OnMovedTargetByNavMesh = "OnMovedTargetByNavMesh";
    public const string MiniMap_GoToPosition = "MiniMap_GoToPosition";
    public const string UpdateMainGameChat = "UpdateMainGameChat";

    // Friends and their notices
    public const string NewGift = "NewGift";
    public const string RemoveFriend = "RemoveFriend";
    public const string AcceptFriendDone = "AcceptFriendDone";
    public const string RemoveFriendDone = "RemoveFriendDone";
    public const string FriendSendGiftSuccess = "FriendSendGiftSuccess";
    public const string FriendSendGiftError = "FriendSendGiftError";
    public const string FriendSendRequestSuccess = "FriendSendRequest";
    public const string FriendVisisted = "FriendVisisted";
    public const string ItemFriendClickChat = "ItemFriendClickChat";
    public const string OTHERLOGIN = "OTHERLOGIN";
    public const string OtherAcceptAddFriend = "OtherAcceptAddFriend";
    public const string OtherAddFriend = "OtherAddFriend";
    public const string OtherCancelAddFriend = "OtherCancelAddFriend";
    public const string OtherDeclineAddFriend = "OtherDeclineAddFriend";
    public const string OtherUnfriend = "OtherUnfriend";
    public const string SelfUnfriend = "SelfUnfriend";
    public const string NoticeFriendRequest = "NoticeFriendRequest";
    public const string NoticeFriendGift = "NoticeFriendGift";
    public const string NoticeFriendChatPrivate = "NoticeFriendChatPrivate";
    public const string UpdateNoticeChatPrivate = "UpdateNoticeChatPrivate";
    public const string ClearNoticeChat = "ClearNoticeChat";
    public const string RealtimeAvatar = "RealtimeAvatar";
    public const string NoticeReceiveAvatar = "NoticeReceiveAvatar";

    // Quests and player info
    public const string MaybeCompleteOneQuest = "MaybeCompleteOneQuest";
    public const string HandleUpdateDailyQuestAPI = "HandleUpdateDailyQuestAPI";
    public const string HandleGetHideFunction = "HandleGetHideFunction";
    public const string LoadAgainQuest = "LoadAgainQuest";
    public const string UpdateQuestFromAPI = "UpdateQuestFromAPI";
    public const string BackSceneQuest = "BackSceneQuest";
    public const string OpenSceneQuest = "OpenSceneQuest";
    public const string ShowInfoPlayerPopup = "ShowInfoPlayerPopup";

    // Loading and scenes
    public const string PreLoadProgressEvent = "PreLoadProgressEvent";
    public const string PreloadCompletionEvent = "PreloadCompletionEvent";
    public const string PreloadCompletionEventFake = "FakePreloadCompletionEventFake";
    public const string MapLoadDone = "MapLoadDone";
    public const string DownloadAssetsProgressEvent = "DownloadAssetsProgressEvent";
    public const string DownloadImageAssetsCompletionEvent = "DownloadImageAssetsCompletionEvent";
    public const string DownloadAssetsCompletionEventFake = "DownloadAssetsCompletionEventFake";
    public const string StopLoadMap = "StopLoadMap";
    public const string LoadSceneEvent = "LoadSceneEvent";
    public const string LoadSceneEventDone = "LoadSceneEventDone";
    public const string HuntAnimalLoadScene = "HuntAnimalLoadScene";

    // Quiz arena
    public const string DerevUde_SelectAnswer = "DerevUde_SelectAnswer";
    public const string DerevUde_AnswerRight = "DerevUde_AnswerRight";
    public const string DerevUde_TooltipDetail = "DerevUde_TooltipDetail";

    // House, tutorials, inventory, shop and pets
    public const string CLICK_PLAYER_MYHOUSE = "click_player_myhouse";
    public const string ON_PLACE_ITEM = "on_place_item";
    public const string ON_STORAGE_ITEM = "on_storage_item";
    public const string ON_CANCEL_PREVIEW_ITEM = "on_cancel_preview_item";
    public const string MYHOUSE_START_TUTORIAL = "MYHOUSE_START_TUTORIAL";
    public const string MYHOUSE_END_TUTORIAL = "MYHOUSE_END_TUTORIAL";
    public const string TUTORIAL_HAND_BUY_HOUSE = "TUTORIAL_HAND_BUY_HOUSE";
    public const string TUTORIAL_BUY_HOUSE = "TUTORIAL_BUY_HOUSE";
    public const string TUTORIAL_OFF_HAND_BUY_HOUSE = "TUTORIAL_OFF_HAND_BUY_HOUSE";
    public const string TUTORIAL_HAND_BACK_BUY_HOUSE = "TUTORIAL_HAND_BACK_BUY_HOUSE";
    public const string BACK_BUYHOUSE = "BACK_BUYHOUSE";
    public const string DONE_BUYHOUSE = "DONE_BUYHOUSE";
    public const string DONE_PICKUP_HOUSE_ITEM = "DONE_PICKUP_HOUSE_ITEM";
    public const string ON_CLICK_GOHOME = "ON_CLICK_GOHOME";
    public const string ON_CLICK_GOOUTSIDE = "ON_CLICK_GOOUTSIDE";
    public const string UI_GLOBAL_MY_HOUSE = "UI_GLOBAL_MY_HOUSE";
    public const string UI_GLOBAL_TUTORIAL = "UI_GLOBAL_TUTORIAL";
    public const string UI_GLOBAL_TUTORIAL_START = "UI_GLOBAL_TUTORIAL_START";
    public const string UI_GLOBAL_END_TUTORIAL = "UI_GLOBAL_END_TUTORIAL";
    public const string UI_GLOBAL_TUTORIAL_INVENTORY = "UI_GLOBAL_TUTORIAL_INVENTORY";
    public const string UI_GLOBAL_TUTORIAL_BACK_INVENTORY = "UI_GLOBAL_TUTORIAL_BACK_INVENTORY";
    public const string UI_GLOBAL_TUTORIAL_HAND_INVENTORY = "UI_GLOBAL_TUTORIAL_HAND_INVENTORY";
    public const string UI_GLOBAL_TUTORIAL_OFF_HAND_INVENTORY = "UI_GLOBAL_TUTORIAL_OFF_HAND_INVENTORY";
    public const string UI_GLOBAL_TUTORIAL_BACK_MINIGAME = "UI_GLOBAL_TUTORIAL_BACK_MINIGAME";
    public const string UI_GLOBAL_TUTORIAL_SHOP = "UI_GLOBAL_TUTORIAL_SHOP";
    public const string UI_GLOBAL_HAND_SHOP = "UI_GLOBAL_HAND_SHOP";
    public const string UI_GLOBAL_TUTORIAL_BACK_SHOP = "UI_GLOBAL_TUTORIAL_BACK_SHOP";
    public const string UI_GLOBAL_TUTORIAL_QUEST = "UI_GLOBAL_TUTORIAL_QUEST";
    public const string ON_HIDE_UI_MYHOUSE = "ON_HIDE_UI_MYHOUSE";
    public const string ON_BUILD_HOUSE = "ON_BUILD_HOUSE";
    public const string ON_TRIGGER_DOOR = "ON_TRIGGER_DOOR";
    public const string INIT_PLAYER_AND_CAMERA = "INIT_PLAYER_AND_CAMERA";
    public const string BACK_INVENTORY = "BACK_INVENTORY";
    public const string CLICK_INVENTORY = "CLICK_INVENTORY";
    public const string HANDLE_CLICK_ITEM_INVENTORY = "HANDLE_CLICK_ITEM_INVENTORY";
    public const string CLICK_ITEM_INVENTORY = "CLICK_ITEM_INVENTORY";
    public const string HANDLE_CLICK_BACK_INVENTORY = "HANDLE_CLICK_BACK_INVENTORY";
    public const string DONE_MINIGAME = "DONE_MINIGAME";
    public const string SHOW_REWARD = "SHOW_REWARD";
    public const string BACK_SHOP = "BACK_SHOP";
    public const string UI_SELECT_MINIGAME = "UI_SELECT_MINIGAME";
    public const string BLOCK_SPAWN = "BLOCK_SPAWN";
    public const string ON_HIDE_PET = "ON_HIDE_PET";
    public const string ON_USE_PET_ITEM = "ON_USE_PET_ITEM";
    public const string RELOAD_STATUS_PET = "RELOAD_STATUS_PET";
    public const string RELOAD_PET_STAMINA = "RELOAD_PET_STAMINA";
    public const string CLOSE_POPUP_PET = "CLOSE_POPUP_PET";
    public const string Shop_ClickTabClothesSet = "Shop_ClickTabClothesSet";
    public const string ON_CLICK_FURNITURE_ITEM = "on_click_furniture_item";
    public const string ON_SHOW_PREVIEW_ITEM = "on_show_preview_item";
    public const string ON_CLICK_ITEM_SHOP = "ClickItemShop";
    public const string ON_RELOAD_ITEM_SHOP = "OnReloadItemShop";
    public const string ON_CHANGE_STATE_ITEM_SHOP = "ChangeStateItemShop";
    public const string ON_BOUGHT_ITEM = "ON_BOUGHT_ITEM";
    public const string ON_INVENTORY_SELECT_VEHICLE = "ON_INVENTORY_SELECT_VEHICLE";
    public const string OnClickBonusItem = "OnClickBonusItem";
    public const string OnClickInvenoryItem = "OnClickInvenoryItem";
    public const string UpdateRewardItemsInInventory = "UpdateRewardItemsInInventory";
    public const string ReloadScrollerInventory = "ReloadScrollerInventory";
    public const string TweenPlayerInventory = "TweenPlayerInventory";

    // Rewards, notices, events and profile
    public const string EventDEZO = "EventDEZO";
    public const string RewardAchievement = "RewardAchievement";
    public const string Level_Up = "LevelUp";
    public const string ChangeUserTitle = "ChangeUserTitle";
    public const string NoticeInvite = "NoticeInvite";
    public const string NoticeChatPrivate = "NoticeChatPrivate";
    public const string NoticeChatGlobal = "NoticeChatGlobal";
    public const string ReceiveInviteRoom = "ReceiveInviteRoom";
    public const string UpdateNoticeDotRed = "UpdateNoticeDotRed";
    public const string UpdateNoticeDotRedOffline = "UpdateNoticeDotRedOffline";
    public const string UpdateNumberWheelTicket = "UpdateNumberWheelTicket";
    public const string OpenNoticePopup = "OpenNoticePopup";
    public const string ReturnToLogin = "ReturnToLogin";
    public const string SHOW_UP_COMING_POPUP = "SHOW_UP_COMING_POPUP";
    public const string SHOW_NOTIFICATION_POPUP = "SHOW_NOTIFICATION_POPUP";
    public const string CHECK_UNREAD_NOTIFICATION_POPUP = "CHECK_UNREAD_NOTIFICATION_POPUP";
    public const string REAL_TIME_CHECKING_VERSION = "REAL_TIME_CHECKING_VERSION";
    public const string REQUEST_LOAD_SCENE_EVENT = "REQUEST_LOAD_SCENE_EVENT";
    public const string SHOW_TOURNAMENT_NOTIFICATION_POPUP_NOT_READ = "SHOW_TOURNAMENT_NOTIFICATION_POPUP_NOT_READ";
    public const string LoadEventItem = "LoadEventItem";
    public const string SelectEventItem = "SelectEventItem";
    public const string NotifyEvent = "NotifyEvent";
    public const string SpawnLetterGiftBox = "SpawnLetterGiftBox";
    public const string OnClickSportItem = "OnClickSportItem";
    public const string LoadLastScreen = "LoadLastScreen";
    public const string OnToggleChanged = "OnToggleChanged";
    public const string ClickTitle = "ClickTitle";
    public const string SeenNoticeNewDevice = "SeenNoticeNewDevice";
    public const string UpdateShoppingItemsCallGetConfigLogin = "UpdateShoppingItemsCallGetConfigLogin";
    public const string EquipTitlePicked = "EquipTitlePicked";
    public const string ChangeName = "ChangeName";
    public const string ChangeIdMyHouseHardCodeClientOffline = "ChangeIdMyHouseHardCodeClientOffline";
    public const string LoadDataAchivement = "LoadDataAchivement";
    public const string LoadDataAvatarFrame = "LoadDataAvatarFrame";

    // Maps, login, account, connection and player moves
    public const string ON_OPEN_SELECT_MAP = "ON_OPEN_SELECT_MAP";
    public const string ON_CLOSE_SELECT_MAP = "ON_CLOSE_SELECT_MAP";
    public const string ON_SHOW_CREATE_USER = "ON_SHOW_CREATE_USER";
    public const string ON_LOAD_MAP = "ON_LOAD_MAP";
    public const string ON_CLICK_REGISTER_POPUP = "ON_CLICK_REGISTER_POPUP";
    public const string ON_SHOW_LOGIN = "ON_SHOW_LOGIN";
    public const string HANDLE_CONNECT_TCP = "ON_DONE_GET_LOGIN";
    public const string ON_CONNECTED_TCP = "ON_CONNECTED_TCP";
    public const string ON_MAINTACE_REGISTER = "ON_MAINTACE_REGISTER";
    public const string ON_CHANGE_PASS_SUCCESS = "ON_CHANGE_PASS_SUCCESS";
    public const string ON_DELETE_ACCOUNT_SUCCESS = "ON_DELETE_ACCOUNT_SUCCESS";
    public const string ON_CLOSE_DELETE_ACCOUNT = "ON_CLOSE_DELETE_ACCOUNT";
    public const string ON_SHOW_DELETE_ACCOUNT = "ON_SHOW_DELETE_ACCOUNT";
    public const string ON_LOGOUT_GAME = "ON_LOGOUT_GAME";
    public const string UDP = "UDP";
    public const string HAS_INTERNET = "HAS_INTERNET";
    public const string NO_INTERNET = "NO_INTERNET";
    public const string HIDE_POPUP = "HIDE_POPUP";
    public const string HIDE_POPUP_RATE = "HIDE_POPUP_RATE";
    public const string OnClickCellTopic = "OnClickCellTopic";
    public const string HANDLE_CONFIG_TCP = "SET STATUS REMOTE CONFIG";
    public const string ON_PLAYER_MOVE_TO_NPC = "ON_PLAYER_MOVE";
    public const string ON_PLAYER_MOVE_TO_POSITION = "ON_PLAYER_MOVE_TO_POSITION";
    public const string ON_PLAYER_WEAR_VEHICLE = "ON_PLAYER_WEAR_VEHICLE";
    public const string ON_PLAYER_IN_HOME_VEHICLE = "ON_PLAYER_IN_HOME_VEHICLE";
    public const string ON_PLAYER_OUT_HOME_VEHICLE = "ON_PLAYER_OUT_HOME_VEHICLE";

    // Learning area and quizzes
    public const string BACK_CITY_MAP_FROM_LEARNG = "BACK_CITY_MAP_FROM_LEARNG";
    public const string ON_OPEN_LEARNING = "ON_OPEN_LEARNING";
    public const string ON_OPEN_SUBJECT = "ON_OPEN_SUBJECT";
    public const string ON_OPEN_UNIT = "ON_OPEN_UNIT";
    public const string ON_OPEN_GRADE = "ON_OPEN_GRADE";
    public const string ON_OPEN_ACTIVITY = "ON_OPEN_ACTIVITY";
    public const string ON_BACK_GRADE = "ON_BACK_GRADE";
    public const string ON_UNIT_PREVIEW_GIFT = "ON_UNIT_PREVIEW_GIFT";
    public const string ON_ACTIVITY_PREVIEW_GIFT = "ON_ACTIVITY_PREVIEW_GIFT";
    public const string ON_OPEN_QUIZ = "ON_OPEN_QUIZ";
    public const string ON_RELOAD_UNIT_SCREEN = "ON_RELOAD_UNIT_SCREEN";
    public const string OPEN_BACKGROUND_QUIZ = "OPEN_BACKGROUND_QUIZ";
    public const string CLOSE_BACKGROUND_QUIZ = "CLOSE_BACKGROUND_QUIZ";
    public const string ON_NEXT_QUESTION = "ON_NEXT_QUESTION";
    public const string ON_SINGLE_CHOICE_ANSWER = "ON_SINGLE_CHOICE_ANSWER";
    public const string ON_SINGLE_CHOICE_ANSWER_REMOVE = "ON_SINGLE_CHOICE_ANSWER_REMOVE";
    public const string ON_MULTIPLE_CHOICE_ANSWER = "ON_MULTIPLE_CHOICE_ANSWER";
    public const string ON_PLAY_AUDIO_SINGLE = "ON_PLAY_AUDIO_SINGLE";
    public const string ON_SINGLE_CHOICE_ANSWER_READING = "ON_SINGLE_CHOICE_ANSWER_READING";
    public const string ON_SINGLE_CHOICE_ANSWER_REMOVE_READING = "ON_SINGLE_CHOICE_ANSWER_REMOVE_READING";
    public const string ON_MULTIPLE_CHOICE_ANSWER_READING = "ON_MULTIPLE_CHOICE_ANSWER_READING";
    public const string ON_ADD_SUBMIT_MODEL = "ON_ADD_SUBMIT_MODEL";
    public const string ON_REMOVE_SUBMIT_MODEL = "ON_REMOVE_SUBMIT_MODEL";
    public const string ON_QUIZ_LEAVE_SUBMIT = "ON_QUIZ_LEAVE_SUBMIT";
    public const string ON_QUIZ_PAUSE_AUDIO = "ON_QUIZ_PAUSE_AUDIO";
    public const string ON_QUIZ_PAUSE_VIDEO = "ON_QUIZ_PAUSE_VIDEO";
    public const string ON_QUIZ_UNPAUSE_VIDEO = "ON_QUIZ_UNPAUSE_VIDEO";
    public const string ON_QUIZ_UNPAUSE_AUDIO = "ON_QUIZ_UNPAUSE_AUDIO";
    public const string ON_COUNT_DOWN_DONE = "ON_COUNT_DOWN_DONE";
    public const string ON_DOWNLOAD_VIDEO_PROGRESS = "ON_DOWNLOAD_VIDEO_PROGRESS";
    public const string ON_DOWNLOAD_VIDEO_CAN_SKIP = "ON_DOWNLOAD_VIDEO_CAN_SKIP";
    public const string ON_SKIP_DOWNLOAD_VIDEO_PROGRESS = "ON_SKIP_DOWNLOAD_VIDEO_PROGRESS";
    public const string OPEN_GROUP_BUTTON = "OPEN_GROUP_BUTTON";
    public const string CLOSE_GROUP_BUTTON = "CLOSE_GROUP_BUTTON";
    public const string NEXT_OR_FINISH_QUIZ_LEANING = "NEXT_OR_FINISH_QUIZ_LEANING";
    public const string SET_LANGUAGE_BACK_SPEAKING = "SET_LANGUAGE_BACK_SPEAKING";

    // Parents' area
    public const string SHOW_AGE_ON_PARENT = "SHOW_AGE_ON_PARENT";
    public const string SET_TIME_LEFT = "SET_TIME_LEFT";
    public const string ON_CONFIRM_SET_TIME_LEFT = "ON_CONFIRM_SET_TIME_LEFT";
    public const string ON_CLICK_CONFIRM_EXTEND = "ON_CLICK_CONFIRM_EXTEND";
    public const string SET_UI_CLOCK_UIGLOBAL = "SET_UI_CLOCK_UIGLOBAL";
    public const string ON_CHANGE_EMAIL_SUCCEESS = "ON_CHANGE_EMAIL_SUCCEESS";

    // Friend requests from the realtime server
    public const string AcceptRequestAddFriend = "AcceptRequestAddFriend";
    public const string DeclineRequestAddFriend = "DeclineRequestAddFriend";
    public const string CancelRequestAddFriend = "CancelRequestAddFriend";
    public const string Unfriend = "Unfriend";
    public const string FriendSendGift = "FriendSendGift";
    public const string NewRequestAddFriend = "NewRequestAddFriend";

    // Learning games and multiplayer rooms
    public const string ON_OPEN_LEARNING_GAME = "ON_OPEN_LEARNING_GAME";
    public const string ON_OPEN_MULTIPLAYER_LOBBY = "ON_OPEN_MULTIPLAYER_LOBBY";
    public const string ON_USER_JOIN_ROOM = "ON_USER_JOIN_ROOM";
    public const string ON_OTHER_JOIN_ROOM = "ON_OTHER_JOIN_ROOM";
    public const string ON_PLAYER_LEAVE_ROOM = "ON_PLAYER_LEAVE_ROOM";
    public const string ON_PLAYER_BE_KICK = "ON_PLAYER_BE_KICK";

    // Navigation line and stopping
    public const string ENABLE_LINE_NAVIGATION = "SHOW_LINE_NAVIGATION";
    public const string DISABLE_LINE_NAVIGATION = "DISABLE_LINE_NAVIGATION";
    public const string StopMoveByInputUser = "StopMoveByInputUser";
    public const string EnableButtonTurnOffNavigationLine = "EnableButtonTurnOffNavigationLine";
    public const string DisableButtonTurnOffNavigationLine = "DisableButtonTurnOffNavigationLine";
    public const string StopMoveByInput = "StopMoveByInput";

    // Names, PIN and homes
    public const string ON_SHOW_CREATE_NAME = "OnShowCreateName";
    public const string ON_SHOW_FILL_PIN = "OnShowFillPin";
    public const string ON_FILL_PIN_DONE = "OnFillPinDone";
    public const string ChangeHome = "ChangeHome";
    public const string OpenInsideHomeRaise = "OpenInsideHomeRaise";
    public const string ON_USER_JOIN_ROOM_TYPINGRACE = "ON_USER_JOIN_ROOM_TYPINGRACE";

    // Hints
    public const string UI_GLOBAL_HINT_QUEST = "UI_GLOBAL_HINT_QUEST";
    public const string UI_GLOBAL_HINT_LEARNING = "UI_GLOBAL_HINT_LEARNING";
    public const string UI_GLOBAL_HINT_AREA = "UI_GLOBAL_HINT_AREA";
    public const string UI_GLOBAL_HINT_HOME = "UI_GLOBAL_HINT_HOME";
    public const string UI_GLOBAL_HINT_GAME = "UI_GLOBAL_HINT_GAME";
    public const string UI_GLOBAL_HINT_OFF_CANVAS = "UI_GLOBAL_HINT_OFF_CANVAS";
    public const string TURN_OFF_HINT_POPUP = "TURN_OFF_HINT_POPUP";
    public const string RESET_TIME_HINT = "RESET_TIME_HINT";
}
