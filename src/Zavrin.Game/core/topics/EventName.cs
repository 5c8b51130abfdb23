/*
 * Gives bus notifications shared objects that hold their text and, in the generic form, fix the
 * type of their payload. A class observes by calling Observer on a field, which packs the text and
 * the callback into a TopicObserver that EventManager adds or removes. That pair holds the text
 * and not the field, so two fields with equal text could not be told apart there, and the texts
 * must stay distinct. Plain and generic topics are unrelated classes, so giving a field another
 * payload type makes the compiler reject the observers that no longer fit.
 */
using System.Numerics;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.Model;

namespace Zavrin.Common;

/// <summary>
/// The topics of the <see cref="EventManager"/> bus whose payloads the core knows. Code names topics by these fields,
/// never by literal text; a topic whose payload is a type of a higher layer is declared beside that type.
/// </summary>
public static class EventName
{
    // Head-up display, camera and selection
    public static readonly Topic ShowMiniGame = new("ShowMiniGame");
    public static readonly Topic ShowMiniMap = new("ShowMiniMap");
    /// <summary>
    /// The text says ClothingShop where the field says ItemShop, so a search of logs for the
    /// field's name does not find this topic.
    /// </summary>
    public static readonly Topic ChangeLastSeletedItemShop = new("ChangeLastSeletedClothingShop");
    public static readonly Topic NameHouseFriend = new("NameHouseFriend");
    /// <summary>
    /// Carries a string that is declared non-null, so its observers take one argument;
    /// ShowOtherInfo below carries nothing and takes a plain Action.
    /// </summary>
    public static readonly Topic<string> ClickUserInfo = new("ClickUserInfo");
    public static readonly Topic ShowOtherInfo = new("ShowOtherInfo");
    /// <summary>
    /// Pausing and resuming are two topics without payload, so a class that follows the state has
    /// to observe both. ReceiveInputChange puts a bool in one topic instead.
    /// </summary>
    public static readonly Topic PauseReceiveInput = new("PauseReceiveInput");
    public static readonly Topic ResumeReceiveInput = new("ResumeReceiveInput");
    public static readonly Topic LockCamera = new("LockCamera");
    /// <summary>
    /// Unlike LockCamera this one carries a bool, so one method cannot be registered for both
    /// halves of the pair without a wrapper.
    /// </summary>
    public static readonly Topic<bool> UnlockCamera = new("UnlockCamera");
    public static readonly Topic HideUIMyHouse = new("HideUIMyHouse");
    public static readonly Topic ShowUIMyHouse = new("ShowUIMyHouse");
    public static readonly Topic ShowUIGlobal = new("ShowUIGlobal");
    public static readonly Topic HideUIGlobal = new("HideUIGlobal");
    public static readonly Topic ObjectDeselected = new("ObjectDeselected");
    public static readonly Topic ObjectDeselectedPlayer = new("ObjectDeselectedPlayer");
    /// <summary>
    /// Carries no reference to the object, so an observer that needs to know what was selected has
    /// to get it from somewhere other than the notification.
    /// </summary>
    public static readonly Topic ObjectSelected = new("ObjectSelected");
    public static readonly Topic PlayerSelected = new("PlayerSelected");
    /// <summary>
    /// The capital S is part of the text too, unlike in ObjectDeselected, so code that compares
    /// texts exactly has to keep it.
    /// </summary>
    public static readonly Topic PlayerDeSelected = new("PlayerDeSelected");
    public static readonly Topic BlockAction = new("BlockAction");
    public static readonly Topic UnBlockAction = new("UnBlockAction");
    /// <summary>
    /// One topic covers both states through its bool, so an observer must read the payload and not
    /// take the notification alone as a request to expand.
    /// </summary>
    public static readonly Topic<bool> ShowCollapseExpandSub = new("ShowCollapseExpandSub");
    public static readonly Topic RebuildUIGlobal = new("RebuildUIGlobal");
    /// <summary>
    /// The key travels in the payload, so one topic serves many keys and an observer has to compare
    /// the key to pass over those meant for others. DeactiveUIGlobalByKey works the same way.
    /// </summary>
    public static readonly Topic<string> ActiveUIGlobalByKey = new("ActiveUIGlobalByKey");
    public static readonly Topic<string> DeactiveUIGlobalByKey = new("DeactiveUIGlobalByKey");

