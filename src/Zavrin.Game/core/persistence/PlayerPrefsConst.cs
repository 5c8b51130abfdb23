/*
 * Fixes the texts under which local state is stored, so that the code writing a value and the code
 * reading it agree on the key. The text, not the constant's name, identifies the stored value:
 * changing it leaves values already on a device unreachable under the new key. Texts must also
 * stay distinct within one store, or two settings would overwrite each other.
 */
namespace Zavrin.Common;

/// <summary>
/// Keys of local state. Each key lives in one store: the encrypted files of <see cref="SaveSystem"/>
/// or the device preference store, as the code that uses it decides. Per-user keys join the key and
/// the user id without a separator.
/// </summary>
public static class PlayerPrefsConst
{
    public const string FIRST_OPEN_APP = "FIRST_OPEN_APP";
    /// <summary>
    /// A format template, unlike its neighbours: {0} has to be filled before use, so an argument of
    /// 42 gives LOGIN_TYPE_42. Used unfilled, it would be one key shared by everyone.
    /// </summary>
    public const string LOGIN_TYPE = "LOGIN_TYPE_{0}";
    public const string LAST_ACCOUNT = "LAST_ACCOUNT";
    public const string TARGET_FPS_KEY = "TARGET_FPS_KEY";
    public const string LAST_USER_ID = "LAST_USER_ID";
    public const string ACCESSTOKEN = "ACCESSTOKEN";
    public const string FIRST_DOWNLOAD_ASSET = "FIRST_DOWNLOAD_ASSET";
    public const string FIRST_LOADING_HOUSE_START = "FIRST_LOADING_HOUSE_START";
    public const string FIRST_LOADING_HOUSE_END = "FIRST_LOADING_HOUSE_END";
    public const string FIRST_LOADING_START = "FIRST_LOADING_START";
    public const string FIRST_LOADING_CITY_START = "FIRST_LOADING_CITY_START";
    public const string FIRST_LOADING_END = "FIRST_LOADING_END";
    public const string FIRST_LOADING_CITY_END = "FIRST_LOADING_CITY_END";
    public const string TIME_GOTO_MAINGAME = "TIME_GOTO_MAINGAME";
    public const string FIRST_GOTO_MAINGAME = "FIRST_GOTO_MAINGAME";
    public const string TIME_CLICK_START = "TIME_CLICK_START";
    public const string TIME_END_GAME = "TIME_END_GAME";
    public const string FIRST_OPEN_LOGIN = "FIRST_OPEN_LOGIN";
    /// <summary>
    /// The stored text differs from the constant's name here, so a search of saved data must use
    /// the text.
    /// </summary>
    public const string FIRST_TUTHOUSE_START = "FirstTutHouseStart";
    public const string FIRST_OPEN_MYHOUSE = "FIRST_OPEN_MYHOUSE";
    public const string FIRST_GOTO_INHOUSE = "FIRST_GOTO_INHOUSE";
    public const string FIRST_OPEN_WAREHOUSE = "FIRST_OPEN_WAREHOUSE";
    public const string FIRST_OPEN_PET = "FIRST_OPEN_PET";
    public const string FIRST_CHANGE_WAREHOUSE = "FIRST_CHANGE_WAREHOUSE";
    public const string FIRST_GOTO_CITYMAP = "FIRST_GOTO_CITYMAP";
    public const string FIRST_CLICK_BUTTON = "FIRST_CLICK_BUTTON";
    public const string SUBJECT = "SUBJECT";
    public const string GRADE = "GRADE";
    public const string NUMBER_QUESTION = "NUMBER_QUESTION";
    public const string LIMIT_PLAYER = "LIMIT_PLAYER";
    /// <summary>
    /// The spelling "Frist" is part of the key; correcting it would make this flag look unset on
    /// devices that already hold it.
    /// </summary>
    public const string FIRST_NEWBIE_START = "FristNewBieStart";
    public const string FIRST_LOADING_NEWBIE_START = "FirstLoadinNewbieStart";
    public const string FIRST_LOADING_NEWBIE_END = "FirstLoadinNewbieEnd";
    public const string FIRST_TAP_MICEGRAB = "FirstTapMiceGrab";
    public const string FIRST_GRAB_MICEGRAB = "FirstGrabMiceGrab";
    public const string FIRST_END_MICEGRAB = "FirstEndMiceGrab";
    public const string SET_POS = "SetPos";
    public const string SpeakContentDerevude = "SpeakContentDerevude";
}
