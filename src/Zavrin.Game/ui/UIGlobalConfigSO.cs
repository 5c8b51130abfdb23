/*
 * Keeps one on/off flag for each head-up display feature and lets callers read or write it through
 * FeatureEnum. SetFlag and GetFlag map the same features to the same fields by hand, and
 * ResetAllButtons lists those fields once more, so a new flag needs its field and an entry in all
 * three. Nothing here raises an event or touches a button: a change takes effect when other code
 * next reads the flag. The fields are public, so they can also be set directly, past SetFlag.
 */
using Zavrin.Common;

namespace Zavrin;

/// <summary>The head-up display's button flags: a button shows only while its feature is switched on.</summary>
public class UIGlobalConfigSO : DataAsset
{
    /// <summary>
    /// A bool field starts as false, so a new instance has its buttons off until the flags are
    /// filled in.
    /// </summary>
    public bool btnCHAT;
    public bool btnFRIEND;
    public bool btnINVENTORY;
    public bool btnSHOP;
    public bool btnSETTING;
    public bool btnMAIL;
    public bool btnMAP;
    /// <summary>
    /// Some field names differ from their enum names (btnMYHOUSE and MY_HOUSE, btnInHousePet and
    /// IN_HOUSE_PET), so a field cannot be found by putting "btn" before the enum name.
    /// </summary>
    public bool btnMYHOUSE;
    public bool btnARENA;
    public bool btnMINIGAME;
    public bool btnLEARNING;
    public bool btnQUEST;
    public bool btnDIRECTION;
    /// <summary>
    /// The in-house flags stand apart from the general ones: setting btnInHouseINVENTORY leaves
    /// btnINVENTORY as it was.
    /// </summary>
    public bool btnInHousePet;
    public bool btnInHouseINVENTORY;
    /// <summary>
    /// One flag for each minigame, independent of btnMINIGAME; clearing that one does not clear
    /// these.
    /// </summary>
    public bool btnGAME_DONTFALL;
    public bool btnGAME_THROWBALL;
    public bool btnGAME_MEMORYCARD;
    public bool btnGAME_JUMPY;
    public bool btnGAME_MICEGRAB;
    public bool btnGAME_DOROVEZ;
    public bool btnGAME_TYPINGRACE;
    public bool btnGAME_DEREVUDE;
    public bool btnGAME_CLAWMACHINE;
    public bool btnGAME_STICK;
    public bool btnEvent;
    public bool btnOnlineReward;

    /// <summary>Clears every flag.</summary>
    public void ResetAllButtons()
    {
        // Each flag is cleared by name, so one left out of this list would keep its old value
        // through a reset. After a reset, SetFlag(FeatureEnum.SHOP, true) leaves the shop as the
        // one flag that is on.
        btnCHAT = false;
        btnFRIEND = false;
        btnINVENTORY = false;
        btnSHOP = false;
        btnSETTING = false;
        btnMAIL = false;
        btnMAP = false;
        btnMYHOUSE = false;
        btnARENA = false;
        btnMINIGAME = false;
        btnLEARNING = false;
        btnQUEST = false;
        btnDIRECTION = false;
        btnInHousePet = false;
        btnInHouseINVENTORY = false;
        btnGAME_DONTFALL = false;
        btnGAME_THROWBALL = false;
        btnGAME_MEMORYCARD = false;
        btnGAME_JUMPY = false;
        btnGAME_MICEGRAB = false;
        btnGAME_DOROVEZ = false;
        btnGAME_TYPINGRACE = false;
        btnGAME_DEREVUDE = false;
        btnGAME_CLAWMACHINE = false;
        btnGAME_STICK = false;
        btnEvent = false;
        btnOnlineReward = false;
    }