    // Chat, presence and user info
    public static readonly Topic<UserModel> UserJoinMap = new("UserJoinMap");
    /// <summary>
    /// The payload may be null, and observers must allow for it. The question mark is checked by
    /// the compiler alone: at run time this is the same type as a topic of string.
    /// </summary>
    public static readonly Topic<string?> ChangeUserInfo = new("ChangeUserInfo");
    public static readonly Topic OpenChatPrivate = new("OpenChatPrivate");
    public static readonly Topic AddMessageChatGlobal = new("AddMessageChatGlobal");
    /// <summary>
    /// The field is in upper case but the text is CallListFriendChat, and the text is what a
    /// TopicObserver hands to the bus.
    /// </summary>
    public static readonly Topic CALL_LIST_FRIEND_CHAT = new("CallListFriendChat");
    public static readonly Topic ClearCacheChat = new("ClearCacheChat");
    /// <summary>
    /// The string singles out what to remove; RemoveAllInviteRoomToChatService has nothing to
    /// single out and so carries no payload.
    /// </summary>
    public static readonly Topic<string> RemoveInviteRoomToChatService = new("RemoveInviteRoomToChatService");
    public static readonly Topic RemoveAllInviteRoomToChatService = new("RemoveAllInviteRoomToChatService");
    public static readonly Topic SelectGiftItem = new("SelectGiftItem");

    // Input, targets and world movement
    public static readonly Topic<bool> ReceiveInputChange = new("ReceiveInputChange");
    /// <summary>
    /// A topic of its own, not a variant of ReceiveInputChange: a change that concerns both has to
    /// be sent on both.
    /// </summary>
    public static readonly Topic<bool> ReceiveInputChangeCamera = new("ReceiveInputChangeCamera");
    public static readonly Topic<bool> ActiveOtherInfoDetector = new("ActiveOtherInfoDetector");
    public static readonly Topic ReceiveSyncData = new("ReceiveSyncData");
    public static readonly Topic OnLoadedScene = new("OnLoadedScene");
    public static readonly Topic OnMovedTargetByNavMesh = new("OnMovedTargetByNavMesh");
    /// <summary>
    /// Vector3 is a value type, so the payload cannot be null and "no target" cannot be expressed;
    /// a default value reads as the point (0, 0, 0).
    /// </summary>
    public static readonly Topic<Vector3> MiniMap_GoToPosition = new("MiniMap_GoToPosition");
    public static readonly Topic UpdateMainGameChat = new("UpdateMainGameChat");

    // Friends and their notices
    public static readonly Topic NewGift = new("NewGift");
    /// <summary>
    /// Carries a string, as RemoveFriendDone does, while FriendSendGiftError carries nothing, so an
    /// observer of the error learns no details from the notification.
    /// </summary>
    public static readonly Topic<string> AcceptFriendDone = new("AcceptFriendDone");
    public static readonly Topic<string> RemoveFriendDone = new("RemoveFriendDone");
    public static readonly Topic FriendSendGiftError = new("FriendSendGiftError");
    public static readonly Topic OTHERLOGIN = new("OTHERLOGIN");
    /// <summary>
    /// The five topics that start with Other and concern friends carry nothing, so they tell an
    /// observer that something changed but not for whom. The string topics under the realtime
    /// server heading do carry a value.
    /// </summary>
    public static readonly Topic OtherAcceptAddFriend = new("OtherAcceptAddFriend");
    public static readonly Topic OtherAddFriend = new("OtherAddFriend");
    public static readonly Topic OtherCancelAddFriend = new("OtherCancelAddFriend");
    public static readonly Topic OtherDeclineAddFriend = new("OtherDeclineAddFriend");
    public static readonly Topic OtherUnfriend = new("OtherUnfriend");
    /// <summary>
    /// Separate from OtherUnfriend and from Unfriend, which carries a string; a class that must
    /// react to an ended friendship whichever way it is announced has to observe all three.
    /// </summary>
    public static readonly Topic SelfUnfriend = new("SelfUnfriend");
    public static readonly Topic NoticeFriendRequest = new("NoticeFriendRequest");
    public static readonly Topic NoticeFriendGift = new("NoticeFriendGift");
    public static readonly Topic NoticeFriendChatPrivate = new("NoticeFriendChatPrivate");
    /// <summary>
    /// NoticeFriendChatPrivate, UpdateNoticeChatPrivate and NoticeChatPrivate are three texts that
    /// differ by a word or two; observing one brings no notification of the others.
    /// </summary>
    public static readonly Topic UpdateNoticeChatPrivate = new("UpdateNoticeChatPrivate");
    public static readonly Topic ClearNoticeChat = new("ClearNoticeChat");
    public static readonly Topic RealtimeAvatar = new("RealtimeAvatar");
    public static readonly Topic NoticeReceiveAvatar = new("NoticeReceiveAvatar");

