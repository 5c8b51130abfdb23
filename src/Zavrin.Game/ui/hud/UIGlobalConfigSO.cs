/*
 * Holds plain on/off switches, one per button or feature, and translates a FeatureEnum value into
 * the switch it controls. Writes by feature go through Set, whose switch statement is the only
 * link between the enum and the fields; ResetAllButtons reuses it to turn the lot off. Neither
 * method raises an event, so code that has already read a flag does not learn of a later change.
 */
using Zavrin.Common;

namespace Zavrin;

/// <summary>One flag per head-up display button or feature: which of them the app enables.</summary>
public class UIGlobalConfigSO : DataAsset
{
    public bool btnCHAT, btnFRIEND, btnINVENTORY, btnSHOP, btnSETTING, btnMAIL, btnMAP, btnARENA, btnMYHOUSE, btnMINIGAME;
    public bool btnLEARNING, btnQUEST, btnDIRECTION, btnInHouseINVENTORY, btnInHousePet;
    public bool btnGAME_DONTFALL, btnGAME_THROWBALL, btnGAME_MEMORYCARD, btnGAME_JUMPY, btnGAME_MICEGRAB;
    public bool btnGAME_DOROVEZ, btnGAME_TYPINGRACE, btnGAME_DEREVUDE, btnGAME_CLAWMACHINE, btnGAME_STICK;
    public bool btnEvent, btnOnlineReward;

    /// <summary>
    /// Call this before switching on a chosen set with Set, since Set touches one flag and leaves
    /// earlier ones on.
    /// </summary>
    public void ResetAllButtons()
    {
        // Walks the enum rather than the fields, so a new flag is cleared here only once it has a
        // case in Set.
        foreach (var feature in Enum.GetValues<FeatureEnum>())
            Set(feature, false);
    }

    /// <summary>Sets the flag that belongs to a feature; features without a flag are ignored.</summary>
    public void Set(FeatureEnum feature, bool value)
    {
        // There is no default case: HOME, PROFILE or a computed key such as 1013 matches nothing
        // and leaves the flags as they were.
        switch (feature)
        {
            case FeatureEnum.CHAT: btnCHAT = value; break;
            case FeatureEnum.FRIEND: btnFRIEND = value; break;
            case FeatureEnum.INVENTORY: btnINVENTORY = value; break;
            case FeatureEnum.SHOP: btnSHOP = value; break;
            case FeatureEnum.SETTING: btnSETTING = value; break;
            case FeatureEnum.MAIL: btnMAIL = value; break;
            case FeatureEnum.MAP: btnMAP = value; break;
            case FeatureEnum.ARENA: btnARENA = value; break;
            case FeatureEnum.MY_HOUSE: btnMYHOUSE = value; break;
            case FeatureEnum.MINIGAME: btnMINIGAME = value; break;
            case FeatureEnum.LEARNING: btnLEARNING = value; break;
            case FeatureEnum.QUEST: btnQUEST = value; break;
            case FeatureEnum.DIRECTION: btnDIRECTION = value; break;
            // Separate from INVENTORY: setting one leaves the other's flag unchanged.
            case FeatureEnum.IN_HOUSE_INVENTORY: btnInHouseINVENTORY = value; break;
            case FeatureEnum.IN_HOUSE_PET: btnInHousePet = value; break;
            case FeatureEnum.GAME_DONTFALL: btnGAME_DONTFALL = value; break;
            case FeatureEnum.GAME_THROWBALL: btnGAME_THROWBALL = value; break;
            case FeatureEnum.GAME_MEMORYCARD: btnGAME_MEMORYCARD = value; break;
            case FeatureEnum.GAME_JUMPY: btnGAME_JUMPY = value; break;
            case FeatureEnum.GAME_MICEGRAB: btnGAME_MICEGRAB = value; break;
            case FeatureEnum.GAME_DOROVEZ: btnGAME_DOROVEZ = value; break;
            case FeatureEnum.GAME_TYPINGRACE: btnGAME_TYPINGRACE = value; break;
            case FeatureEnum.GAME_DEREVUDE: btnGAME_DEREVUDE = value; break;
            case FeatureEnum.GAME_CLAWMACHINE: btnGAME_CLAWMACHINE = value; break;
            case FeatureEnum.GAME_STICK: btnGAME_STICK = value; break;
            case FeatureEnum.EVENT: btnEvent = value; break;
            case FeatureEnum.ONLINE_REWARD: btnOnlineReward = value; break;
        }
    }
}