    /// <summary>Sets the flag of a feature; false for a feature without a button.</summary>
    public bool SetFlag(FeatureEnum feature, bool isActive)
    {
        // The result tells whether the feature has a flag, not what the flag now holds:
        // SetFlag(FeatureEnum.CHAT, false) returns true. GetFlag returns the value itself, so its
        // false can mean either switched off or no button.
        switch (feature)
        {
            case FeatureEnum.CHAT:
                btnCHAT = isActive;
                return true;
            case FeatureEnum.FRIEND:
                btnFRIEND = isActive;
                return true;
            case FeatureEnum.INVENTORY:
                btnINVENTORY = isActive;
                return true;
            case FeatureEnum.SHOP:
                btnSHOP = isActive;
                return true;
            case FeatureEnum.SETTING:
                btnSETTING = isActive;
                return true;
            case FeatureEnum.MAIL:
                btnMAIL = isActive;
                return true;
            case FeatureEnum.MAP:
                btnMAP = isActive;
                return true;
            case FeatureEnum.MY_HOUSE:
                btnMYHOUSE = isActive;
                return true;
            case FeatureEnum.ARENA:
                btnARENA = isActive;
                return true;
            // Writes the general minigame flag alone; the GAME_ cases below have to be set one by
            // one.
            case FeatureEnum.MINIGAME:
                btnMINIGAME = isActive;
                return true;
            case FeatureEnum.LEARNING:
                btnLEARNING = isActive;
                return true;
            case FeatureEnum.QUEST:
                btnQUEST = isActive;
                return true;
            case FeatureEnum.DIRECTION:
                btnDIRECTION = isActive;
                return true;
            case FeatureEnum.IN_HOUSE_PET:
                btnInHousePet = isActive;
                return true;
            // Must stay paired with the same field as in GetFlag, or a value written for this
            // feature would be read back from another one.
            case FeatureEnum.IN_HOUSE_INVENTORY:
                btnInHouseINVENTORY = isActive;
                return true;
            case FeatureEnum.GAME_DONTFALL:
                btnGAME_DONTFALL = isActive;
                return true;
            case FeatureEnum.GAME_THROWBALL:
                btnGAME_THROWBALL = isActive;
                return true;
            case FeatureEnum.GAME_MEMORYCARD:
                btnGAME_MEMORYCARD = isActive;
                return true;
            case FeatureEnum.GAME_JUMPY:
                btnGAME_JUMPY = isActive;
                return true;
            case FeatureEnum.GAME_MICEGRAB:
                btnGAME_MICEGRAB = isActive;
                return true;
            case FeatureEnum.GAME_DOROVEZ:
                btnGAME_DOROVEZ = isActive;
                return true;
            case FeatureEnum.GAME_TYPINGRACE:
                btnGAME_TYPINGRACE = isActive;
                return true;
            case FeatureEnum.GAME_DEREVUDE:
                btnGAME_DEREVUDE = isActive;
                return true;
            case FeatureEnum.GAME_CLAWMACHINE:
                btnGAME_CLAWMACHINE = isActive;
                return true;
            case FeatureEnum.GAME_STICK:
                btnGAME_STICK = isActive;
                return true;
            case FeatureEnum.EVENT:
                btnEvent = isActive;
                return true;
            case FeatureEnum.ONLINE_REWARD:
                btnOnlineReward = isActive;
                return true;
            // A feature without a flag changes nothing and does not throw, so a caller can pass a
            // mixed list of features and skip those that return false. A new enum value without a
            // case also ends up here, and the result is the only sign of it.
            default:
                return false;
        }
    }

    /// <summary>The flag of a feature; false for a feature without a button.</summary>
    public bool GetFlag(FeatureEnum feature) => feature switch
    {
        FeatureEnum.CHAT => btnCHAT,
        FeatureEnum.FRIEND => btnFRIEND,
        FeatureEnum.INVENTORY => btnINVENTORY,
        FeatureEnum.SHOP => btnSHOP,
        FeatureEnum.SETTING => btnSETTING,
        FeatureEnum.MAIL => btnMAIL,
        FeatureEnum.MAP => btnMAP,
        FeatureEnum.MY_HOUSE => btnMYHOUSE,
        FeatureEnum.ARENA => btnARENA,
        FeatureEnum.MINIGAME => btnMINIGAME,
        FeatureEnum.LEARNING => btnLEARNING,
        FeatureEnum.QUEST => btnQUEST,
        FeatureEnum.DIRECTION => btnDIRECTION,
        FeatureEnum.IN_HOUSE_PET => btnInHousePet,
        FeatureEnum.IN_HOUSE_INVENTORY => btnInHouseINVENTORY,
        FeatureEnum.GAME_DONTFALL => btnGAME_DONTFALL,
        FeatureEnum.GAME_THROWBALL => btnGAME_THROWBALL,
        FeatureEnum.GAME_MEMORYCARD => btnGAME_MEMORYCARD,
        FeatureEnum.GAME_JUMPY => btnGAME_JUMPY,
        FeatureEnum.GAME_MICEGRAB => btnGAME_MICEGRAB,
        FeatureEnum.GAME_DOROVEZ => btnGAME_DOROVEZ,
        FeatureEnum.GAME_TYPINGRACE => btnGAME_TYPINGRACE,
        FeatureEnum.GAME_DEREVUDE => btnGAME_DEREVUDE,
        FeatureEnum.GAME_CLAWMACHINE => btnGAME_CLAWMACHINE,
        FeatureEnum.GAME_STICK => btnGAME_STICK,
        FeatureEnum.EVENT => btnEvent,
        FeatureEnum.ONLINE_REWARD => btnOnlineReward,
        _ => false,
    };
}