    // Quests and player info
    public static readonly Topic MaybeCompleteOneQuest = new("MaybeCompleteOneQuest");
    public static readonly Topic HandleUpdateDailyQuestAPI = new("HandleUpdateDailyQuestAPI");
    public static readonly Topic HandleGetHideFunction = new("HandleGetHideFunction");
    public static readonly Topic LoadAgainQuest = new("LoadAgainQuest");
    public static readonly Topic UpdateQuestFromAPI = new("UpdateQuestFromAPI");
    public static readonly Topic BackSceneQuest = new("BackSceneQuest");
    public static readonly Topic OpenSceneQuest = new("OpenSceneQuest");
    public static readonly Topic ShowInfoPlayerPopup = new("ShowInfoPlayerPopup");

    // Loading and scenes
    public static readonly Topic PreLoadProgressEvent = new("PreLoadProgressEvent");
    public static readonly Topic PreloadCompletionEvent = new("PreloadCompletionEvent");
    /// <summary>
    /// The text has Fake at both ends, so it equals neither the field's name nor the text of
    /// PreloadCompletionEvent, and the two completions stay separate on the bus.
    /// </summary>
    public static readonly Topic PreloadCompletionEventFake = new("FakePreloadCompletionEventFake");
    public static readonly Topic MapLoadDone = new("MapLoadDone");
    /// <summary>
    /// The state of the download arrives as a DownloadStatus, so an observer need not query the
    /// loader for it.
    /// </summary>
    public static readonly Topic<DownloadStatus> DownloadAssetsProgressEvent = new("DownloadAssetsProgressEvent");
    public static readonly Topic DownloadImageAssetsCompletionEvent = new("DownloadImageAssetsCompletionEvent");
    /// <summary>
    /// Here the text equals the field's name, without the leading Fake that
    /// PreloadCompletionEventFake has.
    /// </summary>
    public static readonly Topic DownloadAssetsCompletionEventFake = new("DownloadAssetsCompletionEventFake");
    public static readonly Topic StopLoadMap = new("StopLoadMap");
    /// <summary>
    /// Carries a float while the end is announced by LoadSceneEventDone, so an observer need not
    /// compare the float with a final value to learn that loading is over.
    /// </summary>
    public static readonly Topic<float> LoadSceneEvent = new("LoadSceneEvent");
    public static readonly Topic LoadSceneEventDone = new("LoadSceneEventDone");
    public static readonly Topic HuntAnimalLoadScene = new("HuntAnimalLoadScene");

    // Quiz arena
    public static readonly Topic DerevUde_SelectAnswer = new("DerevUde_SelectAnswer");
    public static readonly Topic DerevUde_AnswerRight = new("DerevUde_AnswerRight");
    public static readonly Topic DerevUde_TooltipDetail = new("DerevUde_TooltipDetail");

