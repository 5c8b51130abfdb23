/*
 * Fixed strings that name user actions, kept in one place so that callers share the same spelling.
 * Log readers see the value, not the constant's name, so changing a value splits an action's
 * history in two. ActivityLogBase joins its fields with commas and adds no quotes, so a value
 * placed in one must stay free of commas.
 */
namespace Zavrin;

/// <summary>The names of the actions in the user-activity log.</summary>
public static class KeyAction
{
    public const string TIME_DOWNLOAD_ASSET = "TimeDownloadAsset";
    public const string TIME_GO_TO_MAIN_GAME = "TimeGotoMainGame";
    public const string TIME_GO_TO_CITY_MAP = "TimeGotoCityMap";
    /// <summary>
    /// The value repeats the constant's name, unlike the neighbouring values, so a search for
    /// "TimeLoading" does not find it.
    /// </summary>
    public const string TIME_LOADING_CITY_FROM_MYHOUSE = "TIME_LOADING_CITY_FROM_MYHOUSE";
    public const string CLICK_BUTTON = "ClickButton";
    public const string CLICK_SET_IN_SHOP = "ClickSetShop";
    public const string CLICK_CLOTHES_IN_SHOP = "ClickClothesShop";
    public const string CLICK_HOUSE_IN_SHOP = "ClickHouseShop";
    public const string CLICK_PET_IN_SHOP = "ClickPetShop";
    public const string CLICK_BUTTON_RANDOM_SKIN = "ClickButtonRandomSkin";
    public const string CLICK_BUTTON_RANDOM_NAME = "ClickButtonRandomName";
    /// <summary>
    /// Equal to CLICK_BUTTON_RANDOM_NAME, so log entries do not show which constant was used, and
    /// one switch cannot have both as cases.
    /// </summary>
    public const string CLICK_BUTTON_RM_NAME = "ClickButtonRandomName";
    public const string NOT_USER_RANDOM_NAME = "NotUseRandomName";
    public const string QUIT = "Quit";
    public const string LOGIN_MASTER_FAIL = "LoginMasterFail";
    public const string ACCOUNT_FIRST = "AccountFirst";
    public const string PLAY_FIRST = "PlayFirst";
    public const string CLOSE_SELECT_AGE = "CloseSelectAge";
    public const string NO_COMPLETE_SELECT_AGE = "NoCompleteSelectAge";
    public const string COMPLETE_SELECT_AGE = "CompleteSelectAge";
    public const string TIME_CREATE_CHAR = "TimeCreateCharacter";
    /// <summary>
    /// Written "GoTo", while TIME_GO_TO_MAIN_GAME has "Goto"; a case-sensitive prefix search for
    /// one misses the other.
    /// </summary>
    public const string TIME_GO_TO_MAIN_GAME_FROM_LOGIN = "TimeGoToMainGameFromLogin";
    public const string FIRST_OPEN_MY_HOUSE = "FirstOpenMyHouse";
    public const string FIRST_GO_IN_HOUSE = "FirstGoInHouse";
    public const string OPEN_WARE_HOUSE = "OpenWareHouse";
    public const string OPEN_PET = "OpenPet";
    /// <summary>
    /// The logged text is "FirstChaneWareHouse"; filters must match that spelling, not the
    /// constant's.
    /// </summary>
    public const string FIRST_CHANGE_WARE_HOUSE = "FirstChaneWareHouse";
    public const string TIME_IN_MYHOUSE = "TimeInMyHouse";
    public const string TIME_WARE_HOUSE = "TimeWareHouse";
    public const string PLAY_TUTORIAL_UPGRADE_HOUSE = "PlayTutorialUpGradeHouse";
    public const string PLAY_STEP_UPGRADE_HOUSE = "PlayStepUpGradeHouse";
    public const string DONE_UPGRADE_HOUSE = "DoneUpGradeHouse";
    public const string PLAY_NEWBIE = "StartNewbie";
    public const string SKIP_NEWBIE = "ClickSkipNewbie";
    public const string PLAY_STEP_NEWBIE = "PlayNewbieStep";
    public const string DONE_NEWBIE = "DoneNewbie";
    public const string TCP_RECONNECT_FAIL = "TcpReconnectFail";
    public const string TCP_RECONNECT_SCUCESS = "TcpReconnectSuccess";
    /// <summary>
    /// Begins with "Connect", so a filter on the prefix "Tcp" finds the two reconnect actions but
    /// not this one.
    /// </summary>
    public const string CONNECT_TCP_FAIL = "ConnectTcpFail";
    public const string LOAD_MDEIA_FAIL = "LoadMediaFail";
    public const string CLICK_PARENT = "ClickParent";
}