    // House, tutorials, inventory, shop and pets
    public static readonly Topic CLICK_PLAYER_MYHOUSE = new("click_player_myhouse");
    public static readonly Topic ON_PLACE_ITEM = new("on_place_item");
    public static readonly Topic ON_STORAGE_ITEM = new("on_storage_item");
    public static readonly Topic ON_CANCEL_PREVIEW_ITEM = new("on_cancel_preview_item");
    public static readonly Topic MYHOUSE_START_TUTORIAL = new("MYHOUSE_START_TUTORIAL");
    public static readonly Topic MYHOUSE_END_TUTORIAL = new("MYHOUSE_END_TUTORIAL");
    /// <summary>
    /// Showing and hiding are separate topics, this one and TUTORIAL_OFF_HAND_BUY_HOUSE, so a class
    /// that shows something on the first has to observe the second to take it away.
    /// </summary>
    public static readonly Topic TUTORIAL_HAND_BUY_HOUSE = new("TUTORIAL_HAND_BUY_HOUSE");
    public static readonly Topic TUTORIAL_BUY_HOUSE = new("TUTORIAL_BUY_HOUSE");
    public static readonly Topic TUTORIAL_OFF_HAND_BUY_HOUSE = new("TUTORIAL_OFF_HAND_BUY_HOUSE");
    public static readonly Topic TUTORIAL_HAND_BACK_BUY_HOUSE = new("TUTORIAL_HAND_BACK_BUY_HOUSE");
    public static readonly Topic BACK_BUYHOUSE = new("BACK_BUYHOUSE");
    public static readonly Topic DONE_BUYHOUSE = new("DONE_BUYHOUSE");
    public static readonly Topic DONE_PICKUP_HOUSE_ITEM = new("DONE_PICKUP_HOUSE_ITEM");
    public static readonly Topic ON_CLICK_GOHOME = new("ON_CLICK_GOHOME");
    public static readonly Topic ON_CLICK_GOOUTSIDE = new("ON_CLICK_GOOUTSIDE");
    public static readonly Topic UI_GLOBAL_MY_HOUSE = new("UI_GLOBAL_MY_HOUSE");
    /// <summary>
    /// The shared UI_GLOBAL_ prefix forms no group: observers are paired with one full text, so
    /// observing this topic brings none of the longer names that begin with it.
    /// </summary>
    public static readonly Topic UI_GLOBAL_TUTORIAL = new("UI_GLOBAL_TUTORIAL");
    public static readonly Topic UI_GLOBAL_TUTORIAL_START = new("UI_GLOBAL_TUTORIAL_START");
    /// <summary>
    /// The word order differs from UI_GLOBAL_TUTORIAL_START, so the partner's name cannot be built
    /// by swapping START for END.
    /// </summary>
    public static readonly Topic UI_GLOBAL_END_TUTORIAL = new("UI_GLOBAL_END_TUTORIAL");
    public static readonly Topic UI_GLOBAL_TUTORIAL_INVENTORY = new("UI_GLOBAL_TUTORIAL_INVENTORY");
    public static readonly Topic UI_GLOBAL_TUTORIAL_BACK_INVENTORY = new("UI_GLOBAL_TUTORIAL_BACK_INVENTORY");
    public static readonly Topic UI_GLOBAL_TUTORIAL_HAND_INVENTORY = new("UI_GLOBAL_TUTORIAL_HAND_INVENTORY");
    public static readonly Topic UI_GLOBAL_TUTORIAL_OFF_HAND_INVENTORY = new("UI_GLOBAL_TUTORIAL_OFF_HAND_INVENTORY");
    public static readonly Topic UI_GLOBAL_TUTORIAL_BACK_MINIGAME = new("UI_GLOBAL_TUTORIAL_BACK_MINIGAME");
    public static readonly Topic UI_GLOBAL_TUTORIAL_SHOP = new("UI_GLOBAL_TUTORIAL_SHOP");
    public static readonly Topic UI_GLOBAL_HAND_SHOP = new("UI_GLOBAL_HAND_SHOP");
    public static readonly Topic UI_GLOBAL_TUTORIAL_BACK_SHOP = new("UI_GLOBAL_TUTORIAL_BACK_SHOP");
    public static readonly Topic UI_GLOBAL_TUTORIAL_QUEST = new("UI_GLOBAL_TUTORIAL_QUEST");
    public static readonly Topic ON_HIDE_UI_MYHOUSE = new("ON_HIDE_UI_MYHOUSE");
    public static readonly Topic ON_BUILD_HOUSE = new("ON_BUILD_HOUSE");
    /// <summary>
    /// A bool tells the two cases of the trigger apart, so an observer that ignores the payload
    /// would treat both alike.
    /// </summary>
    public static readonly Topic<bool> ON_TRIGGER_DOOR = new("ON_TRIGGER_DOOR");
    public static readonly Topic INIT_PLAYER_AND_CAMERA = new("INIT_PLAYER_AND_CAMERA");
    public static readonly Topic BACK_INVENTORY = new("BACK_INVENTORY");
    public static readonly Topic CLICK_INVENTORY = new("CLICK_INVENTORY");
    /// <summary>
    /// HANDLE_CLICK_ITEM_INVENTORY and CLICK_ITEM_INVENTORY are distinct topics, and neither
    /// carries the item; an observer has to find out by itself which one was clicked.
    /// </summary>
    public static readonly Topic HANDLE_CLICK_ITEM_INVENTORY = new("HANDLE_CLICK_ITEM_INVENTORY");
    public static readonly Topic CLICK_ITEM_INVENTORY = new("CLICK_ITEM_INVENTORY");
    public static readonly Topic HANDLE_CLICK_BACK_INVENTORY = new("HANDLE_CLICK_BACK_INVENTORY");
    public static readonly Topic DONE_MINIGAME = new("DONE_MINIGAME");
    public static readonly Topic SHOW_REWARD = new("SHOW_REWARD");
    public static readonly Topic BACK_SHOP = new("BACK_SHOP");
    public static readonly Topic UI_SELECT_MINIGAME = new("UI_SELECT_MINIGAME");
    public static readonly Topic BLOCK_SPAWN = new("BLOCK_SPAWN");
    public static readonly Topic ON_HIDE_PET = new("ON_HIDE_PET");
    public static readonly Topic ON_USE_PET_ITEM = new("ON_USE_PET_ITEM");
    public static readonly Topic RELOAD_STATUS_PET = new("RELOAD_STATUS_PET");
    public static readonly Topic RELOAD_PET_STAMINA = new("RELOAD_PET_STAMINA");
    public static readonly Topic CLOSE_POPUP_PET = new("CLOSE_POPUP_PET");
    public static readonly Topic Shop_ClickTabClothesSet = new("Shop_ClickTabClothesSet");
    public static readonly Topic ON_CLICK_FURNITURE_ITEM = new("on_click_furniture_item");
    public static readonly Topic ON_SHOW_PREVIEW_ITEM = new("on_show_preview_item");
    /// <summary>
    /// The text is ClickItemShop, without the ON_ of the field. The next two fields also have texts
    /// of their own: OnReloadItemShop keeps the On, ChangeStateItemShop drops it.
    /// </summary>
    public static readonly Topic ON_CLICK_ITEM_SHOP = new("ClickItemShop");
    public static readonly Topic ON_RELOAD_ITEM_SHOP = new("OnReloadItemShop");
    public static readonly Topic ON_CHANGE_STATE_ITEM_SHOP = new("ChangeStateItemShop");
    public static readonly Topic ON_BOUGHT_ITEM = new("ON_BOUGHT_ITEM");
    public static readonly Topic OnClickBonusItem = new("OnClickBonusItem");
    public static readonly Topic OnClickInvenoryItem = new("OnClickInvenoryItem");
    /// <summary>
    /// The list may be null, which is a different value from an empty list; an observer has to
    /// check for null before it loops, and an empty list simply gives it no items.
    /// </summary>
    public static readonly Topic<List<RewardItemModel>?> UpdateRewardItemsInInventory = new("UpdateRewardItemsInInventory");
    public static readonly Topic TweenPlayerInventory = new("TweenPlayerInventory");

    // Rewards, notices, events and profile
    public static readonly Topic EventDEZO = new("EventDEZO");
    public static readonly Topic RewardAchievement = new("RewardAchievement");
    /// <summary>
    /// The text drops the underscore: LevelUp.
    /// </summary>
    public static readonly Topic Level_Up = new("LevelUp");
    /// <summary>
    /// Null is a permitted title, so an observer must handle it before it shows or measures the
    /// string.
    /// </summary>
    public static readonly Topic<string?> ChangeUserTitle = new("ChangeUserTitle");
    public static readonly Topic NoticeInvite = new("NoticeInvite");
    public static readonly Topic NoticeChatPrivate = new("NoticeChatPrivate");
    public static readonly Topic NoticeChatGlobal = new("NoticeChatGlobal");
    public static readonly Topic ReceiveInviteRoom = new("ReceiveInviteRoom");
    public static readonly Topic UpdateNoticeDotRed = new("UpdateNoticeDotRed");
    /// <summary>
    /// UpdateNoticeDotRed is a prefix of this text, yet the two are separate topics; a text search
    /// for the shorter one finds both.
    /// </summary>
    public static readonly Topic UpdateNoticeDotRedOffline = new("UpdateNoticeDotRedOffline");
    public static readonly Topic UpdateNumberWheelTicket = new("UpdateNumberWheelTicket");
    public static readonly Topic OpenNoticePopup = new("OpenNoticePopup");
    public static readonly Topic ReturnToLogin = new("ReturnToLogin");
    public static readonly Topic CHECK_UNREAD_NOTIFICATION_POPUP = new("CHECK_UNREAD_NOTIFICATION_POPUP");
    public static readonly Topic REAL_TIME_CHECKING_VERSION = new("REAL_TIME_CHECKING_VERSION");
    /// <summary>
    /// Carries a string and asks for a load, whereas LoadSceneEvent carries a float; the differing
    /// payload types keep the compiler from accepting an observer of one for the other.
    /// </summary>
    public static readonly Topic<string> REQUEST_LOAD_SCENE_EVENT = new("REQUEST_LOAD_SCENE_EVENT");
    public static readonly Topic SHOW_TOURNAMENT_NOTIFICATION_POPUP_NOT_READ = new("SHOW_TOURNAMENT_NOTIFICATION_POPUP_NOT_READ");
    public static readonly Topic LoadEventItem = new("LoadEventItem");
    public static readonly Topic SelectEventItem = new("SelectEventItem");
    public static readonly Topic NotifyEvent = new("NotifyEvent");
    public static readonly Topic SpawnLetterGiftBox = new("SpawnLetterGiftBox");
    public static readonly Topic OnClickSportItem = new("OnClickSportItem");
    public static readonly Topic LoadLastScreen = new("LoadLastScreen");
    public static readonly Topic OnToggleChanged = new("OnToggleChanged");
    public static readonly Topic ClickTitle = new("ClickTitle");
    public static readonly Topic SeenNoticeNewDevice = new("SeenNoticeNewDevice");
    public static readonly Topic UpdateShoppingItemsCallGetConfigLogin = new("UpdateShoppingItemsCallGetConfigLogin");
    public static readonly Topic EquipTitlePicked = new("EquipTitlePicked");
    public static readonly Topic ChangeName = new("ChangeName");
    /// <summary>
    /// The payload is a pair of strings told apart by position: in ("a", "b") the Placeholder is
    /// "a" and the ServerId is "b". The element names exist for the compiler alone, and since both
    /// parts are strings a swapped pair still compiles, so senders must keep the order.
    /// </summary>
    public static readonly Topic<(string Placeholder, string ServerId)> ChangeIdMyHouseHardCodeClientOffline = new("ChangeIdMyHouseHardCodeClientOffline");
    public static readonly Topic LoadDataAchivement = new("LoadDataAchivement");
    public static readonly Topic LoadDataAvatarFrame = new("LoadDataAvatarFrame");

    // Maps, login, account, connection and player moves
    public static readonly Topic ON_OPEN_SELECT_MAP = new("ON_OPEN_SELECT_MAP");
    public static readonly Topic ON_CLOSE_SELECT_MAP = new("ON_CLOSE_SELECT_MAP");
    public static readonly Topic ON_SHOW_CREATE_USER = new("ON_SHOW_CREATE_USER");
    public static readonly Topic ON_LOAD_MAP = new("ON_LOAD_MAP");
    public static readonly Topic ON_CLICK_REGISTER_POPUP = new("ON_CLICK_REGISTER_POPUP");
    public static readonly Topic ON_SHOW_LOGIN = new("ON_SHOW_LOGIN");
    /// <summary>
    /// The text is ON_DONE_GET_LOGIN, so logs show that and not the field's name; ON_CONNECTED_TCP
    /// below has equal field and text.
    /// </summary>
    public static readonly Topic HANDLE_CONNECT_TCP = new("ON_DONE_GET_LOGIN");
    public static readonly Topic ON_CONNECTED_TCP = new("ON_CONNECTED_TCP");
    public static readonly Topic ON_MAINTACE_REGISTER = new("ON_MAINTACE_REGISTER");
    public static readonly Topic ON_DELETE_ACCOUNT_SUCCESS = new("ON_DELETE_ACCOUNT_SUCCESS");
    public static readonly Topic ON_CLOSE_DELETE_ACCOUNT = new("ON_CLOSE_DELETE_ACCOUNT");
    public static readonly Topic ON_SHOW_DELETE_ACCOUNT = new("ON_SHOW_DELETE_ACCOUNT");
    /// <summary>
    /// The bool distinguishes two kinds of logout, so a sender has to choose a value and cannot
    /// leave it out.
    /// </summary>
    public static readonly Topic<bool> ON_LOGOUT_GAME = new("ON_LOGOUT_GAME");
    public static readonly Topic UDP = new("UDP");
    /// <summary>
    /// Gain and loss of the connection are two topics without payload, so a class that tracks the
    /// state has to observe this one and NO_INTERNET and remember which came last.
    /// </summary>
    public static readonly Topic HAS_INTERNET = new("HAS_INTERNET");
    public static readonly Topic NO_INTERNET = new("NO_INTERNET");
    public static readonly Topic HIDE_POPUP = new("HIDE_POPUP");
    public static readonly Topic HIDE_POPUP_RATE = new("HIDE_POPUP_RATE");
    /// <summary>
    /// A char holds one UTF-16 code unit, so a cell whose symbol needs two, such as an emoji, does
    /// not fit this payload.
    /// </summary>
    public static readonly Topic<char> OnClickCellTopic = new("OnClickCellTopic");
    /// <summary>
    /// The text is the shorter ON_PLAYER_MOVE, which is also the start of the next topic's text, so
    /// a log search for it finds both. The payload may be null, and an observer has to allow for
    /// that.
    /// </summary>
    public static readonly Topic<string?> ON_PLAYER_MOVE_TO_NPC = new("ON_PLAYER_MOVE");
    /// <summary>
    /// The position is a value and so is present in every notification, unlike the nullable string
    /// of ON_PLAYER_MOVE_TO_NPC.
    /// </summary>
    public static readonly Topic<Vector3> ON_PLAYER_MOVE_TO_POSITION = new("ON_PLAYER_MOVE_TO_POSITION");
    public static readonly Topic ON_PLAYER_WEAR_VEHICLE = new("ON_PLAYER_WEAR_VEHICLE");
    public static readonly Topic ON_PLAYER_IN_HOME_VEHICLE = new("ON_PLAYER_IN_HOME_VEHICLE");
    public static readonly Topic ON_PLAYER_OUT_HOME_VEHICLE = new("ON_PLAYER_OUT_HOME_VEHICLE");

    // Learning area and quizzes
    public static readonly Topic BACK_CITY_MAP_FROM_LEARNG = new("BACK_CITY_MAP_FROM_LEARNG");
    public static readonly Topic ON_OPEN_LEARNING = new("ON_OPEN_LEARNING");
    public static readonly Topic ON_OPEN_SUBJECT = new("ON_OPEN_SUBJECT");
    public static readonly Topic ON_OPEN_GRADE = new("ON_OPEN_GRADE");
    public static readonly Topic ON_OPEN_ACTIVITY = new("ON_OPEN_ACTIVITY");
    public static readonly Topic ON_BACK_GRADE = new("ON_BACK_GRADE");
    /// <summary>
    /// Carries the rewards, or null, whereas ON_ACTIVITY_PREVIEW_GIFT carries nothing and leaves
    /// its observers to find them.
    /// </summary>
    public static readonly Topic<List<RewardItemModel>?> ON_UNIT_PREVIEW_GIFT = new("ON_UNIT_PREVIEW_GIFT");
    public static readonly Topic ON_ACTIVITY_PREVIEW_GIFT = new("ON_ACTIVITY_PREVIEW_GIFT");
    public static readonly Topic ON_OPEN_QUIZ = new("ON_OPEN_QUIZ");
    public static readonly Topic ON_RELOAD_UNIT_SCREEN = new("ON_RELOAD_UNIT_SCREEN");
    public static readonly Topic OPEN_BACKGROUND_QUIZ = new("OPEN_BACKGROUND_QUIZ");
    public static readonly Topic CLOSE_BACKGROUND_QUIZ = new("CLOSE_BACKGROUND_QUIZ");
    public static readonly Topic ON_NEXT_QUESTION = new("ON_NEXT_QUESTION");
    /// <summary>
    /// The payload is a scene object and not an answer's index or text, so an observer has to work
    /// out from the object which answer it stands for. The matching _REMOVE topic has the same
    /// payload type, so the topic alone tells choosing from removing.
    /// </summary>
    public static readonly Topic<GameObject> ON_SINGLE_CHOICE_ANSWER = new("ON_SINGLE_CHOICE_ANSWER");
    public static readonly Topic<GameObject> ON_SINGLE_CHOICE_ANSWER_REMOVE = new("ON_SINGLE_CHOICE_ANSWER_REMOVE");
    /// <summary>
    /// Multiple choice has no _REMOVE partner in this class, so neither the topic nor the type of
    /// its payload says whether an answer was added or taken away.
    /// </summary>
    public static readonly Topic<GameObject> ON_MULTIPLE_CHOICE_ANSWER = new("ON_MULTIPLE_CHOICE_ANSWER");
    /// <summary>
    /// The _READING topics repeat the three above under texts of their own; a class that serves
    /// both kinds of question has to observe both sets.
    /// </summary>
    public static readonly Topic<GameObject> ON_SINGLE_CHOICE_ANSWER_READING = new("ON_SINGLE_CHOICE_ANSWER_READING");
    public static readonly Topic<GameObject> ON_SINGLE_CHOICE_ANSWER_REMOVE_READING = new("ON_SINGLE_CHOICE_ANSWER_REMOVE_READING");
    public static readonly Topic<GameObject> ON_MULTIPLE_CHOICE_ANSWER_READING = new("ON_MULTIPLE_CHOICE_ANSWER_READING");
    public static readonly Topic ON_QUIZ_LEAVE_SUBMIT = new("ON_QUIZ_LEAVE_SUBMIT");
    /// <summary>
    /// Audio and video are paused and resumed through separate topics, so stopping both takes two
    /// notifications, and each pause has its own UNPAUSE partner below.
    /// </summary>
    public static readonly Topic ON_QUIZ_PAUSE_AUDIO = new("ON_QUIZ_PAUSE_AUDIO");
    public static readonly Topic ON_QUIZ_PAUSE_VIDEO = new("ON_QUIZ_PAUSE_VIDEO");
    public static readonly Topic ON_QUIZ_UNPAUSE_VIDEO = new("ON_QUIZ_UNPAUSE_VIDEO");
    public static readonly Topic ON_QUIZ_UNPAUSE_AUDIO = new("ON_QUIZ_UNPAUSE_AUDIO");
    public static readonly Topic ON_COUNT_DOWN_DONE = new("ON_COUNT_DOWN_DONE");
    /// <summary>
    /// The float type settles neither unit nor range, so a sender and its observers have to agree
    /// on them; check both sides before changing either.
    /// </summary>
    public static readonly Topic<float> ON_DOWNLOAD_VIDEO_PROGRESS = new("ON_DOWNLOAD_VIDEO_PROGRESS");
    public static readonly Topic ON_DOWNLOAD_VIDEO_CAN_SKIP = new("ON_DOWNLOAD_VIDEO_CAN_SKIP");
    public static readonly Topic ON_SKIP_DOWNLOAD_VIDEO_PROGRESS = new("ON_SKIP_DOWNLOAD_VIDEO_PROGRESS");
    public static readonly Topic OPEN_GROUP_BUTTON = new("OPEN_GROUP_BUTTON");
    public static readonly Topic CLOSE_GROUP_BUTTON = new("CLOSE_GROUP_BUTTON");
    public static readonly Topic NEXT_OR_FINISH_QUIZ_LEANING = new("NEXT_OR_FINISH_QUIZ_LEANING");
    public static readonly Topic SET_LANGUAGE_BACK_SPEAKING = new("SET_LANGUAGE_BACK_SPEAKING");

    // Parents' area
    public static readonly Topic SHOW_AGE_ON_PARENT = new("SHOW_AGE_ON_PARENT");
    public static readonly Topic SET_TIME_LEFT = new("SET_TIME_LEFT");
    public static readonly Topic ON_CONFIRM_SET_TIME_LEFT = new("ON_CONFIRM_SET_TIME_LEFT");
    public static readonly Topic ON_CLICK_CONFIRM_EXTEND = new("ON_CLICK_CONFIRM_EXTEND");
    public static readonly Topic SET_UI_CLOCK_UIGLOBAL = new("SET_UI_CLOCK_UIGLOBAL");
    public static readonly Topic ON_CHANGE_EMAIL_SUCCEESS = new("ON_CHANGE_EMAIL_SUCCEESS");

    // Friend requests from the realtime server
    public static readonly Topic<string> AcceptRequestAddFriend = new("AcceptRequestAddFriend");
    public static readonly Topic<string> DeclineRequestAddFriend = new("DeclineRequestAddFriend");
    public static readonly Topic<string> CancelRequestAddFriend = new("CancelRequestAddFriend");
    public static readonly Topic<string> Unfriend = new("Unfriend");
    public static readonly Topic<string> FriendSendGift = new("FriendSendGift");
    public static readonly Topic<string> NewRequestAddFriend = new("NewRequestAddFriend");

    // Learning games and multiplayer rooms
    public static readonly Topic<string?> ON_OPEN_LEARNING_GAME = new("ON_OPEN_LEARNING_GAME");
    public static readonly Topic ON_OPEN_MULTIPLAYER_LOBBY = new("ON_OPEN_MULTIPLAYER_LOBBY");
    public static readonly Topic ON_PLAYER_BE_KICK = new("ON_PLAYER_BE_KICK");

    // Navigation line and stopping
    public static readonly Topic<Vector3> ENABLE_LINE_NAVIGATION = new("SHOW_LINE_NAVIGATION");
    public static readonly Topic DISABLE_LINE_NAVIGATION = new("DISABLE_LINE_NAVIGATION");
    /// <summary>
    /// StopMoveByInput is a prefix of this text but a separate topic, so an observer of one does
    /// not hear the other.
    /// </summary>
    public static readonly Topic StopMoveByInputUser = new("StopMoveByInputUser");
    public static readonly Topic EnableButtonTurnOffNavigationLine = new("EnableButtonTurnOffNavigationLine");
    public static readonly Topic DisableButtonTurnOffNavigationLine = new("DisableButtonTurnOffNavigationLine");
    public static readonly Topic StopMoveByInput = new("StopMoveByInput");

    // Names, PIN and homes
    public static readonly Topic ON_SHOW_CREATE_NAME = new("OnShowCreateName");
    public static readonly Topic ON_SHOW_FILL_PIN = new("OnShowFillPin");
    public static readonly Topic ON_FILL_PIN_DONE = new("OnFillPinDone");
    /// <summary>
    /// Carries a string that may be null, while OpenInsideHomeRaise next to it carries a bool.
    /// </summary>
    public static readonly Topic<string?> ChangeHome = new("ChangeHome");
    public static readonly Topic<bool> OpenInsideHomeRaise = new("OpenInsideHomeRaise");
    public static readonly Topic ON_USER_JOIN_ROOM_TYPINGRACE = new("ON_USER_JOIN_ROOM_TYPINGRACE");

    // Hints
    public static readonly Topic UI_GLOBAL_HINT_QUEST = new("UI_GLOBAL_HINT_QUEST");
    public static readonly Topic UI_GLOBAL_HINT_LEARNING = new("UI_GLOBAL_HINT_LEARNING");
    public static readonly Topic UI_GLOBAL_HINT_AREA = new("UI_GLOBAL_HINT_AREA");
    public static readonly Topic UI_GLOBAL_HINT_HOME = new("UI_GLOBAL_HINT_HOME");
    public static readonly Topic UI_GLOBAL_HINT_GAME = new("UI_GLOBAL_HINT_GAME");
    public static readonly Topic UI_GLOBAL_HINT_OFF_CANVAS = new("UI_GLOBAL_HINT_OFF_CANVAS");
    public static readonly Topic TURN_OFF_HINT_POPUP = new("TURN_OFF_HINT_POPUP");
    public static readonly Topic RESET_TIME_HINT = new("RESET_TIME_HINT");
}
